namespace SeaFishing.Engine.Raylib;

/// <summary>
/// Which frames the window draws. One that would show what is on screen already is not drawn, which leaves a menu, a
/// paused spot or a dialog nearly free; widgets that change are drawn at once, and so is a world that changes, except a
/// world that is scenery behind menus (<see cref="Drawing.Camera.IsBackdrop"/>) while the player does nothing, which
/// is drawn every sixth frame where the processor shades every pixel.
/// </summary>
internal sealed class RedrawRule
{
    /// <summary>A backdrop left alone is drawn this often where drawing is dear.</summary>
    public const int FramesPerBackdropDraw = 6;

    /// <summary>After a key, a click or a move of the pointer, the backdrop is drawn at the full rate again for this long.</summary>
    public const int FramesStirredAfterInput = 30;

    // Once a second even a picture that stands still is drawn again, for a window manager that lost the window's pixels
    // when something covered it.
    public const int FramesPerRefresh = 60;

    private ulong _shownWorld;
    private ulong _shownWidgets;
    private int _framesSinceDraw;
    private int _stirredFrames;
    private bool _shown;

    /// <summary>Whether a backdrop is drawn at a lower rate while the player does nothing.</summary>
    public bool SparesBackdrops { get; init; }

    /// <summary>Whether to draw the frame that shows this world and these widgets; a yes counts it as drawn.</summary>
    /// <param name="stirred">Whether the player did anything in the frame.</param>
    public bool ShouldDraw(ulong world, ulong widgets, bool backdrop, bool stirred)
    {
        _stirredFrames = stirred ? FramesStirredAfterInput : Math.Max(0, _stirredFrames - 1);
        _framesSinceDraw++;
        bool worldDue = world != _shownWorld
            && (!backdrop || !SparesBackdrops || _stirredFrames > 0 || _framesSinceDraw >= FramesPerBackdropDraw);
        if (_shown && !worldDue && widgets == _shownWidgets && _framesSinceDraw < FramesPerRefresh)
            return false;

        (_shownWorld, _shownWidgets, _framesSinceDraw, _shown) = (world, widgets, 0, true);
        return true;
    }

    /// <summary>Something else was put on screen: the next frame is drawn whatever it shows.</summary>
    public void Forget() => _shown = false;
}
