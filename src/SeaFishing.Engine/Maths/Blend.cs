namespace SeaFishing.Engine;

/// <summary>Interpolation and easing.</summary>
public static class Blend
{
    /// <summary>The linear blend by a factor clamped to 0..1; a factor of 1 gives exactly <paramref name="to"/>.</summary>
    public static float Linear(float from, float to, float factor) => factor >= 1f ? to : from + (to - from) * MathF.Max(factor, 0f);

    /// <summary>Where a value lies between two others, clamped to 0..1.</summary>
    public static float Fraction(float from, float to, float value) => from == to ? 0f : Math.Clamp((value - from) / (to - from), 0f, 1f);

    public static float Towards(float from, float to, float maxStep) => from + Math.Clamp(to - from, -maxStep, maxStep);

    /// <summary>Bounces between 0 and 1 as the value grows.</summary>
    public static float PingPong(float value) => 1f - MathF.Abs(MathF.Abs(value) % 2f - 1f);

    public static float EaseOutExponential(float factor) => factor >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * factor);
}
