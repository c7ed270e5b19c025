namespace SeaFishing.Engine.Ui;

/// <summary>
/// The root of a screen of widgets, laid out in reference pixels with y up. Later children lie on top of earlier ones,
/// and a canvas with a higher order on top of one with a lower.
/// </summary>
public sealed class Canvas(int order = 0) : Behaviour
{
    public const float Width = 1920f;
    public const float Height = 1080f;

    public static Vector2 Size => new(Width, Height);

    public int SortOrder { get; } = order;

    /// <summary>Makes a top-level object that carries a canvas.</summary>
    public static GameObject Create(string name, int order = 0) => GameObject.Create(name).Add(new Canvas(order)).GameObject;

    protected override void OnEnable() => Loop.Ui.Register(this);

    protected override void OnDisable() => Loop.Ui.Unregister(this);
}
