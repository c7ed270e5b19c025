namespace SeaFishing.Engine;

/// <summary>
/// What a timed routine waits for. A wait holds no timing state, so any number of routines can share one,
/// each counting from its own start. Every wait lasts at least until the next frame.
/// </summary>
public readonly record struct Wait
{
    // Frame times are floats: fifty frames of 0.02 s add up to a hair under one second, and must count as one.
    private const double Tolerance = 1e-5;

    /// <summary>Resumes in the next frame, also while the game is paused.</summary>
    public static Wait NextFrame => default;

    public float Duration { get; private init; }

    /// <summary>Whether the duration follows the time scale.</summary>
    public bool IsGameTime { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    /// <summary>Seconds of game time, which stands still while the game is paused.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds, IsGameTime = true };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds };

    /// <summary>Tests the condition once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>A routine that waits this long and then calls the action once.</summary>
    public IEnumerator<Wait> Then(Action action)
    {
        yield return this;
        action();
    }

    internal static bool HasCome(double due, double now) => now >= due - Tolerance;
}
