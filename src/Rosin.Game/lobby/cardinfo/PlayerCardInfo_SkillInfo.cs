/*
 * Looks up a card's three skills and shows the first one's icon, name and localized description.
 * PlayerCardInfo calls Set only when the first skill id is at least 1 and otherwise hides this
 * block, which is why Set switches its own object on again.
 */
namespace Rosin;

/// <summary>The card's first skill: its icon, name and what it does.</summary>
public class PlayerCardInfo_SkillInfo : Component
{
    public Picture tex_skillicon = null!;
    public SceneObject go_toastpopup = null!;
    public SceneObject go_pressover = null!;
    public Label label_toast_skillname = null!;
    public Label label_toast_skillinfo = null!;
    public SkillData? skilldata_1;
    public SkillData? skilldata_2;
    public SkillData? skilldata_3;

    public void Set(int skill1, int skill2, int skill3)
    {
        Owner.SetActive(true);
        SkillTable skills = Single.TableData.GetTable<SkillTable>();
        (skilldata_1, skilldata_2, skilldata_3) = (skills.Get_SkillData(skill1), skills.Get_SkillData(skill2), skills.Get_SkillData(skill3));
        tex_skillicon.Owner.SetActive(skilldata_1 != null);
        Show_ToastPopup();
        // Clearing first keeps an earlier skill's text from staying when the table has no entry
        // for skill1.
        label_toast_skillname.Text = "";
        label_toast_skillinfo.Text = "";
        if (skilldata_1 != null)
        {
            label_toast_skillname.Text = skilldata_1.Name;
            label_toast_skillinfo.Text = Localization.Get(skilldata_1.Description);
            Single.Data.Load_Texture_FromStreamingAsset(tex_skillicon, 64, "/SkillIcon/" + skilldata_1.SkillID + ".png");
        }
    }

    public void Show_ToastPopup() => go_toastpopup.SetActive(true);

    /// <summary>
    /// Positions lie 128 apart, at x 40, 168 and 296; a value other than 1 or 2 falls back to the
    /// first.
    /// </summary>
    public static Vector3 Get_PressOverPos(int pos) => pos switch
    {
        1 => new Vector3(168, -213, 0),
        2 => new Vector3(296, -213, 0),
        _ => new Vector3(40, -213, 0),
    };

    public void OnPress(SceneObject go)
    {
    }

    public void OnRelease()
    {
    }
}
