/*
 * Registers a builder for each ballpark scene and the textures that are looked up by name, then
 * assembles a park on demand. Build hangs colliders, scenery and markers under one inactive root,
 * attaches the controllers to the scenery's renderers, and switches the root on at the end.
 * VLStadiumObject collects the references, so the scenery must exist before its fields are filled.
 */
namespace Rosin.Content;

/// <summary>The ballpark scenes: scenery, colliders and base markers under a root that is named after the scene.</summary>
public static class Ballparks
{
    private const string TextureFolder = "Stadium";

    public static void Register()
    {
        foreach (BallparkStyle style in BallparkStyle.All)
        {
            Scenes.Register(style.Scene, () => Build(style));
        }

        // Unlike the scenes, these are created once here, and every load of a name gets the same
        // texture.
        foreach (Texture texture in BallparkScenery.TimeOfDayTextures())
        {
            Resources.Register($"{TextureFolder}/{texture.Name}", () => texture);
        }

        // The low name leads to the same glow as the plain one, so both lookups succeed.
        Resources.Register($"{TextureFolder}/{Floodlights.Glow.Name}_Low", () => Floodlights.Glow);
    }

    public static SceneObject Build(BallparkStyle style)
    {
        // Hidden until it is complete, since the boards and the crowd read their settings when they are first enabled.
        var root = new SceneObject(style.Scene);
        root.SetActive(false);
        BallparkColliders.AddTo(root);
        var scenery = new BallparkScenery(root, style);

        VLStadiumObject stadium = root.Add<VLStadiumObject>();
        stadium.m_pBaseHome = Marker(root, "BaseHome", Vector3.Zero);
        stadium.m_pBase1 = Marker(root, "Base1", Diamond.First);
        stadium.m_pBase2 = Marker(root, "Base2", Diamond.Second);
        stadium.m_pBase3 = Marker(root, "Base3", Diamond.Third);
        stadium.m_pShadow = Marker(root, "Shadow", Vector3.Zero);
        stadium.m_arrTex = [BallparkScenery.Lightmap];
        stadium.m_pSpectatorCtrl = scenery.Crowd.Owner.Add<VLSpectatorController>();
        // Taken from the model that paints the sheet, so the two agree on how many frames are
        // stacked there.
        stadium.m_pSpectatorCtrl.m_Tile_V = CrowdModel.Frames;
        stadium.m_pSpectatorCtrl.m_AnimationTerm = 0.22f;
        stadium.m_goBoard = scenery.Portrait.Owner.Add<DownloadMeshRendererTexture>().Owner;
        scenery.Sky.Owner.Add<VLSkyController>().m_rotateSpeed = 0.002f;
        stadium.m_pVideoBoard = scenery.Scoreboard;
        // Face and Style must be set while the root is still inactive. The scenery gives the
        // scoreboard its art, so the texture is not null.
        VideoBoard board = scenery.Scoreboard.Owner.Add<VideoBoard>();
        (board.Face, board.Style) = (scenery.Scoreboard.Material.MainTexture!, style);

        AD_UVAnimation boards = scenery.Backstop.Owner.Add<AD_UVAnimation>();
        boards.m_iSplitCount = Signs.SponsorCount;
        boards.m_fRepeatTime = 20;

        root.SetActive(true);
        return root;
    }

    private static SceneObject Marker(SceneObject root, string name, Vector3 position)
    {
        var marker = new SceneObject(name, root.Transform);
        marker.Transform.Position = position;
        return marker;
    }
}
