/*
 * Holds a color as four floats and converts it to and from HSV, hex strings, Vector4 and linear or
 * gamma space. Components are not clamped when stored or combined, so arithmetic may leave 0..1.
 * Parsing reduces a color name to its hex form, reads the digits as bytes and goes through
 * Color32; writing hex takes the same route back. ColorUtility only forwards to these methods, so
 * a change in behavior belongs in Color.
 */
using System.Globalization;

namespace Tessaro.Engine;

/// <summary>RGBA color with float components, nominally 0..1.</summary>
public struct Color : IEquatable<Color>, IFormattable
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a) { this.r = r; this.g = g; this.b = b; this.a = a; }
    public Color(float r, float g, float b) { this.r = r; this.g = g; this.b = b; a = 1f; }

    /// <summary>
    /// Indexes follow the field order r, g, b, a as 0..3; any other index throws on both read and
    /// write.
    /// </summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => r,
            1 => g,
            2 => b,
            3 => a,
            _ => throw new IndexOutOfRangeException("Invalid Color index(" + index + ")!"),
        };
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new IndexOutOfRangeException("Invalid Color index(" + index + ")!");
            }
        }
    }

    public static Color white => new(1f, 1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f, 1f);
    public static Color red => new(1f, 0f, 0f, 1f);
    public static Color green => new(0f, 1f, 0f, 1f);
    public static Color blue => new(0f, 0f, 1f, 1f);
    /// <summary>(1, 0.92, 0.016, 1), the usual engines' slightly warm yellow.</summary>
    public static Color yellow => new(1f, 235f / 255f, 4f / 255f, 1f);
    public static Color cyan => new(0f, 1f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color grey => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color clear => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// The weights sum to 1, so white gives 1 and pure green 0.587. They apply to the components as
    /// stored, without a conversion to linear space first.
    /// </summary>
    public readonly float grayscale => 0.299f * r + 0.587f * g + 0.114f * b;
    public readonly float maxColorComponent => MathF.Max(MathF.Max(r, g), b);
    /// <summary>
    /// Alpha is coverage rather than light, so both space conversions pass it through unchanged.
    /// </summary>
    public readonly Color linear => new(Mathf.GammaToLinearSpace(r), Mathf.GammaToLinearSpace(g), Mathf.GammaToLinearSpace(b), a);
    public readonly Color gamma => new(Mathf.LinearToGammaSpace(r), Mathf.LinearToGammaSpace(g), Mathf.LinearToGammaSpace(b), a);

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    /// <summary>
    /// A t outside 0..1 extrapolates: from 0 to 1 with t = 1.5 a component becomes 1.5. Lerp avoids
    /// this by clamping t before calling here.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t)
        => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    public static Color operator +(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    public static Color operator -(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    public static Color operator *(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
    /// <summary>
    /// Alpha is scaled along with the color, so set it again afterwards when only the brightness
    /// should change.
    /// </summary>
    public static Color operator *(Color a, float f) => new(a.r * f, a.g * f, a.b * f, a.a * f);
    public static Color operator *(float f, Color a) => new(a.r * f, a.g * f, a.b * f, a.a * f);
    /// <summary>
    /// Dividing by zero does not throw; float division gives infinities, or NaN for a component
    /// that is 0.
    /// </summary>
    public static Color operator /(Color a, float f) => new(a.r / f, a.g / f, a.b / f, a.a / f);

    /// <summary>Approximate equality (as Vector4: squared distance below 9.99999944e-11).</summary>
    public static bool operator ==(Color lhs, Color rhs) => (Vector4)lhs == (Vector4)rhs;
    public static bool operator !=(Color lhs, Color rhs) => !(lhs == rhs);

    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);
    public static implicit operator Color(Vector4 v) => new(v.x, v.y, v.z, v.w);

    // ---------------------------------------------------------------- HSV

    /// <summary>h, s, v each in 0..1.</summary>
    public static void RGBToHSV(Color rgb, out float H, out float S, out float V)
    {
        float max = rgb.maxColorComponent;
        float min = MathF.Min(MathF.Min(rgb.r, rgb.g), rgb.b);
        float delta = max - min;
        V = max;
        // Black has a maximum of 0, so the test avoids 0 / 0 and reports no saturation.
        S = max > 0f ? delta / max : 0f;
        // With equal components there is no hue, and the divisions below would be by zero, so H is
        // set to 0 by convention.
        if (delta <= 0f) { H = 0f; return; }
        float h;
        // Hue is first measured in sixths of the circle. The largest component picks the base, 0
        // for red, 2 for green and 4 for blue, and the difference of the other two shifts it by up
        // to 1 either way. Comparing with == is exact here because max is a copy of one of the
        // components.
        if (max == rgb.r) h = (rgb.g - rgb.b) / delta;
        else if (max == rgb.g) h = 2f + (rgb.b - rgb.r) / delta;
        else h = 4f + (rgb.r - rgb.g) / delta;
        h /= 6f;
        // Only the red case can go negative. Magenta (1, 0, 1) gives -1, then -1/6, and wraps to
        // 5/6.
        if (h < 0f) h += 1f;
        H = h;
    }

    /// <summary>h, s, v each in 0..1; alpha is 1.</summary>
    public static Color HSVToRGB(float H, float S, float V)
    {
        // Without saturation the hue has no effect, so the result is a gray of brightness V.
        if (S <= 0f) return new Color(V, V, V, 1f);
        // Hue wraps, so 1.25 means the same as 0.25, while S and V are used as given, without
        // clamping.
        float h = Mathf.Repeat(H, 1f) * 6f;
        // Repeat can return exactly 1 when a tiny negative hue rounds up, which makes h 6; the
        // remainder brings that back to sector 0, red.
        int sector = (int)MathF.Floor(h) % 6;
        float f = h - MathF.Floor(h);
        // Within a sector one component stays at V, one at the low value p, and the third falls
        // (q) or rises (t) with f. For H = 0.5, S = V = 1: h = 3, f = 0, p = 0 and q = 1, so
        // sector 3 gives (0, 1, 1), cyan.
        float p = V * (1f - S), q = V * (1f - S * f), t = V * (1f - S * (1f - f));
        return sector switch
        {
            0 => new Color(V, t, p),
            1 => new Color(q, V, p),
            2 => new Color(p, V, t),
            3 => new Color(p, q, V),
            4 => new Color(t, p, V),
            _ => new Color(V, p, q),
        };
    }

    // ---------------------------------------------------------------- HTML / hex

    /// <summary>
    /// Parses "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" (alpha defaults to 1) or a basic HTML color name
    /// (red, cyan, blue, darkblue, lightblue, purple, yellow, lime, fuchsia, white, silver, grey/gray, black,
    /// orange, brown, maroon, green, olive, navy, teal, aqua, magenta). Returns false and <c>default</c> on failure.
    /// </summary>
    public static bool TryParseHtmlString(string? htmlString, out Color color)
    {
        // Set before the first return, so every failing path leaves the color at all zeros, alpha
        // included.
        color = default;
        if (string.IsNullOrWhiteSpace(htmlString)) return false;
        string s = htmlString.Trim();
        if (s[0] != '#')
        {
            // A name is replaced by its "#RRGGBB" text and then parsed like any other input, so
            // names ignore case and come out opaque.
            string? hex = NamedColorHex(s.ToLowerInvariant());
            if (hex == null) return false;
            s = hex;
        }
        ReadOnlySpan<char> h = s.AsSpan(1);
        // Checking all digits first means byte.Parse below cannot throw, and it also rejects
        // spaces inside the text. A lone "#" passes this loop with no digits and fails on its
        // length instead.
        foreach (char ch in h)
            if (!Uri.IsHexDigit(ch)) return false;

        byte r, g, b, a = 255;
        switch (h.Length)
        {
            case 3:
            case 4:
                r = Nibble(h[0]); g = Nibble(h[1]); b = Nibble(h[2]);
                if (h.Length == 4) a = Nibble(h[3]);
                break;
            case 6:
            case 8:
                r = Byte(h.Slice(0, 2)); g = Byte(h.Slice(2, 2)); b = Byte(h.Slice(4, 2));
                if (h.Length == 8) a = Byte(h.Slice(6, 2));
                break;
            default:
                return false;
        }
        color = new Color32(r, g, b, a);
        return true;

        static byte Nibble(char c)
        {
            int v = byte.Parse(c.ToString(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            // Multiplying by 17 repeats the digit, so "8" becomes 0x88 (136) and "F" becomes 255,
            // just as if it had been written twice.
            return (byte)(v * 17);
        }
        static byte Byte(ReadOnlySpan<char> c) => byte.Parse(c, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }

    /// <summary>Like <see cref="TryParseHtmlString"/> but throws <see cref="FormatException"/> on invalid input.</summary>
    public static Color FromHex(string hex)
        => TryParseHtmlString(hex, out Color c) ? c : throw new FormatException($"Invalid color string '{hex}'.");

    /// <summary>"RRGGBB" (no '#').</summary>
    public readonly string ToHtmlStringRGB()
    {
        // The conversion to Color32 reduces the floats to bytes, so converting to hex and back can
        // lose precision.
        Color32 c = this;
        return string.Create(CultureInfo.InvariantCulture, $"{c.r:X2}{c.g:X2}{c.b:X2}");
    }

    /// <summary>"RRGGBBAA" (no '#').</summary>
    public readonly string ToHtmlStringRGBA()
    {
        Color32 c = this;
        return string.Create(CultureInfo.InvariantCulture, $"{c.r:X2}{c.g:X2}{c.b:X2}{c.a:X2}");
    }

    /// <summary>
    /// Expects a lower-case name, as the parser passes it. Some names differ from the static colors
    /// above: "green" is half-bright #008000 while Color.green is full green, which is called
    /// "lime" here, and "yellow" is pure #FFFF00.
    /// </summary>
    private static string? NamedColorHex(string name) => name switch
    {
        "red" => "#FF0000",
        "cyan" => "#00FFFF",
        "blue" => "#0000FF",
        "darkblue" => "#0000A0",
        "lightblue" => "#ADD8E6",
        "purple" => "#800080",
        "yellow" => "#FFFF00",
        "lime" => "#00FF00",
        "fuchsia" => "#FF00FF",
        "white" => "#FFFFFF",
        "silver" => "#C0C0C0",
        "grey" or "gray" => "#808080",
        "black" => "#000000",
        "orange" => "#FFA500",
        "brown" => "#A52A2A",
        "maroon" => "#800000",
        "green" => "#008000",
        "olive" => "#808000",
        "navy" => "#000080",
        "teal" => "#008080",
        "aqua" => "#00FFFF",
        "magenta" => "#FF00FF",
        _ => null,
    };

    /// <summary>
    /// Compares components exactly, unlike the == operator, so two colors can be == and still not
    /// be Equals.
    /// </summary>
    public readonly bool Equals(Color other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);
    public override readonly bool Equals(object? other) => other is Color c && Equals(c);
    public override readonly int GetHashCode() => ((Vector4)this).GetHashCode();

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // The default has to be filled in here, because MathFormat.F would turn an empty format
        // into two decimals instead of three.
        format = string.IsNullOrEmpty(format) ? "F3" : format;
        return $"RGBA({MathFormat.F(r, format, formatProvider)}, {MathFormat.F(g, format, formatProvider)}, {MathFormat.F(b, format, formatProvider)}, {MathFormat.F(a, format, formatProvider)})";
    }
}

/// <summary>Convenience mirror of the usual engines' ColorUtility.</summary>
public static class ColorUtility
{
    public static bool TryParseHtmlString(string? htmlString, out Color color) => Color.TryParseHtmlString(htmlString, out color);
    public static string ToHtmlStringRGB(Color color) => color.ToHtmlStringRGB();
    public static string ToHtmlStringRGBA(Color color) => color.ToHtmlStringRGBA();
}
