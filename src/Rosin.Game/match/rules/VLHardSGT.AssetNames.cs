/*
 * Translates match enums, player ids and collider names into the text fragments used in asset
 * names, and collider names back into an enum. Nearly all methods are stateless lookups that
 * callers join into full names. They differ in how they treat a value they do not know: some
 * return null, some a default such as "None", and the emblem lookup an empty stem, so a caller
 * must check the one it uses. The stadium file name also depends on the LowGameOptionToAll
 * setting, and the collider lookup logs names it does not recognise.
 */
namespace Rosin;

// The parts from which the names of meshes, textures, clips and sprites are put together. A value without an asset gives null.
public partial class VLHardSGT
{
    private const int PlayerWithOwnGapMesh = 72463;

    /// <summary>
    /// The order is a contract: a catching type picks its motion by position, so new entries must
    /// not shift the old ones. The strikes come first, by side and then height, followed by the
    /// balls, which have no centre-centre entry.
    /// </summary>
    private static readonly string[] CatcherCatches =
    [
        "L_High_Catch_Strike", "L_Center_Catch_Strike", "L_Low_Catch_Strike",
        "C_High_Catch_Strike", "C_Center_Catch_Strike", "C_Low_Catch_Strike",
        "R_High_Catch_Strike", "R_Center_Catch_Strike", "R_Low_Catch_Strike",
        "L_High_Catch_Ball", "C_High_Catch_Ball", "R_High_Catch_Ball",
        "L_Low_Catch_Ball", "C_Low_Catch_Ball", "R_Low_Catch_Ball",
        "L_Center_Catch_Ball", "R_Center_Catch_Ball",
    ];

    public string GetStrToNone() => "None";

    public string GetStrToNormal() => "Normal";

    public string GetStrToScale() => "Scale";

    /// <summary>
    /// An undefined pitch type yields "None" rather than null, so the result can always be joined
    /// into a name.
    /// </summary>
    public string GetStrToPitchTypeFileName(ePitchType eType) => Enum.GetName(eType) ?? "None";

    public string? GetStrToPitchForm(ePitchForm eForm) => eForm switch
    {
        ePitchForm.Over => "Overhand",
        ePitchForm.Sidearm => "Sidearm",
        ePitchForm.Under => "Underhand",
        _ => null,
    };

    /// <summary>
    /// ToString turns an undefined value into its number, whereas the Enum.GetName lookups below
    /// give null for it.
    /// </summary>
    public string GetStrToHitterForm(eHitterForm eForm) => eForm.ToString();

    public string GetStrToBodyType(eBodyType eType) => eType.ToString();

    public string? GetStrToFaceType(eFaceType eType) => Enum.GetName(eType);

    public string? GetStrToHairType(eHairType eType) => Enum.GetName(eType);

    public string? GetStrToGlassesType(eGlassesType eType) => NameUnlessNone(eType);

    public string? GetStrToEyeType(eEyeType eType) => Enum.GetName(eType);

    public string? GetStrToMouthType(eMouthType eType) => Enum.GetName(eType);

    public string? GetStrToSkinColor(eSkinColor eType) => Enum.GetName(eType);

    public string? GetStrToHairColor(eHairColor eType) => Enum.GetName(eType);

    public string? GetStrToGlassesColor(eGlassesColor eType) => NameUnlessNone(eType);

    public string? GetStrToGloveHitterType(eGloveHitterType eType) => Enum.GetName(eType);

    public string? GetStrToBatType(eBatType eType) => Enum.GetName(eType);

    public string? GetStrToBatColor(eBatColor eType) => Enum.GetName(eType);

    public string? GetStrToGloveColor(eGloveColor eType) => Enum.GetName(eType);

    public string? GetStrToGuardHitterType(eGuardHitterType eType) => Enum.GetName(eType);

    public string? GetStrToGuardHitterColor(eGuardHitterColor eType) => Enum.GetName(eType);

    public string? GetStrToGloveType(eGloveType eType) => Enum.GetName(eType);

    public string? GetStrToFaceExpression(eFaceExpression eType) => Enum.GetName(eType);

    public string? GetStrToFaceHairType(eFaceHairType eType) => NameUnlessNone(eType);

    public string? GetStrToFaceHairColor(eFaceHairColor eType) => Enum.GetName(eType);

    public string? GetStrToHomeGround(eHomeGround eType) => NameUnlessNone(eType);

    public string? GetStrToDirection(eDirection eType) => NameUnlessNone(eType);

    public string? GetStrToInverseDirection(eDirection eDir) => eDir switch
    {
        eDirection.Left => "Right",
        eDirection.Right => "Left",
        _ => null,
    };

    /// <summary>
    /// Directions other than Front and Back share the one "Double" name.
    /// </summary>
    public string GetStrToSlidingDir(eDirectionToSliding eDir) =>
        eDir is eDirectionToSliding.Front or eDirectionToSliding.Back ? eDir.ToString() : "Double";

    public string GetStrToGapType(VLPlayerInfo pInfo) => pInfo.iPlayerID == PlayerWithOwnGapMesh ? $"{PlayerWithOwnGapMesh}" : "None";

    /// <summary>
    /// A type that finds no motion falls back to the ready pose, so the result is never null. A
    /// found one reads, for example, "CatchR_L_High_Catch_Strike_20".
    /// </summary>
    public string GetStrToCatcherAnimFileName(int iCatchingType) =>
        AtLevel(iCatchingType, CatcherCatches) is string motion ? $"CatchR_{motion}_20" : "CatchR_Ready_30";

    public string ClubToEmblemSpriteName(eCLUB eClub, bool bActive)
    {
        // The range test relies on the numeric order of eCLUB: a club placed between DOLPHINS and
        // YAKS gets a sprite name made from its enum name. DOLPHINS becomes "te_dolphins", or
        // "te_dolphins_dis" when inactive.
        string name = eClub switch
        {
            eCLUB.RED_ALLSTAR => "te_red",
            eCLUB.BLUE_ALLSTAR => "te_blue",
            >= eCLUB.DOLPHINS and <= eCLUB.YAKS => "te_" + eClub.ToString().ToLowerInvariant(),
            _ => "",
        };
        return bActive ? name : name + "_dis";
    }

    /// <summary>
    /// Alder to Juniper is a numeric range whose files carry a detail suffix. ST_001 and ST_002
    /// have a single file each, named like the enum value.
    /// </summary>
    public string? GetStrToStadiumFileName(eStadium eStadiumID) => eStadiumID switch
    {
        >= eStadium.Alder and <= eStadium.Juniper => $"ST_{eStadiumID}_{(LowGameOptionToAll ? "1" : "Low")}",
        eStadium.ST_001 or eStadium.ST_002 => eStadiumID.ToString(),
        _ => null,
    };

    public eStadiumCollider GetColliderToString(string strCollider)
    {
        // The match is exact and case-sensitive, so the names in the stadium models must be
        // spelled just like this.
        eStadiumCollider kind = strCollider switch
        {
            "collision_hits" => eStadiumCollider.HitZone,
            "collision_foul" => eStadiumCollider.FoulZone,
            "collision_foulpole" => eStadiumCollider.FoulPoleZone,
            "collision_homerun" => eStadiumCollider.HomeRunZone,
            "collision_fence" => eStadiumCollider.Fence,
            "collision_people" => eStadiumCollider.People,
            "collision_camera" => eStadiumCollider.Camera,
            _ => eStadiumCollider.None,
        };
        if (kind == eStadiumCollider.None)
        {
            // The Korean text says that the collider is undefined and gives the stadium and the
            // collider name.
            VLUtil.Log("정의되지 않은 충돌체입니다!!(구장명:{0}, 충돌체명:{1}", Single.GameInfo.eStadiumID, strCollider);
        }

        return kind;
    }

    /// <summary>
    /// The zero value of the enum counts as "none" and gives null, as does an undefined value. An
    /// enum passed here must therefore keep its empty choice at zero.
    /// </summary>
    private static string? NameUnlessNone<T>(T value)
        where T : struct, Enum => value.Equals(default(T)) ? null : Enum.GetName(value);
}
