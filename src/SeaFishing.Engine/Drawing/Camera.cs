namespace SeaFishing.Engine.Drawing;

/// <summary>Looks along its object's +z. The shown camera tagged <see cref="MainTag"/> is used, else the first one shown.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 2000f;
}
