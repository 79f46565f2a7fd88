/*
 * Announces a new user level and closes on the back key or the button. Set compares the rows of
 * the new level and the one before it, and ShowRise picks one batting and one pitching bonus from
 * the two tables. The back key is held until the default clip has had time to play; End_Anim then
 * frees it and connects the button. Set adds a back-key action that OnClick_Back takes off again,
 * so the two must stay paired.
 */
using System.Globalization;

namespace Rosin;

/// <summary>The popup of a new user level: the level, and the first batting and pitching bonus that it raises.</summary>
public class UserLevelUp : Component
{
    // Each bonus with its name and the picture of what it does: the bat for contact, the runner for speed.
    private static readonly (Func<sd_UserLevel, int> Value, string Key, string Icon)[] BatterBonuses =
    [
        (row => row.AddContact, "contact_simpleinfo", "icon_bat"),
        (row => row.AddPower, "power_simpleinfo", "icon_bolt"),
        (row => row.AddRunspeed, "brunt_simpleinfo", "icon_run"),
        (row => row.AddThrow, "throw_simpleinfo", "icon_throw"),
        (row => row.AddDefend, "defense_simpleinfo", "icon_glove"),
    ];

    /// <summary>
    /// The order is a ranking, here as for the batters: a level that raises both control and spin
    /// shows control alone.
    /// </summary>
    private static readonly (Func<sd_UserLevel, int> Value, string Key, string Icon)[] PitcherBonuses =
    [
        (row => row.AddStamina, "stamina_simpleinfo", "icon_heart"),
        (row => row.AddControl, "bounceforce_simpleinfo", "icon_target"),
        (row => row.AddVelocity, "velocity_simpleinfo", "icon_speed"),
        (row => row.AddMovement, "movement_simpleinfo", "icon_pitch"),
        (row => row.AddSpin, "spin_simpleinfo", "icon_replay"),
    ];

    /// <summary>
    /// Index 0 is the batting row, index 1 the pitching row.
    /// </summary>
    public SceneObject[] gos_batterpitcher = new SceneObject[2];
    public Label label_lv = null!;
    public Label label_clubunlock = null!;
    public Label label_batterstatname = null!;
    public Label label_batterstat = null!;
    public Label label_pitcherstatname = null!;
    public Label label_pitcherstat = null!;
    public Sprite sprite_batterstaticon = null!;
    public Sprite sprite_pitcherstaticon = null!;
    public Button btn_OK = null!;

    public void Set(int lv)
    {
        Owner.SetActive(true);
        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Back);
        // This flag sits on the shared manager, not on the popup, so it stays set until End_Anim
        // clears it.
        BackKeyManager.Instance.Dont_Exute = true;
        Single.Sound.PlayOneShotSoundEffect(eSoundID.Soundeffect_level_up_01, Vector3.Zero, 1);
        label_lv.Text = lv.ToString(CultureInfo.InvariantCulture);
        label_clubunlock.Text = "";
        UserLevelTable levels = Single.TableData.GetTable<UserLevelTable>()!;
        // Only the last step counts: after a jump from level 3 to 6, row 5 is compared with row 6.
        sd_UserLevel before = levels.Get_UserLevelInfo(lv - 1);
        sd_UserLevel after = levels.Get_UserLevelInfo(lv);
        // ShowRise turns a row on only when it finds a rise, so a group without one stays hidden.
        Array.ForEach(gos_batterpitcher, row => row.SetActive(false));
        ShowRise(0, BatterBonuses, before, after, label_batterstatname, label_batterstat, sprite_batterstaticon);
        ShowRise(1, PitcherBonuses, before, after, label_pitcherstatname, label_pitcherstat, sprite_pitcherstaticon);
        ClipPlayer? clip = Get<ClipPlayer>();
        // Without a clip the wait is zero seconds.
        float length = clip != null && clip.DefaultClip != null ? clip.DefaultClip.Length : 0;
        CallAfter(End_Anim, length);
    }

    public void OnClick_Back()
    {
        Destroy(Owner);
        BackKeyManager.Instance.Del_BackKeyAction();
    }

    private void ShowRise(
        int row, (Func<sd_UserLevel, int> Value, string Key, string Icon)[] bonuses, sd_UserLevel before, sd_UserLevel after, Label name,
        Label value, Sprite icon)
    {
        foreach ((Func<sd_UserLevel, int> bonus, string key, string picture) in bonuses)
        {
            // If contact stays at 3 and power goes from 2 to 4, contact is passed over and power
            // shows "+4", the total and not the gain.
            if (bonus(after) - bonus(before) >= 1)
            {
                gos_batterpitcher[row].SetActive(true);
                name.Text = Localization.Get(key);
                icon.SpriteName = picture;
                // The bonus that every card now has, written as the profile writes it: as a plus.
                value.Text = "+" + bonus(after).ToString(CultureInfo.InvariantCulture);
                return;
            }
        }
    }

    /// <summary>The back key and the button work once the popup has come to rest.</summary>
    private void End_Anim()
    {
        BackKeyManager.Instance.Dont_Exute = false;
        // Cleared first, so that one press runs OnClick_Back once and no handler from before
        // remains.
        btn_OK.OnClick.Clear();
        btn_OK.OnClick.Add(OnClick_Back);
    }
}
