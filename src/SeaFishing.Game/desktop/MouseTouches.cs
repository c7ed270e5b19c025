using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Desktop;

/// <summary>
/// The phone's fingers played with a mouse: the left button is one finger, where the pointer is, from the frame it goes down
/// to the frame it comes up; a turn of the wheel is a pinch of two fingers about the middle of the screen, spreading for a
/// turn away from the player and closing for a turn towards, each notch changing their gap by a tenth.
/// </summary>
public sealed class MouseTouches(InputState input, FrameClock clock) : ITouchSource
{
    private const float FirstGap = 400f;
    private const float GapPerNotch = 1.1f;

    private static readonly Vector2 Middle = new(Canvas.Width / 2f, Canvas.Height / 2f);

    private readonly TouchPoint[] _touches = new TouchPoint[2];
    private long _frame = -1;
    private int _count;
    private float _gap = FirstGap;

    public int touchCount
    {
        get
        {
            Read();
            return _count;
        }
    }

    public TouchPoint GetTouch(int index)
    {
        Read();
        return (uint)index < (uint)_count ? _touches[index] : throw new ArgumentOutOfRangeException(nameof(index), index, "No such finger.");
    }

    private void Read()
    {
        if (_frame == clock.FrameCount)
            return;
        _frame = clock.FrameCount;
        _count = 0;
        if (input.WentDown(Key.MouseLeft) || input.IsHeld(Key.MouseLeft) || input.WentUp(Key.MouseLeft))
        {
            TouchPhase phase = input.WentDown(Key.MouseLeft) ? TouchPhase.Began
                : input.WentUp(Key.MouseLeft) && !input.IsHeld(Key.MouseLeft) ? TouchPhase.Ended
                : input.PointerDelta != Vector2.Zero ? TouchPhase.Moved
                : TouchPhase.Stationary;
            Vector2 moved = phase == TouchPhase.Began ? Vector2.Zero : input.PointerDelta;
            _touches[0] = new TouchPoint(input.PointerPosition, moved, phase);
            _count = 1;
            return;
        }

        if (input.Wheel == 0f)
            return;
        float before = _gap;
        _gap *= MathF.Pow(GapPerNotch, input.Wheel);
        Vector2 half = new(_gap / 2f, 0f), wasHalf = new(before / 2f, 0f);
        _touches[0] = new TouchPoint(Middle - half, wasHalf - half, TouchPhase.Moved);
        _touches[1] = new TouchPoint(Middle + half, half - wasHalf, TouchPhase.Moved);
        _count = 2;
    }
}
