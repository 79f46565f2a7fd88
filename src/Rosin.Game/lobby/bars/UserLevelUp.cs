using System.Globalization;

namespace Rosin;

/// <summary>The popup of a new user level: the level, and the first batting and pitching bonus that it raises.</summary>
public class UserLevelUp : Component
{
    private static readonly (Func<sd_UserLevel, int> Value, string Key)[] BatterBonuses =
    [
        (row => row.AddContact, "contact_simpleinfo"),
        (row => row.AddPower, "power_simpleinfo"),
        (row => row.AddRunspeed, "brunt_simpleinfo"),
        (row => row.AddThrow, "throw_simpleinfo"),
        (row => row.AddDefend, "defense_simpleinfo"),
    ];

    private static readonly (Func<sd_UserLevel, int> Value, string Key)[] PitcherBonuses =
    [
        (row => row.AddStamina, "stamina_simpleinfo"),
        (row => row.AddControl, "bounceforce_simpleinfo"),
        (row => row.AddVelocity, "velocity_simpleinfo"),
        (row => row.AddMovement, "movement_simpleinfo"),
        (row => row.AddSpin, "spin_simpleinfo"),
    ];

    public SceneObject[] gos_batterpitcher = new SceneObject[2];
    public Label label_lv = null!;
    public Label label_clubunlock = null!;
    public Label label_batterstatname = null!;
    public Label label_batterstat = null!;
    public Label label_pitcherstatname = null!;
    public Label label_pitcherstat = null!;
    public Button btn_OK = null!;

    public void Set(int lv)
    {
        Owner.SetActive(true);
        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Back);
        BackKeyManager.Instance.Dont_Exute = true;
        Single.Sound.PlayOneShotSoundEffect(eSoundID.Soundeffect_level_up_01, Vector3.Zero, 1);
        label_lv.Text = lv.ToString(CultureInfo.InvariantCulture);
        label_clubunlock.Text = "";
        UserLevelTable levels = Single.TableData.GetTable<UserLevelTable>()!;
        sd_UserLevel before = levels.Get_UserLevelInfo(lv - 1);
        sd_UserLevel after = levels.Get_UserLevelInfo(lv);
        Array.ForEach(gos_batterpitcher, row => row.SetActive(false));
        ShowRise(0, BatterBonuses, before, after, label_batterstatname, label_batterstat);
        ShowRise(1, PitcherBonuses, before, after, label_pitcherstatname, label_pitcherstat);
        ClipPlayer? clip = Get<ClipPlayer>();
        float length = clip != null && clip.DefaultClip != null ? clip.DefaultClip.Length : 0;
        CallAfter(End_Anim, length);
    }

    public void OnClick_Back()
    {
        Destroy(Owner);
        BackKeyManager.Instance.Del_BackKeyAction();
    }

    private void ShowRise(
        int row, (Func<sd_UserLevel, int> Value, string Key)[] bonuses, sd_UserLevel before, sd_UserLevel after, Label name, Label value)
    {
        foreach ((Func<sd_UserLevel, int> bonus, string key) in bonuses)
        {
            if (bonus(after) - bonus(before) >= 1)
            {
                gos_batterpitcher[row].SetActive(true);
                name.Text = Localization.Get(key);
                value.Text = bonus(after).ToString(CultureInfo.InvariantCulture);
                return;
            }
        }
    }

    /// <summary>The back key and the button work once the popup has come to rest.</summary>
    private void End_Anim()
    {
        BackKeyManager.Instance.Dont_Exute = false;
        btn_OK.OnClick.Clear();
        btn_OK.OnClick.Add(OnClick_Back);
    }
}
