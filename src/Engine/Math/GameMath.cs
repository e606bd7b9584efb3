using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// The game's own sine, cosine and exponential, and the vector lengths the rules take. The runtime's
/// MathF.Sin and kin may give a different last bit on another processor, system or runtime version, and
/// the vector types may fuse a multiply and an add where the processor can; a recorded run must give
/// the same result everywhere, so the rules compute these from + - * / and sqrt alone, in double, which
/// every .NET platform rounds the same way (IEEE 754, no fused operations here).
/// </summary>
public static class GameMath
{
    private const double Pi = 3.14159265358979323846;
    private const double HalfPi = Pi / 2;
    private const double Ln2 = 0.693147180559945309417;

    /// <summary>The sine of <paramref name="radians"/>, within a float's last bit of the true value.</summary>
    public static float Sin(float radians) => (float)SinOf(radians);

    /// <summary>The cosine of <paramref name="radians"/>, within a float's last bit of the true value.</summary>
    public static float Cos(float radians) => (float)SinOf(radians + HalfPi);

    /// <summary>e to the power <paramref name="x"/>; 0 far below, infinity far above the float range.</summary>
    public static float Exp(float x) => (float)ExpOf(x);

    /// <summary>2 to the power <paramref name="x"/>.</summary>
    public static float Exp2(float x) => (float)ExpOf(x * Ln2);

    /// <summary>The length of <paramref name="v"/>.</summary>
    public static float Length(Vector2 v) => MathF.Sqrt(v.X * v.X + v.Y * v.Y);

    /// <summary>The squared length of <paramref name="v"/>, summed x, y, z in that order.</summary>
    public static float LengthSquared(Vector3 v) => v.X * v.X + v.Y * v.Y + v.Z * v.Z;

    /// <summary><paramref name="v"/> scaled to length 1 (the zero vector stays zero).</summary>
    public static Vector2 Normalize(Vector2 v)
    {
        float length = Length(v);
        return length > 0 ? new Vector2(v.X / length, v.Y / length) : Vector2.Zero;
    }

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    /// <summary><paramref name="v"/> turned <paramref name="degrees"/> counter-clockwise.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * (MathF.PI / 180f), c = Cos(r), s = Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    private static double SinOf(double x)
    {
        if (!double.IsFinite(x)) return double.NaN;
        // Reduced to [-pi/4, pi/4] around the nearest quarter turn, then a Taylor series to the 17th power
        // (its error there is far below a float's last bit).
        double quarters = Math.Round(x / HalfPi);
        double r = x - quarters * HalfPi;
        int quadrant = (int)(long)(quarters % 4);
        if (quadrant < 0) quadrant += 4;
        double value = (quadrant & 1) == 0 ? SinSeries(r) : CosSeries(r);
        return quadrant >= 2 ? -value : value;
    }

    private static double SinSeries(double r)
    {
        double r2 = r * r, term = r, sum = r;
        for (int n = 2; n <= 16; n += 2)
        {
            term *= -r2 / (n * (n + 1));
            sum += term;
        }
        return sum;
    }

    private static double CosSeries(double r)
    {
        double r2 = r * r, term = 1, sum = 1;
        for (int n = 1; n <= 15; n += 2)
        {
            term *= -r2 / (n * (n + 1));
            sum += term;
        }
        return sum;
    }

    private static double ExpOf(double x)
    {
        if (double.IsNaN(x)) return double.NaN;
        if (x > 128) return double.PositiveInfinity;
        if (x < -128) return 0;
        // e^x = 2^k * e^r with |r| <= ln2 / 2; 2^k is put together from its bits, exactly.
        double k = Math.Round(x / Ln2);
        double r = x - k * Ln2;
        double term = 1, sum = 1;
        for (int n = 1; n <= 14; n++)
        {
            term *= r / n;
            sum += term;
        }
        return sum * BitConverter.Int64BitsToDouble((long)(k + 1023) << 52);
    }
}
