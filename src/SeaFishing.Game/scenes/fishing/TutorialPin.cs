namespace SeaFishing.Game.Scenes;

/// <summary>A piece of a tutorial prompt laid over a control of another panel, wherever that control stands when it shows.</summary>
internal sealed class TutorialPin : Behaviour
{
    public required GameObject Target { get; init; }

    /// <summary>How far the piece reaches beyond the control on each side.</summary>
    public float Pad { get; init; }

    /// <summary>Makes the piece, under a parent that covers the whole screen.</summary>
    public static GameObject Over(GameObject parent, string name, GameObject target, float pad)
    {
        GameObject piece = parent.Rect(name, Vector2.Zero, Vector2.Zero, Anchor.BottomLeft);
        piece.Add(new TutorialPin { Target = target, Pad = pad });
        return piece;
    }

    protected override void OnEnable()
    {
        Box over = Placement.Of(Target).Bounds;
        UiRect rect = GameObject.Get<UiRect>();
        rect.Size = over.Size + new Vector2(2f * Pad);
        Transform.LocalPosition = new Vector3(Placement.Of(GameObject.Parent!).ToLocal(over.Min - new Vector2(Pad)), 0f);
    }
}
