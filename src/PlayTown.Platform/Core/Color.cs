/*
 * An immutable colour value whose operations return new colours and never clamp, so components can
 * leave 0..1.
 */
namespace PlayTown.Platform;

/// <summary>A colour with alpha, components 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color Blue = new(0, 0, 1, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f, 1);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f, 1);

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// Digits run red, green, blue, then optional alpha: "#FF8000" gives about (1, 0.502, 0, 1).
    /// Any other length, or a non-hex digit, throws FormatException.
    /// </summary>
    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        // Runs only once the length is matched below, so Substring stays in bounds.
        byte P(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        return h.Length switch
        {
            6 => new Color(P(0) / 255f, P(2) / 255f, P(4) / 255f, 1f),
            8 => new Color(P(0) / 255f, P(2) / 255f, P(4) / 255f, P(6) / 255f),
            _ => throw new FormatException($"not a colour: {hex}")
        };
    }

    /// <summary>
    /// t is not limited to 0..1: from 0 to 1, t = 1.5 gives 1.5.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => new(
        a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>
    /// Alpha multiplies too, so two half-transparent colours give 0.25.
    /// </summary>
    public Color Multiply(Color o) => new(R * o.R, G * o.G, B * o.B, A * o.A);
}
