using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Rosin.Content;

/// <summary>A level, oval cut through a limb or a trunk: its height, half width, half depth and how far forward it lies.</summary>
internal readonly record struct Section(float Y, float Width, float Depth, float Z = 0)
{
    public Section(float y, float radius)
        : this(y, radius, radius)
    {
    }

    public Section Grown(float by) => this with { Width = Width + by, Depth = Depth + by };

    public Section Scaled(float by) => this with { Width = Width * by, Depth = Depth * by };
}

/// <summary>The rounded shapes from which players and their gear are made.</summary>
internal static class Sculpting
{
    /// <summary>-1 is the body's left, and +1 its right.</summary>
    public static readonly int[] Sides = [-1, 1];

    private static readonly Matrix4x4[] RestPose =
        [.. Enum.GetValues<Bone>().Select(Rig.RestOf).Select(rest => Matrix4x4.CreateTranslation(-rest.X, -rest.Y, -rest.Z))];

    /// <summary>A mesh that is modelled round the resting skeleton.</summary>
    public static Mesh Skinned(string name, Action<MeshBuilder> build) => new Mesh(name, build) { BindPoses = RestPose }.WithLighter();

    /// <summary>The same bone on the given side, from the left one.</summary>
    public static Bone On(this Bone left, int side) =>
        side < 0 ? left : left + (left < Bone.LeftThigh ? Bone.RightUpperArm - Bone.LeftUpperArm : Bone.RightThigh - Bone.LeftThigh);

    public static void Follow(this MeshBuilder mesh, Bone bone) => (mesh.Skin, mesh.Weights) = (null, BoneWeights.One((int)bone));

    /// <summary>Shares a vertex between two bones, handing over within some distance of the height of their joint.</summary>
    public static BoneWeights Bend(Bone below, Bone above, float y, float jointY, float reach) =>
        BoneWeights.Between((int)below, (int)above, Maths.SmoothStep(0, 1, Maths.InverseLerp(jointY - reach, jointY + reach, y)));

    /// <summary>The point of an outline at a turn (0 behind, 0.5 in front) and a share of the way up its sections.</summary>
    public static Vector3 PointAt(this Section[] outline, float turn, float along)
    {
        float place = along * (outline.Length - 1);
        int index = Math.Clamp((int)place, 0, outline.Length - 2);
        (Section before, Section from) = (outline[Math.Max(0, index - 1)], outline[index]);
        (Section to, Section after) = (outline[index + 1], outline[Math.Min(outline.Length - 1, index + 2)]);
        (float sin, float cos) = MathF.SinCos(turn * MathF.Tau);
        return Spline(Point(before), Point(from), Point(to), Point(after), place - index);

        Vector3 Point(Section cut) => new(sin * cut.Width, cut.Y, cut.Z - (cos * cut.Depth));
    }

    /// <summary>A smooth skin over sections, given from the bottom up. The texture is placed by turn and height.</summary>
    public static void Loft(this MeshBuilder mesh, Section[] outline, int sides, Func<float, float, Vector2>? uvAt = null) =>
        mesh.Surface(sides, outline.Length - 1, outline.PointAt, (u, v) => uvAt?.Invoke(u, outline.PointAt(u, v).Y) ?? default);

    public static void Loft(this MeshBuilder mesh, Section[] outline, int sides, Vector2 uv) => mesh.Loft(outline, sides, (_, _) => uv);

    /// <summary>An ellipsoid in the colour of one spot of the texture, tilted by Euler angles.</summary>
    public static void Blob(this MeshBuilder mesh, Vector3 center, Vector3 radii, int sides, Vector2 uv = default, Vector3 tilt = default)
    {
        Quaternion turn = Quaternion.Euler(tilt.X, tilt.Y, tilt.Z);
        mesh.Surface(sides, Math.Max(3, sides * 2 / 3), PointAt, (_, _) => uv);

        Vector3 PointAt(float u, float v)
        {
            (float ring, float down) = MathF.SinCos(v * MathF.PI);
            (float sin, float cos) = MathF.SinCos(u * MathF.Tau);
            return center + (turn * Vector3.Scale(new Vector3(sin * ring, -down, -cos * ring), radii));
        }
    }

    /// <summary>A bar that bends along a path.</summary>
    public static void Wire(this MeshBuilder mesh, Func<float, Vector3> path, float radius, int segments, Vector2 uv, int sides = 4)
    {
        Vector3 normal = Vector3.Cross((path(0.5f) - path(0)).Normalized, (path(0.75f) - path(0.5f)).Normalized).Normalized;
        mesh.Surface(sides, segments, PointAt, (_, _) => uv);

        Vector3 PointAt(float u, float v)
        {
            Vector3 along = (path(v + 0.01f) - path(v - 0.01f)).Normalized;
            return path(v) + (Quaternion.AngleAxis(-360 * u, along) * normal * radius);
        }
    }

    private static Vector3 Spline(Vector3 before, Vector3 from, Vector3 to, Vector3 after, float t)
    {
        Vector3 square = (before * 2) - (from * 5) + (to * 4) - after;
        Vector3 cube = ((from - to) * 3) + after - before;
        return from + ((to - before + (square * t) + (cube * (t * t))) * (t / 2));
    }
}
