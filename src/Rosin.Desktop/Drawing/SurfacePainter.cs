/*
 * Draws shapes and quad batches with the surface shader, compiling a program for each set of
 * features that a draw asks for. Begin opens a view and must come before the draws, which read its
 * eye, its number and its bone matrices. Both kinds of draw go through Use, which selects the
 * program, brings its view constants up to date, sets blending and depth and binds the main
 * texture; the draw then sends placements relative to the eye. The records of the current program
 * and of each unit's texture spare repeated binding, so they have to match the card's real state.
 */
using Matrix4x4 = System.Numerics.Matrix4x4;
using Rlgl = Raylib_cs.Rlgl;

namespace Rosin.Desktop;

/// <summary>Draws meshes and quads with the surface shader, set up from their materials.</summary>
internal sealed class SurfacePainter
{
    /// <summary>
    /// At four corners each, 2048 quads use indices up to 8191. The 16-bit indices would run out
    /// above 16384 quads.
    /// </summary>
    private const int QuadsPerDraw = 2048;
    /// <summary>
    /// These are rlgl's numbers for the face to cull, 1 for back and 0 for front, with OpenGL's
    /// default of counter-clockwise front faces.
    /// </summary>
    private const int CullClockwise = 1;
    private const int CullCounterClockwise = 0;

    private static readonly Texture Blank = new("Blank", 2, 2);
    private static readonly Vector4 DefaultBackPlate = new(827, 1.0f, 1250, 1000);

    private readonly Dictionary<SurfaceFeatures, SurfaceProgram> _programs = [];
    private readonly GpuCache<Mesh, GpuMesh> _meshes = new(mesh => new GpuMesh(mesh));
    private readonly VertexArray _quads = VertexArray.ForQuads(QuadsPerDraw);
    /// <summary>
    /// Scratch space that every draw overwrites: three rows a bone, those of bone i from 3 * i, or
    /// just the first three rows for a rigid shape.
    /// </summary>
    private readonly Vector4[] _rows = new Vector4[3 * Mesh.MostBones];
    /// <summary>
    /// Holds for one view only. A bone moved after its first lookup keeps its old matrix until the
    /// next Begin.
    /// </summary>
    private readonly Dictionary<Transform, Matrix4x4> _bonesToWorld = new(ReferenceEqualityComparer.Instance);
    private readonly GpuTexture?[] _bound = new GpuTexture?[Enum.GetValues<Sampler>().Length];
    private SurfaceProgram? _program;
    private View _view;
    /// <summary>
    /// Begin raises this to 1 before the first draw, so a new program, whose number is 0, never
    /// passes for up to date.
    /// </summary>
    private int _viewNumber;
    private bool _testsDepth;

    /// <summary>A render target's picture exists nowhere else, so it is kept until the target is destroyed.</summary>
    public GpuCache<Texture, GpuTexture> Textures { get; } =
        new(texture => new GpuTexture(texture), texture => texture is RenderTarget && texture != null);

    public HashSet<RenderTarget> ShownTargets { get; } = [];

    public JoinedMeshes Joined { get; } = new();

    /// <summary>
    /// The draws only add to this; whoever wants a count for a frame sets it back to zero.
    /// </summary>
    public int TriangleCount { get; set; }

    public void Begin(in View view, bool testsDepth)
    {
        (_view, _testsDepth) = (view, testsDepth);
        _viewNumber++;
        _bonesToWorld.Clear();

        // Whatever the library did between views may have moved the bindings.
        _program = null;
        Array.Clear(_bound);
    }

    /// <summary>The program and the main texture that draw a shape's part.</summary>
    public static (SurfaceFeatures Program, Texture? Texture) ProgramOf(ShapeRenderer shape, Material material)
    {
        Texture? texture = MainTextureOf(material);
        // These must add up to the flags that Draw and Use gather between them, or the answer
        // names another program than the one that draws. A skinned, opaque toon part with a
        // texture gives 2 + 4 + 64 + 1 = 71.
        SurfaceFeatures features = (LightmapOf(shape) != null ? SurfaceFeatures.Lightmapped : 0)
            | (BoneCountOf(shape, shape.Mesh!) > 0 ? SurfaceFeatures.Skinned : 0);
        return (features | FeaturesOf(material) | (texture != null ? SurfaceFeatures.Textured : 0), texture);
    }

    /// <summary>Draws a part of a shape, or in its place a join of parts that share its bones, its bind poses and its material.</summary>
    public void Draw(ShapeRenderer shape, int part, Material material, int lightness = 0, GpuMesh? joined = null)
    {
        Mesh mesh = shape.Mesh!;
        Texture? lightmap = LightmapOf(shape);
        int boneCount = BoneCountOf(shape, mesh);
        // A bone count above zero is given only for a SkinnedRenderer, so the cast holds.
        Transform[] bones = boneCount > 0 ? ((SkinnedRenderer)shape).Bones : [];
        SurfaceFeatures features = (lightmap != null ? SurfaceFeatures.Lightmapped : 0) | (boneCount > 0 ? SurfaceFeatures.Skinned : 0);
        SurfaceProgram program = Use(material, MainTextureOf(material), features);
        if (lightmap != null)
        {
            Bind(Sampler.Lightmap, lightmap);
        }

        // For a skinned shape this matrix only decides the culling below: the rows written from it
        // are replaced by those of bone 0.
        Matrix4x4 toWorld = boneCount > 0 ? BoneToWorld(shape.Transform) : shape.Transform.LocalToWorld;
        _view.WritePlacement(toWorld, _rows);
        for (int i = 0; i < boneCount; i++)
        {
            // Vectors multiply from the left here, so the bind pose applies first, from mesh to
            // bone, and then the bone's own matrix, to the world.
            _view.WritePlacement(mesh.BindPoses[i] * BoneToWorld(bones[i]), _rows.AsSpan(3 * i));
        }

        program.Set("Placement", _rows.AsSpan(0, 3 * Math.Max(1, boneCount)));
        Switch(!material.IsDoubleSided, Rlgl.EnableBackfaceCulling, Rlgl.DisableBackfaceCulling);
        // A negative determinant, as from a scale of (-1, 1, 1), mirrors the shape and reverses
        // its winding, so the other face is culled.
        Rlgl.SetCullFace(toWorld.GetDeterminant() < 0 ? CullClockwise : CullCounterClockwise);
        // A joined mesh is drawn as its part 0, and neither the part nor the lightness given here
        // then counts.
        TriangleCount += joined != null ? joined.Draw(0) : _meshes[DrawList.Lightened(mesh, lightness)].Draw(part);
    }

    public void Draw(QuadBatch batch, Material material, SurfaceFeatures features = SurfaceFeatures.None) =>
        Draw(batch, material, Range.All, features);

    /// <summary>Draws some of the batch's runs.</summary>
    public void Draw(QuadBatch batch, Material material, Range runs, SurfaceFeatures features = SurfaceFeatures.None)
    {
        // Quads show from both sides. Once is enough for all runs, since Use leaves culling alone.
        Rlgl.DisableBackfaceCulling();
        foreach (QuadRun run in batch.Runs[runs])
        {
            SurfaceProgram program = Use(material, run.Texture, features | (run.Clip != null ? SurfaceFeatures.Clipped : 0));
            // Corners are already in world space, so the placement does no more than subtract the
            // eye.
            _view.WritePlacement(Matrix4x4.Identity, _rows);
            program.Set("Placement", _rows.AsSpan(0, 3));
            // This pattern fails on a null clip, so an unclipped run skips the block.
            if (run.Clip is var (min, max, softness))
            {
                // Keeps the division finite: a softness of 0 gives a sharpness of 100000.
                const float Sharp = 1e-5f;
                program.Set("ClipArea", min.X - _view.Eye.X, min.Y - _view.Eye.Y, max.X - _view.Eye.X, max.Y - _view.Eye.Y);
                program.Set("ClipSharpness", 1 / MathF.Max(Sharp, softness.X), 1 / MathF.Max(Sharp, softness.Y));
            }

            // A run of 5000 quads goes out as 2048, 2048 and 904. Each Write starts again at the
            // front of the buffer, so its quads must be drawn before the next one.
            for (int done = 0; done < run.Count; done += QuadsPerDraw)
            {
                int count = Math.Min(QuadsPerDraw, run.Count - done);
                _quads.Write(batch.Corners.Slice((run.First + done) * 4, count * 4));
                _quads.Draw(count * 6);
            }

            TriangleCount += run.Count * 2;
        }
    }

    /// <summary>True if the two can be drawn as one: skinned parts that one skeleton bends in one material.</summary>
    public static bool CanJoin(in DrawItem first, in DrawItem next)
    {
        var a = first.Renderer as SkinnedRenderer;
        var b = next.Renderer as SkinnedRenderer;
        if (a == null || b == null || !ReferenceEquals(first.Material, next.Material)
            || first.Lightness != next.Lightness || first.Program != next.Program || BoneCountOf(a, a.Mesh!) == 0 || BoneCountOf(b, b.Mesh!) == 0)
        {
            return false;
        }

        Matrix4x4[] poses = a.Mesh!.BindPoses;
        if (!ReferenceEquals(poses, b.Mesh!.BindPoses) && !poses.AsSpan().SequenceEqual(b.Mesh!.BindPoses))
        {
            return false;
        }

        // Both bone arrays reach this far: each has at least as many bones as its mesh has poses,
        // and the poses are equal. Bones beyond the poses are not compared.
        for (int i = 0; i < poses.Length; i++)
        {
            if (!ReferenceEquals(a.Bones[i], b.Bones[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Builds a shape's meshes and puts its textures on the card ahead of its first drawing, so that a scene's pictures
    /// are filled while it loads and not in its first frames of play, where their large buffers would force a full collection.
    /// </summary>
    public void Prepare(ShapeRenderer shape)
    {
        Mesh? mesh = shape.Mesh;
        if (mesh == null)
        {
            return;
        }

        for (Mesh? copy = mesh; copy != null; copy = copy.Lighter)
        {
            // Looking a mesh up is what builds it; the result itself is not needed.
            _ = _meshes[copy];
        }

        if (LightmapOf(shape) is var lightmap && lightmap != null)
        {
            _ = Textures[lightmap];
        }

        for (int part = 0; part < mesh.Geometry.Parts.Length; part++)
        {
            foreach (Texture texture in shape.MaterialFor(part).Textures)
            {
                _ = Textures[texture];
            }
        }
    }

    public void EndFrame()
    {
        Joined.EndFrame();
        _meshes.EndFrame();
        Textures.EndFrame();
    }

    /// <summary>
    /// Null for a shape that is no MeshRenderer, for one without an index, and for an index outside
    /// the list, negative ones included.
    /// </summary>
    private static Texture? LightmapOf(ShapeRenderer shape) =>
        shape as MeshRenderer is var lit && lit != null && lit.Lightmap is int index ? Lighting.Lightmaps.ElementAtOrDefault(index) : null;

    /// <summary>
    /// With fewer bones than bind poses the shape counts as rigid: 18 bones for 20 poses give 0,
    /// while 20 bones for 18 poses give 18.
    /// </summary>
    private static int BoneCountOf(ShapeRenderer shape, Mesh mesh) =>
        shape as SkinnedRenderer is var skinned && skinned != null && skinned.Bones.Length >= mesh.BindPoses.Length
            ? mesh.BindPoses.Length
            : 0;

    private static void Switch(bool isOn, Action on, Action off) => (isOn ? on : off)();

    private static Texture? MainTextureOf(Material material)
    {
        Texture? own = material.GetTexture(
            material.Shading == Shading.Uniform ? "_TexUniform"
            : material.GetVector("_EyeUV").Z > 0 ? Material.EyesShutTextureName
            : "_TexMain");
        return own != null ? own : material.MainTexture;
    }

    /// <summary>
    /// One flag set from the shading is joined with one from the blending. Uniform shading asks for
    /// Textured even without a main texture, and Bind then supplies the blank one.
    /// </summary>
    private static SurfaceFeatures FeaturesOf(Material material) => material.Shading switch
    {
        Shading.Scenery => SurfaceFeatures.Scenery,
        Shading.Toon => SurfaceFeatures.Toon,
        Shading.Uniform => SurfaceFeatures.Toon | SurfaceFeatures.Uniform | SurfaceFeatures.Textured,
        _ => SurfaceFeatures.None,
    } | material.Blending switch
    {
        Blending.Opaque => SurfaceFeatures.Opaque,
        Blending.Cutout => SurfaceFeatures.Cutout,
        _ => SurfaceFeatures.None,
    };

    /// <summary>
    /// A body's meshes share their bones, and its bones their ancestors, so each is worked out once for a view: as
    /// <see cref="Transform.LocalToWorld"/> works it out, from the parent's.
    /// </summary>
    private Matrix4x4 BoneToWorld(Transform bone)
    {
        if (_bonesToWorld.TryGetValue(bone, out Matrix4x4 known))
        {
            return known;
        }

        Matrix4x4 local = bone.LocalToParent;
        Transform? parent = bone.Parent;
        // The recursion stores every ancestor on its way, so a sibling bone stops at the shared
        // parent.
        return _bonesToWorld[bone] = parent == null ? local : local * BoneToWorld(parent);
    }

    private SurfaceProgram Use(Material material, Texture? texture, SurfaceFeatures features)
    {
        features |= FeaturesOf(material) | (texture != null ? SurfaceFeatures.Textured : 0);
        if (!_programs.TryGetValue(features, out SurfaceProgram? program))
        {
            program = _programs[features] = new SurfaceProgram(features);
        }

        // A program just compiled has enabled itself in its constructor, but it still differs from
        // the record, so the record is corrected here. Uniforms go to the enabled program, so this
        // precedes every Set.
        if (!ReferenceEquals(program, _program))
        {
            program.Use();
            _program = program;
        }

        if (program.ViewNumber != _viewNumber)
        {
            SetView(program);
        }

        Switch(material.IsTransparent, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);
        Switch(!material.IsTransparent, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        // OpenGL writes no depth while the test is off, whatever the depth mask says.
        Switch(_testsDepth && !material.IgnoresDepth, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
        SetSurface(program, material);
        if (material.Shading == Shading.Uniform)
        {
            SetUniform(program, material);
        }

        Bind(Sampler.MainTexture, texture);
        return program;
    }

    private void SetView(SurfaceProgram program)
    {
        Span<Vector4> projection = stackalloc Vector4[4];
        _view.WriteProjection(projection);
        Lighting light = Lighting.Current;
        Rect area = Lighting.LightmapArea;
        program.ViewNumber = _viewNumber;
        program.Set("Projection", projection);
        program.Set("Eye", _view.Eye.X, _view.Eye.Y, _view.Eye.Z);
        program.Set("ToSun", light.ToSun.X, light.ToSun.Y, light.ToSun.Z);
        program.Set("Sunlit", light.Sunlit);
        program.Set("Shaded", light.Shaded);
        program.Set("Rim", light.Rim);
        program.Set("Haze", light.Haze);
        // The second value is the reciprocal of the haze's length: from 50 to 250 it is 0.005.
        program.Set("HazeRange", light.HazeStart, 1 / (light.HazeEnd - light.HazeStart), light.Haze.A);
        program.Set("LightmapArea", area.X, area.Y, area.Width, area.Height);
    }

    private static void SetSurface(SurfaceProgram program, Material material)
    {
        Color tint = material.Color * material.GetColor("_TintColor", Color.White);
        Vector2 scale = material.GetTextureScale(Material.MainTextureName);
        Vector2 offset = material.GetTextureOffset(Material.MainTextureName);
        program.Set("Tint", material.Shading == Shading.Scenery ? tint * Lighting.Current.SceneryTint : tint);
        program.Set("Tiling", scale.X, scale.Y, offset.X, offset.Y);
        // A transparent material with alpha blending sends (1, 0), an opaque one (0, 1), and a
        // transparent one with other blending (0, 0).
        program.Set("Coverage", material.Blending == Blending.Alpha ? 1 : 0, material.IsTransparent ? 0 : 1);
        // The gloss travels in the alpha of the glow colour, whose own alpha is dropped.
        program.Set("GlowAndGloss", material.GetColor("_GlowColor") with { A = material.GetFloat("_Gloss") });
    }

    private void SetUniform(SurfaceProgram program, Material material)
    {
        var nowhere = new Vector4(-1e5f, 0, 1, 1);
        program.Set("BackPlate", material.GetVector(Material.BackPlate, DefaultBackPlate));
        program.Set("NameArea", material.GetVector("_NameUV", nowhere));
        program.Set("NumberArea", material.GetVector("_BackNumberUV", nowhere));
        program.Set(
            "NumberColors",
            material.GetVector("_InBackNumberColor"),
            material.GetVector("_CenterBackNumberColor"),
            material.GetVector("_OutBackNumberColor"));
        // A missing texture binds the blank one, so nothing from the last material stays on the
        // unit.
        Bind(Sampler.DustTexture, material.GetTexture("_TexDust"));
        Bind(Sampler.NameTexture, material.GetTexture("_TexName"));
        Bind(Sampler.NumberTexture, material.GetTexture("_TexBackNumber"));
    }

    private void Bind(Sampler sampler, Texture? texture)
    {
        var target = texture as RenderTarget;
        if (target != null)
        {
            ShownTargets.Add(target);
        }

        // Putting a texture on the card binds it, and then nothing, to the active unit; so the unit is chosen first, and a copy
        // made just now is bound to it as a new one, never left to the unit's record of what it held before.
        int unit = (int)sampler;
        Rlgl.ActiveTextureSlot(unit);
        GpuTexture copy = Textures[texture != null ? texture : Blank];
        // Refresh stands first because it must run even for a copy that is already bound. When it
        // returns true the copy is bound again, though the record already names it.
        if (copy.Refresh() || !ReferenceEquals(_bound[unit], copy))
        {
            copy.Bind();
            _bound[unit] = copy;
        }
    }
}
