using static Rosin.VLActionDefender.eStateToDefender;

namespace Rosin;

// Which motion a throw takes, and how long the ball needs.
public partial class VLActionDefender
{
    /// <summary>How far from the plate a middle infielder still makes his quick throw home.</summary>
    private const float QuickThrowHomeDistance = 40;

    /// <summary>The throw to a point out of a motion: on the run after a running catch, otherwise from a stand.</summary>
    public eStateToDefender GetStateToThrow(Vector3 vThrowPos, eStateToDefender eState)
    {
        eThrowDist distance = GetThrowDistID(vThrowPos);
        if (ThrowGroupOf(eState) == eThrowGroup.ThrowA)
        {
            return Throw_Longest + (int)distance;
        }

        eStateToDefender caught = eState == Ins_RunnigCatch_Backhand_High ? Ins_RunnigCatch_Forehand_High : eState;
        return FielderMotions.RunningThrow(caught, GetThrowDirectionID(vThrowPos), distance);
    }

    public eThrowDist GetThrowDistID(Vector3 vThrowPos)
    {
        float distance = GetDistToTarget(vThrowPos);
        eThrowDist shortArm = distance < Tuning.f_DEF_ThrowDist_Shortest ? eThrowDist.Shortest : eThrowDist.Short;
        bool isClose = distance < Tuning.f_DEF_ThrowDist_Shortest || distance < Tuning.f_DEF_ThrowDist_Short;

        if (!IsInfielder() || IsOnePlayer())
        {
            return isClose && Here.Z <= Tuning.f_DEF_NotShortActionZ ? shortArm
                : distance < Tuning.f_DEF_ThrowDist_Longest ? eThrowDist.Long
                : eThrowDist.Longest;
        }

        return MyPosition switch
        {
            eDefensePosition.CATCHER when !isClose => eThrowDist.Long,
            eDefensePosition.SHORTSTOP or eDefensePosition.BASE2
                when distance <= QuickThrowHomeDistance && GetInBase(vThrowPos) == eBASE.BASE_HOME => eThrowDist.Normal,
            _ => shortArm,
        };
    }

    public eThrowDirection GetThrowDirectionID(Vector3 vThrowPos) =>
        Single.Physics.GetAxisAngle(Here, Actor.GetDirection(), OnGround(vThrowPos)) switch
        {
            >= -45 and <= 45 => eThrowDirection.Dir12h,
            >= -135 and < -45 => eThrowDirection.Dir9h,
            > 45 and <= 135 => eThrowDirection.Dir3h,
            _ => eThrowDirection.Dir6h,
        };

    public int GetFrameToThrow(eStateToDefender eStateToThrow) =>
        FielderMotions.ReleaseFrame(IsLeftHand() ? FielderMotions.Mirrored(eStateToThrow) : eStateToThrow);

    /// <summary>The longer the throw, the steeper it may leave the hand.</summary>
    public float GetThrowHighToThrowDist2(Vector3 vThrowPos) => GetDistToTarget(vThrowPos) switch
    {
        > 50 => 0.31f,
        > 40 => 0.25f,
        > 20 => 0.21f,
        _ => 0.12f,
    };

    /// <summary>Ticks from the start of the motion until the ball is there.</summary>
    public int GetTicToThrow(Vector3 vThrowPos, eStateToDefender eThrowMotion) =>
        Single.Timer.GetFixedTicToAnimFrame(GetFrameToThrow(eThrowMotion)) + GetTicToMove(vThrowPos, GetUsualThrowSpeed());

    public int GetTicToThrow(eBASE eBase, eStateToDefender eThrowMotion) => GetTicToThrow(GetPosToBase(eBase), eThrowMotion);

    public int GetTicToThrow(Vector3 vThrowPos) => GetTicToThrow(vThrowPos, GetStateToThrow(vThrowPos, GetNowState()));

    /// <summary>The same as if he stood at <paramref name="vPos"/>.</summary>
    public int GetTicToThrow(Vector3 vPos, Vector3 vThrowPos)
    {
        VLTransform place = Actor.tTransform;
        Vector3 actual = place.m_vPos;
        place.m_vPos = vPos;
        int tics = GetTicToThrow(vThrowPos);
        place.m_vPos = actual;
        return tics;
    }

    /// <summary>Ticks until the ball he holds can be at a point, by way of the man he throws to or his relay man.</summary>
    public int GetTicToDefThrowOf(Vector3 vPos)
    {
        Vector3 via = m_pThrowInfo.m_vThrowCatchPos;
        VLActionDefender? middleMan = via != Vector3.Zero ? FielderAt(m_pThrowInfo.m_eThrowCatchDefPos) : null;
        if (middleMan == null)
        {
            middleMan = Single.Engine.GetActionOutToDefender(MyPosition);
            if (middleMan == null)
            {
                return GetTicToThrow(vPos);
            }

            via = middleMan.GetPosToBroadCast();
        }

        return GetTicToThrow(via) + middleMan.GetTicToThrow(via, vPos);
    }

    public float GetDistToBallThrowing() => LiveBall.GetDistanceToThrow();

    private static eThrowGroup ThrowGroupOf(eStateToDefender motion) => motion switch
    {
        >= Ins_RunnigCatch_Front_High and <= Ins_RunnigCatch_Front_Low => eThrowGroup.ThrowB,
        >= Ins_RunnigCatch_Forehand_High and <= Ins_RunnigCatch_Forehand_Low => eThrowGroup.ThrowC,
        >= Ins_RunnigCatch_Backhand_High and <= Ins_RunnigCatch_Backhand_Low => eThrowGroup.ThrowD,
        _ => eThrowGroup.ThrowA,
    };

    private float GetUsualThrowSpeed() => Info.GetStatToThrowSpeed(Info.GetStatToAddThrow(false) + 1);
}
