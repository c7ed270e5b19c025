using SeaFishing.Engine.Drawing;

namespace SeaFishing.Engine.Ui;

/// <summary>
/// The look that the builder verbs of <see cref="Widgets"/> give a widget: its colours and the sprites of its parts.
/// A game sets its own on <see cref="UiSystem.Theme"/>; a missing sprite draws as a plain rectangle.
/// </summary>
public sealed class WidgetTheme
{
    /// <summary>Grey boxes with a blue accent, for a loop that no game has dressed.</summary>
    public static WidgetTheme Plain { get; } = new();

    /// <summary>Buttons, marks, fills and handles.</summary>
    public Rgba Accent { get; init; } = Rgba.Hex(0x3A6EA5);

    /// <summary>Text on a field.</summary>
    public Rgba Ink { get; init; } = Rgba.Hex(0x202020);

    /// <summary>The ground of text fields, toggles, tracks and lists.</summary>
    public Rgba FieldColor { get; init; } = Rgba.Hex(0xE0E0E0);

    /// <summary>The ring around the control that has the keyboard.</summary>
    public Rgba FocusColor { get; init; } = Rgba.Hex(0xFFB000);

    /// <summary>White, to be tinted: the box of fields, toggles, tracks and lists.</summary>
    public Sprite? Panel { get; init; }

    /// <summary>White, to be tinted: the focus ring.</summary>
    public Sprite? Outline { get; init; }

    /// <summary>White, to be tinted: a slider's handle.</summary>
    public Sprite? Knob { get; init; }

    public Sprite? CheckMark { get; init; }

    public Sprite? ButtonFace { get; init; }

    /// <summary>A dropdown's arrow.</summary>
    public Sprite? DownArrow { get; init; }
}
