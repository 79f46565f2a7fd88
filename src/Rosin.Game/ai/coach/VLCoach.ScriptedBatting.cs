namespace Rosin;

// At its gentlest level the computer bats to a script: it gets men on, but seldom brings them home and never hits one out.
public partial class VLCoach
{
    private const int ScriptedLevel = -1000;

    private enum ScriptedBall
    {
        Out,
        Hit,

        /// <summary>Dropped in front of an outfielder, to hold the runner from second at third.</summary>
        Bloop,

        /// <summary>Kept too low to score the runner from third.</summary>
        LowOut,

        DoublePlay,
    }

    /// <summary>The script is dropped while the computer is far behind.</summary>
    private static bool IsScripted =>
        !Engine.IsAttackToUser() && ComputerLevel.MSS == ScriptedLevel && Math.Clamp(DefenseRuns, 0, 4) - AttackRuns <= 2;

    public bool CheckMssMode(HitData pHitData)
    {
        if (!IsScripted)
        {
            return false;
        }

        (ScriptedBall ball, float height) = WriteScript(pHitData);
        GetOutSafeBallInfo(height, OutcomeOf(ball), pHitData, ball == ScriptedBall.Bloop);
        pHitData.m_fPower = pHitData.m_fPower >= HomeRunPower ? 45 : pHitData.m_fPower;
        return true;
    }

    public bool CheckMssMode_ReNew(HitData pHitData)
    {
        if (!IsScripted)
        {
            return false;
        }

        (ScriptedBall ball, float height) = WriteScript(pHitData);
        pHitData.m_fPower = ball switch
        {
            ScriptedBall.Hit => VLUtil.RandomRange(35f, 45f),
            ScriptedBall.Bloop => VLUtil.RandomRange(35f, 40f),
            ScriptedBall.Out => VLUtil.RandomRange(20f, Match.IsMainSafeToBase3() ? 42f : 40f),
            _ => VLUtil.RandomRange(20f, 30f),
        };

        if (ball == ScriptedBall.Bloop)
        {
            GetOutSafeBallInfo(height, eHitBalanceType.FindForceSafe, pHitData, true);
        }
        else
        {
            GetOutSafeBallInfo_ReNew(height, OutcomeOf(ball), pHitData);
        }

        pHitData.m_fPower = pHitData.m_fPower >= 45 ? 40 : pHitData.m_fPower;
        return true;
    }

    private static eHitBalanceType OutcomeOf(ScriptedBall ball) =>
        ball is ScriptedBall.Hit or ScriptedBall.Bloop ? eHitBalanceType.FindForceSafe : eHitBalanceType.FindOut;

    /// <summary>Chooses the ball and its height, and gives the hit its sideways direction.</summary>
    private static (ScriptedBall Ball, float Height) WriteScript(HitData hit)
    {
        int height = VLUtil.RandomRange(-30, 70);
        hit.m_vDirection.X = VLUtil.RandomRange(-44, 44);
        int outs = Match.m_iOutCount;
        if (Match.IsMainSafeToBase3())
        {
            return outs < 2 ? (ScriptedBall.LowOut, VLUtil.RandomRange(-20, 13)) : (ScriptedBall.Out, height);
        }

        bool isForceOn = Match.IsMainSafeToOnlyBase1() || Match.IsMainSafeToOnlyBase12();
        float hitChance = isForceOn && outs < 2 ? 0.3f : 0.5f + (Match.IsSafeRunner() ? 0 : 0.2f * outs);
        if (VLUtil.RandomTrue(hitChance))
        {
            return Match.IsMainSafeToBase2() ? (ScriptedBall.Bloop, 60) : (ScriptedBall.Hit, height);
        }

        if (!isForceOn)
        {
            return (ScriptedBall.Out, height);
        }

        hit.m_vDirection.X = VLUtil.RandomTrue(0.5f) ? -31 : 13;
        return (ScriptedBall.DoublePlay, 10);
    }
}
