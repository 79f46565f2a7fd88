/*
 * Runs one coroutine from the start of the component that waits, requests an additive scene load,
 * and does the same again for a second scene.
 */
namespace Rosin;

/// <summary>Loads two ballpark scenes on top of the current one, four seconds apart.</summary>
public class AddSceneTest : Component
{
    public const string FirstScene = "Stadium_9";
    public const string SecondScene = "Stadium9_2";

    protected override void OnStart() => StartRoutine(LoadScenes());

    private static IEnumerator LoadScenes()
    {
        yield return Single.Coroutine.InvokeToWaitTime(null, 4);
        VLUtil.Log("LoadLevelAdditive " + FirstScene);
        // The load is not awaited, so the next wait counts from this request.
        Scenes.LoadAsync(FirstScene, additive: true);
        yield return Single.Coroutine.InvokeToWaitTime(null, 4);
        VLUtil.Log("LoadLevelAdditive " + SecondScene);
        Scenes.LoadAsync(SecondScene, additive: true);
    }
}
