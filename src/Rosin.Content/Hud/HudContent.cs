/*
 * Ties resource paths to the code that builds the match's interface, and assembles the main
 * screen. Register must run before BuildRoots, which loads both roots by those paths. Building the
 * screen root creates the HUD component and fills its fields with hidden panels, while the pause
 * menu and the final score are only registered here.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The two roots of a match's interface, and the panels that they load when they need them.</summary>
public static class HudContent
{
    public const string ScreenPath = "InGame/UIRoot";
    public const string FieldPath = "InGame/UIRoot3D";

    public static void Register()
    {
        Resources.RegisterTemplate(ScreenPath, BuildScreen);
        Resources.RegisterTemplate(FieldPath, StrikeZonePanel.BuildRoot);
        Resources.RegisterTemplate(VLUIInGameManagerSGT.OptionPath, PauseMenu.Build);
        Resources.RegisterTemplate(VLUIInGameManagerSGT.FinalScorePath, FinalScorePanel.Build);
    }

    /// <summary>Puts both roots into the scene that is being built.</summary>
    public static void BuildRoots()
    {
        // The path must be registered by now: the exclamation mark only quiets the compiler and
        // checks nothing.
        EngineObject.Instantiate(Resources.Load<SceneObject>(FieldPath)!);
        EngineObject.Instantiate(Resources.Load<SceneObject>(ScreenPath)!);
    }

    /// <summary>Hangs a panel under a root, put away until the match asks for it.</summary>
    public static SceneObject Adopt(this SceneObject root, SceneObject panel)
    {
        // The panel keeps its local placing, so what it was laid out with now counts from the
        // root.
        panel.Transform.SetParent(root.Transform, keepWorldPose: false);
        return panel.Hidden();
    }

    private static SceneObject BuildScreen() => ScreenRoot("Match HUD", ScreenOrder.Hud, root =>
    {
        // Comes first, since the panels are stored in its fields and the cheat panels reach the
        // root through its owner.
        var hud = root.Add<VLUIInGameManagerSGT>();
        hud.m_goControllerHitter = root.Adopt(BattingPanel.Build());
        hud.m_goControllerPitcher = root.Adopt(PitchingPanel.Build());
        hud.m_goControllerRunner = root.Adopt(DiamondPanels.Running("Running"));
        // A second copy, not a shared one, so each field has its own object and state.
        hud.m_goControllerRunner_PVP = root.Adopt(DiamondPanels.Running("Running (PvP)"));
        hud.m_goControllerDefender = root.Adopt(DiamondPanels.Fielding("Fielding"));
        hud.m_goControllerDefender_PVP = root.Adopt(DiamondPanels.Fielding("Fielding (PvP)"));
        hud.m_goShiftPlay = root.Adopt(SidePanels.Shift());
        hud.m_goExercise = root.Adopt(SidePanels.Practice());
        hud.m_goBallInfo = root.Adopt(SidePanels.LastPitch());
        hud.m_goVLUI_Skip = root.Adopt(SidePanels.Skip());
        hud.m_goGameStateBar = root.Adopt(ScoreBar.Build());
        hud.m_goDecision = root.Adopt(CallBanners.Build());
        CheatPanels.AddTo(hud);
        PanelContent.AddTo(hud);
    });
}
