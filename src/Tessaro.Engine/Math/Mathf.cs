/*
 * Gives game code float and int math as static functions that keep no state. Much of it rests on a
 * few helpers: Repeat folds a value into a range, DeltaAngle uses it to find the short way round,
 * and the angle versions move the target next to the current value before calling the plain ones.
 * SmoothDamp needs memory between frames, so the caller keeps the velocity and passes it by
 * reference. MathFormat, at the end, supplies number formatting with a culture-independent
 * default.
 */
namespace Tessaro.Engine;

/// <summary>Float math helpers with the semantics of the usual component engines.</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;
    public const float Deg2Rad = PI * 2f / 360f;
    public const float Rad2Deg = 1f / Deg2Rad;
    /// <summary>Smallest positive float (float.Epsilon = 1.401298E-45f), as in the usual engines.</summary>
    public const float Epsilon = float.Epsilon;

    public static float Abs(float f) => MathF.Abs(f);
    public static int Abs(int value) => System.Math.Abs(value);

    /// <summary>1 for f &gt;= 0 (including 0), otherwise -1.</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    public static float Min(float a, float b) => a < b ? a : b;
    public static int Min(int a, int b) => a < b ? a : b;
    public static float Min(params float[] values)
    {
        // An empty array gives 0 rather than an exception, so a caller cannot tell it from a real
        // minimum of 0.
        if (values.Length == 0) return 0f;
        float m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] < m) m = values[i];
        return m;
    }
    public static int Min(params int[] values)
    {
        if (values.Length == 0) return 0;
        int m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] < m) m = values[i];
        return m;
    }

    public static float Max(float a, float b) => a > b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;
    public static float Max(params float[] values)
    {
        if (values.Length == 0) return 0f;
        float m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] > m) m = values[i];
        return m;
    }
    public static int Max(params int[] values)
    {
        if (values.Length == 0) return 0;
        int m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] > m) m = values[i];
        return m;
    }

    public static float Clamp(float value, float min, float max)
    {
        // The lower bound is tested first and nothing throws if min exceeds max. NaN fails both
        // tests and comes back as NaN.
        if (value < min) value = min;
        else if (value > max) value = max;
        return value;
    }
    public static int Clamp(int value, int min, int max)
    {
        if (value < min) value = min;
        else if (value > max) value = max;
        return value;
    }
    public static float Clamp01(float value) => value < 0f ? 0f : (value > 1f ? 1f : value);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal ends return 0 instead of dividing by zero. Reversed ends work too: InverseLerp(10, 0,
    /// 2.5) is -7.5 / -10 = 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) => a != b ? Clamp01((value - a) / (b - a)) : 0f;

    /// <summary>Lerp that wraps correctly around 360 degrees.</summary>
    public static float LerpAngle(float a, float b, float t)
    {
        // From 350 to 10 the raw difference of -340 repeats to 20, so the turn goes forward
        // through 360. The result is not wrapped: halfway is 360, not 0.
        float delta = Repeat(b - a, 360f);
        if (delta > 180f) delta -= 360f;
        return a + delta * Clamp01(t);
    }

    public static float MoveTowards(float current, float target, float maxDelta)
    {
        // Returning the target itself once it is within reach prevents overshoot and lets callers
        // compare for arrival exactly. A negative maxDelta moves away from the target.
        if (MathF.Abs(target - current) <= maxDelta) return target;
        return current + Sign(target - current) * maxDelta;
    }

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float deltaAngle = DeltaAngle(current, target);
        if (-maxDelta < deltaAngle && deltaAngle < maxDelta) return target;
        // Puts the target on the same turn as current, so the plain version takes the short way:
        // from 350 to 10 with a step of 5, the target becomes 370 and the result 355.
        target = current + deltaAngle;
        return MoveTowards(current, target, maxDelta);
    }

    /// <summary>Shortest difference between two angles in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        // Repeat gives 0..360, and the upper half is then shifted down: 10 to 350 gives 340, then
        // -20. Exactly 180 stays positive.
        float delta = Repeat(target - current, 360f);
        if (delta > 180f) delta -= 360f;
        return delta;
    }

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // The cubic 3t² - 2t³ has zero slope at both ends, so motion starts and stops gently; t =
        // 0.25 becomes 0.15625.
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }

    /// <summary>Critically damped spring towards target (Game Programming Gems 4, ch. 1.10).</summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // A floor on the time keeps omega finite when the caller passes 0 or a negative value.
        smoothTime = Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Approximates e to the power -x with a polynomial, which stays between 0 and 1 for any x
        // of 0 or more, so long frames do not make the spring blow up.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float originalTo = target;
        // Limits speed by limiting the distance the spring sees; an infinite maxSpeed leaves it
        // unlimited. The target is then moved to match, and originalTo keeps the real one for the
        // overshoot test.
        float maxChange = maxSpeed * smoothTime;
        change = Clamp(change, -maxChange, maxChange);
        target = current - change;
        float temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // Prevent overshooting.
        if (originalTo - current > 0f == output > originalTo)
        {
            // Reached when the output has passed the real target from the side current was on.
            // Landing on it and dropping the velocity keeps the spring from swinging back.
            output = originalTo;
            currentVelocity = 0f;
        }
        return output;
    }

    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float deltaTime)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, Infinity, deltaTime);

    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // Moves the target to within half a turn of current, so the spring takes the short way;
        // the returned angle may lie outside 0..360.
        target = current + DeltaAngle(current, target);
        return SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, deltaTime);
    }

    /// <summary>Loops t so it is never larger than length and never smaller than 0.</summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);

    /// <summary>Ping-pongs t between 0 and length.</summary>
    public static float PingPong(float t, float length)
    {
        // One full trip there and back is twice the length. With length 2, t = 3 gives 2 - |3 - 2|
        // = 1, on the way back.
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>
    /// The tolerance is a millionth of the larger magnitude, so 1000 and 1000.0005 match. Near zero
    /// it shrinks to almost nothing: 0.0000001 does not match 0.
    /// </summary>
    public static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < Max(0.000001f * Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);

    public static float Floor(float f) => MathF.Floor(f);
    /// <summary>
    /// Floors before the cast, because a cast alone drops the fraction toward zero: -1.5 gives -2
    /// here, not -1.
    /// </summary>
    public static int FloorToInt(float f) => (int)MathF.Floor(f);
    public static float Ceil(float f) => MathF.Ceiling(f);
    public static int CeilToInt(float f) => (int)MathF.Ceiling(f);
    /// <summary>Rounds to nearest; .5 goes to the even neighbour (banker's rounding).</summary>
    public static float Round(float f) => MathF.Round(f, MidpointRounding.ToEven);
    /// <summary>Rounds to nearest int; .5 goes to the even neighbour (RoundToInt(2.5f) == 2).</summary>
    public static int RoundToInt(float f) => (int)MathF.Round(f, MidpointRounding.ToEven);

    public static float Sqrt(float f) => MathF.Sqrt(f);
    public static float Pow(float f, float p) => MathF.Pow(f, p);
    public static float Exp(float power) => MathF.Exp(power);
    public static float Log(float f) => MathF.Log(f);
    public static float Log(float f, float p) => MathF.Log(f, p);
    public static float Log10(float f) => MathF.Log10(f);
    public static float Sin(float f) => MathF.Sin(f);
    public static float Cos(float f) => MathF.Cos(f);
    public static float Tan(float f) => MathF.Tan(f);
    public static float Asin(float f) => MathF.Asin(f);
    public static float Acos(float f) => MathF.Acos(f);
    public static float Atan(float f) => MathF.Atan(f);
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);

    /// <summary>True for 1, 2, 4, 8, ... (false for 0 and negatives).</summary>
    public static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;

    /// <summary>Smallest power of two &gt;= value (0 for value &lt;= 0).</summary>
    public static int NextPowerOfTwo(int value)
    {
        if (value <= 0) return 0;
        // Subtracting 1 keeps exact powers as they are. The shifts then copy the top bit into all
        // lower ones, and adding 1 carries to the next power: 5 goes 4, 7, 8, and 8 goes 7, 7, 8.
        // The value must not exceed 1073741824, the largest power of two an int can hold.
        value -= 1;
        value |= value >> 1;
        value |= value >> 2;
        value |= value >> 4;
        value |= value >> 8;
        value |= value >> 16;
        return value + 1;
    }

    public static int ClosestPowerOfTwo(int value)
    {
        int nextPower = NextPowerOfTwo(value);
        int prevPower = nextPower >> 1;
        // A tie goes up: 6 is 2 away from both 4 and 8 and gives 8.
        return value - prevPower < nextPower - value ? prevPower : nextPower;
    }

    /// <summary>
    /// The sRGB curve: a straight line near black and a power above it. Negative input takes the
    /// line, so Pow gets no negative base, and values above 1 are not clamped.
    /// </summary>
    public static float GammaToLinearSpace(float value)
        => value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);

    public static float LinearToGammaSpace(float value)
        => value <= 0.0031308f ? value * 12.92f : 1.055f * MathF.Pow(value, 1f / 2.4f) - 0.055f;
}

internal static class MathFormat
{
    /// <summary>
    /// Falls back to two decimals and the invariant culture, so 1.5 prints as "1.50" whatever the
    /// system's decimal separator.
    /// </summary>
    internal static string F(float v, string? format, IFormatProvider? provider)
        => v.ToString(string.IsNullOrEmpty(format) ? "F2" : format, provider ?? System.Globalization.CultureInfo.InvariantCulture.NumberFormat);

    internal static IFormatProvider P(IFormatProvider? provider)
        => provider ?? System.Globalization.CultureInfo.InvariantCulture.NumberFormat;
}
