using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Population;

/// <summary>
/// One mark of the fish finder. It stands in the world at a point and is a square of a size in canvas units, on a canvas
/// laid in the world at <see cref="MetresPerUnit"/>: the finder makes far marks larger, so that a far fish looks as large
/// as a near one. Each frame it is drawn where the main camera sees that point.
/// </summary>
public sealed class FinderIcon : Behaviour
{
    /// <summary>The world canvas's scale.</summary>
    public const float MetresPerUnit = 0.05f;

    public Camera? _camera;
    public UiImage? _image;

    public Vector3 WorldPoint { get; private set; }

    /// <summary>The side of the square, in canvas units.</summary>
    public float Size { get; private set; }

    public void Show(Vector3 worldPoint, float size, Sprite? picture)
    {
        (WorldPoint, Size) = (worldPoint, size);
        _image?.Sprite = picture;
        GameObject.SetActive(true);
        Place();
    }

    protected override void OnLateFrame() => Place();

    private void Place()
    {
        _camera ??= World.FindByTag<Camera>(Camera.MainTag);
        if (_camera is null)
            return;

        Vector3 onScreen = _camera.WorldToCanvas(WorldPoint);
        if (onScreen.Z <= 0f)
            return;
        float metres = Size * MetresPerUnit;
        float pixels = metres / (2f * MathF.Tan(float.DegreesToRadians(_camera.FieldOfView) / 2f) * onScreen.Z) * Canvas.Height;
        Transform.LocalPosition = new Vector3(onScreen.X - Canvas.Width / 2f, onScreen.Y - Canvas.Height / 2f, 0f);
        GameObject.Get<UiRect>().Size = new Vector2(pixels);
    }
}

/// <summary>The fish finder's picture for each rare species number: the number of the species whose picture it shows.</summary>
public static class FinderPictures
{
    // Deliberately: 0 shows the black porgy as 99 does, though no fish has that number.
    public static IReadOnlyDictionary<int, int> Jeongdongjin { get; } = new Dictionary<int, int>
    {
        [0] = 99,
        [99] = 99,
        [5] = 5,
        [10] = 10,
        [11] = 11,
        [16] = 16,
        [24] = 24,
    };

    public static IReadOnlyDictionary<int, int> Skyway { get; } = new Dictionary<int, int>
    {
        [66] = 66,
        [69] = 69,
        [79] = 79,
        [86] = 86,
        [89] = 89,
        [95] = 95,
    };

    public static IReadOnlyDictionary<int, int> Homerspit { get; } = new Dictionary<int, int>
    {
        [34] = 34,
        [38] = 38,
        [43] = 43,
        [47] = 47,
        [52] = 52,
        [57] = 57,
        [61] = 61,
        [63] = 63,
    };
}
