using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;

namespace SeaFishing.Game.Scenes;

/// <summary>Pieces that several screens share, so that they look and sound alike.</summary>
internal static class SceneKit
{
    /// <summary>For a handler that plays no sound of its own: every button makes one.</summary>
    public static Action WithClick(Action handler) => () =>
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        handler();
    };

    /// <summary>White text that stays readable over the scenery.</summary>
    public static UiText Caption(this GameObject widget, string text, float fontSize, Vector2? alignment = null)
    {
        UiText label = widget.Label(text, fontSize, Rgba.White, alignment);
        label.Shadow = Palette.Shade;
        return label;
    }

    /// <summary>Dims and shields the whole screen, and puts a card in its middle.</summary>
    /// <returns>The card.</returns>
    public static GameObject Dialog(this GameObject screen, Vector2 size)
    {
        screen.Image(Palette.Shade);
        return screen.Rect("Card", Vector2.Zero, size).Image(Palette.Paper, Theme.Rounded).GameObject;
    }

    /// <summary>The top line of a card.</summary>
    public static UiText Heading(this GameObject card, string text) =>
        card.Rect("Heading", new(0f, -48f), new(760f, 72f), Anchor.Top).Label(text, 52f, Theme.Ink);

    public static UiImage Icon(this GameObject parent, Sprite sprite, Rgba color, float size, float fromLeft) =>
        parent.Rect("Icon", new(fromLeft, 2f), new(size, size * sprite.Height / sprite.Width), Anchor.Left).Decoration(color, sprite);

    /// <summary>The cross in a card's top right corner that closes it.</summary>
    public static Button CloseButton(this GameObject card, Action close, string name = "Close button")
    {
        GameObject corner = card.Rect(name, new(-28f), new(84f), Anchor.TopRight);
        Button button = corner.Button("", close, Palette.Slate);
        corner.Icon(Icons.Close, Rgba.White, size: 52f, fromLeft: 16f);
        return button;
    }

    /// <summary>A pose that makes a button breathe.</summary>
    public static Action<float> Pulse(this GameObject button) =>
        progress => button.Transform.LocalScale = new Vector3(1f + 0.03f * MathF.Sin(progress * MathF.Tau));
}
