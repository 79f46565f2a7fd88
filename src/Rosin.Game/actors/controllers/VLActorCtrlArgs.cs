namespace Rosin;

/// <summary>The arguments of one controller command.</summary>
public sealed class VLActorCtrlArgs
{
    /// <summary>A mask of fielding positions to pass over, or a base number.</summary>
    public int iValue;

    /// <summary>A fade time in seconds.</summary>
    public float fValue;

    /// <summary>Where the controller reports back.</summary>
    public EventHandler? pCallFunc;

    public HitInfo? pHitInfo;

    public VLActorCtrlArgs()
    {
    }

    public VLActorCtrlArgs(int iValue) => this.iValue = iValue;

    public VLActorCtrlArgs(float fValue) => this.fValue = fValue;

    public VLActorCtrlArgs(EventHandler? pCallFunc) => this.pCallFunc = pCallFunc;

    public VLActorCtrlArgs(int iValue, EventHandler? pCallFunc) => (this.iValue, this.pCallFunc) = (iValue, pCallFunc);

    public VLActorCtrlArgs(int iValue, float fValue, EventHandler? pCallFunc)
        : this(iValue, pCallFunc) => this.fValue = fValue;

    public VLActorCtrlArgs(HitInfo? pHitInfo) => this.pHitInfo = pHitInfo;
}
