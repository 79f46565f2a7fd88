/*
 * Fills a box's labels and pictures from its table row and switches between the picture and the
 * contents. Set_Box always ends on the picture if both views exist, and OnClick_QuestionMark flips
 * them, so a caller that wants the contents first, as PopupBuySomething does, calls it right after
 * Set_Box.
 */
using System.Globalization;

namespace Rosin;

/// <summary>What a box holds: its name and picture, the range of gold, and the cards of each grade that it is sure to give.</summary>
public class BoxCommomUIControl : Component
{
    /// <summary>A grade whose odds are this is certain.</summary>
    private const int Certain = 100000;

    public Label label_boxname = null!;
    public Label label_boxgetgoldminmax = null!;
    public Label label_boxgettotalcard = null!;
    public Sprite sprite_boximg = null!;
    public Sprite? sprite_boxtop;
    public Sprite? sprite_boxbottom;

    /// <summary>Layouts for one, two, three and four certain grades.</summary>
    public SceneObject[] gos_boxcard = [];

    /// <summary>
    /// In all four arrays the index is the grade: 0 normal, 1 bronze, 2 silver, 3 gold.
    /// </summary>
    public Label[] labels_4ea = [];
    public Label[] labels_3ea = [];
    public Label[] labels_2ea = [];
    public Label[] labels_1ea = [];
    public SceneObject? go_OnlyBoxImage;
    public SceneObject? go_BoxContents;

    public virtual void Set_Box(sd_RewardBox? row)
    {
        // An unknown box gets question marks and no card layout; its name and pictures are left as
        // they were.
        if (row == null)
        {
            label_boxgetgoldminmax.Text = "??";
            label_boxgettotalcard.Text = "??";
            VLUtil.InActive_AllGameoObjects(gos_boxcard);
        }
        else
        {
            label_boxname.Text = Localization.Get(row.BoxType);
            eBoxType type = VLUtil.StringToEnum<eBoxType>(row.BoxType);
            sprite_boximg.SpriteName = VLUtil.Get_BoxSpriteName(type);
            if (sprite_boxtop != null)
            {
                sprite_boxtop.SpriteName = VLUtil.Get_BoxTopSpriteName(type);
            }

            if (sprite_boxbottom != null)
            {
                sprite_boxbottom.SpriteName = VLUtil.Get_BoxBottomSpriteName(type);
            }

            label_boxgetgoldminmax.Text = Number(row.GoldMin) + "~" + Number(row.GoldMax);
            (int Odds, int Count)[] grades =
                [(row.NormalPer, row.NormalCount), (row.BronzePer, row.BronzeCount), (row.SilverPer, row.SilverCount), (row.GoldPer, row.GoldCount)];
            (int Odds, int Count)[] certain = [.. grades.Where(grade => grade.Odds == Certain)];
            // The layout index is one less than the number of certain grades: two of them choose
            // index 1, and none gives -1.
            VLUtil.InActive_AllGameoObjects(gos_boxcard, certain.Length - 1);
            // Grades that are merely likely are left out: with counts 10, 5, 2 and 1 and only the
            // first two certain, the total is 15.
            label_boxgettotalcard.Text = Number(certain.Sum(grade => grade.Count));
            foreach (Label[] labels in new[] { labels_1ea, labels_2ea, labels_3ea, labels_4ea })
            {
                // All layouts are filled, shown or not, and an array shorter than the four grades
                // simply takes the first ones.
                for (int i = 0; i < labels.Length && i < grades.Length; i++)
                {
                    labels[i].Text = Number(grades[i].Count);
                }
            }
        }

        if (go_OnlyBoxImage != null && go_BoxContents != null)
        {
            go_OnlyBoxImage.SetActive(true);
            go_BoxContents.SetActive(false);
        }
    }

    public void OnClick_QuestionMark()
    {
        if (go_OnlyBoxImage != null && go_BoxContents != null)
        {
            // Each view is flipped from its own state, which keeps them opposite only because
            // Set_Box starts them that way.
            bool pictureShown = go_OnlyBoxImage.IsActiveSelf;
            go_OnlyBoxImage.SetActive(!pictureShown);
            go_BoxContents.SetActive(!go_BoxContents.IsActiveSelf);
        }
    }

    protected static string Number(long value) => value.ToString("n0", CultureInfo.InvariantCulture);
}
