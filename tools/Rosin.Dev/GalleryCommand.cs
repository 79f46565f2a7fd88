using System.CommandLine;
using Rosin.Desktop;
using Rosin.Dev.Gallery;

namespace Rosin.Dev;

/// <summary>./dev gallery: pictures through the real renderer, for judging the look.</summary>
internal static class GalleryCommand
{
    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "Where the PNG files go.", Required = true };
        var mode = new Option<eGameMode>("--mode") { DefaultValueFactory = _ => eGameMode.SeasonSimulation };
        Options.KnownValues(mode);
        var home = new Option<bool>("--home") { Description = "Field first." };
        var panels = new Option<bool>("--panels") { Description = "Every panel of the HUD as it shows in play, at each window size." };
        var cardScreens = new Option<bool>("--card-screens") { Description = "The lobby's card, profile and league screens over a sample account." };
        var screens = new Option<bool>("--screens") { Description = "Every lobby screen and popup over a sample login, at each window size." };
        Option<int> stadium = Options.Number("--stadium", "The ballpark.", fallback: 1, min: 1, max: 3);
        Option<int> seconds = Options.Number("--seconds", "How much of the match to cover.", fallback: 120, min: 1, max: 3600);
        Option<int> width = Options.Number("--width", "In pixels.", fallback: 1280, min: 640, max: 3840);
        Option<int> height = Options.Number("--height", "In pixels.", fallback: 720, min: 360, max: 2160);
        var sections = new Option<string[]>("--sections")
        {
            Description = "Which pictures: match, cameras, players, motions, ballparks; with --screens, the screens by name; with --panels, the scenes of play (Pitching, Batting, ...).",
            DefaultValueFactory = _ => ["match", "cameras", "players", "motions", "ballparks"],
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("gallery", "Renders a match, its cameras, players, motions, ballparks and panels to PNG files.")
        {
            folder, mode, home, stadium, seconds, width, height, sections, panels, cardScreens, screens,
        };
        command.SetAction(line =>
        {
            using var host = new PictureHost(line.GetValue(width), line.GetValue(height));
            string output = Directory.CreateDirectory(line.GetValue(folder)!.FullName).FullName;
            if (line.GetValue(screens) || line.GetValue(cardScreens))
            {
                // Naming screens in the sections shoots only those.
                IEnumerable<KeyValuePair<string, Func<HeadlessHost, IEnumerable<string>>>> all = line.GetValue(screens)
                    ? ScreenStates.Scenes.Concat(CardScreenShots.Scenes) : CardScreenShots.Scenes;
                string[] named = [.. line.GetValue(sections)!.Where(name => all.Any(scene => scene.Key == name))];
                ScreenShots.Shoot(host, output, named.Length == 0 ? all : all.Where(scene => named.Contains(scene.Key)));
                return;
            }

            if (line.GetValue(panels))
            {
                // Naming scenes of play in the sections shoots only those.
                string[] scenes = [.. line.GetValue(sections)!.Where(PanelStates.Scenes.ContainsKey)];
                PanelShots.Shoot(host, output, scenes.Length == 0 ? PanelStates.Scenes.Keys : scenes);
                return;
            }

            GameContent.Boot();
            new OfflineMatch(line.GetValue(mode), Innings: 9)
            {
                Seed = 1,
                IsHome = line.GetValue(home) ? true : null,
                Stadium = Options.Stadium(line.GetValue(stadium)),
            }.Start();
            string[] wanted = line.GetValue(sections)!;
            host.Game.RunUntil(() => OfflineMatch.IsUnderWay);
            if (wanted.Contains("match"))
            {
                ShootMatch(host, Directory.CreateDirectory(Path.Combine(output, "match")).FullName, line.GetValue(seconds));
            }

            using var studio = new Studio(host, output);
            FieldShots.Shoot(studio, wanted, line.GetValue(mode));
        });
        return command;
    }

    /// <summary>Takes a picture shortly after each change of step or camera, and more while a batted ball is live.</summary>
    private static void ShootMatch(PictureHost host, string folder, int seconds)
    {
        host.Game.RunUntil(() => OfflineMatch.IsUnderWay);
        float end = Time.Now + seconds;
        (eGameStep Step, Camera? Camera) shown = default;
        float nextShot = 0;
        for (int count = 0; Time.Now < end && OfflineMatch.IsUnderWay; host.Game.RunFrames(1))
        {
            (eGameStep Step, Camera? Camera) now = (Single.GameStep.GetCurrentStep(), Camera.Main);
            if (now != shown)
            {
                (shown, nextShot) = (now, Time.Now + 0.3f);
            }

            // Before its first step the match has drawn nothing of the field yet.
            if (Time.Now >= nextShot && now.Step != eGameStep.None)
            {
                host.SaveScreenshot(Path.Combine(folder, $"{count++:D3}-{now.Step}.png"), frames: 3);
                nextShot = Time.Now + (now.Step is eGameStep.HitsPlay or eGameStep.StartPitch ? 1 : 5);
            }
        }
    }
}
