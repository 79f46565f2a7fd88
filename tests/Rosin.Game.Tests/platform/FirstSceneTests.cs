/*
 * Follows the game's start from the first scene through the splash to the lobby scene, where the
 * login screen appears, by noting each name that Scenes.Loaded reports.
 * AndroidSplitLoadFirstScene.IsDataReachable holds the first scene back until the data is there. A
 * last test checks the numbering of loading pictures.
 */
namespace Rosin.Tests;

public sealed class FirstSceneTests
{
    [IsolatedFact]
    public void An_installed_game_goes_from_the_first_scene_through_the_splash_to_the_login_screen()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        List<string> loaded = [];
        // Subscribed before the first load, so that the first scene itself is in the list.
        Scenes.Loaded += loaded.Add;

        Scenes.Load(LoginScreens.FirstScene);
        host.RunSeconds(2);

        Assert.Equal([LoginScreens.FirstScene, LoginScreens.SplashScene, nameof(eSceneType.Lobby)], loaded);
        Assert.True(Login.Instance != null);
        Assert.False(Login.Instance.gobtn_login.IsActiveSelf);
        Assert.DoesNotContain(host.Problems, entry => entry.Message.Contains(AndroidSplitLoadFirstScene.ReinstallMessage, StringComparison.Ordinal));
    }

    [IsolatedFact]
    public void Data_missing_for_ten_seconds_asks_for_a_reinstall_and_the_scene_still_moves_on_once_it_appears()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        bool present = false;
        // The lambda reads the variable at each call, so setting present later is enough to let
        // the waiting scene go on.
        AndroidSplitLoadFirstScene.IsDataReachable = () => present;
        List<string> loaded = [];
        Scenes.Loaded += loaded.Add;

        Scenes.Load(LoginScreens.FirstScene);
        // Nine seconds fall short of the ten-second limit; the two more below make eleven.
        host.RunSeconds(9);
        Label message = SceneObject.FindComponent<AndroidSplitLoadFirstScene>()!.label;
        Assert.Equal("", message.Text);
        host.RunSeconds(2);
        Assert.Equal(AndroidSplitLoadFirstScene.ReinstallMessage, message.Text);
        present = true;
        host.RunSeconds(2);

        Assert.Equal([LoginScreens.FirstScene, LoginScreens.SplashScene, nameof(eSceneType.Lobby)], loaded);
    }

    [Theory]
    [InlineData(1, "/LoadingTexture/Loading_01.png")]
    [InlineData(10, "/LoadingTexture/Loading_10.png")]
    public void Loading_pictures_are_numbered_with_two_digits(int n, string ending) =>
        Assert.EndsWith(ending, SetLoadingTexture.PictureUrl(n));
}
