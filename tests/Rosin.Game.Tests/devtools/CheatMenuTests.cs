/*
 * Drives the in-match cheat menu by tapping its buttons in a running game. The first test opens
 * the menu, forces a pitch, switches the match to simulation and leaves for the lobby, closing the
 * menu whenever the match has to play on. The second starts a match without developer tools and
 * checks that neither the score bar nor the console opens anything. Both reach their panels
 * through Hud.
 */
namespace Rosin.Tests;

public sealed class CheatMenuTests
{
    private static VLUIInGameManagerSGT Hud => Single.UIInGameManager;

    [IsolatedFact]
    public void The_cheat_menu_pauses_the_match_forces_a_curve_switches_to_simulation_and_leaves()
    {
        using var game = new Ballgame().Start(eGameMode.SeasonPlay, isHome: false, devTools: true);
        game.PlayTo(eGameStep.InPlayReady);
        VLUICheatManager menu = Hud.GetPanelScript<VLUICheatManager>(ePanel.CheatUI_Category)!;

        // The same call opens and closes the menu; opening pauses the engine and closing lets it
        // run again.
        menu.ToggleCheatOption();
        Assert.True(Single.Engine.IsPause);
        Press(game, menu.m_goScrollViewCategory!, "1_BtnPitcher");
        Assert.True(Hud.IsActivePanel(ePanel.CheatUI_Pitcher));
        Press(game, Hud.GetPanel(ePanel.CheatUI_Pitcher)!, "Curve");
        Assert.Equal(ePitchType.Curve, Single.Hard.PitchType);
        menu.ToggleCheatOption();
        Assert.False(Single.Engine.IsPause);

        // The forced type is kept in Single.Hard after the menu closes, and only the next pitch
        // shows that the match takes it from there.
        game.PlayTo(eGameStep.Pitching);
        Assert.Equal(ePitchType.Curve, Single.Engine.GetActionToPitcher()!.m_pPitchInfo.m_ePitchType);

        menu.ToggleCheatOption();
        Press(game, menu.m_goScrollViewCategory!, "5_BtnSimul");
        Press(game, Hud.GetPanel(ePanel.CheatUI_Simulation)!, "BtnSimulationMode");
        Assert.Equal(eGameMode.SeasonSimulation, Single.GameInfo.GameMode);
        // The mode has already changed, but the match must be running again before it can reach a
        // simulation step.
        menu.ToggleCheatOption();
        game.PlayUntil(() => Single.GameStep.IsSimulationStep());

        menu.ToggleCheatOption();
        Press(game, menu.m_goScrollViewCategory!, "6_BtnGoOutGame");
        game.PlayUntil(() => Scenes.ActiveName == nameof(eSceneType.Lobby));
    }

    [IsolatedFact]
    public void Without_the_servers_grant_the_score_bar_never_shows_the_cheat_row()
    {
        using var game = new Ballgame().Start(eGameMode.SeasonPlay);
        game.PlayTo(eGameStep.InPlayReady);
        var bar = Hud.m_goGameStateBar.Get<VLUIGameStateBarManager>()!;

        // A row that needed several presses to open would show up within these ten.
        for (int press = 0; press < 10; press++)
        {
            bar.OnEventToButtonOfCheatOpener();
        }

        Assert.DoesNotContain(bar.m_pButtonToCheat, button => button.IsActive);
        Assert.False(DebugConsole.Trigger());
    }

    /// <summary>Presses a button below a panel by its name, as a player's finger would.</summary>
    private static void Press(Ballgame game, SceneObject panel, string name)
    {
        game.Host.Tap(Find(panel.Transform, name) ?? throw new InvalidOperationException($"{panel.Name} has no {name}"));
    }

    /// <summary>
    /// Searches depth first and returns the first match, so one nested under an early child wins
    /// over a later direct child. Inactive objects are skipped with everything below them, and the
    /// starting object itself is not tested. Returns null when nothing matches.
    /// </summary>
    internal static SceneObject? Find(Transform under, string name)
    {
        foreach (Transform child in under.Children)
        {
            if (child.Owner.IsActive && (child.Owner.Name == name ? child.Owner : Find(child, name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
