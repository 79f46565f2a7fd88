namespace Rosin.Engine;

/// <summary>Something that cameras draw while it is enabled and its object is active.</summary>
public abstract class Renderer : Component
{
    private const string InstanceSuffix = " (Instance)";

    private static readonly List<Renderer> Running = [];

    private Material[] _materials = [];

    [NotCopied]
    private bool _ownsMaterials;

    public static IReadOnlyList<Renderer> All => Running;

    /// <summary>The materials as they are, perhaps shared with other renderers.</summary>
    public Material[] SharedMaterials
    {
        get => _materials;
        set => (_materials, _ownsMaterials) = (value, false);
    }

    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => SharedMaterials = value == null ? [] : [value, .. _materials.Skip(1)];
    }

    /// <summary>This renderer's own materials, copied from the shared ones on first use.</summary>
    public Material[] Materials
    {
        get
        {
            if (!_ownsMaterials)
            {
                Materials = [.. (_materials.Length > 0 ? _materials : [DefaultMaterial]).Select(InstanceOf)];
            }

            return _materials;
        }

        set => (_materials, _ownsMaterials) = (value, true);
    }

    public Material Material
    {
        get => Materials[0];
        set => Materials = [value, .. Materials.Skip(1)];
    }

    /// <summary>Decides between renderers of one queue: the higher is drawn later.</summary>
    public int Order { get; set; }

    protected abstract Material DefaultMaterial { get; }

    /// <summary>The material that draws a part of the shape. The last one serves the parts beyond it.</summary>
    public Material MaterialFor(int part) => _materials.Length > 0 ? _materials[Math.Min(part, _materials.Length - 1)] : DefaultMaterial;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private static Material InstanceOf(Material shared) =>
        new(shared) { Name = shared.Name.EndsWith(InstanceSuffix, StringComparison.Ordinal) ? shared.Name : shared.Name + InstanceSuffix };
}
