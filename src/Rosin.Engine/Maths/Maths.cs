/*
 * Stateless functions built on one another: Clamp bounds the interpolations and Repeat, and Repeat
 * carries the angle and ping-pong functions.
 */
namespace Rosin.Engine;

/// <summary>Single-precision helpers whose edge cases play relies on.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180;
    public const float RadToDeg = 180 / MathF.PI;
    /// <summary>
    /// The smallest positive float, not a rounding tolerance; use Approximately to compare results.
    /// </summary>
    public const float Epsilon = float.Epsilon;

    /// <summary>Accepts min above max: the lower bound is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>
    /// Equal ends would divide by zero, hence the 0. Descending ranges work: from 10 to 0, the
    /// value 7.5 gives 0.25.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>
    /// The result is not wrapped: halfway from 350 to 10 is 360, not 0.
    /// </summary>
    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    /// <summary>The shortest turn between two headings, in degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        // From 350 to 10 the difference of -340 repeats to 20; the other way 340 becomes -20.
        // Exactly half a turn stays +180.
        float turn = Repeat(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    /// <summary>The sign of 0 is +1.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    public static float Round(float value) => MathF.Round(value, MidpointRounding.ToEven);

    public static int RoundToInt(float value) => (int)Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>
    /// The tolerance grows with the larger magnitude, about 0.001 at 1000. The Epsilon term keeps
    /// it above zero, so that 0 equals 0 under the strict comparison.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8);

    /// <summary>
    /// Floor rather than truncation brings negatives into range: -30 over 360 gives 330. The clamp
    /// catches rounding just outside the range.
    /// </summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>
    /// For value 5 and length 3, Repeat gives 5 within 6, and 3 - |5 - 3| = 1.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>
    /// Lands exactly on the target instead of overshooting; a negative maxStep moves away from it.
    /// </summary>
    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + Sign(to - from) * maxStep;

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3 - 2 * t));
    }

    /// <summary>One frame of a critically damped spring that closes the gap in about <paramref name="smoothTime"/> seconds.</summary>
    public static float SmoothDamp(
        float from, float to, ref float velocity, float smoothTime, float maxSpeed = float.PositiveInfinity, float? delta = null)
    {
        // Borrows the vector version on the X axis. The caller must keep velocity between frames,
        // as each call reads and replaces it.
        var speed = new Vector3(velocity, 0, 0);
        float result = Vector3.SmoothDamp(new(from, 0, 0), new(to, 0, 0), ref speed, smoothTime, maxSpeed, delta).X;
        velocity = speed.X;
        return result;
    }
}
