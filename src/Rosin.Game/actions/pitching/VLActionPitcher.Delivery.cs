/*
 * Starts a pitcher's motion and turns the prepared PitchInfo into the record that the ball
 * follows. The AI, user, simulation and intentional-walk entries all reach SetAnimToPitch through
 * StartDelivery, so m_pPitchInfo must be filled in before it runs. OnEnterToPitchB then limits the
 * gauges, obtains the record, gives it to the ball and charges the pitcher for the pitch. The
 * record is stored in m_pPitchInfo, so one made ahead of the release is the one thrown.
 */
using static Rosin.eStateToPitcher;

namespace Rosin;

// The delivery: motion A up to the release, where the pitch is composed and handed to the ball, and motion B after it.
public partial class VLActionPitcher
{
    /// <summary>The pitch being prepared; the controller fills it in.</summary>
    public PitchInfo m_pPitchInfo = new();

    public BeforePitchInfo m_pBeforePitchInfo = new();

    /// <summary>How the batter reacts should this pitch hit him.</summary>
    public eStateToHitter m_eDeadBallAction = eStateToHitter.DeadBall_Body;

    /// <summary>The power pitch: 0 off, 1 chosen for the coming pitch, 2 spent.</summary>
    public int m_iPitchingPower;

    private const int SimulatedFramesToRelease = 15;

    public eStateToPitcher GetStateToPitchA(bool bIsSetUp) => bIsSetUp ? Set_PitchA : Wide_PitchA;

    public eStateToPitcher GetStateToPitchB(bool bIsSetUp) => bIsSetUp ? Set_PitchB : Wide_PitchB;

    public void SetAnimToPitch(eStateToPitcher eState)
    {
        // The skill record takes the pitch type from m_pPitchInfo, so the type must be chosen
        // before the motion starts.
        Info.SkillRecordInfo.Pitching();
        Info.SkillRecordInfo.SetSameBallType(m_pPitchInfo.m_ePitchType);
        m_bIsExcuteToLookBack = false;
        m_eAfterStateToPitch = Stand;
        ChangeToState(eState, 0);
    }

    public void SetAnimToPitchOfAI() => StartDelivery();

    /// <summary>Delays the motion so that the ball is released as the user's gauge runs out.</summary>
    public void SetAnimToPitchOfMN(float fGaugeTime, float fPvpWait)
    {
        // A gauge of 2 seconds and a motion of 1.5 with a wait of 0.1 give 0.5 + 0.1 = 0.6
        // seconds. If the gauge is shorter than the motion, the difference counts as 0 and only
        // fPvpWait remains.
        float delay = MathF.Max(0, fGaugeTime - GetAnimMaxPlayTime((int)GetStateToPitchA(IsSetup()))) + fPvpWait;
        Single.Coroutine.WaitTime(
            () =>
            {
                // The match may have been left during the wait.
                if (this != null)
                {
                    StartDelivery();
                }
            },
            delay);
    }

    public void SetAnimToPitchOfSimul()
    {
        StartDelivery();
        // Skips to 15 frames before the end of motion A: with 60 frames, to frame 45. The motion
        // must be started first, because the state and its length are read from the current one.
        SetPlayToSample(GetCurrentState(), Single.Timer.GetSecToAnimFrame(GetMaxFrame() - SimulatedFramesToRelease));
    }

    public void SetAnimToPitchOfIntentionFourBall()
    {
        bool isCatcherRightHanded = Single.Engine.GetActionToCatcher()!.Info.eThrowingHand == eDirection.Right;
        bool batsLeft = Single.Engine.GetActionToNowHitter()!.GetDirectionToHand() == eDirection.Left;
        // The batter's hand decides the sign and the catcher's hand only the distance: against a
        // left-handed batter it is -0.7 with a right-handed catcher and -0.5 otherwise.
        float outside = isCatcherRightHanded ? (batsLeft ? -0.7f : 0.55f) : (batsLeft ? -0.5f : 0.8f);

        // Reset first, so that nothing from the last pitch remains under the values set below.
        m_pPitchInfo.InitPitchInfo();
        m_pPitchInfo.SetPitchType(ePitchType.FourSeam);
        m_pPitchInfo.SetGaugeSpeed(0.5f);
        m_pPitchInfo.SetGaugeControll(1);
        m_pPitchInfo.SetPitchPos(new Vector3(outside, Single.Hard.GetActorHeightToRatio(0.75f), 0));
        m_pPitchInfo.m_bNoConvertPitchDirection = true;
        // Makes OnEnterToPitchB leave out the stamina loss, the pitch counts and the pitching
        // record.
        m_pPitchInfo.m_bIntentionFourBall = true;
        StartDelivery();
    }

    /// <summary>The pitch's base record. It is drawn once: asking again for the same pitch gives the same record.</summary>
    public BasePitchInfo MakeToPitchInfo(Vector3 vStartPitchPos) => m_pPitchInfo.m_pBasePitchInfo ?? MakeToPitchInfo(
        m_pPitchInfo.m_ePitchType, m_pPitchInfo.m_fGaugeSpeed, m_pPitchInfo.m_fGaugeControll, vStartPitchPos, m_pPitchInfo.m_vPitchPos);

    /// <summary>
    /// Draws a new record on every call and stores it over the last one, so calling this directly
    /// changes the pitch about to be thrown. A type of None is replaced by the one from
    /// GetPitchTypeToHighStat.
    /// </summary>
    public BasePitchInfo MakeToPitchInfo(ePitchType eType, float fGaugeSpeed, float fGaugeControll, Vector3 vStartPos, Vector3 vEndPos)
    {
        var pitch = new BasePitchInfo
        {
            m_fStatPitch = Info.GetStatToPitchBallSpeed(),
            m_fMovement = Info.GetStatToPitchBallMovemnet(),
            m_fStatControll = Info.GetStatToPitchBallControl(),
            m_ePitchType = eType == ePitchType.None ? Info.GetPitchTypeToHighStat() : eType,
            m_fGaugeSpeed = fGaugeSpeed,
            m_fGaugeControll = fGaugeControll,
            m_iRandControll = VLUtil.RandomRange(0, 8),
            m_vStartPos = vStartPos,
            m_vEndPos = vEndPos,
        };

        pitch.m_vErrorPos = DrawMiss(pitch.m_fStatControll);
        if (!m_pPitchInfo.m_bNoConvertPitchDirection)
        {
            pitch.m_vConvertPos = Single.Coach.GetPitchDirectionToArrivePos(pitch.m_ePitchType, pitch.m_fMovement);
        }

        // Looked up by the record's own type, since eType may have been None.
        pitch.SetPitchPoint(Single.TableData.GetTable<PitchingTable>().GetPitchingData(pitch.m_ePitchType, Info.eThrowingHand));
        SetBasePitchInfo(pitch);
        return pitch;
    }

    /// <summary>
    /// Takes the fingers at the start of motion B as the starting point, before that motion is
    /// played. The stored record is then reused at the release.
    /// </summary>
    public BasePitchInfo MakeToPitchInfoOfSimul() => MakeToPitchInfo(GetPosToSamplePitch(GetStateToPitchB(IsSetup())));

    public void SetBasePitchInfo(BasePitchInfo pCopyInfo) => m_pPitchInfo.m_pBasePitchInfo = pCopyInfo;

    /// <summary>Where the fingers are at the start of a motion. The current pose is put back afterwards.</summary>
    public Vector3 GetPosToSamplePitch(eStateToPitcher eState)
    {
        // The state and time are read before sampling, which moves the body to another pose;
        // without them the motion in progress could not be resumed.
        int state = GetCurrentState();
        float time = GetAnimPlayTime();
        SetPlayToSample((int)eState, 0);
        Vector3 fingers = GetPosToFinger();
        SetPlayToSample(state, time);
        return fingers;
    }

    public Vector3 GetPosToFinger() => (IsLeftHand() ? LFingerBone : RFingerBone).Position;

    public Vector3 GetPositionOfStartPitch() => Single.Hard.GetPositionToStartPitch(
        Info.ePitchForm, IsSetup() ? eCheckPitchForm.SetUp : eCheckPitchForm.Wide, Info.eThrowingHand, Info.iBodyType);

    /// <summary>
    /// A speed gauge of exactly 0 costs half the stamina; any other value costs the full amount.
    /// </summary>
    public void DecreaseStamina(float fGaugeSpeed) =>
        Info.DecreaseHealthToPitcher(Info.PitcherDecreaseHelth() * (fGaugeSpeed == 0 ? 0.5f : 1));

    public Vector3 AmountDecreaseHelth()
    {
        float pace = Single.GameInfo.InningMode switch
        {
            eInningMode.Inning_3 => 2.25f,
            eInningMode.Inning_6 => 1.5f,
            eInningMode.Inning_9 or eInningMode.Simulation_9 => 1,
            eInningMode.Inning_Quick => 4.5f,
            _ => 0,
        };
        // Shorter games tire a pitcher faster. A starter over three innings with a stamina stat of
        // 50 gets 0.6 * 2.25 / 50 = 0.027 as the first value. A mode not listed above has a pace
        // of 0, and so gives zeros.
        Vector3 overNineInnings = Single.Hard.IsStartingPitcher(Info.eOrderID) ? new(0.6f, 0.4f, 0.1f) : new(1.5f, 1, 0.1f);
        return overNineInnings * VLMath.Divide(pace, Info.GetStatToStamina());
    }

    public eDirection GetDirToErrorPitch() => m_pPitchInfo.m_eErrorDirection;

    public void PlayEffectToPitchError()
    {
        if (m_pPitchInfo.IsErrorOrMistake())
        {
            PlayOnBody(eCommonEffect.FX_Error);
        }
    }

    /// <summary>
    /// Reads the verdict from Single.Judge, so it belongs after the pitch has been judged and
    /// before m_pPitchInfo is prepared for the next one.
    /// </summary>
    public void SetBeforePitchInfo()
    {
        BeforePitchInfo before = m_pBeforePitchInfo;
        before.m_ePitchType = m_pPitchInfo.m_ePitchType;
        before.m_vPitchPos = m_pPitchInfo.m_vPitchPos;
        before.m_fGaugeSpeed = m_pPitchInfo.m_fGaugeSpeed;
        before.m_fGaugeControll = m_pPitchInfo.m_fGaugeControll;
        before.m_eErrorDirection = m_pPitchInfo.m_eErrorDirection;
        before.m_bIsMistake = m_pPitchInfo.m_bIsMistake;
        before.m_bIsSwing = Single.Judge.m_bIsSwing;
        before.m_bIsBunt = Single.Judge.m_bIsBunt;
        before.m_bIsStrike = Single.Judge.m_bIsStrike;
        before.m_bIsBall = Single.Judge.m_bIsBall;
    }

    public void InitBeforeActionInfo() => m_pBeforePitchInfo.Initialize();

    /// <summary>How many of his pitches are better than this one: 0 for his best.</summary>
    public int GetRankPitchType()
    {
        if (m_pPitchInfo.m_ePitchType == ePitchType.None)
        {
            return 0;
        }

        int rating = Info.GetViewStatToPitch(m_pPitchInfo.m_ePitchType);
        // Only strictly better pitches count, so equals share a rank: with ratings of 80, 75, 75
        // and 60 the ranks are 0, 1, 1 and 3. The result stops at 5.
        return Math.Min(Info.GetPitchType().Count(type => Info.GetViewStatToPitch(type) > rating), 5);
    }

    public int GetPitchAreaPoint() => Single.StrikeZone.GetPitchAreaPoint(m_pPitchInfo.m_vPitchPos);

    /// <summary>The third of the speed gauge that the pitch fell in, 0 to 2.</summary>
    public int GetPitchSpeed() => (int)(m_pPitchInfo.m_fGaugeSpeed / 0.34f);

    /// <summary>
    /// The stance is read at this moment, so after a delay it is the stance at the end of the wait
    /// that picks the motion.
    /// </summary>
    private void StartDelivery() => SetAnimToPitch(GetStateToPitchA(IsSetup()));

    /// <summary>By how much the pitch misses its spot.</summary>
    private Vector3 DrawMiss(float control)
    {
        // A miss already set on the pitch is used as it stands, and a mistake keeps its value even
        // if that is zero. Otherwise the coach draws one from the control stat.
        if (m_pPitchInfo.m_bIsMistake || m_pPitchInfo.m_vErrorPos != Vector2.Zero)
        {
            return m_pPitchInfo.m_vErrorPos;
        }

        return Single.Coach.GetPitchErrorPosToControll(control, Info.m_pCardData.ControlType, Info.m_pCardData.ControlType2);
    }

    /// <summary>The release.</summary>
    private void OnEnterToPitchB(int iStateID, int iFrame)
    {
        PitchInfo pitch = m_pPitchInfo;
        // Limited before the record is made, because a new record copies both gauges. It also lets
        // the test for a perfect gauge below compare with exactly 1: a value of 1.2 becomes 1.
        pitch.m_fGaugeSpeed = Maths.Clamp01(pitch.m_fGaugeSpeed);
        pitch.m_fGaugeControll = Maths.Clamp01(pitch.m_fGaugeControll);
        Single.Engine.GetCurrentBall()!.SetPitch(MakeToPitchInfo(GetPosToFinger()));

        if (pitch.IsErrorOrMistake())
        {
            Model.SetFaceExpression(eFaceExpression.Surpris);
        }
        else if (pitch.m_fGaugeControll == 1 && Info.eThrowingHand != eDirection.None)
        {
            PlayOnBody(Info.eThrowingHand == eDirection.Right ? eCommonEffect.Fx_WhiteDust_R : eCommonEffect.Fx_WhiteDust_L);
        }

        if (!pitch.m_bIntentionFourBall)
        {
            DecreaseStamina(pitch.m_fGaugeSpeed);
            Single.GameState.m_iPitchCntPerOneHitter++;
            Actor.RecordToPitcher.iPitchCount++;
            Info.WriteRecordToPitcherOfPitch(pitch.m_ePitchType, 1);
        }
    }

    private void OnChangeAnimToPitchB(int iStateID, int iFrame)
    {
        // Only the surprise shown at the release is undone; any other expression stays.
        if (Info.eFaceExpression == eFaceExpression.Surpris)
        {
            Model.SetFaceExpression(eFaceExpression.Normal);
        }
    }
}
