namespace Rosin;

// In the one-player mode a few batted balls a match are handed to the user to field.
public partial class VLSimulator
{
    /// <summary>What each inning since the last hand-over adds to the chance of the next.</summary>
    private const float HandOverChancePerInning = 0.3f;

    private const int MostHitsPitchedAgain = 3;

    private static bool IsFieldable(eGameStep step) => step is eGameStep.HitsPlay or eGameStep.FoulPlay;

    private static bool IsUsersFielder(VLActionDefender? fielder) =>
        fielder != null && fielder.Info.eHitterOrderID == Single.GameData.m_eSelectOnePlayer;

    private static VLActionDefender? FindFirstToBall()
    {
        VLUtil.ForEachToDefender(fielder => fielder.SetHitsDefendding_To_SimulBall());
        return Engine.GetActionToDefender(Match.GetCatchBallOfFirster());
    }

    /// <summary>The fielder who is first to this ball, when it is time for a hand-over.</summary>
    private static VLActionDefender? IsDefenderMode(eGameStep eStep)
    {
        if (Match.m_iDefenderCount <= 0 || Match.m_iEnterInning == Match.m_iInningCount)
        {
            return null;
        }

        if (Match.m_fNotPass != 1)
        {
            Match.m_fNotPass = Maths.Clamp((Match.m_iInningCount - Match.m_iEnterInning) * HandOverChancePerInning, 0, 0.99f);
        }

        VLActionDefender? fielder = VLUtil.RandomTrue(Match.m_fNotPass) ? FindFirstToBall() : null;
        bool isDue = fielder != null
            && fielder.Info.eDefensePos is not (eDefensePosition.CATCHER or eDefensePosition.DESIGNATED_HITTER)
            && IsFieldable(eStep)
            && Single.Hard.IsOnePlayerPlay(Single.GameInfo.GameMode)
            && Engine.IsDefenderToUser();
        return isDue ? fielder : null;
    }

    /// <summary>When a hand-over is due, pitches again until the ball goes to the user's fielder.</summary>
    private eGameStep OfferToUsersFielder(eGameStep step)
    {
        VLActionDefender? fielder = IsDefenderMode(step);
        if (fielder == null)
        {
            return step;
        }

        int hits = 0;
        while (!IsUsersFielder(fielder) && hits < MostHitsPitchedAgain)
        {
            // A foul that was pitched again must not stand for the next ball: nobody can score on a foul.
            Umpire.m_bIsFoul = false;
            Match.InitCatchInfo();
            SimulationOfPitchBall();
            Order(eCtrlToHitter.HitTiming);
            step = GetNextStepToHitDecision(SimulationOfHit(true));
            fielder = FindFirstToBall();
            hits += step == eGameStep.HitsPlay ? 1 : 0;
        }

        if (!IsUsersFielder(fielder) || m_pHitInfo?.m_pHitData == null || !IsFieldable(step))
        {
            return step;
        }

        Match.m_iDefenderCount--;
        Match.m_iEnterInning = Match.m_iInningCount;
        Match.m_fNotPass = HandOverChancePerInning;
        HandOverKey.HandOver(m_pHitInfo.m_pHitData);
        Single.GameData.m_bMyDefenderTime = true;
        m_bIsNewEnterHitter = true;
        return eGameStep.CheckChangeMode;
    }
}
