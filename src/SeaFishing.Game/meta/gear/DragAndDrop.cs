namespace SeaFishing.Game.Meta;

/// <summary>
/// A row's icon that can be picked up and moved about the window. Nothing acts on where it is let go: it goes back to its
/// row, as the row's first child at its own place.
/// </summary>
public sealed class DragAndDrop : Behaviour
{
    private const float DraggedAlpha = 0.6f;

    /// <summary>The icon's picture, faded and let through by the pointer while it is carried.</summary>
    public UiImage? _image;

    /// <summary>The top of the canvas, above everything else, where a carried icon is drawn.</summary>
    public GameObject? _canvas;

    private GameObject? _row;
    private Vector3 _home;

    public void OnBeginDrag(PointerDrag drag)
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        (_row, _home) = (GameObject.Parent, GameObject.Transform.LocalPosition);
        if (_image is not null)
            (_image.Color, _image.BlocksPointer) = (_image.Color.WithAlpha(DraggedAlpha), false);
        // Anchored in a new parent, the icon would jump: it is put back where it was drawn.
        Vector2 drawn = Placement.Of(GameObject).Bounds.Center;
        GameObject.SetParent(_canvas ?? GameObject.FindInParents<Canvas>()?.GameObject);
        GameObject.Transform.LocalPosition += new Vector3(drawn - Placement.Of(GameObject).Bounds.Center, 0f);
    }

    /// <summary>Follows the pointer, whose movement comes in the canvas's own units, so the canvas's scale is already out of it.</summary>
    public void OnDrag(PointerDrag drag) => GameObject.Transform.LocalPosition += new Vector3(drag.Delta, 0f);

    public void OnEndDrag(PointerDrag drag)
    {
        if (_row is null)
            return;
        GameObject.SetParent(_row, keepWorldPose: false);
        GameObject.SetSiblingIndex(0);
        GameObject.Transform.LocalPosition = _home;
        if (_image is not null)
            (_image.Color, _image.BlocksPointer) = (_image.Color.WithAlpha(1f), true);
    }
}
