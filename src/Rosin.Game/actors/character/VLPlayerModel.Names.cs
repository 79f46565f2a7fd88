/*
 * Builds the names under which a player's models, body meshes and textures are looked up, from his
 * VLPlayerInfo and the current quality setting. CreateToFBX loads a model by the name from
 * GetStrToFBX; SettingMeshToBody finds built-in meshes in the body by GetStrToMeshSort. Texture
 * names go through the GetStrToTex overloads. Models and textures both end in Join, which turns
 * one empty word into a null name. Low quality puts "LowSpec_" before model names and "_Low" after
 * texture names.
 */
using System.Globalization;
using static Rosin.ePlayerMesh;

namespace Rosin;

// The resource names of a player's models and textures. A name with a missing word is itself missing.
public sealed partial class VLPlayerModel
{
    /// <summary>
    /// Splits StockFaces by index: men are 0 to 2, women start at 3. CreateStockFace draws on
    /// either side of it, so a man's face added to the list has to raise this number too.
    /// </summary>
    private const int StockFacesOfMen = 3;
    /// <summary>
    /// Fills a place in a name that has no variant. Unlike an empty word it passes Join, so the
    /// name stays valid.
    /// </summary>
    private const string NoWord = "None";

    /// <summary>
    /// SettingMeshToBody looks these up inside the body by name and overwrites the null that
    /// CreateToFBX returned for them. The body model must therefore exist first.
    /// </summary>
    private static readonly ePlayerMesh[] BodyChildren =
    [
        BallCatchEffect, BodyPants, BodySocks, GuardCatcher, Hand, GloveFielder_L, GloveFielder_R, GloveCatcher,
        Shoes, BaseFace, Hand_L, Hand_R, HandCatcher,
    ];

    /// <summary>The face models for players without one of their own: the men's first, then the women's.</summary>
    public static IReadOnlyList<string> StockFaces { get; } = ["Face_Man1", "Face_Man2", "Face_Man3", "Face_Woman1", "Face_Woman2"];

    /// <summary>
    /// Read afresh for each name, so a change of setting affects later texture names but not models
    /// already loaded.
    /// </summary>
    private static bool IsFullQuality => Single.Hard.LowGameOptionToAll;

    /// <summary>The name of the part's own model; null for the meshes built into the body.</summary>
    public static string? GetStrToFBX(ePlayerMesh eParts, VLPlayerInfo pInfo)
    {
        string sort = GetStrToMeshSort(eParts);
        // With body type word "X", an arm guard becomes "GuardHitterArm_X_None", or
        // "LowSpec_GuardHitterArm_X_None" in low quality.
        return eParts switch
        {
            Body or GuardHitterArm or GuardHitterLeg => Join(sort, Single.Hard.GetStrToBodyType(pInfo.GetBodyType()), NoWord),
            GuardHitterFoot or HelmetCatcher or Cap or MaskCatcher or Roginbag => sort,
            Bat => Join(sort, Single.Hard.GetStrToBatType(pInfo.eBatType), NoWord),
            Face => Join(sort, pInfo.strPlayerName),
            HelmetHitter => Join(sort, pInfo.eBattingHand.ToString()),
            Glasses => Join(sort, Single.Hard.GetStrToScale(), Single.Hard.GetStrToGlassesType(pInfo.eGlassesType)),
            _ => null,
        };
    }

    /// <summary>The first word of a model's name, or the name of a mesh inside the body.</summary>
    public static string GetStrToMeshSort(ePlayerMesh eParts) => eParts switch
    {
        BodyPants or BodySocks or GuardCatcher or GuardHitterFoot or BaseFace or BallCatchEffect => eParts.ToString(),
        HandCatcher => "hand_catcher",
        Hand_L => "hand_fielder_L",
        Hand_R => "hand_fielder_R",
        GloveFielder_L => "glove_fielder_L",
        GloveFielder_R => "glove_fielder_R",
        GloveCatcher => "glove_catcher",
        Shoes => "shoes",
        Roginbag => "Roginbag_None",
        Hand => ByQuality("hand_hitter"),
        Cap => ByQuality("Cap_Normal"),
        _ => ByQuality(eParts.ToString()),
    };

    public static string? GetStrToTex(ePlayerTex eTex, VLPlayerInfo pInfo)
    {
        VLHardSGT words = Single.Hard;
        string club = pInfo.strClubToUnifor;
        string side = pInfo.IsHomeTo3DManager() ? "Home" : "Away";
        // The uniform runs club and body type together as one word, without an underscore. Dust
        // has its variant in the last place and "None" before it, the reverse of hands or batting
        // gloves.
        return eTex switch
        {
            ePlayerTex.BodyUniform => GetStrToTex("Uniform", club + words.GetStrUniformBodyType(pInfo.iBodyType), side),
            ePlayerTex.BodyBackNumber => GetStrToTex("BackNumber", pInfo.iBackNumber.ToString(CultureInfo.InvariantCulture), NoWord),
            ePlayerTex.BodyName => GetStrToTex("Name", "Dummy", NoWord),
            ePlayerTex.BodyHand => GetStrToTex("Hand", words.GetStrToSkinColor(pInfo.eSkinColor), NoWord),
            ePlayerTex.BodyGloveHitter => GetStrToTex("GloveHitter", words.GetStrToGloveHitterType(pInfo.eGloveHitterType), NoWord),
            ePlayerTex.BodyDust => GetStrToTex("Dust", NoWord, words.GetStrToSlidingDir(pInfo.eSlidingDir)),
            ePlayerTex.Bat => GetStrToTex("Bat", words.GetStrToBatType(pInfo.eBatType), words.GetStrToBatColor(pInfo.eBatColor)),
            ePlayerTex.Glove =>
                GetStrToTex("Glove", words.GetStrToGloveType(pInfo.eGloveType), words.GetStrToGloveColor(pInfo.eGloveColor)),
            ePlayerTex.GuardHitter => GetStrToTex(
                "GuardHitter",
                words.GetStrToGuardHitterType(pInfo.eGuardHitterType),
                words.GetStrToGuardHitterColor(pInfo.eGuardHitterColor)),
            ePlayerTex.GuardCatcher => GetStrToTex("GuardCatcher", club, NoWord),
            ePlayerTex.Helmet => GetStrToTex("Helmet", club, NoWord),
            ePlayerTex.Cap => GetStrToTex("Cap", club, words.GetStrToCap(club, side)),
            ePlayerTex.Hair => GetStrToTex("Hair", words.GetStrToHairType(pInfo.eHairType), words.GetStrToHairColor(pInfo.eHairColor)),
            ePlayerTex.Glasses =>
                GetStrToTex("Glasses", words.GetStrToGlassesType(pInfo.eGlassesType), words.GetStrToGlassesColor(pInfo.eGlassesColor)),
            ePlayerTex.Shoes => GetStrToTex("Shoes", "T1", NoWord),
            _ => null,
        };
    }

    /// <summary>
    /// Shoes give "TEX_Shoes_T1_None" in full quality and "TEX_Shoes_T1_None_Low" otherwise.
    /// </summary>
    public static string? GetStrToTex(string? strSort, string? strPrefix, string? strPostfix) =>
        IsFullQuality ? Join("TEX", strSort, strPrefix, strPostfix) : Join("TEX", strSort, strPrefix, strPostfix, "Low");

    /// <summary>
    /// Never null, so clearing a glove or dust has a name to put in its slot.
    /// </summary>
    public static string GetStrToTexDefault() => IsFullQuality ? "TEX_Default" : "TEX_Default_Low";

    /// <summary>
    /// Any value but Left gives "L".
    /// </summary>
    public static string GetStrToInverseDirection(eDirection eDir) => eDir == eDirection.Left ? "R" : "L";

    /// <summary>The name as lettered on the shirt: a short Korean name is spread across the shoulders.</summary>
    public static string NameWhiteSpace(string strName)
    {
        // Only Hangul syllables count. Three are joined by one space and two by two spaces,
        // leaving out other characters; with any other count the name returns unchanged. Spaces
        // already added are not counted, so a second pass gives the same result.
        char[] syllables = [.. strName.Where(letter => letter is >= '\uAC00' and <= '\uD7A3')];
        return syllables.Length switch
        {
            3 => string.Join(" ", syllables),
            2 => string.Join("  ", syllables),
            _ => strName,
        };
    }

    private static string ByQuality(string name) => IsFullQuality ? name : "LowSpec_" + name;

    /// <summary>
    /// Join("TEX", "Cap", "", "Home") is null rather than "TEX_Cap__Home", so callers can test for
    /// null instead of looking up a malformed name.
    /// </summary>
    private static string? Join(params string?[] words) => words.Any(string.IsNullOrEmpty) ? null : string.Join('_', words);
}
