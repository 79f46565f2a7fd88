/*
 * Assembles scene objects from the meshes, materials and skeleton defined elsewhere in the
 * namespace. Body and Umpire each create a Figure, which builds the rig and its components, and
 * then Wear skinned parts that follow its bones. Rigid makes unskinned pieces, which Attach hangs
 * on a bone. A player's body holds alternative parts side by side, whereas the umpire gets one
 * finished set, and Face makes a head without a skeleton of its own.
 */
namespace Rosin.Content;

/// <summary>Builds the objects from which the game assembles a player, and the umpire, who comes in one piece.</summary>
internal static class PlayerModels
{
    /// <summary>The game stands a player this far above the ground, so his soles are as far under his root.</summary>
    private const float Lift = 0.06f;

    /// <summary>Enlarges the head and all that it wears.</summary>
    private const float HeadScale = 1.14f;

    /// <summary>
    /// One instance serves many parts, so a change to it would show on all of them.
    /// </summary>
    public static Material Cloth { get; } = new("Cloth");

    public static Material Polished { get; } = Glossy(0.6f);

    /// <summary>The skeleton in its clothes, with every hand and glove that a role can call for.</summary>
    public static SceneObject Body(Physique build, string battingGlovesName)
    {
        var figure = new Figure("Body", Lift);
        // Trousers and socks are two versions of the whole uniform, each with its own material
        // instance.
        figure.Wear("BodyPants", BodyMeshes.Uniform(build, showsSocks: false), UniformMaterial(build));
        figure.Wear("BodySocks", BodyMeshes.Uniform(build, showsSocks: true), UniformMaterial(build));
        figure.Wear("GuardCatcher", GearMeshes.CatcherGear(build), Cloth);
        figure.Wear("shoes", BodyMeshes.Shoes, Cloth);
        // This part has no mesh and its renderer is off; it only provides a named place on the
        // skeleton.
        figure.Wear("BaseFace", null, Cloth).Get<SkinnedRenderer>()!.Enabled = false;
        figure.Wear(battingGlovesName, HandMeshes.BattingGloves, Cloth);

        // Hands and gloves are named for the thrower: a left-hander wears his glove on the right.
        figure.Wear("hand_fielder_L", HandMeshes.BareLeft, Cloth);
        // The fielder's right hand and the catcher's are the same mesh under two names, since the
        // catcher wears his mitt on the left.
        figure.Wear("hand_fielder_R", HandMeshes.BareRight, Cloth);
        figure.Wear("hand_catcher", HandMeshes.BareRight, Cloth);
        figure.Wear("glove_fielder_L", HandMeshes.GloveOnRight, Cloth);
        figure.Wear("glove_fielder_R", HandMeshes.GloveOnLeft, Cloth);
        figure.Wear("glove_catcher", HandMeshes.Mitt, Cloth);

        var glow = new Material("Catch", Shading.Unlit, Blending.Additive) { Color = new Color(1, 0.85f, 0.4f, 0.35f) };
        // The glow hangs on the bone that carries the ball, at its centre, and starts inactive
        // like every Ball.
        Ball("BallCatchEffect", figure.Bones[(int)Bone.Prop], Vector3.Zero, 0.24f, glow);
        return figure.Root;
    }

    public static SceneObject Umpire()
    {
        // The umpire has no lift, so his soles are level with his root.
        var figure = new Figure("Umpire", 0);
        var look = new FaceLook(Color.FromHex(0xEDBB95), Color.FromHex(0x6B6668), HairStyle.Cropped, Whiskers.Moustache) { BrowSlant = 1 };
        Material skin = FaceArt.MaterialOf(look);
        var clothes = new Material("Clothes") { MainTexture = PlayerTextures.Uniform(Outfit.Umpire) };
        var gear = new Material("Gear") { MainTexture = PlayerTextures.Gear(Outfit.Umpire) };
        // Clothes and protector must be made for the same physique, or one would cut through the
        // other.
        figure.Wear("Clothes", BodyMeshes.Uniform(Physique.Burly, showsSocks: false), clothes);
        figure.Wear("Shoes", BodyMeshes.Shoes, Cloth);
        figure.Wear("Face", HeadMeshes.With(look.Style), skin);
        // The hands use the face's material, so that they match its skin.
        figure.Wear("LeftHand", HandMeshes.BareLeft, skin);
        figure.Wear("RightHand", HandMeshes.BareRight, skin);
        figure.Wear("Protector", GearMeshes.ChestProtector(Physique.Burly), gear);
        // Headgear is modelled about the head bone, so it needs no offset and grows with the
        // head's scale.
        Attach(Rigid("Cap", HeadgearMeshes.Cap, gear), figure.Bones[(int)Bone.Head]);
        Attach(Rigid("Mask", HeadgearMeshes.Mask, gear), figure.Bones[(int)Bone.Head]);
        return figure.Root;
    }

    /// <summary>The game gives it the body's bones. All heads are one size, so the marker leaves headgear where it is modelled.</summary>
    public static SceneObject Face(FaceLook look)
    {
        var face = new SceneObject("Face");
        // Only mesh and material are set here; without bones the renderer cannot yet follow a
        // body.
        SkinnedRenderer renderer = face.Add<SkinnedRenderer>();
        (renderer.Mesh, renderer.SharedMaterial) = (HeadMeshes.With(look.Style), FaceArt.MaterialOf(look));
        _ = new SceneObject("Info", face.Transform);
        return face;
    }

    public static SceneObject Bat()
    {
        SceneObject bat = Rigid("Bat", GearMeshes.Bat, Glossy(0.5f));
        // Both balls share one spot near the barrel, 0.6 m up from the grip, and start inactive.
        Ball("HomerunBallLeft", bat.Transform, new Vector3(0, 0.6f, 0.075f), 0.075f, Cloth);
        Ball("HomerunBallRight", bat.Transform, new Vector3(0, 0.6f, 0.075f), 0.075f, Cloth);
        return bat;
    }

    public static SceneObject Rigid(string name, Mesh mesh, Material material) =>
        MeshRenderer.AddTo(new SceneObject(name), mesh, material).Owner;

    /// <summary>
    /// The part keeps its local pose and so moves into the bone's space, instead of staying where
    /// it stood in the world.
    /// </summary>
    private static void Attach(SceneObject part, Transform bone) => part.Transform.SetParent(bone, keepWorldPose: false);

    private static void Ball(string name, Transform parent, Vector3 position, float diameter, Material material)
    {
        SceneObject ball = Rigid(name, Mesh.Sphere, material);
        // Parenting comes first, so that the position and diameter below are read in the parent's
        // space.
        Attach(ball, parent);
        (ball.Transform.LocalPosition, ball.Transform.LocalScale) = (position, Vector3.One * diameter);
        ball.SetActive(false);
    }

    private static Material Glossy(float gloss)
    {
        // Each call makes a new material, so the bat's gloss of 0.5 leaves Polished at 0.6.
        var material = new Material("Glossy");
        material.SetFloat("_Gloss", gloss);
        return material;
    }

    private static Material UniformMaterial(Physique build)
    {
        var material = new Material("Uniform", Shading.Uniform);
        material.SetVector(Material.BackPlate, build.IsWoman ? new Vector4(827, 0.985f, 1650, 900) : new Vector4(827, 0.94f, 1500, 900));
        return material;
    }

    /// <summary>A skeleton that plays clips, glides between steps and casts a shadow.</summary>
    private sealed class Figure
    {
        public Figure(string name, float lift)
        {
            Root = new SceneObject(name);
            var skeleton = new SceneObject("Skeleton", Root.Transform);
            // Lowering the skeleton rather than the root leaves the root free for the game to
            // place.
            skeleton.Transform.LocalPosition = Vector3.Down * lift;
            Bones = Rig.Build(skeleton);
            // Scaling the bone enlarges skinned heads and attached headgear alike, so they keep
            // fitting each other.
            Bones[(int)Bone.Head].LocalScale = Vector3.One * HeadScale;
            Root.Add<ClipPlayer>().Bones = Bones;
            Root.Add<StepSmoothing>();
            // The shadow sits on the hips and not the root, so it goes along when a motion carries
            // the body away from its root.
            Bones[(int)Bone.Hips].Owner.Add<BlobShadow>();
        }

        public SceneObject Root { get; }

        public Transform[] Bones { get; }

        public SceneObject Wear(string name, Mesh? mesh, Material material)
        {
            // Each renderer gets its own copy of the bone array, in the order of Bone, with the
            // hips as root bone.
            SkinnedRenderer renderer = new SceneObject(name, Root.Transform).Add<SkinnedRenderer>();
            (renderer.Mesh, renderer.SharedMaterial, renderer.Bones, renderer.RootBone) = (mesh, material, [.. Bones], Bones[0]);
            return renderer.Owner;
        }
    }
}
