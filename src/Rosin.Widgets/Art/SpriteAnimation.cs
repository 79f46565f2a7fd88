/*
 * Steps through a sorted list of sprite names by elapsed time and writes the current one to the
 * sprite beside it. The list is built at start and is a snapshot: call RebuildFrames after
 * changing the prefix, the atlas or its sprites.
 */
namespace Rosin.Widgets;

/// <summary>Flips the object's sprite through all sprites of its atlas whose names share a prefix.</summary>
public class SpriteAnimation : Component
{
    private float _shownFor;

    public int FramesPerSecond { get; set; } = 30;

    public string Prefix { get; set; } = "";

    public bool Loops { get; set; } = true;

    public bool UsesNaturalSize { get; set; }

    public bool IsPlaying { get; set; } = true;

    public int FrameIndex { get; set; }

    public List<string> Frames { get; } = [];

    public void RebuildFrames()
    {
        Sprite? sprite = Get<Sprite>();
        Frames.Clear();
        if (sprite != null && sprite.Atlas != null)
        {
            IEnumerable<string> names = sprite.Atlas.Sprites.Select(art => art.Name);
            // Ordinal order compares character by character, so "run10" comes before "run2" unless
            // numbers are padded with zeros.
            Frames.AddRange(names.Where(name => name.StartsWith(Prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal));
        }
    }

    protected void ShowFrame()
    {
        Sprite? sprite = Get<Sprite>();
        // A rebuild can shorten the list without resetting the index, hence the bounds check.
        if (sprite != null && FrameIndex < Frames.Count)
        {
            sprite.SpriteName = Frames[FrameIndex];
            if (UsesNaturalSize)
            {
                sprite.UseNaturalSize();
            }
        }
    }

    protected override void OnStart() => RebuildFrames();

    protected override void OnFrame()
    {
        if (!IsPlaying || Frames.Count < 2 || FramesPerSecond <= 0)
        {
            return;
        }

        float frameLength = 1f / FramesPerSecond;
        _shownFor += Time.UnscaledDelta;
        if (_shownFor < frameLength)
        {
            return;
        }

        // Carries the remainder over but advances one frame at most: at 10 frames a second, 0.25
        // seconds give one step and leave 0.05.
        _shownFor %= frameLength;
        if (++FrameIndex >= Frames.Count)
        {
            FrameIndex = 0;
            IsPlaying = Loops;
        }

        // A run that does not loop stops here with its last sprite still showing, though the index
        // is back at 0.
        if (IsPlaying)
        {
            ShowFrame();
        }
    }
}
