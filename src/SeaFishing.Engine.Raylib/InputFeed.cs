using System.Text;

namespace SeaFishing.Engine.Raylib;

/// <summary>Reports the window's keyboard and mouse to the engine.</summary>
internal sealed class InputFeed(InputState input)
{
    // Most keys have the same name on both sides.
    private static readonly (Key Key, KeyboardKey[] Native)[] Bindings =
    [
        .. Enum.GetValues<Key>().Except([Key.MouseLeft, Key.MouseRight]).Select(key => (key, key switch
        {
            Key.Shift => [KeyboardKey.LeftShift, KeyboardKey.RightShift],
            Key.Enter => [KeyboardKey.Enter, KeyboardKey.KpEnter],
            _ => new[] { Enum.Parse<KeyboardKey>(key.ToString()) },
        })),
    ];

    private readonly HashSet<KeyboardKey> _struck = [];

    /// <summary>How many presses and releases of mouse buttons have been reported so far.</summary>
    public int ButtonChanges { get; private set; }

    /// <summary>Whether the player did anything in the last frame reported: a key, a button, the wheel or the pointer.</summary>
    public bool Stirred { get; private set; }

    public void Report(Letterbox view)
    {
        int buttonChanges = ButtonChanges;
        bool stirred = false;
        // The queue also knows of a key that went down and up again between two frames.
        _struck.Clear();
        for (int code = GetKeyPressed(); code != 0; code = GetKeyPressed())
            _struck.Add((KeyboardKey)code);

        foreach ((Key key, KeyboardKey[] natives) in Bindings)
        {
            bool held = false;
            foreach (KeyboardKey native in natives)
            {
                held |= IsKeyDown(native);
                stirred |= held;
                if (_struck.Contains(native))
                    input.ReportKey(key, true);
                if (IsKeyPressedRepeat(native))
                    input.ReportRepeat(key);
            }

            input.ReportKey(key, held);
        }

        for (int code = GetCharPressed(); code != 0; code = GetCharPressed())
        {
            stirred = true;
            if (Rune.TryCreate(code, out Rune character))
                input.ReportText(character.ToString());
        }

        input.ReportPointer(view.ToCanvas(GetMousePosition()));
        if (MouseButtonQueue.IsListening)
        {
            while (MouseButtonQueue.TryTake(out MouseButton button, out bool down, out Vector2 position))
            {
                input.ReportButton(button == MouseButton.Left ? Key.MouseLeft : Key.MouseRight, down, view.ToCanvas(position));
                ButtonChanges++;
            }
        }
        else
        {
            input.ReportKey(Key.MouseLeft, IsMouseButtonDown(MouseButton.Left));
            input.ReportKey(Key.MouseRight, IsMouseButtonDown(MouseButton.Right));
        }

        float wheel = GetMouseWheelMove();
        input.ReportWheel(wheel);
        Stirred = stirred || _struck.Count > 0 || wheel != 0f || ButtonChanges != buttonChanges || GetMouseDelta() != Vector2.Zero
            || IsMouseButtonDown(MouseButton.Left) || IsMouseButtonDown(MouseButton.Right);
    }
}
