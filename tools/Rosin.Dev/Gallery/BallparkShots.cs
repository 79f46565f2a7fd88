namespace Rosin.Dev.Gallery;

/// <summary>Each ballpark at each time of day, from the points where its look is judged, and once as the match shows it.</summary>
internal static class BallparkShots
{
    private static (string Name, Vector3 From, Vector3 At, float FieldOfView)[] Views =>
    [
        ("wide", new(0, 32, -42), new(0, 0, 55), 52),
        ("from-center", new(0, 24, 135), new(0, 2, 10), 42),
        ("first-base-stands", new(-12, 3, 28), new(60, 9, 18), 52),
        ("skyline", new(3, 2, 8), new(0, 14, 120), 56),
        ("stands-from-above", new(-8, 17, 2), new(-36, 4, 24), 40),
    ];

    public static void Shoot(Studio studio, eGameMode mode)
    {
        foreach (eStadium stadium in (eStadium[])[eStadium.ST_001, eStadium.ST_002, eStadium.ST_003])
        {
            // Each ballpark opens a match of its own from the lobby, as the match played before these pictures ends in it.
            Single.Scene.GoTo(eSceneType.Lobby);
            studio.Host.Game.RunSeconds(3);
            new OfflineMatch(mode, Innings: 3) { Seed = 1, Stadium = stadium }.Start();
            studio.Host.Game.RunFrames(2);
            studio.Host.Game.RunUntil(() => OfflineMatch.IsUnderWay && Single.GameStep.GetCurrentStep() == eGameStep.StartPitch, seconds: 300);
            foreach (eStadiumTimeZone time in (eStadiumTimeZone[])[eStadiumTimeZone.DayTime, eStadiumTimeZone.Evening, eStadiumTimeZone.Night])
            {
                Single.GameData.Stadium.SetStadiumTimeZone(time);
                foreach ((string name, Vector3 from, Vector3 at, float fieldOfView) in Views)
                {
                    studio.Shoot($"{stadium}-{time}-{name}", from, at, fieldOfView);
                }

                studio.Save($"{stadium}-{time}-broadcast");
            }
        }
    }
}
