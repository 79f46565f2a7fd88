/*
 * Stores one standing position per fielder and umpire, and translates the position enums into
 * those fields. DefensePosTable keys these rows by SafeBase within each alignment's sheet, so a
 * caller first picks a row by situation and then asks it for positions.
 */
namespace Rosin;

/// <summary>Where the fielders and umpires stand in one alignment and runner situation.</summary>
[QRTSerialize]
public sealed class DefensePosData
{
    /// <summary>The runner situation; 0 with the bases empty.</summary>
    public int SafeBase;

    public Vector3 Pitcher;
    public Vector3 Catcher;
    public Vector3 Base1;
    public Vector3 Base2;
    public Vector3 Base3;
    public Vector3 ShortStop;
    public Vector3 FielderLeft;
    public Vector3 FielderCenter;
    public Vector3 FielderRight;
    public Vector3 Judge;
    public Vector3 Judge1;
    public Vector3 Judge2;
    public Vector3 Judge3;

    /// <summary>
    /// A value without a case gives Vector3.Zero, which a caller cannot tell apart from a row that
    /// really places someone at the origin.
    /// </summary>
    public Vector3 GetPositionToDefensePos(eDefensePosition position) => position switch
    {
        eDefensePosition.PITCHER => Pitcher,
        eDefensePosition.CATCHER => Catcher,
        eDefensePosition.BASE1 => Base1,
        eDefensePosition.BASE2 => Base2,
        eDefensePosition.BASE3 => Base3,
        eDefensePosition.SHORTSTOP => ShortStop,
        eDefensePosition.FIELDER_LEFT => FielderLeft,
        eDefensePosition.FIELDER_CENTER => FielderCenter,
        eDefensePosition.FIELDER_RIGHT => FielderRight,
        _ => Vector3.Zero,
    };

    /// <summary>
    /// Umpires have their own enum and fields: eJudge.Base1 gives Judge1, not the first baseman's
    /// Base1.
    /// </summary>
    public Vector3 GetPositionToJudgePos(eJudge umpire) => umpire switch
    {
        eJudge.Chief => Judge,
        eJudge.Base1 => Judge1,
        eJudge.Base2 => Judge2,
        eJudge.Base3 => Judge3,
        _ => Vector3.Zero,
    };
}
