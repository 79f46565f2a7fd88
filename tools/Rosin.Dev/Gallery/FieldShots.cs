namespace Rosin.Dev.Gallery;

/// <summary>The gallery's pictures of the field, each section in a folder of its own.</summary>
internal static class FieldShots
{
    /// <summary>How much match time the camera set-ups may take to find their moments.</summary>
    private const float CameraSeconds = 900;

    public static void Shoot(Studio root, string[] sections, eGameMode mode)
    {
        if (sections.Contains("cameras"))
        {
            CameraShots.Shoot(root.In("cameras"), CameraSeconds, mode);
        }

        if (sections.Contains("players"))
        {
            PlayerShots.Shoot(root.In("players"));
        }

        if (sections.Contains("motions"))
        {
            MotionShots.Shoot(root.In("motions"));
        }

        if (sections.Contains("ballparks"))
        {
            BallparkShots.Shoot(root.In("ballparks"), mode);
        }
    }
}
