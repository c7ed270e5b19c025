namespace SeaFishing.Game.Desktop;

/// <summary>The game's keys on a desktop: the axes and buttons that its code asks for by name, and the phone's gestures.</summary>
public static class DesktopControls
{
    /// <summary>A, D, left and right.</summary>
    public const string Horizontal = "Horizontal";

    /// <summary>S, W, down and up.</summary>
    public const string Vertical = "Vertical";

    public const string Jump = "Jump";

    /// <summary>Swings the phone as a cast does.</summary>
    public const Key Cast = Key.Q;

    /// <summary>Swings the phone as a strike or a jig does.</summary>
    public const Key Strike = Key.E;

    /// <summary>Names the axes and buttons on the loop's input.</summary>
    public static void Bind(InputState input)
    {
        input.DefineAxis(Horizontal, negative: [Key.A, Key.Left], positive: [Key.D, Key.Right]);
        input.DefineAxis(Vertical, negative: [Key.S, Key.Down], positive: [Key.W, Key.Up]);
        input.DefineButton(Jump, Key.Space);
    }
}
