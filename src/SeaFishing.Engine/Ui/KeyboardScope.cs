namespace SeaFishing.Engine.Ui;

/// <summary>
/// Keeps the keyboard inside a widget while it is shown, as a question or a panel does while it waits for an answer: Tab
/// and Shift-Tab walk only its controls, Enter presses only its default button, and a control outside it that had the
/// keyboard when it came up loses it, so the arrows step nothing behind it. Of several shown, the one drawn last holds;
/// the controls of a canvas drawn over the scope's own are not behind it and stay in reach. The pointer is left alone: whether it reaches what lies behind is the widget's dim's business.
/// </summary>
public sealed class KeyboardScope : Component
{
    /// <summary>A widget outside whose controls belong to the scope too, such as the control that a hint points at.</summary>
    public GameObject? Also { get; init; }

    internal bool Holds(GameObject widget)
    {
        for (GameObject? step = widget; step is not null; step = step.Parent)
        {
            if (step == GameObject || step == Also)
                return true;
        }

        return false;
    }
}
