namespace Rosin;

/// <summary>The pause in which the tutorial explains something.</summary>
internal static class TutorialPause
{
    private const int NoLogTag = -1;

    public static void Set(bool paused) => Single.Engine.Pause(paused, NoLogTag);
}
