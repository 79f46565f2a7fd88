namespace Rosin.Engine;

/// <summary>How a surface is shaded. Each kind multiplies vertex colour, main texture, "_Color" and "_TintColor".</summary>
public enum Shading
{
    /// <summary>Nothing more: sky, lamps, effects, widgets.</summary>
    Unlit,

    /// <summary>Dimmed by the time of day and hazed by distance. Its light and shade are in the vertex colours.</summary>
    Scenery,

    /// <summary>Two tones from the sun, a rim light, "_Gloss" (0..1) for a highlight, and "_GlowColor" added.</summary>
    Toon,

    /// <summary>
    /// Toon, with "_TexUniform" as the main texture and "_TexDust" over it. "_TexName" and "_TexBackNumber" are projected on the
    /// back, in the rectangles "_NameUV" and "_BackNumberUV" (left, bottom, width, height) of the plate that
    /// <see cref="Material.BackPlate"/> lays out. The number's red, green and blue select "_InBackNumberColor",
    /// "_CenterBackNumberColor" and "_OutBackNumberColor". The lowest three eighths of the texture, the limbs, take no lettering.
    /// </summary>
    Uniform,
}

/// <summary>How a surface covers what is behind it.</summary>
public enum Blending
{
    Opaque,

    /// <summary>Opaque, with holes where the alpha is under a half.</summary>
    Cutout,
    Alpha,
    Additive,
}

/// <summary>A way of shading and its named parameters.</summary>
public sealed class Material : EngineObject
{
    public const string MainTextureName = "_MainTex";

    /// <summary>Drawn in place of the main texture while the vector "_EyeUV" has a width (its third number).</summary>
    public const string EyesShutTextureName = "_TexEyesShut";

    /// <summary>
    /// A vector that lays a uniform's back plate over the unposed mesh: the plate's x on the spine, the height in metres of the
    /// plate's y = 0, and plate units to a metre across and up. A negative third number is for a body that faces -z.
    /// </summary>
    public const string BackPlate = "_BackPlate";

    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    private const string ColorName = "_Color";

    private readonly Dictionary<string, Texture?> _textures = [];
    private readonly Dictionary<string, Vector4> _vectors = [];
    private readonly Dictionary<string, (Vector2 Scale, Vector2 Offset)> _tilings = [];
    private int? _renderQueue;

    public Material(string name, Shading shading = Shading.Toon, Blending blending = Blending.Opaque)
    {
        Name = name;
        Shading = shading;
        Blending = blending;
    }

    public Material(Material original)
        : this(original.Name, original.Shading, original.Blending)
    {
        _textures = new(original._textures);
        _vectors = new(original._vectors);
        _tilings = new(original._tilings);
        _renderQueue = original._renderQueue;
        IsDoubleSided = original.IsDoubleSided;
        IgnoresDepth = original.IgnoresDepth;
        CoversView = original.CoversView;
    }

    public Shading Shading { get; set; }

    public Blending Blending { get; set; }

    public bool IsDoubleSided { get; set; }

    /// <summary>Drawn over everything of a lower queue, however near that is, and hiding nothing of a higher one.</summary>
    public bool IgnoresDepth { get; set; }

    /// <summary>
    /// Covers most of any view that sees it, as the ground does, and is drawn after what stands on it: a renderer may start
    /// filling its pixels while it prepares what lies beyond.
    /// </summary>
    public bool CoversView { get; set; }

    public bool IsTransparent => Blending is Blending.Alpha or Blending.Additive;

    /// <summary>Lower queues are drawn first.</summary>
    public int RenderQueue
    {
        get => _renderQueue ?? (IsTransparent ? TransparentQueue : OpaqueQueue);
        set => _renderQueue = value;
    }

    public Color Color
    {
        get => GetColor(ColorName, Color.White);
        set => SetColor(ColorName, value);
    }

    /// <summary>"_MainTex". Where "_TexMain" is set, that is drawn in its place.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public bool Has(string name) => _textures.ContainsKey(name) || _vectors.ContainsKey(name);

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    /// <summary>Every texture set on it, under whatever name.</summary>
    public IEnumerable<Texture> Textures => _textures.Values.OfType<Texture>();

    public void SetTexture(string name, Texture? texture) => _textures[name] = texture;

    public Vector4 GetVector(string name, Vector4 fallback = default) => _vectors.GetValueOrDefault(name, fallback);

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Color GetColor(string name, Color fallback = default) =>
        _vectors.TryGetValue(name, out Vector4 value) ? new Color(value.X, value.Y, value.Z, value.W) : fallback;

    public void SetColor(string name, Color value) => SetVector(name, new Vector4(value.R, value.G, value.B, value.A));

    public float GetFloat(string name) => GetVector(name).X;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public Vector2 GetTextureScale(string name) => TilingOf(name).Scale;

    public void SetTextureScale(string name, Vector2 scale) => _tilings[name] = (scale, TilingOf(name).Offset);

    public Vector2 GetTextureOffset(string name) => TilingOf(name).Offset;

    public void SetTextureOffset(string name, Vector2 offset) => _tilings[name] = (TilingOf(name).Scale, offset);

    private (Vector2 Scale, Vector2 Offset) TilingOf(string name) => _tilings.GetValueOrDefault(name, (Vector2.One, Vector2.Zero));
}
