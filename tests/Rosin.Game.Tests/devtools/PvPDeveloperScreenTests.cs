/*
 * Plays the path from the console's DevMode to a running offline match, once for the button of
 * either side. The content and the match assets are loaded first, then the account takes the user
 * team's id from the dummy team table, and only then is the lobby stood up for DevMode to open its
 * screen over.
 */
namespace Rosin.Tests;

public sealed class PvPDeveloperScreenTests
{
    /// <summary>The console's DevMode opens the developer's PvP screen over the lobby, which starts an offline match on either side.</summary>
    [IsolatedTheory]
    [InlineData("Pitch", true)]
    [InlineData("Bat", false)]
    public void DevMode_starts_a_test_match_as_pitcher_or_as_batter(string button, bool isUserPitching)
    {
        using var host = new HeadlessHost(framesPerSecond: 50);
        GameContent.Boot();
        OfflineMatch.Preload();
        TeamTable teams = Single.TableData.GetTable<TeamTable>();
        teams.LoadDummyTeamQRTTable();
        ServerInfo.Instance.AccountIdx = teams.GetUserTeamData()!.TeamUID;
        LobbyStage.Stand(host);

        ConsoleOptions.Current.DevMode();
        host.RunFrames(2);
        // The screen may sit on the lobby's own object or on a direct child of it; First throws if
        // neither holds it.
        PvPUI screen = Lobby.Instance!.Owner.Get<PvPUI>() ?? Lobby.Instance.Owner.Transform.Children.Select(child => child.Owner.Get<PvPUI>()).First(pvp => pvp != null)!;
        Assert.Equal((eCLUB)2, ServerInfo.Instance.MyClub);
        host.Tap(CheatMenuTests.Find(screen.Transform, button)!);
        Assert.Equal(eGameMode.SeasonPlay, Single.GameInfo.GameMode);
        host.Tap(PopupManager.Instance.btn_ok.Owner);

        host.RunUntil(() => OfflineMatch.IsUnderWay, 60);
        host.RunUntil(() => Single.GameStep.GetCurrentStep() is eGameStep.EnterReady or eGameStep.InPlayReady, 60);
        // The user pitches exactly when the user's team is not the attacker.
        Assert.Equal(isUserPitching, !Single.Engine.GetTeamToUser().m_bIsAttacker);
    }
}
