namespace Rosin.Content;

/// <summary>Puts up everything of a ballpark that is only seen. No mesh is built and no texture painted until it is drawn.</summary>
public sealed class BallparkScenery
{
    // Solids are drawn from the front back, so that little is shaded twice.
    private const int FieldQueue = Material.OpaqueQueue + 10;
    private const int CrowdQueue = Material.OpaqueQueue + 20;
    private const int StandsQueue = Material.OpaqueQueue + 30;
    private const int OutskirtsQueue = Material.OpaqueQueue + 40;
    private const int SkyQueue = Material.OpaqueQueue + 50;

    private readonly SceneObject _root;
    private readonly ParkAssets _owned;

    public BallparkScenery(SceneObject root, BallparkStyle style)
    {
        _root = root;
        _owned = root.Add<ParkAssets>();
        Lighting.LightmapArea = FieldModel.LightmapArea;
        MeshRenderer field = Add(new Mesh("Field", mesh => new FieldModel(mesh, style).Build()), FieldModel.Grain, FieldQueue);
        (field.Lightmap, field.SharedMaterial!.CoversView) = (0, true);
        Add(Scenery.Sunlit("Bases", FieldModel.Bases));
        Add(Scenery.Sunlit("Wall", mesh => StandsModel.Wall(mesh.SharingCorners(), style)), queue: Material.OpaqueQueue + 1);
        Add(Scenery.Sunlit("Ivy", mesh => StandsModel.Ivy(mesh, style)), Own(StandsModel.IvyLeaves(style)), Material.OpaqueQueue + 3, blending: Blending.Cutout);
        Add(new Mesh("Boards", mesh => Signs.WallBoards(mesh, style)), Signs.SponsorSheet);
        Add(Scenery.Sunlit("DistancePlates", mesh => Signs.DistancePlates(mesh, style)), queue: Material.OpaqueQueue + 2);
        Add(new Mesh("Distances", mesh => Signs.Distances(mesh, style)), Own(Signs.DistanceSheet(style)), Material.TransparentQueue - 200, blending: Blending.Alpha);
        Scoreboard = Add(new Mesh("Scoreboard", Signs.ScoreboardFace), Own(Signs.ScoreboardArt(style)), shading: Shading.Unlit);
        Add(Scenery.Sunlit("Towers", mesh => Landscapes.Towers(mesh, style)), Own(Landscapes.Windows(Daylight.Day)), OutskirtsQueue);
        Backstop = Add(new Mesh("BackstopBoards", Signs.BackstopBoards), Signs.SponsorSheet);
        Portrait = Add(new Mesh("Portrait", Signs.Portrait), Own(Signs.BallArt(style)), shading: Shading.Unlit);
        Crowd =
            Add(new Mesh("Crowd", mesh => CrowdModel.Build(mesh, style)), Own(CrowdModel.Sheet(style)), CrowdQueue, blending: Blending.Cutout);
        Sky = Add(SkyModel.Dome, Own(SkyModel.Picture(style, Daylight.Day)), SkyQueue, Shading.Unlit);
        Sky.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        AddGlow("alpha_01", "VL_LightOn", Floodlights.LampGlows);
        AddGlow("Shine", "VL_LightOn_over", Floodlights.Flares);

        BallparkLight light = root.Add<BallparkLight>();
        light.Sky = Sky;
        light.Outskirts = Add(Scenery.Sunlit("Outskirts", mesh => Landscapes.Build(mesh, style)), queue: OutskirtsQueue + 1);
        light.Stands =
        [
            Crowd,
            Add(Scenery.Sunlit("Stands", mesh => StandsModel.Bowl(mesh.SharingCorners(), style)), queue: StandsQueue),
            Add(Scenery.Sunlit("ScoreboardFrame", mesh => Signs.ScoreboardFrame(mesh, style)), queue: StandsQueue),
            Add(Scenery.Sunlit("Floodlights", mesh => Floodlights.Towers(mesh, style)), queue: StandsQueue),
        ];
    }

    public static Texture Lightmap => FieldModel.Lightmap;

    public MeshRenderer Backstop { get; }

    public MeshRenderer Scoreboard { get; }

    public MeshRenderer Portrait { get; }

    public MeshRenderer Crowd { get; }

    public MeshRenderer Sky { get; }

    /// <summary>The textures that the game swaps in by name when it sets the time of day.</summary>
    public static IEnumerable<Texture> TimeOfDayTextures() =>
    [
        Floodlights.Glow,
        .. Daylight.All.Select(Landscapes.Windows),
        .. BallparkStyle.All.SelectMany(_ => Daylight.All, SkyModel.Picture),
    ];

    private MeshRenderer Add(
        Mesh mesh,
        Texture? texture = null,
        int queue = Material.OpaqueQueue,
        Shading shading = Shading.Scenery,
        Blending blending = Blending.Opaque)
    {
        if (mesh != SkyModel.Dome)
        {
            Own(mesh);
        }

        var material = new Material(mesh.Name, shading, blending) { MainTexture = texture, RenderQueue = queue };
        return MeshRenderer.AddTo(new SceneObject(mesh.Name, _root.Transform), mesh, material);
    }

    /// <summary>The game lights one of two materials, chosen by the quality option, so the glow is there once for each.</summary>
    private void AddGlow(string name, string material, Action<MeshBuilder> build)
    {
        Texture unlit = Own(new Texture("Unlit", 2, 2));
        Mesh mesh = Own(new Mesh(name, builder =>
        {
            build(builder);
            builder.Part = 1;
            build(builder);
        }));
        Material Glow(string suffix) => new(material + suffix, Shading.Unlit, Blending.Additive) { MainTexture = unlit };

        MeshRenderer.AddTo(new SceneObject(name, _root.Transform), mesh, Glow(""), Glow("_LowSpec")).Owner.SetActive(false);
    }

    /// <summary>A texture or mesh made for this park alone, which goes when the park does.</summary>
    private T Own<T>(T asset)
        where T : EngineObject
    {
        _owned.Assets.Add(asset);
        return asset;
    }

    /// <summary>
    /// Lets go of the park's own pictures and meshes with the park: each build paints its own, and the lobby builds one for every
    /// window shape it draws its backdrop for.
    /// </summary>
    private sealed class ParkAssets : Component
    {
        public List<EngineObject> Assets { get; } = [];

        protected override void OnDestroy() => Assets.ForEach(asset => Destroy(asset));
    }
}
