/*
 * Builds one scene in which the test behaviours run side by side, each on an object of its own.
 * The world objects come first, because the control screen built last binds its buttons to the
 * camera-direction manager and to the clip check. ClipCheck sets up a player with a few motions
 * and returns its AniTest, whose label and button are filled in once the screen exists.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>
/// The scene of the test behaviours: the read-outs, the camera tests, the cipher and JSON tests, the clip check on a
/// player, the maths markers, the routine and sound tests and the clipping panel, with buttons for their operations.
/// </summary>
internal static class TestBehaviourScene
{
    public static void Build()
    {
        var camera = new SceneObject("Main camera");
        camera.Add<Camera>().With(view => (view.Clear, view.Background) = (CameraClear.Color, Theme.Midnight));
        camera.Transform.Position = new Vector3(0, 1.2f, -5);
        // The shake is tied to the direction manager by the event name alone, so both sides use
        // the same constant.
        camera.Add<TweenEvent>().With(shake => (shake.EventName, shake.Kind, shake.Target) = (VLUICameraDirectionTestManager.ShakeEvent,
            TweenEventKind.Shake, new Vector3(0.1f, 0.1f, 0)));

        // The object must carry exactly this name, which DebugEx defines for its text.
        new SceneObject(DebugEx.DebugTextName).Add<ScreenText>().PixelOffset = new Vector2(16, 120);
        new SceneObject("Touches").Add<VLRenderTouchPos>();
        var directions = new SceneObject("Camera directions").Add<VLUICameraDirectionTestManager>();
        new SceneObject("Cipher").Add<RnD_Decrypt>();
        new SceneObject("JSON").Add<JsonRoundTripTest>();
        new SceneObject("Routines").Add<TEST_Corutin>();
        new SceneObject("Sounds").Add<TEST_SoundLoad>();
        new SceneObject("Angle").Add<VLMathAngle>();
        new SceneObject("Dot").Add<VLMathDot>();
        new SceneObject("Distance").Add<VLMathDistance>();
        new SceneObject("Dot at a centre").Add<TEST_Dot>();
        AniTest clips = ClipCheck();

        ScreenRoot("Test controls", ScreenOrder.Hud, ui =>
        {
            clips.m_name = ui.Label("", Anchor.Bottom.Inset(96), 640, Theme.Heading);
            clips.m_btn = ui.Button("Check clips again", Anchor.Bottom.Inset(24), Theme.Primary, clips.CheckStart, null, (280, 56)).Owner;
            (string Caption, Action OnClick)[] buttons =
            [
                ("Direction", directions.StartDirection), ("Direction to target", directions.StartDirectionWithTarget),
                ("Shake", directions.StartCameraShake),
            ];
            foreach ((int index, (string caption, Action onClick)) in buttons.Index())
            {
                // Rows start at 96 and step by 64, so the three buttons stand at 96, 160 and 224
                // with gaps of 8 between them.
                ui.Button(caption, Anchor.TopLeft.Inset(24, 96 + (index * 64)), Theme.Secondary, onClick, null, (240, 56));
            }

            // The clip window and the amber plate are both 300 by 200, so the plate just fills the
            // window while the panel is at rest. The mover is given this same panel to work on.
            Panel clipped = ui.SubPanel("Clipped", 5, Anchor.BottomLeft.Inset(174, 240));
            (clipped.Clips, clipped.ClipSize) = (true, new Vector2(300, 200));
            clipped.Owner.Plate(Anchor.Center, (300, 200), Theme.Amber);
            var mover = clipped.Owner.Add<TestPanelMoveController>();
            mover.m_panelScrollView = clipped;
        });
    }

    /// <summary>A player who plays an idle, a swing and a throw, his hand watched.</summary>
    private static AniTest ClipCheck()
    {
        // Works on an instance, so the new name, place and component go to this player and not to
        // the loaded template. The body must exist, as a missing one is not handled.
        SceneObject player = EngineObject.Instantiate(Resources.Load<SceneObject>("Players/Body_Normal_M_None")!);
        player.Name = "Clip check";
        // Beside the maths markers, which start at the origin.
        (player.Transform.Position, player.Transform.EulerAngles) = (new Vector3(-1.5f, 0, 0), new Vector3(0, 180, 0));
        ClipPlayer clips = player.Get<ClipPlayer>()!;
        string[] kinds = ["Idle", "Swing", "Throw"];
        // Takes the first listed motion whose name contains each word, matching case. A word
        // without a match yields null, which OfType drops, so the player may end up with fewer
        // than three clips.
        foreach (string name in kinds.Select(kind => MotionClips.Names.FirstOrDefault(name => name.Contains(kind, StringComparison.Ordinal))).OfType<string>())
        {
            // The var pattern matches even null and only names the result; the comparison after it
            // is what skips a motion that fails to load.
            if (Resources.Load<Clip>($"Motions/{name}") is var clip && clip != null)
            {
                clips.Add(clip);
            }
        }

        AniTest check = player.Add<AniTest>();
        (check.testAni, check.HandBone) = (clips, player.Get<VLBoneControl>()!.HandBone);
        return check;
    }
}
