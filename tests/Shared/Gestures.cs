namespace SeaFishing.Testing;

/// <summary>Input as a player gives it: through the pointer and the keyboard, so a covered or hidden control is not reached.</summary>
internal static class Gestures
{
    public static Vector2 Center(this GameObject widget) => Placement.Of(widget).Bounds.Center;

    public static void Click(this EngineLoop loop, GameObject widget)
    {
        loop.Input.ReportClick(widget.Center());
        loop.Step();
    }

    public static void Tap(this EngineLoop loop, Key key)
    {
        loop.Input.ReportTap(key);
        loop.Step();
    }

    public static void Type(this EngineLoop loop, string text)
    {
        loop.Input.ReportText(text);
        loop.Step();
    }

    public static void MovePointer(this EngineLoop loop, Vector2 point, bool held)
    {
        loop.Input.ReportPointer(point);
        loop.Input.ReportKey(Key.MouseLeft, held);
        loop.Step();
    }
}
