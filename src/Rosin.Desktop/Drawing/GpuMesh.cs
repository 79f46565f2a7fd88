/*
 * Cuts each part's index list into runs, uploads every run as its own vertex array at
 * construction, and draws or disposes of those arrays together.
 */
using System.Runtime.InteropServices;

namespace Rosin.Desktop;

/// <summary>A mesh on the graphics card, each part cut into pieces that 16-bit indices can address.</summary>
internal sealed class GpuMesh(Vertex[] vertices, int[][] parts) : IDisposable
{
    /// <summary>
    /// ToArray runs the lazy query once; left lazy, each enumeration would upload new arrays.
    /// </summary>
    private readonly VertexArray[][] _parts = [.. parts.Select(part => Pieces(vertices, part).ToArray())];

    public GpuMesh(Mesh mesh)
        : this(mesh.Geometry.Vertices, mesh.Geometry.Parts)
    {
    }

    /// <summary>Answers the number of triangles.</summary>
    public int Draw(int part)
    {
        int indices = 0;
        foreach (VertexArray piece in _parts[part])
        {
            piece.Draw(piece.IndexCount);
            indices += piece.IndexCount;
        }

        return indices / 3;
    }

    public void Dispose()
    {
        foreach (VertexArray piece in _parts.SelectMany(pieces => pieces))
        {
            piece.Dispose();
        }
    }

    /// <summary>
    /// 65535 is divisible by 3, so a cut falls between triangles, and the new indices, 65534 at
    /// most, fit a ushort.
    /// </summary>
    private static IEnumerable<VertexArray> Pieces(Vertex[] vertices, int[] triangles) => triangles.Chunk(ushort.MaxValue).Select(chunk =>
    {
        Dictionary<int, ushort> renumbered = [];
        List<Vertex> used = [];
        foreach (int index in chunk)
        {
            // Numbers follow first appearance: indices 7, 9, 7, 4 become 0, 1, 0, 2, with three
            // vertices kept.
            if (renumbered.TryAdd(index, (ushort)used.Count))
            {
                used.Add(vertices[index]);
            }
        }

        return VertexArray.Of(CollectionsMarshal.AsSpan(used), Array.ConvertAll(chunk, index => renumbered[index]));
    });
}
