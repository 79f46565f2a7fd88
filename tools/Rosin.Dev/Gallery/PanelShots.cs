using Rosin.Desktop;

namespace Rosin.Dev;

/// <summary>Pictures of every panel of the HUD as it shows in play, at each window size, with what the layout check finds.</summary>
internal static class PanelShots
{
    public static void Shoot(PictureHost host, string folder, IEnumerable<string> scenes)
    {
        int faults = 0;
        using StreamWriter report = new(Path.Combine(folder, "layout.txt"));
        foreach (string scene in scenes)
        {
            int count = 0;
            PanelStates.Visit(host.Game, scene, host.Resize, (moment, size) =>
            {
                string name = $"{scene}-{count / PanelStates.Sizes.Count:D2}-{moment.Replace(' ', '-')}-{size.Width}x{size.Height}";
                count++;
                host.SaveScreenshot(Path.Combine(folder, $"{name}.png"), frames: 3);
                foreach (string fault in LayoutCheck.FindFaults())
                {
                    report.WriteLine($"{name}: {fault}");
                    faults++;
                }
            });
        }

        Console.WriteLine(faults == 0 ? "The layout check found nothing." : $"The layout check found {faults} faults: see layout.txt.");
    }
}
