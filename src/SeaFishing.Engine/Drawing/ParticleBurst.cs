namespace SeaFishing.Engine.Drawing;

/// <summary>A spray of fading specks, thrown from its object each time that is shown and on <see cref="Play"/>.</summary>
public sealed class ParticleBurst : Behaviour
{
    private const float GoldenAngle = 2.39996323f;

    private Vector3 _origin;
    private float _age = float.MaxValue;

    public int Count { get; set; } = 24;

    public float Lifetime { get; set; } = 1f;

    public float Speed { get; set; } = 3f;

    public float Size { get; set; } = 0.15f;

    public float Gravity { get; set; } = -9.81f;

    public Rgba Color { get; set; } = Rgba.White;

    public bool IsPlaying => _age < Lifetime;

    /// <summary>The specks' colour as it has faded by now.</summary>
    public Rgba CurrentColor => Color.WithAlpha(Color.A * (1f - Blend.Fraction(0f, Lifetime, _age)));

    public void Play() => (_origin, _age) = (Transform.Position, 0f);

    /// <summary>Where a speck is now. Specks follow a fixed spiral pattern, so decoration never uses up the game's random draws.</summary>
    public Vector3 PositionOf(int index)
    {
        float rise = (index + 0.5f) / Count;
        float spread = MathF.Sqrt(1f - rise * rise);
        (float sin, float cos) = MathF.SinCos(index * GoldenAngle);
        Vector3 velocity = new Vector3(cos * spread, rise, sin * spread) * Speed * (0.6f + index * 0.37f % 0.4f);
        return _origin + velocity * _age + new Vector3(0f, Gravity * _age * _age / 2f, 0f);
    }

    protected override void OnEnable() => Play();

    protected override void OnFrame() => _age += Clock.FrameTime;
}
