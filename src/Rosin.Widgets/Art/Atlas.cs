using SkiaSharp;

namespace Rosin.Widgets;

/// <summary>A set of named sprites.</summary>
public sealed class Atlas(string name)
{
    private readonly OrderedDictionary<string, AtlasSprite> _sprites = [];

    public string Name { get; } = name;

    public IReadOnlyList<AtlasSprite> Sprites => _sprites.Values;

    /// <summary>Makes a sprite for a name that was not added, such as the emblem of a club that is known only at run time.</summary>
    public Func<string, AtlasSprite?>? Improvise { get; init; }

    public AtlasSprite Add(AtlasSprite sprite) => _sprites[sprite.Name] = sprite;

    public AtlasSprite Add(string spriteName, int width, int height, Action<SKCanvas> paint, Edges border = default) =>
        Add(new AtlasSprite(spriteName, width, height, paint) { Border = border });

    public bool Contains(string? spriteName) => Find(spriteName) != null;

    public AtlasSprite? Find(string? spriteName)
    {
        if (string.IsNullOrEmpty(spriteName))
        {
            return null;
        }

        if (_sprites.TryGetValue(spriteName, out AtlasSprite? sprite))
        {
            return sprite;
        }

        return Improvise?.Invoke(spriteName) is { } improvised ? _sprites[spriteName] = improvised : null;
    }
}
