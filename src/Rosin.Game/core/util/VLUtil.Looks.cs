using System.Globalization;

namespace Rosin;

// The sprite names, colours and number texts by which the screens show goods, boxes, grades and moods.
public static partial class VLUtil
{
    public static string Get_GoodsSpriteName(eGoodsType type) => type switch
    {
        eGoodsType.GEM => "icon_item_21",
        eGoodsType.QUEST => "icon_item_30",
        _ => "icon_item_11",
    };

    public static string Get_GoodsSpriteBaseName(eGoodsType type) => type switch
    {
        eGoodsType.GEM => "icon_item_20",
        eGoodsType.QUEST => "icon_item_30",
        _ => "icon_item_10",
    };

    public static string Get_MoneySpriteName(eGoodsType type) => type == eGoodsType.GEM ? "icon_cash" : "icon_gold";

    public static string Get_UniformSpriteName(string uniformName) =>
        uniformName.ToUpperInvariant() is "REVADEZS" or "SPIDERS" or "DOLPHINS" ? "icon_uniform_02" : "icon_uniform_01";

    /// <summary>
    /// The small picture of a uniform given as a reward: the close-up of that very uniform where the uniform table knows its
    /// name, so that a reward never pictures the shirt the player already wears; the generic one otherwise.
    /// </summary>
    public static string Get_UniformRewardSpriteName(string uniformName)
    {
        sd_UniformInfo? uniform = Single.TableData.GetTable<UniformTable>()?.Get_UniformInfoList()
            .Find(row => string.Equals(row.UniformName, uniformName, StringComparison.OrdinalIgnoreCase));
        return uniform == null || uniform.spriteName.Length == 0 ? Get_UniformSpriteName(uniformName) : UniformIconPrefix + uniform.spriteName;
    }

    /// <summary>Put before a uniform's picture in the chooser, the name of its close-up among the rewards.</summary>
    public const string UniformIconPrefix = "icon_";

    public static string Get_UniformName(int uniformId) =>
        Single.TableData.GetTable<UniformTable>()!.Get_UniformInfo(uniformId)?.UniformName
        ?? throw GetExceptionMsg("There is no uniform {0}.", uniformId);

    public static string Get_MentalSpriteName(eMentalState state) => Format("icon_mental_{0}", (int)state + 1);

    public static string Get_MentalTextColor(eMentalState state) => state switch
    {
        eMentalState.BreakDown => "[8d7099]",
        eMentalState.Bad => "[65b9b4]",
        eMentalState.Normal => "[fff17c]",
        eMentalState.Good => "[ffc67c]",
        _ => "[ff7070]",
    };

    public static string Get_StatChangeTextColor(bool? up) => up switch
    {
        true => "[ff6c6e]",
        false => "[8ac1ff]",
        null => "",
    };

    public static string Get_CloseBoxSpriteName(eBoxType box) => "Box_close" + Get_BoxArtSuffix(box);

    public static string Get_BoxTopSpriteName(eBoxType box) => "Box_top" + Get_BoxArtSuffix(box);

    public static string Get_BoxTopSpriteName(eCardGrade grade) => "Box_top" + GradeSuffix(grade, "");

    public static string Get_BoxBottomSpriteName(eBoxType box) => "Box_down" + Get_BoxArtSuffix(box);

    public static string Get_BoxBottomSpriteName(eCardGrade grade) => "Box_down" + GradeSuffix(grade, "");

    public static string Get_CardBackSpriteName(eCardGrade grade) => "card_back" + GradeSuffix(grade, "_00");

    public static string Get_GradeSmallCardSpriteName(eCardGrade grade) => "grade_img" + GradeSuffix(grade, "_00");

    /// <summary>The free box's picture: it has one of its own, where an empty name would leave only its glow.</summary>
    public const string FreeBoxSprite = "icon_item_00";

    /// <summary>
    /// Ends the names of the free box's own chest, lid, bottom, rays and glow: it opens as the green box the shop shows, not as
    /// the gold chest of the boxes without a grade.
    /// </summary>
    public const string FreeBoxSuffix = "_free";

    public static string Get_BoxSpriteName(eBoxType box) => box switch
    {
        eBoxType.Tutorial_Box => "icon_item_01",
        eBoxType.Score_Box => "icon_item_04",
        eBoxType.Free_Box => FreeBoxSprite,
        _ => Format("icon_item_0{0}", (int)box - 2),
    };

    /// <summary>Ends the name of a box's picture with its hasp thrown off the latch: the closed box that is unlocked and ready to open.</summary>
    public const string UnlockedBoxSuffix = "_unlocked";

    public static string Get_UnlockedBoxSpriteName(eBoxType box) => Get_BoxSpriteName(box) + UnlockedBoxSuffix;

    public static string Get_StadiumSpriteName(int tier) => Format("stadium_{0:00}", tier - 1);

    public static Color Get_LineUpGradeColor(eCardGrade grade) => GradeColor(grade, 0x40433C, 0x645348, 0x687484, 0x9A6C1F);

    public static Color Get_GradeGradientTop(eCardGrade grade) => GradeColor(grade, 0xD2D6CD, 0xCFBDB0, 0xE5F0FB, 0xFFFEAE);

    public static Color Get_GradeGradientTop(eBoxType box) => Get_GradeGradientTop(GradeOf(box));

    public static Color Get_GradeGradientBottom(eCardGrade grade) => GradeColor(grade, 0x41443D, 0x6E594D, 0x3B568C, 0x9C6E20);

    public static Color Get_GradeGradientBottom(eBoxType box) => Get_GradeGradientBottom(GradeOf(box));

    public static Color Get_CardCountSliderColor(eCardGrade grade) => Color.FromHex(grade switch
    {
        eCardGrade.Bronze => 0xB6A193,
        eCardGrade.Silver => 0xBACAD2,
        eCardGrade.Gold => 0xF3A92E,
        _ => 0xA3A3A3,
    });

    public static string GetThousandCommaText(long number) => number < 1 ? "0" : Format("{0:#,###}", number);

    /// <summary>Shows an AI quotient, or a dash when there is none. The label's first child is its badge.</summary>
    public static void Set_AIQText(int quotient, string prefix, Label label, bool togglesBadge)
    {
        label.Text = prefix + (quotient < 1 ? "-" : GetThousandCommaText(quotient));
        if (togglesBadge)
        {
            label.Transform.GetChild(0).Owner.SetActive(quotient >= 1);
        }
    }

    public static string GetFloatToPercent(float ratio) => DecimalText((int)(ratio * 100));

    public static int GetNumberLen(int number) => DecimalText(number).Length;

    public static string ToOrdinal(int number) => DecimalText(number) + (number % 100, number % 10) switch
    {
        (11 or 12 or 13, _) => "th",
        (_, 1) => "st",
        (_, 2) => "nd",
        (_, 3) => "rd",
        _ => "th",
    };

    private static string DecimalText(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static eCardGrade GradeOf(eBoxType box) => box switch
    {
        eBoxType.Normal_Box => eCardGrade.Normal,
        eBoxType.Bronze_Box => eCardGrade.Bronze,
        eBoxType.Silver_Box => eCardGrade.Silver,
        _ => eCardGrade.Gold,
    };

    /// <summary>
    /// Ends the names of a box's chest, lid, bottom, rays and glow, so that it opens as the box its picture shows: the tutorial's
    /// box is the blue one of the normal box, the score box the gold chest, the free box the green one.
    /// </summary>
    public static string Get_BoxArtSuffix(eBoxType box) => box switch
    {
        eBoxType.Free_Box => FreeBoxSuffix,
        eBoxType.Tutorial_Box => GradeSuffix(eCardGrade.Normal, ""),
        _ => GradeSuffix(GradeOf(box), ""),
    };

    // The art is numbered from the best grade down.
    private static string GradeSuffix(eCardGrade grade, string gold) => ByGrade(grade, "_03", "_02", "_01", gold);

    private static Color GradeColor(eCardGrade grade, int normal, int bronze, int silver, int gold) =>
        Color.FromHex(ByGrade(grade, normal, bronze, silver, gold));

    private static T ByGrade<T>(eCardGrade grade, T normal, T bronze, T silver, T gold) => grade switch
    {
        eCardGrade.Normal => normal,
        eCardGrade.Bronze => bronze,
        eCardGrade.Silver => silver,
        _ => gold,
    };
}
