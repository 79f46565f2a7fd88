namespace Rosin.Desktop;

/// <summary>One part of a mesh, in its full build or one of its lighter ones.</summary>
internal readonly record struct MeshPiece(Mesh Mesh, int Part, int Lightness)
{
    public Geometry Geometry => DrawList.Lightened(Mesh, Lightness).Geometry;
}

/// <summary>
/// Parts that one skeleton bends in one material, joined into one mesh on the graphics card so that they take one draw: a
/// player's face and bare hand, or his glove and batting gloves. Joins unused for a long time are let go.
/// </summary>
internal sealed class JoinedMeshes
{
    private const int FramesBetweenSweeps = 3000;

    private readonly List<Join> _joins = [];
    private int _frames;

    public GpuMesh this[ReadOnlySpan<MeshPiece> pieces]
    {
        get
        {
            foreach (Join join in _joins)
            {
                if (pieces.SequenceEqual(join.Pieces))
                {
                    join.IsUsed = true;
                    return join.Copy;
                }
            }

            var made = new Join(pieces.ToArray(), Upload(pieces)) { IsUsed = true };
            _joins.Add(made);
            return made.Copy;
        }
    }

    public void EndFrame()
    {
        if (++_frames % FramesBetweenSweeps != 0)
        {
            return;
        }

        foreach (Join join in _joins.Where(join => !join.IsUsed))
        {
            join.Copy.Dispose();
        }

        _joins.RemoveAll(join => !join.IsUsed);
        _joins.ForEach(join => join.IsUsed = false);
    }

    private static GpuMesh Upload(ReadOnlySpan<MeshPiece> pieces)
    {
        List<Vertex> vertices = [];
        List<int> triangles = [];
        foreach (MeshPiece piece in pieces)
        {
            Geometry geometry = piece.Geometry;
            int offset = vertices.Count;
            vertices.AddRange(geometry.Vertices);
            triangles.AddRange(geometry.Parts[piece.Part].Select(index => index + offset));
        }

        return new GpuMesh([.. vertices], [[.. triangles]]);
    }

    private sealed class Join(MeshPiece[] pieces, GpuMesh copy)
    {
        public MeshPiece[] Pieces { get; } = pieces;

        public GpuMesh Copy { get; } = copy;

        public bool IsUsed { get; set; }
    }
}
