/*
 * Keeps the user's settings in public fields, backed by Preferences, and shows each one by
 * swapping a pair of objects. Set must run first: it loads the stored values, applies the language
 * and hides the rows that have no address. After that each click handler changes its field, saves
 * at once and refreshes the look, so field, stored value and screen stay in step. SetActive opens
 * the screen and registers its close with BackKeyManager, and OnClick_Back undoes both.
 */
namespace Rosin;

/// <summary>The options screen, and the holder of the user's settings. Every switch is off until <see cref="Set"/> has run.</summary>
public sealed partial class OptionManager : Component
{
    /// <summary>
    /// These keys name the values stored on the player's device. Renaming one makes its setting
    /// fall back to the default.
    /// </summary>
    private const string MusicKey = "Option_BGM";
    private const string EffectsKey = "Option_SFX";
    private const string VibrateKey = "Option_Vibrate";
    private const string EventKey = "Option_Event";
    private const string BoxAlertKey = "Option_Boxalert";
    private const string MphKey = "Option_MPH";
    private const string LanguageKey = "Option_Language";

    /// <summary>
    /// Other code can read these fields directly, but writing one from outside neither saves it nor
    /// updates the screen.
    /// </summary>
    public bool m_BGM;
    public bool m_SFX;
    public bool m_Vibrate;
    public bool m_Event;
    public bool m_Boxalert;
    /// <summary>
    /// True for miles, false for kilometres.
    /// </summary>
    public bool m_MPH;

    // Each pair holds a switch's "on" look, then its "off" look.
    public SceneObject[] gos_onoff_bgm = null!;
    public SceneObject[] gos_onoff_sfx = null!;
    public SceneObject[] gos_onoff_vibrate = null!;
    public SceneObject[] gos_onoff_event = null!;
    public SceneObject[] gos_onoff_boxalert = null!;
    public SceneObject[] gos_onoff_mph = null!;
    public SceneObject[] gos_onoff_kmh = null!;
    public SceneObject[] gos_onoff_english = null!;
    public SceneObject[] gos_onoff_korea = null!;

    private static OptionManager? _instance;

    public static OptionManager Instance
    {
        get
        {
            // The first read builds the screen from its prefab, keeps it across scenes and leaves
            // it hidden, far from the origin. It does not call Set, so the settings are not loaded
            // by this alone.
            if (_instance == null)
            {
                _instance = VLUtil.Get_GameObjectCloneFromResources<OptionManager>("UI/Prefab/Option");
                _instance.Owner.Name = nameof(OptionManager);
                KeepAcrossScenes(_instance.Owner);
                _instance.Owner.SetActive(false);
                _instance.Transform.LocalPosition = new Vector3(22000, 22000, 0);
            }

            return _instance;
        }
    }

    /// <summary>Loads the settings and shows them.</summary>
    public void Set()
    {
        m_BGM = Load(MusicKey, gos_onoff_bgm);
        m_SFX = Load(EffectsKey, gos_onoff_sfx);
        m_Vibrate = Load(VibrateKey, gos_onoff_vibrate);
        m_Event = Load(EventKey, gos_onoff_event);
        m_Boxalert = Load(BoxAlertKey, gos_onoff_boxalert);
        // Miles are off when nothing is stored, unlike the switches above, which Load turns on by
        // default.
        m_MPH = Preferences.GetInt(MphKey, 0) == 1;
        Toggle_Measure();
        // The language has to be in place before HideRowsNotOffered, which picks the document
        // addresses by it.
        Localization.Language = Preferences.GetString(LanguageKey, Localization.English);
        Toggle_Language(Localization.Language == Localization.English);
        HideRowsNotOffered();
    }

    public void SetActive(bool visible)
    {
        Owner.SetActive(visible);
        if (visible)
        {
            // BackKeyManager skips an action it already holds, so showing the screen twice still
            // leaves one entry.
            BackKeyManager.Instance.Add_BackKeyAction(OnClick_Back);
        }

        label_uid.Text = AccountIndex == null ? "ConnectAck is null" : $"[i]{AccountIndex}";
    }

    public void OnClick_Back()
    {
        SetActive(false);
        // Pops whatever is on top of the stack, so this relies on the screen's own entry being the
        // top one.
        BackKeyManager.Instance.Del_BackKeyAction(false);
    }

    public void OnClick_BGM()
    {
        // Flip has already changed m_BGM when the test below reads it, so the branch acts on the
        // new value.
        Flip(ref m_BGM, MusicKey, gos_onoff_bgm);
        if (m_BGM)
        {
            Single.Sound.PlaySoundMainBGM(eSoundID.SoundBGM_lobby_01, true, 1);
        }
        else
        {
            Single.Sound.StopMainBGM();
        }
    }

    public void OnClick_SFX() => Flip(ref m_SFX, EffectsKey, gos_onoff_sfx);

    public void OnClick_Vibrate() => Flip(ref m_Vibrate, VibrateKey, gos_onoff_vibrate);

    public void OnClick_Event() => Flip(ref m_Event, EventKey, gos_onoff_event);

    public void OnClick_BoxAlert() => Flip(ref m_Boxalert, BoxAlertKey, gos_onoff_boxalert);

    /// <summary>The button named "mph" chooses miles, any other kilometres.</summary>
    public void OnClick_Measure(SceneObject go)
    {
        m_MPH = go.Name.Equals("mph", StringComparison.OrdinalIgnoreCase);
        Store(MphKey, m_MPH);
        Toggle_Measure();
    }

    /// <summary>The button named "english" chooses English, any other Korean.</summary>
    public void OnClick_Language(SceneObject go)
    {
        bool english = go.Name.Equals("english", StringComparison.OrdinalIgnoreCase);
        // The language is set first because the next line stores it from Localization.
        Localization.Language = english ? Localization.English : Localization.Korean;
        Preferences.SetString(LanguageKey, Localization.Language);
        Preferences.Save();
        Toggle_Language(english);
    }

    private static bool Load(string key, SceneObject[] looks)
    {
        // A missing key counts as 1, so a new player starts with the switch on. Any stored number
        // other than 1 reads as off.
        bool on = Preferences.GetInt(key, 1) == 1;
        Show(looks, on);
        return on;
    }

    /// <summary>
    /// Takes the field by reference, so the caller's setting itself changes before it is stored and
    /// shown.
    /// </summary>
    private static void Flip(ref bool on, string key, SceneObject[] looks)
    {
        on = !on;
        Store(key, on);
        Show(looks, on);
    }

    private static void Store(string key, bool on)
    {
        Preferences.SetInt(key, on ? 1 : 0);
        // Saves at each change rather than when the screen closes, so a choice does not depend on
        // how the player leaves.
        Preferences.Save();
    }

    private static void Show(SceneObject[] looks, bool on)
    {
        // Needs at least two entries, the "on" look first. Exactly one of the two is left active.
        looks[0].SetActive(on);
        looks[1].SetActive(!on);
    }

    /// <summary>
    /// Miles and kilometres are two pairs driven by one flag: with m_MPH true, the mph pair shows
    /// its "on" look and the kmh pair its "off" look.
    /// </summary>
    private void Toggle_Measure()
    {
        Show(gos_onoff_mph, m_MPH);
        Show(gos_onoff_kmh, !m_MPH);
    }

    private void Toggle_Language(bool english)
    {
        Show(gos_onoff_english, english);
        Show(gos_onoff_korea, !english);
    }

    private void HideRowsNotOffered()
    {
        // The language row is found as the parent of the Korean button's "on" look, so moving that
        // object in the prefab changes which row is hidden. The row is hidden whatever the
        // settings say.
        Transform languageRow = gos_onoff_korea[0].Transform.Parent!;
        languageRow.Owner.SetActive(false);
        VLUtil.Activate(go_support, AppSettings.Current.SupportMail != "");
        VLUtil.Activate(go_termsOfService, TermsOfServiceUrl != "");
        VLUtil.Activate(go_privacyPolicy, PrivacyPolicyUrl != "");
        // Runs last, so that the layout is computed once every row's visibility is settled. The
        // row's parent must carry a ChildLayout.
        languageRow.Parent!.Get<ChildLayout>()!.Reposition();
    }
}
