/*
 * Builds the options screen and wires it to an OptionManager, which is added first because the
 * rows, links and buttons need its handlers. Settings go in one column and links in another, and
 * the objects made there are stored in the manager's fields. A setting's two looks are stored as a
 * pair, on before off, lying in the same place with one hidden. The touch area is separate from
 * the looks, so it does not depend on which of them is showing.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The options screen: the player's switches, the account and the links to support and the legal documents.</summary>
internal static class OptionsScreen
{
    private static readonly (int Width, int Height) RowSize = (528, 56);
    private static readonly (int Width, int Height) ChoiceSize = (96, 40);
    /// <summary>
    /// Shared by the links, the account's plate and the Back button, so a change here resizes them
    /// together.
    /// </summary>
    private static readonly (int Width, int Height) LinkSize = (280, 56);

    private const int AccountCaption = 112;

    public static SceneObject Build() => ScreenRoot("Option", ScreenOrder.Options, ui =>
    {
        OptionManager options = ui.Add<OptionManager>();
        ui.Backdrop();
        SceneObject card = ui.TitledCard(Text("Option_Title"), Anchor.Center, (880, 576), out _);
        card.CloseButton(options.OnClick_Back);
        AddSettings(card.Column("Settings", (-152, 164), 64).Owner, options);
        AddLinks(card.Column("Links", (276, 164), 64).Owner, options);
        // The account's number, which support asks for, says what it is: a bare figure in the corner meant nothing to a player.
        Label caption = card.Label(Text("Option_Account"), Anchor.BottomLeft.Inset(32, 40), AccountCaption, Theme.Small, TextAlignment.Left);
        // The inset of 32 + 112 + 8 = 152 is only a starting place. FollowsCaption later sets x to
        // the caption's own x plus its printed width and 8. It copies between local positions, so
        // both labels are made on the same card.
        options.label_uid = card.Label("", Anchor.BottomLeft.Inset(32 + AccountCaption + 8, 40), 360, Theme.Small, TextAlignment.Left);
        FollowsCaption follows = card.Add<FollowsCaption>();
        (follows.Caption, follows.Value, follows.Gap) = (caption, options.label_uid, 8);
        card.Button(Text("Shell_Back"), Anchor.BottomRight.Inset(24), Theme.Primary, options.OnClick_Back, "back", LinkSize);
    });

    private static void AddSettings(SceneObject rows, OptionManager options)
    {
        options.gos_onoff_bgm = SwitchRow(rows, "Option_Music", "music", options.OnClick_BGM);
        options.gos_onoff_sfx = SwitchRow(rows, "Option_Effects", "sound", options.OnClick_SFX);
        options.gos_onoff_vibrate = SwitchRow(rows, "Option_Vibration", "vibrate", options.OnClick_Vibrate);
        options.gos_onoff_event = SwitchRow(rows, "Option_Events", "bell", options.OnClick_Event);
        options.gos_onoff_boxalert = SwitchRow(rows, "Option_BoxAlerts", "gift", options.OnClick_BoxAlert);

        SceneObject speed = SettingRow(rows, "Option_SpeedUnit", "speed");
        // Slot 1 lies to the left of slot 0, so km/h comes before mph. Both share one handler,
        // which receives the pressed object; the names given here therefore matter beyond this
        // screen.
        options.gos_onoff_kmh = Alternative(speed, "KMH", "km/h", 1, options.OnClick_Measure);
        options.gos_onoff_mph = Alternative(speed, "MPH", "mph", 0, options.OnClick_Measure);

        SceneObject language = SettingRow(rows, "Option_Language", "globe");
        options.gos_onoff_english = Alternative(language, "English", "English", 1, options.OnClick_Language);
        // Languages are written in their own words instead of going through Text, so a player can
        // find his whatever language is set.
        options.gos_onoff_korea = Alternative(language, "Korean", "한국어", 0, options.OnClick_Language);
    }

    private static void AddLinks(SceneObject links, OptionManager options)
    {
        SceneObject account = links.Group("Account", Anchor.Center, LinkSize);
        // The linked plate covers the same place as the link button and starts hidden.
        SceneObject linked = account.Plate(Anchor.Center, LinkSize).Named("Linked").Hidden().Owner;
        linked.Icon("check", Anchor.Left.Inset(16), 28, Theme.Green);
        linked.Label(Text("Option_Linked"), (18, 0), 216, Theme.Body);
        // The order here is unlinked, then linked, the reverse of the on and off pairs above.
        options.gos_google = [Link(account, "Option_LinkAccount", "user", options.OnClick_GoogleConnect), linked];
        options.go_support = Link(links, "Option_Support", "mail", options.OnClick_HelpAndSupport);
        options.go_termsOfService = Link(links, "Option_Terms", "document", options.OnClick_TermOfService);
        options.go_privacyPolicy = Link(links, "Option_Privacy", "shield", options.OnClick_PrivacyPolicy);
    }

    private static SceneObject Link(SceneObject parent, string key, string icon, Action onClick) =>
        parent.Button(Text(key), Anchor.Center, Theme.Secondary, onClick, icon, LinkSize).Owner;

    private static SceneObject SettingRow(SceneObject rows, string key, string icon) => rows.Plate(Anchor.Center, RowSize).Owner.With(row =>
    {
        row.Name = key;
        row.Icon(icon, Anchor.Left.Inset(16), 28, Theme.Muted);
        // The caption ends at 56 + 248 = 304 from the row's left. Two choices take 16 + 96 + 8 +
        // 96 = 216 of the 528 from the right and so begin at 312, which leaves 8 between them.
        // Widening either side uses up that room.
        row.Label(Text(key), Anchor.Left.Inset(56), 248, Theme.Body);
    });

    /// <summary>A row that flips a setting; it gives the on look and the off look.</summary>
    private static SceneObject[] SwitchRow(SceneObject rows, string key, string icon, Action onClick)
    {
        SceneObject row = SettingRow(rows, key, icon);
        // The whole row takes the touch, not just the switch drawn at its right end.
        row.Pressable(row.Get<Sprite>(), onClick).Face = null;
        return [row.SwitchFace(true, Anchor.Right.Inset(16)), row.SwitchFace(false, Anchor.Right.Inset(16)).Hidden()];
    }

    /// <summary>One of a row's alternatives, counted from the right. The options tell them apart by the touch area's name.</summary>
    private static SceneObject[] Alternative(SceneObject row, string name, string word, int slot, Action<SceneObject> onClick)
    {
        // Slot 0 is inset by 16, and slot 1 by 16 + 96 + 8 = 120.
        Anchor at = Anchor.Right.Inset(16 + (slot * (ChoiceSize.Width + 8)));
        Button button = row.Group(name, at, ChoiceSize).Pressable(null);
        // The handler is added afterwards because it passes on the button's own object, which
        // exists only once Pressable has returned.
        button.OnClick.Add(() => onClick(button.Owner));
        // Off is the look that shows at first, unlike in SwitchRow, but the order in the array is
        // the same. The looks are children of the row, not of the touch area, so hiding one leaves
        // the area in place.
        return [Look($"{name} on", Theme.Selected).Hidden(), Look($"{name} off", Theme.Secondary)];

        SceneObject Look(string lookName, ButtonStyle style) =>
            row.Group(lookName, at, ChoiceSize).With(look => look.ButtonFace(word, style));
    }
}
