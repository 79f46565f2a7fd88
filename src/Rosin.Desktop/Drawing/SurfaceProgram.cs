using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Rosin.Engine.Color;
using Mesh = Rosin.Engine.Mesh;

namespace Rosin.Desktop;

/// <summary>
/// The optional steps of the surface shader. Each set is compiled apart, since a software renderer pays for every branch.
/// </summary>
[Flags]
internal enum SurfaceFeatures
{
    None = 0,
    Textured = 1,
    Skinned = 2,
    Toon = 4,
    Uniform = 8,
    Scenery = 16,
    Lightmapped = 32,
    Opaque = 64,
    Cutout = 128,
    Clipped = 256,

    /// <summary>Blends the main texture across the edges in it: the pass that stands in for multisampling.</summary>
    Smoothed = 512,
}

/// <summary>The surface shader's samplers, by texture unit.</summary>
internal enum Sampler
{
    MainTexture,
    Lightmap,
    DustTexture,
    NameTexture,
    NumberTexture,
}

/// <summary>The surface shader compiled for one set of features.</summary>
internal sealed unsafe class SurfaceProgram
{
    /// <summary>Longer arrays, the bones, change with every draw and are not worth comparing.</summary>
    private const int MostKeptValues = 4;

    private readonly Shader _shader;
    private readonly Dictionary<string, Uniform> _uniforms = [];
    private readonly (string Name, Uniform Uniform)[] _recent = new (string, Uniform)[32];
    private int _recentCount;

    public SurfaceProgram(SurfaceFeatures features)
    {
        IEnumerable<string> defines = Enum.GetValues<SurfaceFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}\n");
        string header = $"#version 330\n#define MOST_BONES {Mesh.MostBones}\n{string.Concat(defines)}";
        _shader = Raylib.LoadShaderFromMemory(header + Source("surface.vert"), header + Source("surface.frag"));
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The surface shader did not compile for {features}.");
        }

        Use();
        foreach (Sampler sampler in Enum.GetValues<Sampler>())
        {
            int unit = (int)sampler;
            Rlgl.SetUniform(LocationOf(sampler.ToString()), &unit, (int)ShaderUniformDataType.Int, 1);
        }
    }

    /// <summary>The view whose constants this program holds.</summary>
    public int ViewNumber { get; set; }

    public void Use() => Rlgl.EnableShader(_shader.Id);

    /// <summary>Sets a uniform unless it holds these values already: the driver revalidates every uniform call.</summary>
    public void Set(string name, params ReadOnlySpan<Vector4> values)
    {
        Uniform uniform = UniformOf(name);
        if (values.Length <= MostKeptValues)
        {
            if (uniform.Count == values.Length && values.SequenceEqual(uniform.Values.AsSpan(0, values.Length)))
            {
                return;
            }

            values.CopyTo(uniform.Values);
            uniform.Count = values.Length;
        }
        else
        {
            uniform.Count = -1;
        }

        fixed (Vector4* first = values)
        {
            Rlgl.SetUniform(uniform.Location, first, (int)ShaderUniformDataType.Vec4, values.Length);
        }
    }

    public void Set(string name, Color color) => Set(name, color.R, color.G, color.B, color.A);

    public void Set(string name, float x, float y, float z = 0, float w = 0) => Set(name, new Vector4(x, y, z, w));

    private static string Source(string file)
    {
        using var reader = new StreamReader(typeof(SurfaceProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private int LocationOf(string name) => Raylib.GetShaderLocation(_shader, name);

    private Uniform UniformOf(string name)
    {
        // The painter names its uniforms with the same few constant strings on every draw, so the very string is looked for
        // first; any other string of the same letters finds the same uniform through the dictionary.
        for (int i = 0; i < _recentCount; i++)
        {
            if (ReferenceEquals(_recent[i].Name, name))
            {
                return _recent[i].Uniform;
            }
        }

        ref Uniform? uniform = ref CollectionsMarshal.GetValueRefOrAddDefault(_uniforms, name, out _);
        uniform ??= new Uniform(Raylib.GetShaderLocation(_shader, name));
        if (_recentCount < _recent.Length)
        {
            _recent[_recentCount++] = (name, uniform);
        }

        return uniform;
    }

    /// <summary>A uniform's location, and the values last given to it; a count of -1 until they are known.</summary>
    private sealed class Uniform(int location)
    {
        public int Location { get; } = location;

        public Vector4[] Values { get; } = new Vector4[MostKeptValues];

        public int Count { get; set; } = -1;
    }
}
