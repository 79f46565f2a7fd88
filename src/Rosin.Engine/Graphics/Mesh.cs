using System.Runtime.InteropServices;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Rosin.Engine;

/// <summary>The share that up to four bones have in a vertex, a byte each.</summary>
public readonly record struct BoneWeights(uint Bones, uint Shares)
{
    public static BoneWeights One(int bone) => new((uint)bone, byte.MaxValue);

    /// <summary>Moves from the first bone at 0 to the second at 1.</summary>
    public static BoneWeights Between(int first, int second, float blend) =>
        Of((first, 1 - Maths.Clamp01(blend)), (second, Maths.Clamp01(blend)));

    public static BoneWeights Of(params ReadOnlySpan<(int Bone, float Weight)> influences)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(influences.Length, 4);
        float total = 0;
        foreach ((_, float weight) in influences)
        {
            total += weight;
        }

        // Rounding the running sum makes the bytes add up to exactly 255.
        uint bones = 0, shares = 0, given = 0;
        float sum = 0;
        for (int i = 0; i < influences.Length; i++)
        {
            sum += influences[i].Weight;
            uint reached = (uint)MathF.Round(sum / total * byte.MaxValue);
            bones |= (uint)influences[i].Bone << (8 * i);
            shares |= (reached - given) << (8 * i);
            given = reached;
        }

        return new BoneWeights(bones, shares);
    }
}

/// <summary>A corner of a mesh, laid out as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Color, BoneWeights Weights);

/// <summary>Vertices, and for each material its triangles, clockwise seen from the front.</summary>
public sealed record Geometry(Vertex[] Vertices, int[][] Parts, Bounds Bounds);

/// <summary>A shape, built only when it is first drawn or measured.</summary>
public sealed class Mesh : EngineObject
{
    public const int MostBones = 64;

    /// <summary>The share of the sides of round shapes that each lighter copy keeps of the one before it.</summary>
    private const float LighterDetail = 0.5f;

    /// <summary>How many lighter copies a mesh given them has, each with half the sides of the one before.</summary>
    private const int LighterCopies = 2;

    private readonly Action<MeshBuilder> _build;
    private readonly Lazy<Geometry> _geometry;

    public Mesh(string name, Action<MeshBuilder> build)
        : this(name, build, detail: 1)
    {
    }

    private Mesh(string name, Action<MeshBuilder> build, float detail)
    {
        Name = name;
        _build = build;
        _geometry = new Lazy<Geometry>(() =>
        {
            var builder = new MeshBuilder { Detail = detail };
            build(builder);
            return builder.ToGeometry();
        });
    }

    /// <summary>
    /// The same shape with about half the sides to its round parts, drawn in its place where it comes out small; it may have a
    /// lighter copy of its own, for a shape that comes out smaller still. Its parts and bones are this mesh's, and it is built
    /// only when first drawn.
    /// </summary>
    public Mesh? Lighter { get; private set; }

    /// <summary>A unit square in the xy plane that faces -z.</summary>
    public static Mesh Quad { get; } = new("Quad", mesh => mesh.Rectangle(Vector3.Zero, Vector3.Right, Vector3.Up));

    /// <summary>A ball of diameter 1.</summary>
    public static Mesh Sphere { get; } = new("Sphere", mesh => mesh.Ellipsoid(Vector3.Zero, Vector3.One * 0.5f, 16));

    public Geometry Geometry => _geometry.Value;

    public Bounds Bounds => Geometry.Bounds;

    /// <summary>For each bone of a skinned mesh, the matrix from the mesh's space into the bone's at rest.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>Gives the mesh a <see cref="Lighter"/> copy, and that copy one of its own.</summary>
    public Mesh WithLighter()
    {
        Mesh heavier = this;
        float detail = 1;
        for (int copy = 1; copy <= LighterCopies; copy++)
        {
            detail *= LighterDetail;
            heavier = heavier.Lighter = new Mesh($"{Name} ({(copy > 1 ? "lighter still" : "lighter")})", _build, detail);
        }

        return this;
    }

    /// <summary>Takes the bones' present pose as the one in which the mesh, standing at <paramref name="origin"/>, was modelled.</summary>
    public void Bind(Transform origin, IEnumerable<Transform> bones) => BindPoses =
    [
        .. bones.Select(bone => origin.LocalToWorld
            * (Matrix4x4.Invert(bone.LocalToWorld, out Matrix4x4 intoBone) ? intoBone : Matrix4x4.Identity)),
    ];
}
