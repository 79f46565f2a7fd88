namespace Rosin.Dev.Gallery;

/// <summary>Stands figures in a row across the picture at the studio's spot, and takes the picture.</summary>
internal static class Lineup
{
    /// <summary>The game stands a player this far above the ground; the umpire stands on it.</summary>
    public const float PlayerLift = 0.06f;

    /// <summary>
    /// The first figure is on the left. A turn of 0 faces each one to the camera, 90 shows his right side, 180 his back.
    /// </summary>
    public static void Shoot(Studio studio, string name, IReadOnlyList<SceneObject> figures, float spacing, float turn,
        float aimHeight = 1, float eyeHeight = 1.2f, float fieldOfView = 26, IReadOnlyList<float>? turns = null, float tallness = 1.25f)
    {
        Vector3 stage = Studio.Stage;
        float width = (figures.Count - 1) * spacing;
        for (int i = 0; i < figures.Count; i++)
        {
            Transform body = figures[i].Transform;
            body.Position = stage + new Vector3((i * spacing) - (width / 2), body.Position.Y, 0);
            body.Rotation = Quaternion.Euler(0, 180 + (turns?[i] ?? turn), 0);
        }

        // Far enough back that the row, and a body's width more, fills the picture's width.
        float halfWidth = (width / 2) + (spacing * 0.5f) + 0.2f;
        float halfHeight = MathF.Max(halfWidth / Screen.Width * Screen.Height, tallness);
        float distance = halfHeight / MathF.Tan(fieldOfView * Maths.DegToRad / 2);
        studio.Shoot(name, stage + new Vector3(0, eyeHeight, -distance), stage + (Vector3.Up * aimHeight), fieldOfView);
    }

    public static void Lift(SceneObject figure, float height) => figure.Transform.Position = Vector3.Up * height;

    /// <summary>Holds a clip at a moment, given as a share of its length; false when there is no such clip.</summary>
    public static bool Hold(SceneObject figure, string clipName, float share)
    {
        ClipPlayer player = figure.Get<ClipPlayer>()!;
        if (player[clipName] == null && Single.ResourceData.GetAniamiton(clipName) is { } clip)
        {
            player.Add(clip, clipName);
        }

        if (player[clipName] is not { } state)
        {
            return false;
        }

        player.Play(clipName);
        (state.Speed, state.Weight, state.Time) = (0, 1, share * state.Length * 0.999f);
        return true;
    }
}
