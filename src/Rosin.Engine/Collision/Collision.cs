namespace Rosin.Engine;

/// <summary>Where a cast met a surface. The point lies on the surface; the distance is how far the sphere went.</summary>
public readonly record struct CastHit(Vector3 Point, Vector3 Normal, float Distance, SurfaceCollider Collider);

/// <summary>Queries against the surfaces in the scene.</summary>
public static class Collision
{
    /// <summary>Finds the nearest front face on the way. Whatever the sphere overlaps at its start is ignored.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out CastHit hit)
    {
        hit = default;
        direction = direction.Normalized;
        float bestRank = float.PositiveInfinity;
        foreach (SurfaceCollider surface in SurfaceCollider.Running)
        {
            if ((layerMask & (1 << surface.Owner.Layer)) != 0)
            {
                surface.Cast(origin, radius, direction, MathF.Min(maxDistance, 1e6f), ref bestRank, ref hit);
            }
        }

        return float.IsFinite(bestRank);
    }
}
