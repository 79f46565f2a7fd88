using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>A new player's first sitting by taps alone, against a real server, and what it leaves behind.</summary>
[Collection(nameof(WholeMatches))]
public sealed class NewPlayerRoadTests
{
    [Fact]
    public async Task The_road_reaches_the_lobby_after_the_second_match_and_after_a_relaunch_card_10029_plays_second_base()
    {
        string home = Directory.CreateTempSubdirectory("rosin-road-").FullName;
        string data = Path.Combine(home, "server");
        try
        {
            RoadReport road = RoadReport.FromJson(await Launch(home, data, "None", "first"));
            Assert.True(road.HasArrived, Describe(road));
            string[] reached = [.. road.Milestones.Select(milestone => milestone.Name)];
            Assert.Equal(
                ["login screen", "signed in", "tutorial match", .. Enumerable.Range(1, 19).Select(step => $"lobby tutorial {step}"), "lobby tutorial over",
                    "matchmaking", "second match", "second match over", "event screen", "migration key", RoadSession.Lobby],
                reached);

            // The next launch goes straight to the lobby, where the card the tutorial swapped in is the second baseman, and the
            // gift claimed in the first sitting is not offered again.
            RoadReport relaunch = RoadReport.FromJson(await Launch(home, data, "None", "relaunch"));
            Assert.True(relaunch.HasArrived, Describe(relaunch));
            Assert.DoesNotContain(relaunch.Milestones, milestone => milestone.Name == "tutorial match");
            Assert.Equal(10029, relaunch.SecondBase);
            Assert.DoesNotContain(relaunch.Milestones, milestone => milestone.Name is "event screen" or "migration key");
            Assert.Equal((road.Boxes, road.Trophies, road.SeasonPoints), (relaunch.Boxes, relaunch.Trophies, relaunch.SeasonPoints));
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    [IsolatedTheory]
    [InlineData(RoadSkip.Match)]
    [InlineData(RoadSkip.Lobby)]
    public void Skipping_a_tutorial_leaves_a_lobby_from_which_the_player_plays_his_next_match_and_comes_back(RoadSkip skip)
    {
        RoadReport road = new RoadSession(skip).Play();

        Assert.True(road.HasArrived, Describe(road));
        string[] reached = [.. road.Milestones.Select(milestone => milestone.Name)];
        Assert.Equal(skip == RoadSkip.Lobby, reached.Contains("lobby tutorial 1"));
        Assert.DoesNotContain("lobby tutorial 2", reached);
        Assert.Equal(["matchmaking", "second match", "second match over"], reached.Where(name => name.Contains("match", StringComparison.Ordinal) && name != "tutorial match"));
        Assert.Equal(RoadSession.Lobby, reached[^1]);
    }

    /// <summary>One launch in a load of the game of its own, as a new process would run it; its report as JSON.</summary>
    public static string Road(string home, string data, string skip, string launch) =>
        new RoadSession(Enum.Parse<RoadSkip>(skip), home, data, relaunch: launch == "relaunch").Play().ToJson();

    private static Task<string> Launch(params string[] arguments) =>
        Task.Factory.StartNew(
            () => (string)FreshLoad.Run(typeof(NewPlayerRoadTests), nameof(Road), [.. arguments])!,
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default);

    private static string Describe(RoadReport road) =>
        $"{string.Join(", ", road.Milestones.Select(milestone => milestone.Name))}; stalled: {road.Stalled}; {string.Join("; ", road.Exceptions)}";
}
