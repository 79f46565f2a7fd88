namespace Rosin;

// Health and mood, and how each scales the ratings.
public partial class VLPlayerInfo
{
    public VLMentalInfo MentalInfo = new();

    public float GetStatDecreaseAtHealth(float fHealth) => fHealth switch
    {
        > 50 => 1,
        > 29 => 0.5f,
        > 19 => 0.4f,
        > 9 => 0.3f,
        _ => 0.2f,
    };

    public float GetStatPitcherDecreaseAtHealth(float fHealth) => fHealth switch
    {
        >= 70 => 1,
        > 59 => 0.97f,
        > 49 => 0.95f,
        > 39 => 0.93f,
        > 29 => 0.91f,
        > 19 => 0.88f,
        > 9 => 0.85f,
        > 0 => 0.8f,
        _ => 0.75f,
    };

    /// <summary>The factor that his mood puts on his ratings.</summary>
    public float GetMental() => MentalInfo.eMentalStatel switch
    {
        eMentalState.BreakDown => 0.93f,
        eMentalState.Bad => 0.97f,
        eMentalState.Good => 1.02f + AddMentalBuff(0.02f),
        eMentalState.High => 1.05f + AddMentalBuff(0.05f),
        _ => 1,
    };

    public float NormalizeOfHealth() => VLMath.Divide(Health, Single.HardValue.i_MaxPlayerHealth);

    public float NormalizeOfStamina() => VLMath.Divide(ViewStamina, Single.HardValue.i_MaxStamina);

    public float GetStatToStamina()
    {
        FillIfMissing(ref m_pCardData.Stamina);
        return NormalizeOfStamina();
    }

    /// <summary>The health that a pitch would cost him.</summary>
    public float PitcherDecreaseHelth() => VLMath.Divide(Single.HardValue.i_MaxStamina, ViewStamina);

    /// <summary>Does nothing, on purpose: teams have no bullpen, so a tired pitcher could not be relieved.</summary>
    public void DecreaseHealthToPitcher(float fDecrease)
    {
    }

    /// <summary>Does nothing, on purpose: teams have no bench.</summary>
    public void DecreaseHealthToHitter()
    {
    }

    /// <summary>How fast a position tires its player, in short, medium and full-length matches.</summary>
    public Vector3 GetDecreaseStaminaToPosition(eDefensePosition ePosition) => ePosition switch
    {
        eDefensePosition.CATCHER => new(1.96f, 0.96f, 0.64f),
        eDefensePosition.BASE1 => new(1.86f, 0.93f, 0.62f),
        eDefensePosition.BASE2 or eDefensePosition.FIELDER_RIGHT => new(1.8f, 0.9f, 0.6f),
        eDefensePosition.BASE3 or eDefensePosition.DESIGNATED_HITTER => new(1.62f, 0.81f, 0.54f),
        eDefensePosition.SHORTSTOP => new(1.89f, 0.945f, 0.63f),
        eDefensePosition.FIELDER_LEFT => new(2.01f, 1.005f, 0.67f),
        eDefensePosition.FIELDER_CENTER => new(1.77f, 0.885f, 0.59f),
        _ => Vector3.Zero,
    };

    /// <summary>Lets an event at bat, on the bases or in the field work on his mood.</summary>
    public void HitterMentalCheck(eWriteRecordToBatter eRecord, int iVolume) => SetMentalState(eRecord switch
    {
        eWriteRecordToBatter.Hits or eWriteRecordToBatter.DoubleHits or eWriteRecordToBatter.TripleHits => 5 + 10 * RunsOnThePlay,
        eWriteRecordToBatter.HomerunHits or eWriteRecordToBatter.RunsScored => 20 * RunsOnThePlay,
        eWriteRecordToBatter.StrikeOut => Single.GameState.Is3BallThrowOut() ? -10 : -5,
        eWriteRecordToBatter.StealBases => 15,
        eWriteRecordToBatter.Out => Single.Judge.m_iRunnerOutToAllCount switch { 3 => -30, 2 => -10, _ => 0 },
        eWriteRecordToBatter.DefenseError => -30,
        eWriteRecordToBatter.StealOut => -10,
        eWriteRecordToBatter.CheckOut => -20,
        eWriteRecordToBatter.NiceCatchOut => 10,
        _ => 0,
    });

    /// <summary>Lets an event on the mound work on his mood, and keeps up the counters that his skills test.</summary>
    public void PitcherMentalCheck(eWriteRecordToPitcher eRecord, int iVolume)
    {
        SkillRecordInfo.bBeforeHitterHomerun = eRecord == eWriteRecordToPitcher.HomerunHits;
        SetMentalState(eRecord == eWriteRecordToPitcher.StrikeOut ? NoteStrikeOut() : NoteOtherPitchingEvent(eRecord));
    }

    /// <summary>May move his mood one step. The amount is a chance in percent for a grade C player; its sign is the direction.</summary>
    public void SetMentalState(int iMentalRandom)
    {
        // In PvP the server decides moods, so that both clients agree.
        if (iMentalRandom == 0 || Single.Hard.IsPvPMode())
        {
            return;
        }

        eMentalState before = MentalInfo.eMentalStatel;
        bool rises = iMentalRandom > 0;
        if (rises ? before == eMentalState.High : !CanMoodFall())
        {
            return;
        }

        (float up, float down) = m_pCardData.Mental switch
        {
            eMental.A => (2f, 0.5f),
            eMental.B => (1.5f, 0.75f),
            eMental.C => (1f, 1f),
            eMental.D => (0.75f, 1.25f),
            eMental.E => (0.5f, 1.5f),
            _ => (0f, 0f),
        };
        if (VLUtil.RandomTrue(Math.Abs(iMentalRandom) / 100f * (rises ? up : down)))
        {
            MentalInfo.eMentalStatel = rises ? before + 1 : before - 1;
            Single.UIInGameManager.Set_MentalChange(strPlayerName, before, MentalInfo.eMentalStatel);
        }
    }

    private static int RunsOnThePlay => Single.GameState.m_iScoreCountToOneHitter;

    private bool CanMoodFall() => MentalInfo.eMentalStatel switch
    {
        eMentalState.BreakDown => false,
        eMentalState.Bad => !IsMentalRevise(),
        eMentalState.Normal => !IsMentalNormal(),
        _ => true,
    };

    private int NoteStrikeOut()
    {
        int lift = Single.GameState.Is3BallThrowOut() ? 15 : 5;
        CheckRecoverByK();
        SkillRecordInfo.AddStrikeOut();
        MentalInfo.iContinuityStrikeOut++;
        MentalInfo.iAccumStrikeOut++;
        return lift + (MentalInfo.iContinuityStrikeOut - 1) + Math.Max(0, MentalInfo.iAccumStrikeOut - 4);
    }

    private int NoteOtherPitchingEvent(eWriteRecordToPitcher record)
    {
        SkillRecordInfo.ResetStrikeOut();
        MentalInfo.iContinuityStrikeOut = 0;
        switch (record)
        {
            case eWriteRecordToPitcher.Hits:
                SkillRecordInfo.SetHitBuff();
                return -5 - 10 * RunsOnThePlay;
            case eWriteRecordToPitcher.DoubleOutPlay:
                SkillRecordInfo.SetDoubleOut();
                return 10;
            case eWriteRecordToPitcher.LosePoint:
                SkillRecordInfo.bSpinUpByScore = true;
                Single.Engine.GetTeamToDefense().SetAttributeStatLosingPoint(true);
                return 0;
            default:
                return record switch
                {
                    eWriteRecordToPitcher.OutCount => Single.GameState.IsFirstBall(1) ? 5 : 0,
                    eWriteRecordToPitcher.HomerunHits => -20 * RunsOnThePlay,
                    eWriteRecordToPitcher.CheckOut => 15,
                    eWriteRecordToPitcher.ErrorPitching => -10,
                    eWriteRecordToPitcher.DefenseError => -20,
                    eWriteRecordToPitcher.DefensePitcherError => -30,
                    _ => 0,
                };
        }
    }
}
