namespace Rosin.Tests;

/// <summary>A person's seat at an offline match: finds the controls by name and works them through the real hit test.</summary>
internal sealed class Seat(HeadlessHost host)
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

    public static SceneObject? Find(string name) => Hud.Owner.GetAllInChildren<BoxCollider>(false)
        .Select(box => box.Owner).FirstOrDefault(control => control.Name == name && WidgetInput.ReachablePoint(control) != null);

    /// <summary>Skips the scenes and steps into the box until the control can be pressed.</summary>
    public SceneObject WaitFor(string name)
    {
        for (int looks = 0; looks < 600 && Find(name) == null; looks++)
        {
            SceneObject? next = Find("Ready") != null ? Find("Ready") : Find("Hud_Skip");
            if (next != null)
            {
                host.Tap(next);
            }

            host.RunFrames(6);
        }

        Assert.True(Find(name) != null, $"No \"{name}\" to press in {Single.GameStep.GetCurrentStep()}.");
        return Find(name)!;
    }

    public void Tap(string name) => host.Tap(WaitFor(name));

    public void Pitch(double heldSeconds)
    {
        host.Press(WaitFor("Pitch"));
        host.RunSeconds(heldSeconds);
        host.Release();
    }
}
