using PacketData;
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The emotes and the waiting overlay of a PvP match.</summary>
internal static class PvPPanels
{
    private static readonly ePvPTalk[] Sendable = [ePvPTalk.Laugh, ePvPTalk.Like, ePvPTalk.Angry, ePvPTalk.Cry];

    public static SceneObject Emotes() => Panel("Emotes", depth: 22, ui =>
    {
        var talk = ui.Add<VLUIInGame_PvPTalkMgr>();
        talk.m_goColliderBox = ui.TouchArea("Outside", Anchor.Center, (8192, 8192), talk.PlayReverse).Owner;
        // Below the foot of the batter's or the pitcher's card, where his skill stands.
        SceneObject edge = ui.Group("Edge", Anchor.Left.Move(0, 80));
        talk.m_goTalk = edge.RoundButton("", (48, 0), Theme.Quiet, talk.ToggleTalkUI, "chat", 48).Owner;
        AddTray(talk, talk.m_goMoveBox = edge.Group("Tray"));
        (talk.m_tweenLeftAlpha, talk.m_arrLeftEmoticon) = Bubble(ui, "Own bubble", Anchor.TopLeft.Inset(344, 120));
        (talk.m_tweenRightAlpha, talk.m_arrRightEmoticon) = Bubble(ui, "Opponent's bubble", Anchor.TopRight.Inset(344, 120));
    });

    public static SceneObject Waiting(VLUIInGameManagerSGT hud) => Panel("Waiting", depth: 48, ui =>
    {
        var wait = ui.Add<VLUIInGame_PvPWaitController>();
        wait.m_BlocksTouches = ui.Backdrop(Theme.Scrim with { A = 0.3f }).Owner.Get<BoxCollider>();
        // Between the pitcher and the batter in the view from the box, and below the plate in the view from behind the pitcher.
        SceneObject card = ui.Card("Card", (0, 120), (540, 96), Theme.Glass);
        (wait.Card, wait.PitcherViewPosition) = (card.Transform, new Vector3(96, -128, 0));
        SceneObject Picture(string icon) => card.Icon(icon, Anchor.Left.Inset(24), 40, Theme.Amber).Owner.Pulsing(1.15f).Hidden();
        (wait.m_goNormal, wait.m_goHitterReady, wait.m_goPitcherReady) = (Picture("clock"), Picture("helmet"), Picture("cap"));
        // Two lines, beside the way out that a wait for the connection offers.
        hud.m_labelPvpInfo = card.Paragraph("", Anchor.Left.Inset(88), (304, 80), Theme.Heading);
        wait.m_goLeave = card.Button(Text("Network_WaitLeave"), Anchor.Right.Inset(12), Theme.Secondary, wait.OnUIEventLeave, "exit", (128, 56)).Owner.Hidden();
    });

    private static string IconOf(ePvPTalk emote) => $"emote_{emote.ToString().ToLowerInvariant()}";

    private static void AddTray(VLUIInGame_PvPTalkMgr talk, SceneObject tray)
    {
        PositionTween slide = talk.m_tweenPosition = tray.Add<PositionTween>();
        (slide.From, slide.To, slide.Duration, slide.Enabled) = (new Vector3(-232, 0, 0), Vector3.Zero, 0.15f, false);

        // Beside the chat button and below the skills of the batter and the pitcher, whose words it must leave readable.
        SceneObject card = tray.Card("Card", (152, -116), (144, 200));
        foreach ((int index, ePvPTalk emote) in Sendable.Index())
        {
            Sprite face = card.Icon(IconOf(emote), (((index % 2) - 0.5f) * 64, 60 - (index / 2 * 64)), 56);
            VLUIInGame_PvPTalkController sender = face.Owner.Add<VLUIInGame_PvPTalkController>().With(each => each.m_ePvPTalk = emote);
            face.Owner.Pressable(null, sender.SendPvPTalk).OnClick.Add(talk.PlayReverse);
        }

        SceneObject mute = card.Button("", Anchor.Bottom.Inset(12), Theme.Secondary, talk.ToggleNotTalk, null, (120, 40))
            .Named("Mute").Owner;
        talk.m_arrNotTalk = [mute.Icon("mute", Anchor.Center, 24, Theme.Red).Owner, mute.Icon("sound", Anchor.Center).Owner];
    }

    private static (AlphaTween Fade, SceneObject?[] Pictures) Bubble(SceneObject ui, string name, Anchor at)
    {
        SceneObject bubble = ui.Card(name, at, (80, 80), Theme.White);
        AlphaTween fade = bubble.Add<AlphaTween>();
        (fade.From, fade.To, fade.Delay, fade.Duration, fade.Enabled) = (1, 0, 1.8f, 0.4f, false);
        return (fade, [null, .. Sendable.Select(emote => bubble.Icon(IconOf(emote), Anchor.Center, 64).Owner)]);
    }
}
