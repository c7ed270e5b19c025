using SeaFishing.Game.Art;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// A question or a notice on a <see cref="PanelFrame"/>: a text, the OK button (the default for Enter) and, when asked for,
/// a cancel button at its left. Built hidden and unwired: the caller adds the given methods to <see cref="Ok"/> and
/// <see cref="Cancel"/>.
/// </summary>
internal sealed record Confirm(PanelFrame Frame, UiText Text, Button Ok, Button? Cancel)
{
    public static readonly Vector2 NoticeSize = new(1000f, 520f);

    public GameObject Root => Frame.Root;

    /// <param name="name">The panel's name.</param>
    /// <param name="ok">The OK button's caption.</param>
    /// <param name="cancel">The cancel button's caption; none without it.</param>
    public static Confirm Build(
        GameObject parent, string name, string text, string ok, string? cancel = null, Vector2? size = null, float fontSize = 44f,
        string okName = "OK button")
    {
        PanelFrame frame = PanelFrame.Build(parent, name, size ?? NoticeSize);
        UiText label = frame.BodyText(text, fontSize);
        int count = cancel is null ? 1 : 2;
        Button? cancelButton = cancel is null ? null : frame.FooterButton("Cancel button", 0, count, cancel, () => { }, Palette.Slate);
        Button okButton = frame.FooterButton(okName, count - 1, count, ok, () => { }, Palette.Sunrise);
        okButton.IsDefault = true;
        frame.Hide();
        return new Confirm(frame, label, okButton, cancelButton);
    }
}
