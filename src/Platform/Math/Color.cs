/*
 * Holds a colour as four floats and converts it to and from hex text, hue/saturation/value and
 * Vector4. Channels are never clamped by the constructors or the arithmetic, so sums and products
 * may leave [0,1]. Hex conversion goes through Color32 and therefore through whole bytes, which
 * makes it lossy for values between two byte steps. There are two kinds of equality: the operators
 * compare as Vector4, while Equals compares each channel exactly.
 */
using System.Globalization;

namespace CasualQuiz.Platform;

/// <summary>An RGBA colour with float channels, normally in [0,1]; == compares within a tiny tolerance.</summary>
public struct Color : IEquatable<Color>, IFormattable
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a) { this.r = r; this.g = g; this.b = b; this.a = a; }
    public Color(float r, float g, float b) : this(r, g, b, 1f) { }

    public static Color red => new(1f, 0f, 0f, 1f);
    public static Color green => new(0f, 1f, 0f, 1f);
    public static Color blue => new(0f, 0f, 1f, 1f);
    public static Color white => new(1f, 1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f, 1f);
    /// <summary>
    /// Not pure yellow: green is 235/255 and blue 4/255, so it differs from new Color(1, 1, 0).
    /// </summary>
    public static Color yellow => new(1f, 0.92156863f, 0.015686275f, 1f);
    public static Color cyan => new(0f, 1f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color grey => gray;
    public static Color clear => new(0f, 0f, 0f, 0f);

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

    /// <summary>Perceived brightness.</summary>
    public readonly float grayscale => 0.299f * r + 0.587f * g + 0.114f * b;
    /// <summary>
    /// Alpha is left out.
    /// </summary>
    public readonly float maxColorComponent => MathF.Max(MathF.Max(r, g), b);

    /// <summary>
    /// Clamps t to [0,1], so the result stays between a and b; LerpUnclamped goes beyond them, and
    /// t = 2 gives a + 2(b - a).
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    public static Color LerpUnclamped(Color a, Color b, float t)
        => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    /// <summary>
    /// Parses "#RRGGBB" or "#RRGGBBAA" (also the short "#RGB"/"#RGBA"; the '#' may be left out).
    /// Throws FormatException for anything else; use TryFromHex for text that comes from outside.
    /// </summary>
    public static Color FromHex(string hex)
    {
        if (TryFromHex(hex, out Color color)) return color;
        throw new FormatException($"Not a hex colour: \"{hex}\" (expected #RRGGBB or #RRGGBBAA)");
    }

    public static bool TryFromHex(string? hex, out Color color)
    {
        // Callers that ignore the result get white after a failure, null included.
        color = white;
        if (hex == null) return false;
        string digits = hex.Trim();
        if (digits.StartsWith('#')) digits = digits[1..];
        // Short forms double each digit: "#F80" becomes "FF8800", then gains "FF" as full alpha
        // and ends as "FF8800FF". Any other length is refused below.
        if (digits.Length is 3 or 4) digits = string.Concat(digits.Select(c => new string(c, 2)));
        if (digits.Length == 6) digits += "FF";
        if (digits.Length != 8) return false;
        // The hex style admits no sign, inner space or "0x" prefix.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgba)) return false;
        // Red sits in the top byte and alpha in the lowest, so FF8800FF yields 255, 136, 0 and
        // 255.
        color = new Color32((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    /// <summary>"RRGGBB" in upper case.</summary>
    public readonly string ToHexRGB() { Color32 c = this; return $"{c.r:X2}{c.g:X2}{c.b:X2}"; }
    /// <summary>"RRGGBBAA" in upper case.</summary>
    public readonly string ToHexRGBA() { Color32 c = this; return $"{c.r:X2}{c.g:X2}{c.b:X2}{c.a:X2}"; }

    /// <summary>Hue, saturation and value, each in [0,1].</summary>
    public static void RGBToHSV(Color rgb, out float H, out float S, out float V)
    {
        float max = rgb.maxColorComponent;
        float min = MathF.Min(MathF.Min(rgb.r, rgb.g), rgb.b);
        float delta = max - min;
        V = max;
        // Black would divide by zero here, so its saturation is set to 0.
        S = max > 0f ? delta / max : 0f;
        // Greys have no hue. Returning 0 also avoids dividing by a zero delta below.
        if (delta <= 0f) { H = 0f; return; }
        // The strongest channel picks a third of the colour wheel (red at 0, green at 2, blue at
        // 4), and the difference of the other two shifts the hue by up to 1 either way.
        float sector = max == rgb.r ? (rgb.g - rgb.b) / delta
                     : max == rgb.g ? 2f + (rgb.b - rgb.r) / delta
                     : 4f + (rgb.r - rgb.g) / delta;
        // Reds leaning towards blue come out negative and are wrapped: (1, 0, 0.5) gives -0.5 / 6,
        // which becomes about 0.917.
        H = Mathf.Repeat(sector / 6f, 1f);
    }

    public static Color HSVToRGB(float H, float S, float V)
    {
        // Hue wraps, so 1 gives the same red as 0 and -0.25 the same as 0.75. S and V are used as
        // given, without clamping.
        float h = Mathf.Repeat(H, 1f) * 6f;
        int sector = (int)MathF.Floor(h) % 6;
        float f = h - MathF.Floor(h);
        // p is the weakest channel, q falls and t rises across a sector. For H = 0.25 with S and V
        // at 1, h is 1.5, so sector 1 with f = 0.5 gives (0.5, 1, 0). Alpha is always 1.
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

    public static Color operator +(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    public static Color operator -(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    /// <summary>
    /// Multiplies channel by channel, as for tinting: white leaves the other colour unchanged.
    /// Alpha is multiplied too, here and in the scalar forms.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
    public static Color operator *(Color a, float f) => new(a.r * f, a.g * f, a.b * f, a.a * f);
    public static Color operator *(float f, Color a) => new(a.r * f, a.g * f, a.b * f, a.a * f);
    /// <summary>
    /// Float division doesn't throw, so dividing by 0 gives infinities or NaN.
    /// </summary>
    public static Color operator /(Color a, float f) => new(a.r / f, a.g / f, a.b / f, a.a / f);

    public static bool operator ==(Color lhs, Color rhs) => (Vector4)lhs == (Vector4)rhs;
    public static bool operator !=(Color lhs, Color rhs) => !(lhs == rhs);

    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);
    public static implicit operator Color(Vector4 v) => new(v.x, v.y, v.z, v.w);

    /// <summary>
    /// Exact, unlike ==, so two colours can be == and yet be different dictionary keys. A NaN
    /// channel equals another NaN here.
    /// </summary>
    public readonly bool Equals(Color other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => ((Vector4)this).GetHashCode();

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // Three decimals and the invariant culture are the defaults, so opaque orange prints as
        // RGBA(1.000, 0.500, 0.000, 1.000) whatever the machine's locale.
        if (string.IsNullOrEmpty(format)) format = "F3";
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"RGBA({r.ToString(format, formatProvider)}, {g.ToString(format, formatProvider)}, " +
               $"{b.ToString(format, formatProvider)}, {a.ToString(format, formatProvider)})";
    }
}
