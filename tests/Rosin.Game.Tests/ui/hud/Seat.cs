using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>A person's seat at an offline match, with the first pitch about to be thrown.</summary>
internal sealed class Seat(HeadlessHost host) : ScriptedPlayer(host)
{
    public static VLUIInGameManagerSGT Hud => Single.UIInGameManager;

    public static Seat At(HeadlessHost host, bool pitching, eGameMode mode = eGameMode.SeasonPlay)
    {
        GameContent.Boot();
        new OfflineMatch(mode, Innings: 3) { IsHome = pitching, Seed = 1, Stadium = eStadium.ST_001 }.Start();
        host.RunUntil(() => OfflineMatch.IsUnderWay);
        var seat = new Seat(host);
        seat.WaitFor(pitching ? "Pitch" : "Swing");
        return seat;
    }
}
