using Rosin.Cloning;

namespace Rosin;

/// <summary>One thing a fielder could do with the ball he holds.</summary>
public sealed class CheckAIResultToCatchedAction
{
    /// <summary>The base asked for is too far, so the ball goes to the relay man.</summary>
    [NonCopyValue(typeof(PacketCopy))]
    public bool bForceRelay;

    /// <summary>There is something to carry out.</summary>
    public bool bCheckOK;

    /// <summary>The throw is held back until the runner commits himself.</summary>
    public bool bThrowWait;

    /// <summary>Ticks by which the throw trails the runner; negative when it beats him.</summary>
    public int iCheckOut = int.MaxValue;

    // Tag a runner who is within reach.
    public eEnterOrder eRunnerOfTag;

    // Wait on the bag and tag the runner coming in.
    public int iWaitTagTic;
    public eBASE eBaseToTag;
    public eDirection eDirectionToBaseTag;
    public eEnterOrder eRunnerOfBaseTag;

    // He stands on the bag that a runner is forced to.
    public bool bIsDirectForceOut;
    public eBASE eForceOutBase;
    public eEnterOrder eRunnerOfForceOut;

    // Take the ball to a base himself.
    public eBASE eBaseToDefense;
    public eEnterOrder eRunnerOfBaseDefense;

    // Throw, to a base or to a team-mate.
    public bool bIsBookingThrow;
    public eBASE eBaseToThrow;
    [NonCopyValue(typeof(PacketCopy))]
    public eThrowAim eAimToThrow;
    public Vector3 vRelayToThrow;
    public eDefensePosition eCatcherOfThrow;
    [NonCopyValue(typeof(PacketCopy))]
    public VLActionDefender.eStateToDefender eThrowMotion = VLActionDefender.eStateToDefender.StandingCatch_Mid;
    public bool bIsPvPNowThrow;

    // Run a runner down.
    public eBASE eStartBase;
    public eBASE eDestBase;
    public eEnterOrder eTagRunTarget;

    // Keep the ball: stand up with it, look the runners back, or jog it in from the outfield.
    public bool bCatchIdleToStand;
    public bool bThrowToHold;
    public Vector3 vOutFielderInGroundPos;
}
