/*
 * Registers stand-alone templates for the popup, the options and the reporter under the paths they
 * are loaded by. Each builder makes a root with its manager component, then adds the children and
 * hands them to the manager's fields, so the manager finds its bindings set. Register has to run
 * before anything loads these paths. WatchErrors works apart from this and gathers logged errors
 * for a test to check.
 */
namespace Rosin.Tests;

/// <summary>The templates that the app shell loads, with every binding and no looks.</summary>
internal static class BareShell
{
    public static void Register()
    {
        // The builders are passed as methods, not called, so registering makes no objects yet.
        Resources.RegisterTemplate("UI/Prefab/Popup", Popup);
        Resources.RegisterTemplate("UI/Prefab/Option", Options);
        Resources.RegisterTemplate("Prefabs/UserReportingPrefab", () => new SceneObject("Reporter").Add<UserReportObject>().Owner);
    }

    /// <summary>Collects the error lines logged from now on.</summary>
    public static List<string> WatchErrors()
    {
        // The caller gets the very list that the handler goes on filling, so read it after the
        // steps under test; errors logged before the call are not in it.
        List<string> errors = [];
        Log.Received += entry =>
        {
            if (entry.Kind == LogKind.Error)
            {
                errors.Add(entry.Message);
            }
        };
        return errors;
    }

    private static SceneObject Popup()
    {
        var root = new SceneObject("Popup");
        PopupManager popup = root.Add<PopupManager>();
        SceneObject titled = root.AddChild("Titled");
        SceneObject message = root.AddChild("Message");
        SceneObject toast = root.AddChild("Toast");
        // The three panels go in as titled, message, toast; the labels and buttons bound below
        // hang under the panel they belong to.
        popup.gos_Popups = [titled, message, toast];
        popup.label_title = titled.AddChild("Title").Add<Label>();
        popup.label_msg = titled.AddChild("Body").AddChild("Text").Add<Label>();
        popup.btn_ok = titled.AddChild("Ok").Add<Button>();
        popup.btn_cancel = titled.AddChild("Cancel").Add<Button>();
        popup.btn_close = titled.AddChild("Close").Add<Button>();
        popup.label_Type3_Msg = message.AddChild("Text").Add<Label>();
        popup.btn_Type3back = message.AddChild("Back").Add<Button>();
        popup.label_Type4_Toast = toast.AddChild("Text").Add<Label>();
        popup.Animation_Toast = toast.Add<ClipPlayer>();
        return root;
    }

    private static SceneObject Options()
    {
        var root = new SceneObject("Option");
        OptionManager options = root.Add<OptionManager>();
        // The rows must exist before the first call of Switch, which adds to them.
        SceneObject rows = root.AddChild("Rows").Add<Grid>().Owner;
        options.gos_onoff_bgm = Switch();
        options.gos_onoff_sfx = Switch();
        options.gos_onoff_vibrate = Switch();
        options.gos_onoff_event = Switch();
        options.gos_onoff_boxalert = Switch();
        options.gos_onoff_mph = Switch();
        options.gos_onoff_kmh = Switch();
        options.gos_onoff_english = Switch();
        options.gos_onoff_korea = Switch();
        options.go_support = rows.AddChild("Support");
        options.label_uid = root.AddChild("Account").Add<Label>();
        return root;

        // Each call adds a fresh row and returns its two children with On at index 0 and Off at
        // index 1, so no two settings share objects.
        SceneObject[] Switch()
        {
            SceneObject row = rows.AddChild("Row");
            return [row.AddChild("On"), row.AddChild("Off")];
        }
    }
}
