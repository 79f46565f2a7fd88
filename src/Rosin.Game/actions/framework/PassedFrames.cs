namespace Rosin;

/// <summary>The clip frames that one tick passed, in order: a run of frames, then a run from 0 if the clip wrapped.</summary>
public readonly struct PassedFrames
{
    private readonly int first;
    private readonly int beforeWrap;
    private readonly int afterWrap;

    private PassedFrames(int first, int last, int afterWrap)
    {
        this.first = first;
        this.afterWrap = afterWrap;
        beforeWrap = Math.Max(0, last - first + 1);
    }

    public static PassedFrames None => default;

    public int Count => beforeWrap + afterWrap;

    public int this[int index] => index < beforeWrap ? first + index : index - beforeWrap;

    /// <summary>Both ends are included.</summary>
    public static PassedFrames Range(int first, int last) => new(first, last, 0);

    /// <summary>
    /// What lies after <paramref name="before"/> up to <paramref name="now"/>; going backwards means that the clip wrapped.
    /// </summary>
    public static PassedFrames Between(int before, int now, int maxFrame) =>
        before <= now ? Range(before + 1, Math.Min(now, maxFrame)) : new(before + 1, maxFrame, Math.Max(0, now + 1));

    public bool Reaches(int frame) => (beforeWrap > 0 && first + beforeWrap > frame) || (afterWrap > 0 && afterWrap > frame);
}
