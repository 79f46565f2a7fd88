/*
 * Follows the Java bridge from the current activity to its window and decor view, then sets that
 * view's visibility flags. Each step needs the object from the one before, and a missing object
 * ends the work without an error.
 */
namespace Rosin;

/// <summary>Hides the phone's status and navigation bars in sticky full-screen mode. Other platforms have none to hide.</summary>
public static class DisableSystemUI
{
    /// <summary>
    /// Each flag is a single bit, so they can be joined with OR; the six that DisableNavUI joins
    /// make 5894.
    /// </summary>
    public const int SYSTEM_UI_FLAG_HIDE_NAVIGATION = 2;
    public const int SYSTEM_UI_FLAG_FULLSCREEN = 4;
    public const int SYSTEM_UI_FLAG_LAYOUT_STABLE = 256;
    public const int SYSTEM_UI_FLAG_LAYOUT_HIDE_NAVIGATION = 512;
    public const int SYSTEM_UI_FLAG_LAYOUT_FULLSCREEN = 1024;
    public const int SYSTEM_UI_FLAG_IMMERSIVE = 2048;
    public const int SYSTEM_UI_FLAG_IMMERSIVE_STICKY = 4096;

    public static object? activityInstance;
    public static object? windowInstance;
    public static object? viewInstance;

    public static void DisableNavUI()
    {
        // Only the phone build has bars of the system over the game.
        if (!OperatingSystem.IsAndroid())
        {
            return;
        }

        activityInstance = JavaBridge.GetStatic(FPPlugController.MAIN_CLASS, "currentActivity");
        if (activityInstance is not JavaObject activity)
        {
            return;
        }

        windowInstance = activity.Call<object?>("getWindow");
        viewInstance = (windowInstance as JavaObject)?.Call<object?>("getDecorView");
        // Android lets only the thread that made a view change it, so the call is handed to the UI
        // thread. The action reads viewInstance when it runs, not when it is queued.
        activity.Call("runOnUiThread", new Action(() => (viewInstance as JavaObject)?.Call(
            "setSystemUiVisibility",
            SYSTEM_UI_FLAG_IMMERSIVE_STICKY | SYSTEM_UI_FLAG_LAYOUT_FULLSCREEN | SYSTEM_UI_FLAG_LAYOUT_HIDE_NAVIGATION
                | SYSTEM_UI_FLAG_LAYOUT_STABLE | SYSTEM_UI_FLAG_FULLSCREEN | SYSTEM_UI_FLAG_HIDE_NAVIGATION)));
    }
}
