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

    /// <summary>The same script, with the power chosen before the ball is placed.</summary>
    public bool CheckMssMode_ReNew(HitData pHitData)
    {
        if (!IsScripted)
        {
            return false;
        }

        int height = VLUtil.RandomRange(-30, 70);
        pHitData.m_vDirection.X = VLUtil.RandomRange(-44, 44);
        int outs = Match.m_iOutCount;
        if (Match.IsMainSafeToBase3())
        {
            pHitData.m_fPower = VLUtil.RandomRange(20f, 42f);
            if (outs < 2)
            {
                pHitData.m_fPower = VLUtil.RandomRange(20f, 30f);
                height = VLUtil.RandomRange(-20, 13);
            }

            GetOutSafeBallInfo_ReNew(height, eHitBalanceType.FindOut, pHitData);
        }
        else if (VLUtil.RandomTrue(GetScriptedHitChance(out bool isForceOn)))
        {
            pHitData.m_fPower = VLUtil.RandomRange(35f, 45f);
            if (Match.IsMainSafeToBase2())
            {
                pHitData.m_fPower = VLUtil.RandomRange(35f, 40f);
                GetOutSafeBallInfo(60, eHitBalanceType.FindForceSafe, pHitData, true);
            }
            else
            {
                GetOutSafeBallInfo_ReNew(height, eHitBalanceType.FindForceSafe, pHitData);
            }
        }
        else
        {
            pHitData.m_fPower = VLUtil.RandomRange(20f, 40f);
            if (isForceOn)
            {
                pHitData.m_vDirection.X = VLUtil.RandomTrue(0.5f) ? -31 : 13;
                pHitData.m_fPower = VLUtil.RandomRange(20f, 30f);
                height = 10;
            }

            GetOutSafeBallInfo_ReNew(height, eHitBalanceType.FindOut, pHitData);
        }

        pHitData.m_fPower = pHitData.m_fPower >= 45 ? 40 : pHitData.m_fPower;
        return true;
    }

    /// <summary>A hit is scripted more often with the bases empty and late in the inning, less often with a force on.</summary>
    private static float GetScriptedHitChance(out bool isForceOn)
    {
        int outs = Match.m_iOutCount;
        isForceOn = Match.IsMainSafeToOnlyBase1() || Match.IsMainSafeToOnlyBase12();
        return isForceOn && outs < 2 ? 0.3f : 0.5f + (Match.IsSafeRunner() ? 0 : 0.2f * outs);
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

        if (VLUtil.RandomTrue(GetScriptedHitChance(out bool isForceOn)))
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
