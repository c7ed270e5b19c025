namespace SeaFishing.Engine;

/// <summary>The game's one source of chance. It can be seeded, and exact draws can be scripted ahead of the seeded ones.</summary>
public sealed class RandomSource
{
    private const int RealSteps = 1 << 24;

    private readonly Queue<double> _scripted = new();
    private Random _random = new();

    public void Seed(int seed) => _random = new Random(seed);

    /// <summary>Makes the next draws, of either kind, give exactly these values.</summary>
    public void Script(params ReadOnlySpan<double> values)
    {
        foreach (double value in values)
            _scripted.Enqueue(value);
    }

    /// <summary>An integer from the lower bound up to, but without, the upper one. The bounds may come in either order.</summary>
    public int Range(int a, int b) =>
        _scripted.TryDequeue(out double value) ? (int)value : _random.Next(Math.Min(a, b), Math.Max(a, b));

    /// <summary>A real number between the bounds, both included.</summary>
    public float Range(float a, float b) =>
        (float)(_scripted.TryDequeue(out double value) ? value : double.Lerp(a, b, _random.Next(RealSteps + 1) / (double)RealSteps));
}
