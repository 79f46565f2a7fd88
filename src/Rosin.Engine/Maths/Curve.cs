namespace Rosin.Engine;

/// <summary>A value over time: straight lines between keys, level beyond the ends.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    public float Evaluate(float time)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                return Maths.Lerp(keys[i - 1].Value, keys[i].Value, Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time));
            }
        }

        return keys.Length == 0 ? 0 : keys[^1].Value;
    }
}
