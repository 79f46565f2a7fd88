/*
 * Builds the scene in dependency order: camera, root and floor, one model per physique, then the
 * tool that works on them and the buttons that call it. VLBodyControl does the actual work; this
 * code only fills its fields and binds its methods to controls. The body templates must be
 * registered before Build runs, since their loads are taken to succeed.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>
/// The designers' body-type scene: one model per body shape under "GameObject-Root", the floor "Plane" that measures the
/// toe, a camera on the model, and the tool's controls.
/// </summary>
internal static class BodyTypeTool
{
    public static void Build()
    {
        var camera = new SceneObject("Camera");
        camera.Add<Camera>().With(view => (view.Clear, view.Background, view.FieldOfView) = (CameraClear.Color, Theme.Midnight, 40));
        camera.Transform.Position = new Vector3(0, 1.1f, -4.2f);

        var root = new SceneObject("GameObject-Root");
        SceneObject plane = new("Plane", root.Transform);
        MeshRenderer.AddTo(plane, Mesh.Quad, new Material("Floor", Shading.Unlit) { Color = Theme.Steel });
        (plane.Transform.LocalScale, plane.Transform.EulerAngles) = (new Vector3(4, 4, 1), new Vector3(90, 0, 0));

        // Parallel lists: the same index gives a model and its foot in both, so add to them
        // together.
        List<SceneObject> models = [];
        List<SceneObject> toes = [];
        foreach (Physique build in Physique.All)
        {
            SceneObject model = EngineObject.Instantiate(Resources.Load<SceneObject>($"Players/Body_{build.Name}_None")!);
            model.Transform.SetParent(root.Transform);
            // Half a turn, to face the camera on the negative Z side.
            model.Transform.EulerAngles = new Vector3(0, 180, 0);
            models.Add(model);
            // The left foot's bone serves as the toe, so each body needs a ClipPlayer with that
            // bone.
            toes.Add(model.Get<ClipPlayer>()!.Bones[(int)Bone.LeftFoot].Owner);
        }

        VLBodyControl tool = new SceneObject("Body type tool").Add<VLBodyControl>();
        (tool.m_ModelList, tool.m_arrBaseToe) = ([.. models], [.. toes]);
        Controls(tool);
    }

    /// <summary>
    /// The tool keeps the labels and the text field, so that it can read the typed row and write
    /// its state back.
    /// </summary>
    private static void Controls(VLBodyControl tool) => ScreenRoot("Body type controls", ScreenOrder.Hud, ui =>
    {
        tool.m_IndexLable = ui.Label("", Anchor.TopLeft.Inset(24), 320, Theme.Title, TextAlignment.Left);
        tool.m_InputIndexLable = ui.TextField("Row", Anchor.TopLeft.Inset(24, 80), 160);
        ui.Button("Go", Anchor.TopLeft.Inset(200, 80), Theme.Secondary, tool.SetBodyType, null, (120, 56));
        tool.m_AniLabel = ui.Label(VLBodyControl.StandClip, Anchor.BottomLeft.Inset(24, 96), 600, Theme.Body, TextAlignment.Left);
        tool.m_BlendAniLabel = ui.Label("", Anchor.BottomLeft.Inset(24, 136), 600, Theme.Small, TextAlignment.Left).Hidden();
        (string Caption, Action OnClick)[] buttons =
        [
            ("Previous row", tool.PreSetBodyType), ("Next row", tool.NextSetBodyType), ("Next body", tool.BodyChange),
            ("Base / edited", tool.BaseBone), ("Stand", tool.SetStandAni), ("Play clip", tool.SetAni), ("Blend", tool.Blend),
            ("Turn", tool.press), ("Save", tool.Save),
        ];
        // Buttons are 56 high at steps of 64, leaving gaps of 8; the ninth starts at 24 + 8 * 64 =
        // 536. The last entry takes the primary look, so keep Save at the end.
        foreach ((int index, (string caption, Action onClick)) in buttons.Index())
        {
            ui.Button(caption, Anchor.TopRight.Inset(24, 24 + (index * 64)), index == buttons.Length - 1 ? Theme.Primary : Theme.Secondary, onClick,
                null, (200, 56));
        }
    });
}
