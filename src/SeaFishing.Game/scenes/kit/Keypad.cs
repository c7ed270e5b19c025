using SeaFishing.Game.Art;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// Keys for a number, three to a row: 1 to 9, then clear, 0 and back ("Key 0" … "Key 9", "Clear key", "Back key"). It
/// holds no number; its events tell the component which key was pressed, and the component keeps the count.
/// </summary>
internal sealed class Keypad : Behaviour
{
    private const int Columns = 3;
    private const int ClearPlace = 9;
    private const int ZeroPlace = 10;
    private const int BackPlace = 11;

    public event Action<int>? Digit;

    public event Action? Cleared;

    public event Action? Back;

    /// <param name="name">The keypad's name.</param>
    /// <param name="gap">The space between two keys.</param>
    public static Keypad Build(GameObject parent, string name, Vector2 offset, Vector2 keySize, float gap = 12f, Vector2? anchor = null)
    {
        Vector2 pitch = keySize + new Vector2(gap);
        GameObject root = parent.Rect(name, offset, new Vector2(Columns * pitch.X - gap, 4f * pitch.Y - gap), anchor);
        Keypad keypad = root.Add<Keypad>();
        for (int place = 0; place < 12; place++)
        {
            int digit = place == ZeroPlace ? 0 : place + 1;
            (string key, string caption, Action press, Rgba color) = place switch
            {
                ClearPlace => ("Clear key", "C", new Action(() => keypad.Cleared?.Invoke()), Palette.Slate),
                BackPlace => ("Back key", "", () => keypad.Back?.Invoke(), Palette.Slate),
                _ => ($"Key {digit}", Numbers.Text(digit), () => keypad.Digit?.Invoke(digit), Theme.Accent),
            };
            GameObject cell = root.Grid(key, place, Columns, pitch, keySize);
            cell.Button(caption, SceneKit.WithClick(press), color, 40f);
            if (place == BackPlace)
                cell.Icon(Icons.ArrowLeft, Rgba.White, size: 52f, fromLeft: (keySize.X - 52f) / 2f);
        }

        return keypad;
    }
}
