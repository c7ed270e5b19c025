namespace SeaFishing.Engine.Ui;

/// <summary>
/// Something drawn in a widget's rectangle. All widgets are made of images and texts, which is all a backend has to draw.
/// </summary>
public abstract class Graphic : Component
{
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Whether the pointer stops here, for the control that this belongs to or just to shield what lies below.</summary>
    public bool BlocksPointer { get; set; }
}

/// <summary>A graphic as it lies on the canvas in this frame, shaded by the state of the control it belongs to.</summary>
public readonly record struct PlacedGraphic(Graphic Graphic, Placement Placement, Box Clip, Rgba Tint);
