namespace Rosin;

/// <summary>Keeps a shadow flat under what it follows.</summary>
public sealed class Fx_BlobShadow : Component
{
    public Transform? m_trRefDummy;

    protected override void OnFrame()
    {
        if (m_trRefDummy != null)
        {
            (Transform.Position, Transform.Rotation) = (m_trRefDummy.Position, Quaternion.Euler(90, 0, 0));
        }
    }
}

/// <summary>Gives an effect a random turn and size to start with. Each pair is the two ends of a draw.</summary>
public sealed class Fx_RondomRotation : Component
{
    public Vector2 ScaleXYZ, RotX, RotY, RotZ;

    internal static Vector3 Draw(Vector2 x, Vector2 y, Vector2 z) => new(Draw(x), Draw(y), Draw(z));

    protected override void OnStart()
    {
        float scale = Draw(ScaleXYZ);
        Transform.Rotate(Draw(RotX, RotY, RotZ));
        if (scale != 0)
        {
            Transform.LocalScale = Vector3.One * scale;
        }
    }

    private static float Draw(Vector2 range) => Rng.Decor.Range(range.X, range.Y);
}
