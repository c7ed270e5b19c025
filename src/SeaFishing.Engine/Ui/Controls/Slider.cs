/*
 * Turns the pointer's place along the control, or a key step, into a value between the two bounds.
 * Rounding and clamping happen in one place, and the fill and handle are then set from the stored
 * result.
 */
namespace SeaFishing.Engine.Ui;

/// <summary>Picks a number along its own width, by pointer or with the left and right keys.</summary>
public sealed class Slider(UiImage fill, UiRect handle, float min, float max) : ValueControl<float>(0f)
{
    public bool WholeNumbers { get; set; }

    internal override bool KeepsDrags => true;

    internal override void OnPress(Vector2 point)
    {
        Placement placement = Placement.Of(GameObject);
        Value = Blend.Linear(min, max, placement.ToLocal(point).X / placement.Size.X);
    }

    internal override void OnDrag(Vector2 point, Vector2 delta) => OnPress(point);

    internal override void OnKeys()
    {
        // A twentieth of the range could be rounded away for whole numbers: from 0 to 5 it is only
        // 0.25.
        float step = WholeNumbers ? 1f : (max - min) / 20f;
        if (Input.WasStruck(Key.Left))
            Value -= step;
        if (Input.WasStruck(Key.Right))
            Value += step;
    }

    private protected override float Constrain(float value) => Math.Clamp(WholeNumbers ? MathF.Round(value) : value, min, max);

    private protected override void Show()
    {
        fill.FillAmount = Blend.Fraction(min, max, Value);
        handle.AnchorMin = handle.AnchorMax = new Vector2(fill.FillAmount, 0.5f);
    }
}
