namespace SeaFishing.Game.Core;

/// <summary>Colours the text beside it with a gradient from its left edge to its right.</summary>
public class TextGrident1(Gradient _myGradient) : Behaviour, ITextEffect
{
    public void Apply(Span<Glyph> glyphs)
    {
        (float left, float right) = (float.MaxValue, float.MinValue);
        foreach (Glyph glyph in glyphs)
            (left, right) = (MathF.Min(left, glyph.TopLeft.X), MathF.Max(right, glyph.TopLeft.X + glyph.Width));

        foreach (ref Glyph glyph in glyphs)
            (glyph.LeftColor, glyph.RightColor) = (ColorAt(glyph.TopLeft.X), ColorAt(glyph.TopLeft.X + glyph.Width));

        Rgba ColorAt(float x) => _myGradient.Evaluate(Shift(Blend.Fraction(left, right, x))).WithAlpha(1f);
    }

    /// <summary>From a place across the text to a place in the gradient, both 0 to 1.</summary>
    protected virtual float Shift(float place) => place;
}

/// <summary>The same gradient, sliding across the text and back every two seconds.</summary>
public sealed class TextGrident(Gradient gradient) : TextGrident1(gradient)
{
    private float _time;

    protected override float Shift(float place) => Blend.PingPong(place + _time);

    protected override void OnFrame() => _time += Clock.FrameTime;
}
