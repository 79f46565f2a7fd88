/*
 * Plays two matches in different ballparks in one host and checks that the second replaces the
 * first. Errors are collected from before the first start until the end.
 */
namespace Rosin.Tests;

/// <summary>Matches played one after another in one process.</summary>
public sealed class StadiumChangeTests : IDisposable
{
    private readonly Ballgame game = new();

    public void Dispose() => game.Dispose();

    private static string[] Ballparks => [.. SceneObject.FindComponents<VLStadiumObject>().Select(stadium => stadium.Owner.Name)];

    [IsolatedFact]
    public void The_next_match_is_played_in_its_own_ballpark_alone_and_neither_start_logs_an_error()
    {
        using var logged = new LoggedLines();
        foreach (eStadium stadium in (eStadium[])[eStadium.ST_001, eStadium.ST_002])
        {
            new OfflineMatch(eGameMode.SeasonPlay, Innings: 1) { Seed = 1, Stadium = stadium }.Start();
            // The ballpark is awaited as well, because IsUnderWay could still be true from the
            // match before.
            game.Host.RunUntil(() => OfflineMatch.IsUnderWay && Ballparks.Contains(stadium.ToString()), seconds: 60);
            game.Host.RunFrames(2);

            // Comparing the whole list also fails if the old ballpark is still in the scene.
            Assert.Equal([stadium.ToString()], Ballparks);
            Assert.Equal(stadium, Single.GameInfo.eStadiumID);
        }

        Assert.DoesNotContain(logged.Entries, entry => entry.Kind >= LogKind.Error);
    }
}
