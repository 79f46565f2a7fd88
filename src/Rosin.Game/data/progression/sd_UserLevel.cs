namespace StaticData;

/// <summary>One user level and the bonuses it gives the whole team.</summary>
[QRTSerialize]
public sealed class sd_UserLevel
{
    public int PlayerLv;

    /// <summary>Experience needed to reach this level.</summary>
    public int NeedExp;

    public int AddContact;
    public int AddPower;
    public int AddRunspeed;
    public int AddDefend;
    public int AddThrow;
    public int AddStamina;
    public int AddControl;
    public int AddVelocity;
    public int AddMovement;
    public int AddSpin;
}
