using Rosin.Desktop;

namespace Rosin.Dev;

/// <summary>Pictures of every lobby screen and popup at each window size, with what the layout check finds.</summary>
internal static class ScreenShots
{
    public static void Shoot(PictureHost host, string folder, IEnumerable<KeyValuePair<string, Func<HeadlessHost, IEnumerable<string>>>> scenes)
    {
        GameContent.Boot();
        int faults = 0;
        using StreamWriter report = new(Path.Combine(folder, "layout.txt"));
        foreach ((string scene, Func<HeadlessHost, IEnumerable<string>> moments) in scenes)
        {
            int count = 0;
            foreach (string moment in moments(host.Game))
            {
                foreach ((int width, int height) in PanelStates.Sizes)
                {
                    host.Resize(width, height);
                    host.Game.RunFrames(2);
                    string name = $"{scene}-{count:D2}-{moment.Replace(' ', '-')}-{width}x{height}";
                    host.SaveScreenshot(Path.Combine(folder, $"{name}.png"), frames: 3);
                    // A lobby screen at 4:3 fills its height; the match's panels stand at the edges of its 3D view and are looked at elsewhere.
                    foreach (string fault in LayoutCheck.FindFaults().Concat(LayoutCheck.BandFaults()))
                    {
                        report.WriteLine($"{name}: {fault}");
                        faults++;
                    }
                }

                count++;

                // What the scene does next, it does on the first size's layout, as the screen has laid itself out for it.
                host.Resize(PanelStates.Sizes[0].Width, PanelStates.Sizes[0].Height);
                host.Game.RunFrames(2);
            }
        }

        Console.WriteLine(faults == 0 ? "The layout check found nothing." : $"The layout check found {faults} faults: see layout.txt.");
    }
}
