/*
 * Stores one pair of numbers per stat and reads a single side of it at a time. Each Get method
 * hands its pair to OfSide, which picks the component by bIsUser, and the matching IsExist method
 * calls that getter and compares the result with zero. The pairs start at zero, so the IsExist
 * tests are false until a value is set. Because zero stands for no override, a stat cannot be
 * forced to zero.
 */
namespace Rosin;

// Stats that a developer forces on every player: X for the user's team, Y for the opponent's, 0 for no override.
public partial class VLHardSGT
{
    /// <summary>
    /// A pair of (80, 0) makes GetPower(true) return 80 while IsExistPower(false) stays false, so
    /// one side can be forced alone.
    /// </summary>
    public Vector2 Power { get; set; }

    public Vector2 Contact { get; set; }

    /// <summary>
    /// Read through IsExistSpeed and GetSpeed, whose names drop the "Run".
    /// </summary>
    public Vector2 RunSpeed { get; set; }

    public Vector2 Throwing { get; set; }

    public Vector2 Defend { get; set; }

    public Vector2 Control { get; set; }

    public Vector2 Stamina { get; set; }

    public Vector2 Velocity { get; set; }

    public Vector2 Movement { get; set; }

    /// <summary>
    /// Read through IsExistSpin and GetSpin.
    /// </summary>
    public Vector2 PitchSpinStat { get; set; }

    /// <summary>
    /// The six slots are separate pairs with no index, so a further slot needs its own property,
    /// getter and IsExist test.
    /// </summary>
    public Vector2 PitchSlot1Stat { get; set; }

    public Vector2 PitchSlot2Stat { get; set; }

    public Vector2 PitchSlot3Stat { get; set; }

    public Vector2 PitchSlot4Stat { get; set; }

    public Vector2 PitchSlot5Stat { get; set; }

    public Vector2 PitchSlot6Stat { get; set; }

    /// <summary>
    /// The test is for "not zero", so a negative value counts as an override as well.
    /// </summary>
    public bool IsExistPower(bool bIsUser) => GetPower(bIsUser) != 0;

    public float GetPower(bool bIsUser) => OfSide(Power, bIsUser);

    public bool IsExistContact(bool bIsUser) => GetContact(bIsUser) != 0;

    public float GetContact(bool bIsUser) => OfSide(Contact, bIsUser);

    public bool IsExistSpeed(bool bIsUser) => GetSpeed(bIsUser) != 0;

    public float GetSpeed(bool bIsUser) => OfSide(RunSpeed, bIsUser);

    public bool IsExistThrowing(bool bIsUser) => GetThrowing(bIsUser) != 0;

    public float GetThrowing(bool bIsUser) => OfSide(Throwing, bIsUser);

    public bool IsExistDefend(bool bIsUser) => GetDefend(bIsUser) != 0;

    public float GetDefend(bool bIsUser) => OfSide(Defend, bIsUser);

    public bool IsExistControl(bool bIsUser) => GetControl(bIsUser) != 0;

    public float GetControl(bool bIsUser) => OfSide(Control, bIsUser);

    public bool IsExistStamina(bool bIsUser) => GetStamina(bIsUser) != 0;

    public float GetStamina(bool bIsUser) => OfSide(Stamina, bIsUser);

    public bool IsExistVelocity(bool bIsUser) => GetVelocity(bIsUser) != 0;

    public float GetVelocity(bool bIsUser) => OfSide(Velocity, bIsUser);

    public bool IsExistMovement(bool bIsUser) => GetMovement(bIsUser) != 0;

    public float GetMovement(bool bIsUser) => OfSide(Movement, bIsUser);

    public bool IsExistSpin(bool bIsUser) => GetSpin(bIsUser) != 0;

    public float GetSpin(bool bIsUser) => OfSide(PitchSpinStat, bIsUser);

    public bool IsExistPitch1(bool bIsUser) => GetPitch1(bIsUser) != 0;

    public float GetPitch1(bool bIsUser) => OfSide(PitchSlot1Stat, bIsUser);

    public bool IsExistPitch2(bool bIsUser) => GetPitch2(bIsUser) != 0;

    public float GetPitch2(bool bIsUser) => OfSide(PitchSlot2Stat, bIsUser);

    public bool IsExistPitch3(bool bIsUser) => GetPitch3(bIsUser) != 0;

    public float GetPitch3(bool bIsUser) => OfSide(PitchSlot3Stat, bIsUser);

    public bool IsExistPitch4(bool bIsUser) => GetPitch4(bIsUser) != 0;

    public float GetPitch4(bool bIsUser) => OfSide(PitchSlot4Stat, bIsUser);

    public bool IsExistPitch5(bool bIsUser) => GetPitch5(bIsUser) != 0;

    public float GetPitch5(bool bIsUser) => OfSide(PitchSlot5Stat, bIsUser);

    public bool IsExistPitch6(bool bIsUser) => GetPitch6(bIsUser) != 0;

    public float GetPitch6(bool bIsUser) => OfSide(PitchSlot6Stat, bIsUser);

    /// <summary>
    /// The other side's number is ignored, so changing Y has no effect on what a caller asking for
    /// the user gets.
    /// </summary>
    private static float OfSide(Vector2 pair, bool isUser) => isUser ? pair.X : pair.Y;
}
