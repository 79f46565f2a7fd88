using Rosin.Dev;

namespace Rosin.Tests;

public class LayoutTests
{
    public static TheoryData<string> Scenes => [.. PanelStates.Scenes.Keys];

    [IsolatedTheory]
    [MemberData(nameof(Scenes))]
    public void Every_panel_fits_each_window_clear_of_the_zone_and_of_the_other_controls_in_words_that_the_font_can_show(string scene)
    {
        using var host = new HeadlessHost();
        List<string> faults = [];
        int moments = 0;

        PanelStates.Visit(host, scene, host.Resize, (moment, size) =>
        {
            moments++;
            faults.AddRange(LayoutCheck.FindFaults().Select(fault => $"{moment} at {size.Width}×{size.Height}: {fault}"));
        });

        Assert.True(moments > 0);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// The throw diamond with a runner on second and with a runner on every base, at every size: each runner's speed reads clear
    /// of the bases' words and of the other runners' badges, and the batter's label, which runs down the line into the corner of
    /// the diamond, keeps off it. The host draws, since the players' labels are laid out only where something is drawn.
    /// </summary>
    [IsolatedFact]
    public void The_throw_diamond_reads_at_every_size_with_runners_on_every_base()
    {
        using var host = new HeadlessHost(draw: static () => { });
        List<string> faults = [];
        List<string> moments = [];

        PanelStates.Visit(host, "Fielding", host.Resize, (moment, size) =>
        {
            moments.Add(moment);
            faults.AddRange(LayoutCheck.FindFaults().Select(fault => $"{moment} at {size.Width}×{size.Height}: {fault}"));
        });

        Assert.Contains("throw with the bases loaded", moments);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [IsolatedFact]
    public void The_check_names_overlapping_and_covered_controls_a_cut_off_button_a_raw_key_a_missing_letter_and_a_missing_picture()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        Kit.ScreenRoot("Screen", ScreenOrder.Hud, ui =>
        {
            ui.Button("Swing", Anchor.Center, Theme.Primary);
            ui.Button("Bunt", Anchor.Center.Move(64, 16), Theme.Secondary);
            ui.Button("Steal", Anchor.Right.Move(96, 0), Theme.Secondary);
            ui.Button("Ready", Anchor.Bottom.Inset(24), Theme.Secondary);
            ui.Button("Walk", Anchor.Left.Inset(120, 0), Theme.Secondary);
            ui.SubPanel("Banner", depth: 5).Owner.Card("Card", Anchor.Left.Inset(80, 0), (240, 80), Theme.Navy);
            ui.Label(Kit.Text("Hud_NoSuchWord"), Anchor.Top.Inset(24), 200, Theme.Heading);
            ui.Label("Pitch \U0001F9FF", Anchor.Top.Inset(96), 200, Theme.Heading);
            ui.Image("icon_no_such_picture", Anchor.Top.Inset(160), (48, 48)).Named("Badge");
            ui.Image("icon_gold", Anchor.Top.Inset(220), (48, 48)).Named("Coin");
        });
        host.RunFrames(2);

        string[] faults = [.. LayoutCheck.FindFaults()];

        Assert.Contains("Swing overlaps Bunt", faults);
        Assert.Contains(faults, fault => fault.StartsWith("Steal is cut off", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.Contains("Hud_NoSuchWord", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.Contains("the font lacks", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.StartsWith("Walk lies under Banner/Card", StringComparison.Ordinal));
        Assert.Contains("Badge shows nothing: there is no picture icon_no_such_picture", faults);
        Assert.DoesNotContain(faults, fault => fault.Contains("Ready", StringComparison.Ordinal) || fault.Contains("Coin", StringComparison.Ordinal));
    }

    [IsolatedFact]
    public void The_check_names_letters_too_small_to_read_once_a_4_by_3_window_shrinks_them()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        Kit.ScreenRoot("Screen", ScreenOrder.Hud, ui =>
        {
            ui.Label("Pitches", Anchor.Top.Inset(24), 200, Theme.Tag.Sized(12)).Owner.Named("Twelve");
            ui.Label("Pitches", Anchor.Top.Inset(96), 200, Theme.Tag).Owner.Named("Fourteen");
        });

        host.Resize(1280, 720);
        host.RunFrames(2);
        string[] wide = [.. LayoutCheck.FindFaults()];
        host.Resize(1024, 768);
        host.RunFrames(2);
        string[] old = [.. LayoutCheck.FindFaults()];

        Assert.DoesNotContain(wide, fault => fault.Contains(LayoutCheck.TooSmall, StringComparison.Ordinal));
        Assert.Contains("Twelve \"Pitches\" is too small to read at 9.6 pixels", old);
        Assert.DoesNotContain(old, fault => fault.StartsWith("Fourteen", StringComparison.Ordinal));
    }

    /// <summary>The runners that the throw diamond shows now.</summary>
    private static IEnumerable<VLUIRunnerHead> RunnersShown() =>
        SceneObject.FindComponent<VLUIDefenderControllerManager>()!.m_pHeads.Where(head => head.Owner.IsActive);

    /// <summary>
    /// The faults that players met on the HUD, each put back on the real panel at the moment it showed: the emote tray over the batter's
    /// skill, the chat button on the skill panel, a fielder's tag on the pitch list, the wait to leave the result over its figures, a
    /// card over play that let a board show through its words, and the throw diamond's runners run together. The host draws, since
    /// the tags are laid out round their players only where something is drawn. Then the controls that stood on a player: the walk
    /// button on the pitcher's legs, the pitch's hint on a left-hander's, the pitch clock on his back, and the skip button on the
    /// spikes of a pitcher taking the mound, and the list of shifts dropped onto the batter.
    /// </summary>
    public static TheoryData<string, string, string, string> PutBack => new()
    {
        { "emote tray over the skill text", "PvP", "emotes beside the skills", "Skills/Away/Label .* is covered by Emotes/Edge/Tray" },
        { "chat button over the skill panel", "PvP", "emotes beside the skills", "Emotes/Edge/chat covers Skills/Away|Skills/Away/Label .* is covered by Emotes/Edge/chat" },
        { "fielder's tag over the pitch list", "Pitching", "pitch type", "Player label/Label .* stands on .*Repertoire/" },
        { "wait over the rating and the score box", "PvP", "leaving", "Score/.* is covered by Loading/" },
        { "pitch list over the pitcher", "Pitching", "pitch type", "Repertoire/Pitch 1 at .* stands on the pitcher" },
        { "speeds met in the diamond's middle", "Fielding", "throw with the bases loaded", @"Runner \d's speed at .* stands \d+ pixels from .*Runner \d's" },
        { "badges on the bases' buttons", "Fielding", "throw with the bases loaded", @"Runner \d's badge at .* lies on .*Diamond/" },
        { "see-through card under the batter's figures", "Batting", "ready", "Player cards/Home/.* lies on Player cards/Home/panel, which lets what lies behind it show through" },
        { "walk button on the pitcher's legs", "Pitching", "pitch type", "Pitching/Sticks/Top row/Walk at .* stands on the pitcher" },
        { "hint on a left-hander's legs", "Pitching", "pitch type, a left-hander to a right-handed batter", "Hud_HoldToPitch at .* stands on the pitcher" },
        { "skip button on the entering pitcher's spikes", "Pitching", "pitcher's entrance, close up", "Skip/Hud_Skip at .* stands on the pitcher" },
        { "pitch clock on a left-hander's back", "PvP", "pitch clock, a left-hander pitching", "Top row/Pitch clock at .* stands on the pitcher" },
        { "shift list on the batter", "Pitching", "pitch type, to a right-handed batter, shift list", "Shift/List.* at .* stands on the batter" },
    };

    [IsolatedTheory]
    [MemberData(nameof(PutBack))]
    public void The_check_names_each_fault_that_players_met_put_back_on_its_real_panel(string fault, string scene, string moment, string named)
    {
        using var host = new HeadlessHost(draw: static () => { });
        using IEnumerator<string> moments = PanelStates.Scenes[scene](host).GetEnumerator();
        while (moments.MoveNext() && moments.Current != moment)
        {
        }

        Assert.Equal(moment, moments.Current);
        if (fault == "fielder's tag over the pitch list")
        {
            // The second baseman, come in beside the pitcher, with his tag filled in as the game does when it shows it; the layout
            // puts the tag over his head.
            Camera camera = Single.Camera.CurCamera!;
            float depth = camera.WorldToViewport(Single.Engine.GetActorToPitcher()!.tBody.Position).Z;
            VLActor fielder = Single.Engine.GetActorToDefender(eDefensePosition.BASE2)!;
            fielder.tBody.Position = camera.ViewportToWorld(new Vector3(0.3f, 0.45f, depth)) with { Y = 0 };
            fielder.HUD!.SetHUDToDefender(fielder.Info, bHitFly: false);
        }

        host.Resize(1280, 720);
        host.RunFrames(2);
        Faulted.AssertNamed(host, () =>
        {
            switch (fault)
            {
                case "emote tray over the skill text":
                    // The tray opened from the chat button over the skills beside it.
                    Faulted.Show("Emotes/Edge/Tray");
                    Faulted.MoveOnto("Emotes/Edge/Tray/Card", "Skills/Away/Label");
                    break;
                case "chat button over the skill panel":
                    Faulted.MoveOnto("Emotes/Edge/chat", "Skills/Away");
                    break;
                case "fielder's tag over the pitch list":
                    // A tag that the layout let stand where its player is, on the list of pitches at the side of the screen.
                    VLUIPlayerHUDController tag = Single.Engine.GetActorToDefender(eDefensePosition.BASE2)!.HUD!.GetOnHUDController()!;
                    Assert.True(tag.m_labelPlayerName!.Owner.IsActive, "the second baseman's tag is not shown");
                    tag.Transform.Position = Faulted.Find("Repertoire/Pitch 1").Transform.Position;
                    break;
                case "pitch list over the pitcher":
                    // He stands to the right of the mound's view, where a left-hander stood in a 4:3 window before the view kept
                    // its sides: under the pitch list.
                    Camera view = Single.Camera.CurCamera!;
                    Transform pitcher = Single.Engine.GetActorToPitcher()!.tBody;
                    float far = view.WorldToViewport(pitcher.Position).Z;
                    pitcher.Position = view.ViewportToWorld(new Vector3(0.86f, 0.05f, far)) with { Y = 0 };
                    break;
                case "speeds met in the diamond's middle":
                    // Each running runner's speed stood inside his path, and with four of them they met in the middle as one block.
                    List<VLUIRunnerHead> speeds = [.. RunnersShown()];
                    speeds[1].m_pSpeed!.Transform.Position = speeds[0].m_pSpeed!.Transform.Position;
                    break;
                case "badges on the bases' buttons":
                    // A badge drawn over the button of a base, as one two pixels off it read.
                    VLUIDefenderControllerManager throws = SceneObject.FindComponent<VLUIDefenderControllerManager>()!;
                    Transform badge = RunnersShown().First().Transform.GetChild(0);
                    badge.Position = throws.m_pBase2.Transform.Position;
                    break;
                case "see-through card under the batter's figures":
                    // The card over live play as it was, through which a board's letters ran behind "Contact Power Speed".
                    Faulted.Find("Player cards/Home/panel").Get<Sprite>()!.Color = Theme.Navy with { A = 0.88f };
                    break;
                case "walk button on the pitcher's legs":
                    // Beside the aim pad at the foot of the screen, where from behind the mound the pitcher's legs run down past his belt.
                    Faulted.Find("Pitching/Sticks/Top row/Walk").Transform.LocalPosition = new Vector3(-396, -300, 0);
                    break;
                case "hint on a left-hander's legs":
                    // Left of the pitch button's own line, where a left-hander's legs run down the screen.
                    Faulted.Find("Pitching/pill").Transform.LocalPosition = new Vector3(276, -333, 0);
                    break;
                case "skip button on the entering pitcher's spikes":
                    // In the middle of the foot of the screen, under him as the camera closes in.
                    Faulted.Find("Skip/Hud_Skip").Transform.LocalPosition = new Vector3(0, -312, 0);
                    break;
                case "pitch clock on a left-hander's back":
                    // Among the controls by the pitch button, where a left-hander stands from behind the mound.
                    Faulted.Find("Pitching/Top row/Pitch clock").Transform.LocalPosition = new Vector3(376, -232, 0);
                    break;
                case "shift list on the batter":
                    // Dropped below its button as a block of two rows, over a right-handed batter's cap and shoulders seen from the mound.
                    Faulted.Find("Shift/List").Transform.LocalPosition = new Vector3(164, 152, 0);
                    break;
                case "wait over the rating and the score box":
                    // The way out of the result once turned its wait in the middle of the screen.
                    WaitingNetwork.Instance!.PlaceSpinner(null);
                    break;
            }
        }, named);
    }
}
