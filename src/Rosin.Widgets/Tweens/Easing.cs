namespace Rosin.Widgets;

/// <summary>How a movement gathers and loses speed.</summary>
public enum Easing
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
    BounceIn,
    BounceOut,
}

/// <summary>The shapes of the easings.</summary>
public static class EasingExtensions
{
    /// <summary>The share of the way that is covered at a share of the time.</summary>
    public static float Apply(this Easing easing, float time, bool steeper = false)
    {
        time = Maths.Clamp01(time);
        float way = easing switch
        {
            Easing.EaseIn => 1 - MathF.Cos(time * MathF.PI / 2),
            Easing.EaseOut => MathF.Sin(time * MathF.PI / 2),
            Easing.EaseInOut => time - (MathF.Sin(time * MathF.Tau) / MathF.Tau),
            Easing.BounceIn => Bounce(time),
            Easing.BounceOut => 1 - Bounce(1 - time),
            _ => time,
        };
        return time is 0 or 1 ? time : !steeper ? way : easing switch
        {
            Easing.EaseIn => way * way,
            Easing.EaseOut => 1 - ((1 - way) * (1 - way)),
            Easing.EaseInOut => way < 0.5f ? 2 * way * way : 1 - (2 * (1 - way) * (1 - way)),
            _ => way,
        };
    }

    /// <summary>A ball dropped onto 1, each hop lasting half as long as the one before.</summary>
    private static float Bounce(float time)
    {
        float clock = time * 2.75f;
        (float apexAt, float halfLength) = clock switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - (halfLength * halfLength) + ((clock - apexAt) * (clock - apexAt));
    }
}
