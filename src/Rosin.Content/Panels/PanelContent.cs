/*
 * Connects the match's panels to the game by two routes. `Register` stores builders under the
 * paths the game's classes declare, after registering the sprites. `AddTo` builds the panels that
 * belong to the scene, adopts them under the HUD's root and stores them in its fields. `Profile`
 * and `Entering` are shared helpers with which the panel classes compose their content.
 */
namespace Rosin.Content;

/// <summary>The panels of a match that tell who plays and how it stands, and those of the tutorial and of PvP.</summary>
public static class PanelContent
{
    public static void Register()
    {
        PanelArt.Register();
        SkillIcons.Register();
        Resources.RegisterTemplate(VLUIInGameManagerSGT.ClubInfoPath, IntroductionPanel.Build);
        Resources.RegisterTemplate(VLUIInGameManagerSGT.SimplePlayerInfoPath, PlayerCards.Build);
        Resources.RegisterTemplate(VLUIInGameManagerSGT.EndGamePath, ResultPanels.PvPResult);
        Resources.RegisterTemplate(VLUIInGameManagerSGT.ChangePlayerPath, SubstitutionPanel.Build);
        Resources.RegisterTemplate(VLUIInGameManagerSGT.MentalChangePath, MoodNotices.Build);
        Resources.RegisterTemplate(VLPlayerHUD.LabelPath, PlayerCards.FloatingLabel);
        Resources.RegisterTemplate(VLUIChallengeSituationController.TemplatePath, SpeechPanel.Build);
        Resources.RegisterTemplate(VLUITutorialMaskManager.LessonsPath, TutorialShows.Masks);
    }

    /// <summary>Hangs the panels that come with the match scene under its root.</summary>
    internal static void AddTo(VLUIInGameManagerSGT hud)
    {
        SceneObject root = hud.Owner;
        SceneObject labels = root.SubPanel("Player labels", depth: 1).Owner;
        labels.Add<FloatingLayer>();
        labels.Add<PlayerLabelLayout>();
        hud.m_goEnterHitter = root.Adopt(EntryBanners.Batter());
        hud.m_goEnterPitcher = root.Adopt(EntryBanners.Pitcher());
        hud.m_goEndInning = root.Adopt(ResultPanels.InningSummary());
        hud.m_goFX_HomeRunEffect = root.Adopt(ScreenEffectPanels.Confetti());
        hud.m_goFX_ZoomLine = root.Adopt(ScreenEffectPanels.SpeedLines());
        hud.m_goStealMiniVeiw = root.Adopt(StealDiamond.Inset());
        hud.m_goSkill = root.Adopt(SkillPanel.Build());
        hud.m_goTutorial = root.Adopt(TutorialPanels.Pages());
        // The tutorial's pages must be adopted first: the swing masks take their controller and
        // the animations take their object.
        VLUITutorialController pages = hud.m_goTutorial.Get<VLUITutorialController>()!;
        hud.m_goTutorialMask = root.Adopt(TutorialPanels.SwingMasks(pages));
        hud.m_goTutorialAnimation = root.Adopt(TutorialShows.Animations(hud.m_goTutorial));
        hud.m_cVLUIInGame_PvPTalkMgr = root.Adopt(PvPPanels.Emotes()).Get<VLUIInGame_PvPTalkMgr>();
        // The HUD is passed in because `Waiting` also sets its `m_labelPvpInfo`.
        hud.m_goPvPWait = root.Adopt(PvPPanels.Waiting(hud));
    }

    /// <summary>A manager's picture in its frame, for the game to choose.</summary>
    internal static (Sprite Picture, Sprite Frame) Profile(this SceneObject ui, Anchor at, int size) =>
        (ui.Image("profile_pic_01", at, (size, size)), ui.Image("profile_frame_01", at, (size, size)));

    /// <summary>Slides in from an offset and fades up each time it is shown.</summary>
    internal static SceneObject Entering(this SceneObject ui, float fromX, float fromY, Action<SceneObject> build)
    {
        const float Seconds = 0.25f;
        // The caller's object must already carry a widget with its size, since the sliding group
        // copies that size.
        Widget frame = ui.Get<Widget>()!;
        // The content goes into a child, so the animation moves the child while the caller's
        // object keeps its anchored place.
        ui.Group("Slide", Anchor.Center, (frame.Width, frame.Height)).With(build);
        // The clip finds its target by the name "Slide", which must match the group above. An
        // offset of (0, -48) starts the content 48 below its rest.
        KeyedClip enter = new KeyedClip("Enter", Seconds).Slide("Slide", (0, fromX, fromY), (Seconds, 0, 0));
        ui.Animate(enter.Fade("Slide", (0, 0), (Seconds, 1))).PlaysOnEnable = true;
        return ui;
    }
}
