namespace SeaFishing.Game.Meta;

/// <summary>What a finger did since the last frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>One finger on the screen, in the canvas's reference pixels from the bottom left corner.</summary>
/// <param name="deltaPosition">How far it moved since the last frame.</param>
public readonly record struct TouchPoint(Vector2 position, Vector2 deltaPosition, TouchPhase phase);

/// <summary>The fingers on the screen in this frame, as a phone reports them.</summary>
public interface ITouchSource
{
    int touchCount { get; }

    /// <summary>Finger <paramref name="index"/> of this frame, 0 for the one that came down first.</summary>
    TouchPoint GetTouch(int index);
}
