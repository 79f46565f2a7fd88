namespace Rosin.Engine;

/// <summary>A box in its object's own space: a touch area, or a volume that the rules read.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Follows the transform at once, also while the object is hidden.</summary>
    public Bounds Bounds
    {
        get
        {
            System.Numerics.Matrix4x4 toWorld = Transform.LocalToWorld;
            var size = System.Numerics.Vector4.Abs(toWorld.X * Size.X)
                + System.Numerics.Vector4.Abs(toWorld.Y * Size.Y)
                + System.Numerics.Vector4.Abs(toWorld.Z * Size.Z);
            return new(Transform.TransformPoint(Center), new(size.X, size.Y, size.Z));
        }
    }
}
