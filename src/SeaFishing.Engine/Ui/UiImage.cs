using SeaFishing.Engine.Drawing;

namespace SeaFishing.Engine.Ui;

public enum FillMethod
{
    /// <summary>From the left edge.</summary>
    Horizontal,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A tinted sprite, or a plain rectangle of colour without one.</summary>
public sealed class UiImage : Graphic
{
    public UiImage() => BlocksPointer = true;

    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>The share of the image that is drawn, 0 to 1.</summary>
    public float FillAmount { get; set => field = Math.Clamp(value, 0f, 1f); } = 1f;
}
