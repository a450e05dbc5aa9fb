/*
 * Keeps a colour in four bytes and blends, converts, compares and prints it. The lerps and the
 * conversion from Color both compute in floats but return to bytes by different rules: Mix drops
 * the fraction, while ToByte rounds. Equality, its operators and the hash code rest on the same
 * four channels, so they have to change together.
 */
using System.Globalization;

namespace CasualQuiz.Platform;

/// <summary>An RGBA colour with byte channels; converts to and from Color (channels clamped and rounded).</summary>
public struct Color32 : IEquatable<Color32>, IFormattable
{
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public Color32(byte r, byte g, byte b, byte a) { this.r = r; this.g = g; this.b = b; this.a = a; }

    public byte this[int index]
    {
        readonly get => index switch
        {
            0 => r,
            1 => g,
            2 => b,
            3 => a,
            _ => throw new IndexOutOfRangeException("Invalid Color32 index(" + index + ")!"),
        };
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new IndexOutOfRangeException("Invalid Color32 index(" + index + ")!");
            }
        }
    }

    public static Color32 Lerp(Color32 a, Color32 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    public static Color32 LerpUnclamped(Color32 a, Color32 b, float t)
        => new(Mix(a.r, b.r, t), Mix(a.g, b.g, t), Mix(a.b, b.b, t), Mix(a.a, b.a, t));

    /// <summary>
    /// The cast drops the fraction, so halfway from 0 to 255 gives 127. The clamp matters when t is
    /// outside 0 to 1: from 100 to 200 at t = 2 computes 300 and stores 255, where a bare cast
    /// could not hold the value.
    /// </summary>
    private static byte Mix(byte from, byte to, float t) => (byte)Math.Clamp(from + (to - from) * t, 0f, 255f);
    /// <summary>
    /// Rounds half to even, so 0.5 becomes 127.5 and then 128. A byte sent out as k / 255f comes
    /// back through here as the same k.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Mathf.Clamp01(channel) * 255f);

    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    public static bool operator ==(Color32 lhs, Color32 rhs) => lhs.Equals(rhs);
    public static bool operator !=(Color32 lhs, Color32 rhs) => !lhs.Equals(rhs);

    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);
    /// <summary>
    /// Gives each channel its own eight bits, so two different colours never share a hash code.
    /// </summary>
    public override readonly int GetHashCode() => (r << 24) | (g << 16) | (b << 8) | a;

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        formatProvider ??= CultureInfo.InvariantCulture;
        return $"RGBA({r.ToString(format, formatProvider)}, {g.ToString(format, formatProvider)}, " +
               $"{b.ToString(format, formatProvider)}, {a.ToString(format, formatProvider)})";
    }
}
