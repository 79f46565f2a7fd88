/*
 * Registers the templates and textures for players, their equipment and the umpire. Register
 * passes builders to Resources under composed names, so objects are put together only when a
 * builder runs, though the gear meshes are requested at once. Model is the common end of every
 * template, and Gear and AtBothQualities lead to it. Body and Umpire take a figure from
 * PlayerModels and connect the game's components to its bones and parts.
 */
namespace Rosin.Content;

/// <summary>Offers the players' models and textures, and the umpire, under the names that a match asks for.</summary>
public static class PlayerContent
{
    private const string Folder = "Players";
    /// <summary>
    /// Put before a template's own name, after the folder, as in Players/LowSpec_Cap_Normal.
    /// </summary>
    private const string LowQuality = "LowSpec_";

    /// <summary>The bones that a body type scales, in the order of <see cref="eControlBone"/>.</summary>
    private static readonly Bone[] ControlledBones =
    [
        Bone.Spine, Bone.Chest, Bone.Neck, Bone.Gaze, Bone.LeftUpperArm, Bone.RightUpperArm, Bone.LeftForearm, Bone.RightForearm,
        Bone.LeftThigh, Bone.RightThigh, Bone.LeftCalf, Bone.RightCalf, Bone.LeftFoot, Bone.RightFoot, Bone.LeftFinger, Bone.RightFinger,
        Bone.LeftHand, Bone.RightHand,
    ];

    /// <summary>The tables must be registered already: every card has a face of its own.</summary>
    public static void Register()
    {
        foreach ((string name, Func<Texture> make) in PlayerTextures.All)
        {
            Resources.Register($"{Folder}/{name}", make);
        }

        foreach (Physique build in Physique.All)
        {
            Model($"Body_{build.Name}_None", () => Body(build, "hand_hitter"));
            // Both qualities have the same body; only the name of the batting gloves inside it
            // differs, so that it carries the same prefix.
            Model($"{LowQuality}Body_{build.Name}_None", () => Body(build, $"{LowQuality}hand_hitter"));
            Gear($"GuardHitterArm_{build.Name}_None", GearMeshes.ElbowGuard(build), PlayerModels.Polished);
            Gear($"GuardHitterLeg_{build.Name}_None", GearMeshes.ShinGuard(build), PlayerModels.Polished);
        }

        Gear("GuardHitterFoot", GearMeshes.FootGuard, PlayerModels.Polished);
        // A right-handed batter turns his left ear to the pitcher, so the flap is on side -1. A
        // switch hitter needs both.
        Gear("HelmetHitter_Right", HeadgearMeshes.BattingHelmet(-1), PlayerModels.Polished);
        Gear("HelmetHitter_Left", HeadgearMeshes.BattingHelmet(1), PlayerModels.Polished);
        Gear("HelmetHitter_Switch", HeadgearMeshes.BattingHelmet(-1, 1), PlayerModels.Polished);
        Gear("HelmetCatcher", HeadgearMeshes.CatcherHelmet, PlayerModels.Polished);
        Gear("MaskCatcher", HeadgearMeshes.Mask, PlayerModels.Cloth);
        Gear("Cap_Normal", HeadgearMeshes.Cap, PlayerModels.Cloth);
        Gear("Roginbag_None", GearMeshes.RosinBag, PlayerModels.Cloth);
        AtBothQualities("Bat_Normal_None", PlayerModels.Bat);
        Model(VLObjects.JudgeTemplate, Umpire);
        RegisterFaces();
    }

    private static void RegisterFaces()
    {
        // Cards state whether the face is a woman's; for the stock faces below, it is read from
        // the name.
        foreach ((_, string name, _, bool isWoman) in CardFaces.All)
        {
            Face($"Face_{name}", isWoman);
        }

        foreach (string stock in VLPlayerModel.StockFaces)
        {
            Face(stock, stock.Contains("Woman", StringComparison.Ordinal));
        }

        static void Face(string name, bool isWoman) => AtBothQualities(name, () => PlayerModels.Face(FaceLook.Of(name, isWoman)));
    }

    /// <summary>Over the cap of a player who stands upright, in metres.</summary>
    private const float OverHeadHeight = 1.95f;

    private static SceneObject Body(Physique build, string battingGlovesName)
    {
        SceneObject body = PlayerModels.Body(build, battingGlovesName);
        // The figure's constructor has already added a ClipPlayer, whose bones are indexed by
        // Bone.
        IReadOnlyList<Transform> bones = body.Get<ClipPlayer>()!.Bones;
        VLBoneControl control = body.Add<VLBoneControl>();
        // The component finds each bone by its position here, so a change in the order of
        // ControlledBones would scale the wrong limbs. Hips, Head and Prop are absent from that
        // list.
        control.m_trBone = [.. ControlledBones.Select(bone => bones[(int)bone])];
        control.HandBone = control.HandBone2 = bones[(int)Bone.Prop];
        control.Bip01 = bones[(int)Bone.Hips];

        // The upper marker is 1.95 - 1.53 = 0.42 up the head bone, whose scale of 1.14 makes it
        // about 0.48. With the head 1.47 above the root, once the skeleton is lowered by 0.06,
        // that comes to 1.95 again.
        VLPlayerHUD label = body.Add<VLPlayerHUD>();
        // The label over a fielder rides on his head, so that it stays just above him as he crouches, bends or dives.
        Transform head = bones[(int)Bone.Head];
        (label.m_trHUD_Top, label.m_trHUD_Bottom) =
            (Marker(head, "OverHead", OverHeadHeight - Rig.RestOf(Bone.Head).Y), Marker(body.Transform, "UnderFoot", 0));
        return body;
    }

    private static Transform Marker(Transform parent, string name, float height)
    {
        Transform marker = new SceneObject(name, parent).Transform;
        // The height is in the parent's space, so the parent's scale and rotation act on it.
        marker.LocalPosition = Vector3.Up * height;
        return marker;
    }

    private static SceneObject Umpire()
    {
        SceneObject body = PlayerModels.Umpire();
        VLActionJudge umpire = body.Add<VLActionJudge>();
        // These names must match the parts that PlayerModels.Umpire attaches, or the lookup finds
        // nothing.
        umpire.m_pHeadGear = body.Transform.FindDescendant("Mask")!.Owner;
        umpire.m_pGuardCatcher = body.Transform.FindDescendant("Protector")!.Owner;
        return body;
    }

    /// <summary>
    /// The mesh and material are captured once and shared by both qualities and by every object
    /// built from them.
    /// </summary>
    private static void Gear(string name, Mesh mesh, Material material) =>
        AtBothQualities(name, () => PlayerModels.Rigid(name, mesh, material));

    private static void AtBothQualities(string name, Func<SceneObject> build)
    {
        Model(name, build);
        Model(LowQuality + name, build);
    }

    private static void Model(string name, Func<SceneObject> build) => Resources.RegisterTemplate($"{Folder}/{name}", () =>
    {
        // The name is set last because builders give general ones, such as "Face" or "Bat", that
        // do not tell templates apart.
        SceneObject model = build();
        model.Name = name;
        return model;
    });
}
