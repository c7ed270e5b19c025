namespace SeaFishing.Engine.Animation;

/// <summary>A call into the game at a given second of a state, such as letting go of the hook in mid-throw.</summary>
public readonly record struct AnimationEvent(float Time, Action Call);

/// <summary>One state of an <see cref="Animator"/>, lasting <paramref name="Duration"/> seconds of game time.</summary>
public sealed record AnimatorState(string Name, float Duration = 1f)
{
    public bool Loops { get; init; }

    /// <summary>The state that follows when this one has run out. Without one, and without looping, the last pose holds.</summary>
    public string? Next { get; init; }

    /// <summary>The float parameter by which the state's speed is multiplied.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>Poses the animated objects for a progress from 0 to 1.</summary>
    public Action<float>? Pose { get; init; }

    /// <summary>In order of time. Each fires once per pass, however long the frames are.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; init; } = [];
}
