using Rosin.Dev;

namespace Rosin.Tests;

public class LobbyLayoutTests
{
    private static IEnumerable<KeyValuePair<string, Func<HeadlessHost, IEnumerable<string>>>> AllScenes =>
        ScreenStates.Scenes.Concat(CardScreenShots.Scenes);

    public static TheoryData<string> Scenes => [.. AllScenes.Select(scene => scene.Key)];

    [IsolatedTheory]
    [MemberData(nameof(Scenes))]
    public void Every_lobby_screen_fits_each_window_clear_of_its_other_controls_in_words_that_the_font_can_show(string scene)
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        List<string> faults = [];
        int moments = 0;

        foreach (string moment in AllScenes.First(each => each.Key == scene).Value(host))
        {
            moments++;
            foreach ((int width, int height) in PanelStates.Sizes)
            {
                host.Resize(width, height);
                host.RunFrames(2);
                faults.AddRange(LayoutCheck.FindFaults().Select(fault => $"{moment} at {width}×{height}: {fault}"));
            }

            host.Resize(PanelStates.Sizes[0].Width, PanelStates.Sizes[0].Height);
        }

        Assert.True(moments > 0);
        Assert.Empty(faults);
    }
}
