namespace Rosin;

/// <summary>Arithmetic that the match code shares.</summary>
public static class VLMath
{
    /// <summary>In the tutorial a batted ball keeps within this many degrees of straight ahead.</summary>
    private const float TutorialAngleLimit = 10;

    /// <summary>Rounds to decimal digits, halves to even.</summary>
    public static float Round(float value, int digits)
    {
        float scale = PowerOfTen(digits);
        return MathF.Round(value * scale, MidpointRounding.ToEven) / scale;
    }

    public static float Floor(float value, int digits)
    {
        float scale = PowerOfTen(digits);
        return MathF.Floor(value * scale) / scale;
    }

    /// <summary>A ratio, not yet times 100, rounded or floored at the digits.</summary>
    public static float Percent(float max, float current, int digits, bool round) =>
        round ? Round(Divide(current, max), digits) : Floor(Divide(current, max), digits);

    public static float Percent(float min, float max, float current, int digits, bool round)
    {
        float range = Maths.Clamp(max - min, 0, max);
        return Percent(range, Maths.Clamp(current - min, 0, range), digits, round);
    }

    /// <summary>A whole percentage.</summary>
    public static int Percent(int max, int current, int digits, bool round) => (int)(Percent((float)max, current, digits, round) * 100);

    /// <summary>Gives 0 rather than infinity or NaN.</summary>
    public static float Divide(float numerator, float denominator) => numerator == 0 || denominator == 0 ? 0 : numerator / denominator;

    public static void Swap(ref float first, ref float second) => (first, second) = (second, first);

    public static Vector3 Vector3ToMul(Vector3 first, Vector3 second) => Vector3.Scale(first, second);

    public static Vector3 GetDirection(Vector3 from, Vector3 to) => (to - from).Normalized;

    public static Vector3 GetReflect(Vector3 from, Vector3 to, Vector3 normal) =>
        Vector3.Reflect(GetDirection(from, to), normal).Normalized;

    /// <summary>From the smaller bound to the larger, whichever comes first. Not clamped.</summary>
    public static float Lerp(float first, float second, float ratio) =>
        first > second ? NotSwapLerp(second, first, ratio) : NotSwapLerp(first, second, ratio);

    public static float NotSwapLerp(float from, float to, float ratio) => from + ((to - from) * ratio);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float ratio) => from + ((to - from) * ratio);

    /// <summary>Maps -1..1 onto 0..1.</summary>
    public static float GetRangeToConvert(float value) => (Maths.Clamp(value, -1f, 1f) * 0.5f) + 0.5f;

    /// <summary>The top is excluded.</summary>
    public static bool IsInToRange(float min, float max, float value) => min <= value && value < max;

    public static float Sign(float value) => value >= 0 ? 1 : -1;

    public static Vector3 Sign(Vector3 value) => new(Sign(value.X), Sign(value.Y), Sign(value.Z));

    /// <summary>Folds an angle above 180 degrees into the negatives, and narrows it in the tutorial.</summary>
    public static float GetHalfAngle(float angle)
    {
        float folded = angle > 180 ? angle - 360 : angle;
        return Single.Hard.IsTutorialMode(Single.GameInfo.GameMode) ? Maths.Clamp(folded, -TutorialAngleLimit, TutorialAngleLimit) : folded;
    }

    public static int Modulus(int number, int divisor) => divisor switch
    {
        0 => number,
        -1 => 0,
        _ => number % divisor,
    };

    public static bool IsNan(float value) => float.IsNaN(value);

    public static bool IsNan(Quaternion rotation) => IsNan(rotation.X) || IsNan(rotation.Y) || IsNan(rotation.Z) || IsNan(rotation.W);

    private static float PowerOfTen(int digits)
    {
        float power = 1;
        for (int i = 0; i < digits; i++)
        {
            power *= 10;
        }

        return power;
    }
}
