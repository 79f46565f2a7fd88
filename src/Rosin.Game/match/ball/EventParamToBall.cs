namespace Rosin;

/// <summary>The ball at the moment of an event. The pitch's values stay those of the last pitch while a hit is in play.</summary>
public struct EventParamToBall
{
    public ePitchType ePitchType;
    public Vector3 vBallPos;
    public Vector3 vStartPos;

    /// <summary>Where the pitch's path crosses the plate.</summary>
    public Vector3 vRealEndPos;
    public Vector3 vInputEndPos;

    /// <summary>Where the bat met the ball.</summary>
    public Vector3 vHitPos;
    public eStadiumCollider eCollider;

    /// <summary>The frame that a pitch-frame event was subscribed for.</summary>
    public int iEventFrame;
}
