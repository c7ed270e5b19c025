using SeaFishing.Game.Art;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// A tutorial step made from its row of content/tutorial.json: a dim with a hole over the control it points at, a speech
/// card beside that control, the ring or the arrow, and the card's button. The control is found by its path once, when
/// the scene is built; the card is set beside it each time the overlay is shown, kept on screen and clear of it, so a
/// moved button moves its prompt. The scene's own tutorial logic shows and hides the overlay's object.
/// </summary>
[RunsAfter(typeof(Engine.Animation.Animator))]
internal sealed class TutorialOverlay : Behaviour
{
    /// <summary>Between the card and its control, room for the arrow.</summary>
    public const float Gap = 56f;

    /// <summary>The least distance from the card to the screen's edge.</summary>
    public const float ScreenMargin = 16f;

    private static readonly Rgba DimColor = Palette.DeepSea.WithAlpha(0.35f);

    private UiRect[] _dim = [];
    private UiRect? _ring;
    private UiRect? _arrow;
    private UiRect? _hole;
    private Box _placedAround;
    private (UiRect Piece, GameObject Control)[] _held = [];

    public required TutorialRow Row { get; init; }

    /// <summary>The control it points at; null for a card in the middle of the screen.</summary>
    public GameObject? Target { get; init; }

    public required UiRect Card { get; init; }

    public Button? Button { get; init; }

    /// <summary>The button that lies over a locked target in its place, when the step takes one.</summary>
    public Button? StandIn { get; init; }

    /// <summary>The pieces of the dim around the hole (one, over the whole screen, for a card without a target).</summary>
    public IReadOnlyList<UiImage> Dim => [.. _dim.Select(piece => piece.GameObject.Get<UiImage>())];

    public GameObject? Ring => _ring?.GameObject;

    public GameObject? Arrow => _arrow?.GameObject;

    /// <summary>Builds a step's overlay, hidden, as "Step N prompt" in the layer.</summary>
    /// <param name="screen">Where the step's target is looked for.</param>
    /// <param name="click">What the card's button does, when the row gives it one.</param>
    /// <param name="shields">Whether the dim catches every press but those on the control it points at and on the card.</param>
    /// <param name="hole">Whether the control it points at takes presses, is held, or has a stand-in over it.</param>
    /// <param name="standIn">What the stand-in over a locked control does.</param>
    /// <param name="holds">The paths of other controls whose presses it holds, for a dim that lets the rest through.</param>
    public static TutorialOverlay Build(
        GameObject layer, GameObject screen, string scene, int step, Action? click = null, bool shields = false,
        TutorialHole hole = TutorialHole.Open, Action? standIn = null, IReadOnlyList<string>? holds = null)
    {
        TutorialRow row = TutorialRow.Of(scene, step);
        GameObject? target = row.target is null ? null : WidgetPath.Find(screen, row.target);
        GameObject root = layer.Stretch($"Step {step} prompt");
        UiRect[] dim = [.. Enumerable.Range(0, target is null ? 1 : 4).Select(i => Piece(root, $"Dim {i}", DimColor, sprite: null, shields))];
        UiRect? ring = row.pointer is TutorialPointer.Ring or TutorialPointer.RingAndArrow
            ? Piece(root, "Ring", Palette.Gold, Theme.RoundedOutline, blocks: false) : null;
        UiRect? arrow = row.pointer is TutorialPointer.Arrow or TutorialPointer.RingAndArrow
            ? Piece(root, "Arrow", Palette.Gold, Icons.ArrowRight, blocks: false) : null;
        UiRect? over = target is null || hole == TutorialHole.Open ? null
            : Piece(root, hole == TutorialHole.Held ? "Held target" : "Stand-in button", Rgba.White.WithAlpha(0.01f), sprite: null, blocks: true);
        (UiRect, GameObject)[] held = [.. (holds ?? []).Select(path =>
            (Piece(root, "Held " + path, Rgba.White.WithAlpha(0.01f), sprite: null, blocks: true), WidgetPath.Find(screen, path)))];
        Button? stand = hole == TutorialHole.StandIn ? over!.GameObject.Add(new Button()) : null;
        if (stand is not null && standIn is not null)
            stand.Clicked += standIn;

        var size = new Vector2(820f, row.button is null ? 160f : 240f);
        GameObject card = root.Rect("Card", Vector2.Zero, size, Anchor.BottomLeft);
        card.Image(Palette.Paper, Theme.Rounded);
        GameObject text = row.button is null ? card.Stretch("Text", 16f) : card.Rect("Text", new(0f, -14f), new(760f, 120f), Anchor.Top);
        text.Label(row.text, 38f, Theme.Ink);
        Button? button = row.button is null ? null
            : card.Rect("Prompt button", new(0f, 24f), new(260f, 76f), Anchor.Bottom).Button(row.button, click ?? (() => { }), Palette.Sunrise, 34f);

        TutorialOverlay overlay = root.Add(new TutorialOverlay
        {
            Row = row,
            Target = target,
            Card = card.Get<UiRect>(),
            Button = button,
            StandIn = stand,
            _dim = dim,
            _hole = over,
            _held = held,
            _ring = ring,
            _arrow = arrow,
        });
        root.SetActive(false);
        return overlay;
    }

    /// <summary>Where a card of that size stands beside a target: on the row's side if it fits there, else on another side.</summary>
    public static Box CardBox(Box? target, Vector2 size, CardSide side)
    {
        Vector2 least = new Vector2(ScreenMargin) + size / 2f, most = Canvas.Size - least;
        if (target is not { } around)
            return Around(Canvas.Size / 2f, size);

        Box first = default;
        ReadOnlySpan<CardSide> sides = [side, Opposite(side), Turned(side), Opposite(Turned(side))];
        foreach (CardSide each in sides)
        {
            Vector2 centre = each switch
            {
                CardSide.Above => new(around.Center.X, around.Max.Y + Gap + size.Y / 2f),
                CardSide.Below => new(around.Center.X, around.Min.Y - Gap - size.Y / 2f),
                CardSide.Left => new(around.Min.X - Gap - size.X / 2f, around.Center.Y),
                _ => new(around.Max.X + Gap + size.X / 2f, around.Center.Y),
            };
            Box box = Around(Vector2.Clamp(centre, least, most), size);
            if (box.Intersect(around).IsEmpty)
                return box;
            first = each == side ? box : first;
        }

        return first;
    }

    protected override void OnEnable()
    {
        // A target in a list is scrolled into view first, or the hole would open on another row.
        if (Target?.FindInParents<ScrollView>() is { } list && list.GameObject != Target)
            list.ScrollIntoView(Target);
        Place();
    }

    private static UiRect Piece(GameObject root, string name, Rgba color, Engine.Drawing.Sprite? sprite, bool blocks)
    {
        GameObject piece = root.Rect(name, Vector2.Zero, Vector2.Zero, Anchor.BottomLeft);
        _ = blocks ? piece.Image(color, sprite) : piece.Decoration(color, sprite);
        return piece.Get<UiRect>();
    }

    private static Box Around(Vector2 centre, Vector2 size) => new(centre - size / 2f, centre + size / 2f);

    private static CardSide Opposite(CardSide side) => side switch
    {
        CardSide.Above => CardSide.Below,
        CardSide.Below => CardSide.Above,
        CardSide.Left => CardSide.Right,
        _ => CardSide.Left,
    };

    private static CardSide Turned(CardSide side) => side is CardSide.Above or CardSide.Below ? CardSide.Right : CardSide.Above;

    /// <summary>A target that moves or grows into place, as a menu that opens does, takes its prompt with it.</summary>
    protected override void OnLateFrame()
    {
        if (Target is not null && Placement.Of(Target).Bounds != _placedAround)
            Place();
    }

    private void Place()
    {
        Box? target = Target is null ? null : Placement.Of(Target).Bounds;
        _placedAround = target ?? default;
        Box card = CardBox(target, Card.Size, target is null ? CardSide.Center : Row.side);
        Set(Card, card);
        foreach ((UiRect piece, GameObject control) in _held)
            Set(piece, Placement.Of(control).Bounds);
        if (target is not { } hole)
        {
            Set(_dim[0], new Box(Vector2.Zero, Canvas.Size));
            return;
        }

        Set(_dim[0], new Box(Vector2.Zero, new(Canvas.Width, hole.Min.Y)));
        Set(_dim[1], new Box(new(0f, hole.Max.Y), Canvas.Size));
        Set(_dim[2], new Box(new(0f, hole.Min.Y), new(hole.Min.X, hole.Max.Y)));
        Set(_dim[3], new Box(new(hole.Max.X, hole.Min.Y), new(Canvas.Width, hole.Max.Y)));
        if (_hole is not null)
            Set(_hole, hole);
        if (_ring is not null)
            Set(_ring, new Box(hole.Min - new Vector2(12f), hole.Max + new Vector2(12f)));
        if (_arrow is not null)
            PointArrow(_arrow, card, hole);
    }

    /// <summary>Sets the arrow in the gap between the card and the target, pointing at the target.</summary>
    private void PointArrow(UiRect arrow, Box card, Box hole)
    {
        const float Size = 48f;
        (Vector2 at, float degrees) =
            card.Min.Y >= hole.Max.Y ? (new Vector2(Clamp(hole.Center.X, card.Min.X, card.Max.X), (card.Min.Y + hole.Max.Y) / 2f), -90f)
            : card.Max.Y <= hole.Min.Y ? (new Vector2(Clamp(hole.Center.X, card.Min.X, card.Max.X), (card.Max.Y + hole.Min.Y) / 2f), 90f)
            : card.Max.X <= hole.Min.X ? (new Vector2((card.Max.X + hole.Min.X) / 2f, Clamp(hole.Center.Y, card.Min.Y, card.Max.Y)), 0f)
            : (new Vector2((card.Min.X + hole.Max.X) / 2f, Clamp(hole.Center.Y, card.Min.Y, card.Max.Y)), 180f);
        // Turned about its middle, so it stands where it points from.
        arrow.Pivot = Anchor.Center;
        arrow.Size = new Vector2(Size);
        arrow.Transform.LocalPosition = new Vector3(Placement.Of(GameObject).ToLocal(at), 0f);
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
    }

    private static float Clamp(float value, float min, float max) => Math.Clamp(value, min + 40f, max - 40f);

    /// <summary>Puts a piece on a box of the canvas.</summary>
    private void Set(UiRect piece, Box box)
    {
        piece.Size = box.Size;
        piece.Transform.LocalPosition = new Vector3(Placement.Of(GameObject).ToLocal(box.Min), 0f);
    }
}
