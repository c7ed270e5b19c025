namespace SeaFishing.Engine;

/// <summary>
/// The game's one source of chance. It can be seeded, and exact draws can be scripted ahead of the seeded ones: loosely (values
/// only), or strictly, where every value names the draw it answers and nothing may be drawn beyond the script.
/// </summary>
public sealed class RandomSource
{
    private const int RealSteps = 1 << 24;

    private readonly Queue<RandomDraw> _scripted = new();
    private Random _random = new();
    private bool _strict;

    /// <summary>Sees every draw as it is answered. Meant for tests and traces; nothing of the game listens.</summary>
    public Action<RandomDraw>? Drawn { get; set; }

    /// <summary>How many draws, of either kind, have been answered so far.</summary>
    public long Draws { get; private set; }

    /// <summary>How many scripted values are still to come.</summary>
    public int ScriptedLeft => _scripted.Count;

    /// <summary>Starts the seeded draws again from this seed. A strict script ends, and what is left of it is dropped.</summary>
    public void Seed(int seed)
    {
        _random = new Random(seed);
        if (_strict)
            _scripted.Clear();
        _strict = false;
    }

    /// <summary>Makes the next draws, of either kind, give exactly these values.</summary>
    public void Script(params ReadOnlySpan<double> values)
    {
        foreach (double value in values)
            _scripted.Enqueue(new RandomDraw(RandomDraw.Kind.Any, 0, 0, value));
    }

    /// <summary>
    /// Makes the next draws give exactly these values, each only to a draw of its kind and bounds. A draw that does not match
    /// the next value, and every draw after the last one, throws, until the source is seeded again.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">A value that its draw could never give.</exception>
    public void ScriptStrictly(params ReadOnlySpan<RandomDraw> draws)
    {
        foreach (RandomDraw draw in draws)
        {
            if (!draw.CouldGive(draw.Value))
                throw new ArgumentOutOfRangeException(nameof(draws), draw, "The value lies outside its draw.");
            _scripted.Enqueue(draw);
        }

        _strict = true;
    }

    /// <summary>
    /// An integer from the first bound towards the second, with the second left out: [a, b) when a &lt; b, (b, a] when a &gt; b,
    /// and a itself when they are equal. It never throws.
    /// </summary>
    public int Range(int a, int b)
    {
        if (IsPlain)
        {
            Draws++;
            return SeededWhole(a, b);
        }

        int value = TryScripted(RandomDraw.Kind.Whole, a, b, out double scripted) ? (int)scripted : SeededWhole(a, b);
        Answered(new RandomDraw(RandomDraw.Kind.Whole, a, b, value));
        return value;
    }

    /// <summary>A real number between the bounds, both included, in either order.</summary>
    public float Range(float a, float b)
    {
        if (IsPlain)
        {
            Draws++;
            return SeededReal(a, b);
        }

        float value = TryScripted(RandomDraw.Kind.Real, a, b, out double scripted) ? (float)scripted : SeededReal(a, b);
        Answered(new RandomDraw(RandomDraw.Kind.Real, a, b, value));
        return value;
    }

    /// <summary>
    /// A point drawn uniformly from inside the ball of radius 1 around the origin, from exactly three real draws, in this
    /// order: the height z in [-1, 1], the turn about the vertical in [0, 2π], and u in [0, 1], whose cube root is the
    /// distance from the middle.
    /// </summary>
    public Vector3 InsideUnitSphere()
    {
        float z = Range(-1f, 1f);
        float turn = Range(0f, MathF.Tau);
        float distance = MathF.Cbrt(Range(0f, 1f));
        float across = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(across * MathF.Cos(turn), across * MathF.Sin(turn), z) * distance;
    }

    /// <summary>
    /// Whether nothing is scripted and nobody listens, as in a player's game: a draw is then only the seeded one, without the
    /// script's queue or a record of the draw, which the hourly pass makes thousands of.
    /// </summary>
    private bool IsPlain => _scripted.Count == 0 && !_strict && Drawn is null;

    private int SeededWhole(int a, int b) => a <= b ? _random.Next(a, b) : (int)(a - _random.NextInt64((long)a - b));

    private float SeededReal(float a, float b) => (float)double.Lerp(a, b, _random.Next(RealSteps + 1) / (double)RealSteps);

    private bool TryScripted(RandomDraw.Kind kind, double a, double b, out double value)
    {
        if (!_scripted.TryDequeue(out RandomDraw next))
        {
            if (_strict)
                throw new InvalidOperationException($"The script is used up, and a draw {Describe(kind, a, b)} was asked for.");
            value = 0;
            return false;
        }

        if (next.Of != RandomDraw.Kind.Any && (next.Of != kind || next.A != a || next.B != b))
        {
            throw new InvalidOperationException(
                $"The script expected a draw {Describe(next.Of, next.A, next.B)}, and a draw {Describe(kind, a, b)} was asked for.");
        }

        value = next.Value;
        return true;
    }

    private void Answered(RandomDraw draw)
    {
        Draws++;
        Drawn?.Invoke(draw);
    }

    private static string Describe(RandomDraw.Kind kind, double a, double b) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{kind}({a}, {b})");
}

/// <summary>One draw of a <see cref="RandomSource"/>: what was asked for (its kind and the bounds as passed) and its value.</summary>
public readonly record struct RandomDraw(RandomDraw.Kind Of, double A, double B, double Value)
{
    public enum Kind
    {
        /// <summary>A loosely scripted value, which answers a draw of either kind.</summary>
        Any,
        Whole,
        Real,
    }

    /// <summary>An integer draw <c>Range(a, b)</c> answered with this value.</summary>
    public static RandomDraw Whole(int a, int b, int value) => new(Kind.Whole, a, b, value);

    /// <summary>A real draw <c>Range(a, b)</c> answered with this value.</summary>
    public static RandomDraw Real(float a, float b, float value) => new(Kind.Real, a, b, value);

    /// <summary>Whether the draw could give the value when left to chance.</summary>
    public bool CouldGive(double value) => Of switch
    {
        Kind.Whole when A == B => value == A,
        Kind.Whole => value == Math.Floor(value) && (A < B ? value >= A && value < B : value <= A && value > B),
        Kind.Real => value >= Math.Min(A, B) && value <= Math.Max(A, B),
        _ => true,
    };
}
