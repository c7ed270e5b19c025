using System.Globalization;

namespace SeaFishing.Engine;

/// <summary>A colour with channels from 0 to 1. Larger values are kept and show as 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba White => new(1f, 1f, 1f);

    public static Rgba Black => new(0f, 0f, 0f);

    public static Rgba Clear => default;

    public static Rgba operator *(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Rgba Hex(uint rgb) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Rgba color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }

        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8).WithAlpha((value & 0xFF) / 255f);
        return true;
    }

    public static Rgba Lerp(Rgba from, Rgba to, float factor) => new(
        Blend.Linear(from.R, to.R, factor),
        Blend.Linear(from.G, to.G, factor),
        Blend.Linear(from.B, to.B, factor),
        Blend.Linear(from.A, to.A, factor));

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The same hue, darker below 1 and lighter above.</summary>
    public Rgba Shaded(float brightness) => new(R * brightness, G * brightness, B * brightness, A);

    /// <summary>The channels clamped to 0..1 and multiplied by alpha, the form in which colours are blended.</summary>
    public Vector4 Premultiplied()
    {
        Vector4 clamped = Vector4.Clamp(new Vector4(R, G, B, A), Vector4.Zero, Vector4.One);
        return new Vector4(clamped.AsVector3() * clamped.W, clamped.W);
    }
}
