using Rosin.Desktop;

namespace Rosin.Dev.Gallery;

/// <summary>
/// The gallery's own camera, drawn over the match and its HUD, and a spot on the grass where models stand
/// for their picture while the match is paused.
/// </summary>
internal sealed class Studio : IDisposable
{
    private readonly SceneObject _camera = new("Gallery camera");

    private static readonly List<SceneObject> Cleared = [];

    private readonly string _root;

    public Studio(PictureHost host, string folder)
    {
        (Host, _root) = (host, folder);
        Folder = folder;
        Camera camera = _camera.Add<Camera>();
        (camera.Depth, camera.Clear, camera.Far) = (100_000, CameraClear.Color, 2000);
        _camera.SetActive(false);

        // The ballparks' pictures start a match in each park, whose scene would take the camera with the last one.
        EngineObject.KeepAcrossScenes(_camera);
    }

    /// <summary>On the outfield grass between the infielders and the outfielders, with center field behind.</summary>
    public static Vector3 Stage => new(0, 0, 52);

    public PictureHost Host { get; }

    public string Folder { get; private set; }

    /// <summary>Puts the next pictures in a folder of their own.</summary>
    public Studio In(string folder)
    {
        Folder = Directory.CreateDirectory(Path.Combine(_root, folder)).FullName;
        return this;
    }

    /// <summary>Pictures the field from a point of view of the gallery's own.</summary>
    public void Shoot(string name, Vector3 from, Vector3 at, float fieldOfView, int frames = 2)
    {
        _camera.SetActive(true);
        _camera.Transform.Position = from;
        _camera.Transform.LookAt(at);
        _camera.Get<Camera>()!.FieldOfView = fieldOfView;
        Save(name, frames);
        _camera.SetActive(false);
    }

    /// <summary>Pictures what the match's own cameras show, with its HUD.</summary>
    public void Save(string name, int frames = 2) => Host.SaveScreenshot(Path.Combine(Folder, $"{name}.png"), frames);

    /// <summary>
    /// Stops the match while models are posed, and clears the field of its players and umpires, who may be lined up just there;
    /// then puts all back.
    /// </summary>
    public static void Pause(bool isPaused)
    {
        if (OfflineMatch.IsUnderWay)
        {
            Single.Engine.Pause(isPaused, 0);
        }

        if (isPaused)
        {
            Cleared.AddRange([.. SceneObject.FindComponents<VLActionJudge>().Select(umpire => umpire.Owner)]);
            Cleared.AddRange(SceneObject.Find("VLPlayers") is { } players ? [players] : []);
            Cleared.ForEach(cleared => cleared.SetActive(false));
        }
        else
        {
            Cleared.ForEach(cleared => cleared.SetActive(true));
            Cleared.Clear();
        }
    }

    public void Dispose() => EngineObject.Destroy(_camera);
}
