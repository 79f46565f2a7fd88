using Rosin.Cloning;

namespace Rosin;

/// <summary>One run order: why, where to and how fast. Its target is a base or a point, never both.</summary>
public class RunParam
{
    [NonCopyValue(typeof(PacketCopy))]
    public eRunnerAimToRun eAimRun;

    /// <summary>The pace asked for; starting the run replaces it with the pace that the resulting speed falls in.</summary>
    [NonCopyValue(typeof(PacketCopy))]
    public eRunnerTypeToRun eRunType;

    /// <summary>None lets the runner choose as he arrives.</summary>
    [NonCopyValue(typeof(PacketCopy))]
    public eRunnerTypeToStop eStopType;
    public eBASE eDest;

    /// <summary>On an extra advance, the base to run on to after rounding the turning point.</summary>
    public eBASE eAddDest;
    public eDirectionToDepth eDir;
    public Vector3 vDest;

    /// <summary>The direction to set off in; zero aims at the target.</summary>
    public Vector3 vDir;
    public float fFadeValue;

    /// <summary>A fixed speed; 0 takes the speed of the pace.</summary>
    public float fStaticSpeed;

    /// <summary>Seconds of real time before a steal starts.</summary>
    public float fDealyTime;
    public bool bSendEventToLeave;
    [NonCopyValue(typeof(PacketCopy))]
    public bool bAddAdvance;

    public void Initialize()
    {
        eAimRun = eRunnerAimToRun.None;
        eRunType = eRunnerTypeToRun.None;
        eStopType = eRunnerTypeToStop.None;
        eDest = eAddDest = eBASE.BASE_NONE;
        eDir = eDirectionToDepth.None;
        vDest = vDir = Vector3.Zero;
        fFadeValue = fStaticSpeed = fDealyTime = 0;
        bSendEventToLeave = true;
        bAddAdvance = false;
    }
}
