using static Rosin.eBASE;

namespace Rosin;

public partial class VLHardSGT
{
    private const float GloveReach = 1.4f;
    private const float BackUpDistance = 5;

    public VLActionDefender? GetNearDefenderToPos(Vector3 vPos) =>
        BestFielder(float.MaxValue, fielder => Vector3.Distance(fielder.Actor.GetPosition(), vPos));

    public VLActionDefender? GetNearDefenderToBase(eBASE eBase) => GetNearDefenderToPos(GetPosToBase(eBase));

    public VLActionDefender? GetFastDefenderToPos(Vector3 vPos) => BestFielder(int.MaxValue, fielder => fielder.GetTicToMove(vPos));

    public VLActionDefender? GetFastDefenderToBase(eBASE eBase) => GetFastDefenderToPos(GetPosToBase(eBase));

    /// <summary>Whether the ball is in reach, or has come level with the fielder however wide of him.</summary>
    public bool IsCatchBallOfInDist(Vector3 vPos, BasicBallInfo pBall)
    {
        Vector3 glove = vPos with { Y = MathF.Min(GetHeightToActor(), pBall.Position.Y) };
        return Vector3.Distance(pBall.Position, glove) <= GloveReach
            || Single.Physics.RayCollisionToSphere(
                pBall.BeforePosition - glove, VLMath.GetDirection(pBall.Position, pBall.BeforePosition), GetHalfHeightToActor());
    }

    public float GetDistToCatchBall() => GetHalfHeightToActor() * 3;

    public float GetCatchBallHeightToJump() => GetDistToCatchBall() * 0.8f;

    public float GetCatchBallHeightToTop() => GetDistToCatchBall() * 0.5f;

    public float GetCatchBallHeightToBottom() => 0.4f;

    public bool IsBuntToNowHitter()
    {
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
        return batter != null && batter.IsStateToBunt();
    }

    public eDirection GetDirectionToHitterHand()
    {
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
        return batter != null ? batter.GetDirectionToHand() : eDirection.None;
    }

    /// <summary>Where the defence stands for this batter and these runners. With the ball in play it keeps its alignment.</summary>
    public DefensePosData? GetPositionToDefender(bool bBasic, eSimulCtrlShift eShift)
    {
        VLGameState state = Single.GameState;
        int situation = Single.GameStep?.GetCurrentStep() == eGameStep.HitsPlay ? state.m_iShiftIndex : state.GeMainSafeToRunnerCount();
        return Single.TableData.GetTable<DefensePosTable>()
            .GetDefensePosData(GetDirectionToHitterHand(), IsBuntToNowHitter(), situation, eShift);
    }

    public Vector3 GetPositionToDefender(eDefensePosition eDefPos, bool bBasic, eSimulCtrlShift eShift) =>
        GetPositionToDefender(bBasic, eShift)?.GetPositionToDefensePos(eDefPos) ?? Vector3.Zero;

    public Vector3 GetPositionToCurDefender(eDefensePosition eDefPos) =>
        Single.Engine.GetActorToDefender(eDefPos)?.GetPosition() ?? Vector3.Zero;

    /// <summary>A back-up stands beyond the base, in line with the throw from a neighbouring one.</summary>
    public Vector3 GetBaseBackUpPos(eOrders eOrder, eBASE eBase)
    {
        eBASE thrownFrom = (eOrder, eBase) switch
        {
            (eOrders.First, BASE_HOME) or (eOrders.Second, BASE_2) => BASE_3,
            (eOrders.Second, BASE_HOME) or (eOrders.First, BASE_2) => BASE_1,
            (eOrders.First, BASE_1 or BASE_3) => BASE_2,
            (eOrders.Second, BASE_1 or BASE_3) => BASE_HOME,
            _ => BASE_NONE,
        };
        if (thrownFrom == BASE_NONE)
        {
            return Vector3.Zero;
        }

        Vector3 bag = GetPosToBase(eBase);
        return bag + (VLMath.GetDirection(GetPosToBase(thrownFrom), bag) * BackUpDistance);
    }

    /// <summary>Whether the fielder misplays the ball. <paramref name="fCleanRate"/> is his chance of a clean play.</summary>
    public bool IsDefenseError(float fCleanRate, float fBalancePoint, float fHealth, VLPlayerInfo pFielder)
    {
        bool isTooTired = fHealth switch
        {
            > 49 => false,
            > 39 => VLUtil.RandomTrue(0.1f),
            > 29 => VLUtil.RandomTrue(0.2f),
            > 19 => VLUtil.RandomTrue(0.3f),
            > 9 => VLUtil.RandomTrue(0.4f),
            > 0 => VLUtil.RandomTrue(0.5f),
            _ => true,
        };
        if (isTooTired)
        {
            Single.GameState.AddCatchError();
            return true;
        }

        // The skills scale the share of errors, not the share of clean plays.
        float batterFactor = Single.Engine.GetActorToNowHitter(false)?.Info.GetThrowErrorPlus() ?? 1;
        float errorChance = (1 - fCleanRate) * batterFactor * pFielder.GetDefendErrorMinus();
        return !VLUtil.RandomTrue(1 - errorChance);
    }

    /// <summary>What fatigue adds to the chance of a wild throw.</summary>
    public float GetPlusThrowError(float fHealth, bool bIsPitcher) => (bIsPitcher ? 0.3f : 1) * fHealth switch
    {
        > 50 => 0,
        > 40 => 0.06f,
        > 30 => 0.12f,
        > 20 => 0.18f,
        > 10 => 0.24f,
        _ => 0.3f,
    };

    public int GetErrorBalancePoint() => IsChallengeMode(CurrentMode) ? 0 : 1;

    public float GetErrorBalancePointOfState(float fDefence) =>
        IsChallengeMode(CurrentMode) ? 0 : Maths.Clamp(((fDefence - 400) / -400 * 6) + 2, 2f, 8f);

    /// <summary>The fielder with the least cost; of equals, the one with the lower position number.</summary>
    private static VLActionDefender? BestFielder(float limit, Func<VLActionDefender, float> costOf)
    {
        VLActionDefender? best = null;
        VLUtil.ForEachToDefender(fielder =>
        {
            float cost = costOf(fielder);
            if (cost < limit)
            {
                best = fielder;
                limit = cost;
            }
        });
        return best;
    }
}
