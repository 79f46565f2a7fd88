/*
 * Registers a template that renders a line of text into a texture through a private label and
 * camera. Build lays the label out in pixels on a scaled sheet, sizes the camera to that sheet,
 * and hands both to VLDynamicText. Label and camera start disabled.
 */
namespace Rosin.Content;

/// <summary>The label and camera that print a player's name for the back of his shirt.</summary>
public static class NamePrinter
{
    private const int Width = 400;
    private const int Height = 64;
    /// <summary>
    /// The 400 by 64 pixel sheet becomes 4 by 0.64 m. The orthographic size is half that height,
    /// 0.32, so the view fits the sheet exactly.
    /// </summary>
    private const float MetresPerPixel = 0.01f;

    public static void Register() => Resources.RegisterTemplate($"Text/{VLObjects.DynamicTextTemplate}", Build);

    private static SceneObject Build()
    {
        var printer = new SceneObject(VLObjects.DynamicTextTemplate) { Layer = Layers.Named(VLObjects.DynamicTextTemplate) };
        SceneObject sheet = printer.AddChild("Sheet");
        sheet.Transform.LocalScale = Vector3.One * MetresPerPixel;
        WidgetRoot.InScene(sheet);

        Label label = sheet.AddChild("Name").Add<Label>();
        (label.FontSize, label.Bold, label.ReadsMarkup, label.MaxLines, label.Enabled) = (52, true, false, 1, false);
        label.SetSize(Width, Height);

        // The camera stands 1 m behind the sheet with a far plane at 2, and its mask admits only
        // the printer's layer.
        Camera camera = printer.AddChild("Camera").Add<Camera>();
        camera.Transform.LocalPosition = Vector3.Back;
        (camera.IsOrthographic, camera.OrthographicSize, camera.Far) = (true, Height * MetresPerPixel / 2, 2);
        (camera.CullingMask, camera.Background, camera.Enabled) = (1 << printer.Layer, default, false);
        camera.Target = new RenderTarget("Name", Width, Height);

        // Under the field, where no other camera sees it.
        printer.Transform.Position = Vector3.Down * 50;
        VLDynamicText text = printer.Add<VLDynamicText>();
        (text.m_pLabel, text.m_pCamera) = (label, camera);
        return printer;
    }
}
