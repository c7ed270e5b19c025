using SeaFishing.Game.Art;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// A panel's frame: the root that carries the panel's name and dims and shields the whole screen, the card in its middle,
/// the heading and the close cross when asked for, the body between them and the footer, and the footer for its buttons.
/// Build the content into <see cref="Body"/> and the buttons with <see cref="FooterButton"/>; the frame is built shown,
/// so hide it or hand it to a <see cref="PanelStack"/>.
/// </summary>
internal sealed record PanelFrame(GameObject Root, GameObject Card, UiText? Heading, Button? Close, GameObject Body, GameObject Footer)
{
    /// <summary>The height of a footer button, and how far the footer stands above the card's bottom edge.</summary>
    public const float FooterHeight = 104f;
    public const float FooterInset = 56f;

    /// <summary>From one footer button's middle to the next.</summary>
    public const float FooterPitch = 400f;

    private const float HeadingSpace = 130f;
    private const float SideInset = 40f;

    /// <param name="parent">The screen, or the panel it opens over.</param>
    /// <param name="name">The panel's name, the first step of its controls' paths.</param>
    /// <param name="close">What the cross does; no cross without it.</param>
    public static PanelFrame Build(GameObject parent, string name, Vector2 size, string? heading = null, Action? close = null)
    {
        GameObject root = parent.Stretch(name);
        GameObject card = root.Dialog(size);
        UiText? title = heading is null ? null : card.Heading(heading);
        Button? cross = close is null ? null : card.CloseButton(close);

        float top = heading is null ? SideInset : HeadingSpace;
        float bottom = FooterInset + FooterHeight + 16f;
        GameObject body = card.AddChild("Body");
        body.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new(-2f * SideInset, -(top + bottom)) });
        body.Transform.LocalPosition = new Vector3(0f, (bottom - top) / 2f, 0f);
        GameObject footer = card.Rect("Footer", new(0f, FooterInset), new(size.X - 2f * SideInset, FooterHeight), Anchor.Bottom);
        return new PanelFrame(root, card, title, cross, body, footer);
    }

    /// <summary>The button <paramref name="index"/> of a footer of <paramref name="count"/>, centred as a bar.</summary>
    public Button FooterButton(string name, int index, int count, string caption, Action click, Rgba color, float width = 340f)
    {
        GameObject cell = Footer.Grid(name, index, count, new Vector2(FooterPitch, 0f), new Vector2(width, FooterHeight),
            new Vector2(Widgets.Centred(count, FooterPitch), 0f), Anchor.Center);
        return cell.Button(caption, click, color, 42f);
    }

    /// <summary>The body's text, centred, in the ink of a card.</summary>
    public UiText BodyText(string text, float fontSize = 44f) => Body.Stretch("Text").Label(text, fontSize, Theme.Ink);

    public void Hide() => Root.SetActive(false);
}
