/*
 * Keeps a vertex array with its vertex and index buffers on the graphics card, either filled once
 * from a mesh's vertices or made empty for quads that are rewritten between draws. The constructor
 * leaves the array enabled, and the chained declarations that follow record their attributes in
 * it, so no other array may be enabled in between. For quads, Write replaces the corners and Draw
 * then takes as many indices as those corners need.
 */
using Raylib_cs;

namespace Rosin.Desktop;

/// <summary>Vertices and 16-bit indices on the graphics card.</summary>
internal sealed unsafe class VertexArray : IDisposable
{
    private const int Float = 0x1406;
    private const int UnsignedByte = 0x1401;

    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly uint _vertices;
    private readonly uint _indices;
    private readonly int _stride;
    /// <summary>
    /// Bytes declared so far. Attributes must be declared in the order of the struct's fields,
    /// since each starts where the last one ended.
    /// </summary>
    private int _offset;

    private VertexArray(void* vertices, int vertexCount, int stride, ReadOnlySpan<ushort> indices)
    {
        Rlgl.EnableVertexArray(_array);
        _stride = stride;
        // Without vertices this only reserves the space, as a dynamic buffer for Write to fill.
        _vertices = Rlgl.LoadVertexBuffer(vertices, vertexCount * stride, vertices == null);
        fixed (ushort* first = indices)
        {
            _indices = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        }

        IndexCount = indices.Length;
    }

    /// <summary>The locations that the surface shader declares.</summary>
    private enum Field : uint
    {
        /// <summary>
        /// Numbered from 0 in this order, which must match the shader's locations.
        /// </summary>
        Position,
        Normal,
        Uv,
        Color,
        Bones,
        Shares,
    }

    public int IndexCount { get; }

    public static VertexArray Of(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices)
    {
        fixed (Vertex* first = vertices)
        {
            // Bone numbers arrive as whole values, 7 as 7.0, while colours and shares are scaled
            // so that 255 becomes 1.
            return new VertexArray(first, vertices.Length, sizeof(Vertex), indices)
                .Floats(Field.Position, 3).Floats(Field.Normal, 3).Floats(Field.Uv, 2)
                .Bytes(Field.Color).Bytes(Field.Bones, isFraction: false).Bytes(Field.Shares);
        }
    }

    public static VertexArray ForQuads(int capacity)
    {
        int[] corners = [0, 1, 2, 0, 2, 3];
        // Index 8 belongs to quad 1 and is its third corner: 4 + 2 = 6.
        ushort[] indices = [.. Enumerable.Range(0, capacity * 6).Select(i => (ushort)((i / 6 * 4) + corners[i % 6]))];
        return new VertexArray(null, capacity * 4, sizeof(QuadCorner), indices)
            .Floats(Field.Position, 3).Floats(Field.Uv, 2).Bytes(Field.Color);
    }

    /// <summary>
    /// Takes at most four corners for each quad of the capacity.
    /// </summary>
    public void Write(ReadOnlySpan<QuadCorner> corners)
    {
        fixed (QuadCorner* first = corners)
        {
            Rlgl.UpdateVertexBuffer(_vertices, first, corners.Length * _stride, 0);
        }
    }

    public void Draw(int indexCount)
    {
        Rlgl.EnableVertexArray(_array);
        Rlgl.DrawVertexArrayElements(0, indexCount, null);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertices);
        Rlgl.UnloadVertexBuffer(_indices);
    }

    private VertexArray Floats(Field field, int count) => Declare(field, count, Float, false, count * sizeof(float));

    private VertexArray Bytes(Field field, bool isFraction = true) => Declare(field, 4, UnsignedByte, isFraction, 4);

    private VertexArray Declare(Field field, int count, int type, bool isFraction, int size)
    {
        Rlgl.SetVertexAttribute((uint)field, count, type, isFraction, _stride, _offset);
        Rlgl.EnableVertexAttribute((uint)field);
        _offset += size;
        return this;
    }
}
