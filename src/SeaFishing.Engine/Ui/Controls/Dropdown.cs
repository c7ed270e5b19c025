/*
 * Activating the control builds a temporary canvas with one row per option, and a click on a row
 * closes it and sets the value. The list object doubles as the open state, so every way of closing
 * goes through one method that destroys it and clears the field. Arrow keys change the value
 * directly.
 */
namespace SeaFishing.Engine.Ui;

/// <summary>Picks one of several options from a list that opens over everything else. The value is the option's index.</summary>
public sealed class Dropdown(UiText caption) : ValueControl<int>(0)
{
    private const int ListOrder = 500;
    private const int VisibleRows = 6;

    private GameObject? _list;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            // Fits the old index to the new options without raising Changed: index 8 becomes 2
            // when three options remain.
            SetWithoutNotify(Value);
        }
    } = [];

    public bool IsOpen => _list is not null;

    internal override void OnActivate()
    {
        Box own = Placement.Of(GameObject).Bounds;
        var size = new Vector2(own.Size.X, own.Size.Y * Math.Min(Options.Count, VisibleRows));
        // With y up, the list hangs below where it fits; otherwise its bottom edge sits on the
        // control's top.
        float bottom = own.Min.Y >= size.Y ? own.Min.Y - size.Y : own.Max.Y;

        _list = Canvas.Create($"{GameObject.Name} list", ListOrder);
        _list.Stretch("Outside").Image(Rgba.Clear).GameObject.Add<PointerArea>().PointerDown += Close;
        ScrollView view = _list.Rect("Options", new Vector2(own.Min.X, bottom), size, Anchor.BottomLeft).ScrollView(Loop.Ui.Theme.FieldColor);
        view.ContentHeight = own.Size.Y * Options.Count;
        foreach ((int index, string option) in Options.Index())
        {
            GameObject row = view.Content.Rect($"Option {index}", new Vector2(0f, -own.Size.Y * index), own.Size, Anchor.Top);
            row.Image(index == Value ? Loop.Ui.Theme.Accent.WithAlpha(0.3f) : Rgba.Clear);
            row.Stretch("Label", 8f).Label(option, caption.FontSize, Loop.Ui.Theme.Ink);
            row.Add<Button>().Clicked += () =>
            {
                Close();
                Value = index;
            };
        }

        // Leaves three rows above the chosen one: value 5 scrolls by two rows, and ScrollTo clamps
        // the ends.
        view.ScrollTo(own.Size.Y * (Value - VisibleRows / 2));
    }

    internal override void OnKeys()
    {
        if (Input.WasStruck(Key.Up))
            Value--;
        if (Input.WasStruck(Key.Down))
            Value++;
    }

    protected override void OnFrame()
    {
        if (!Interactable || Input.WentDown(Key.Escape))
            Close();
    }

    protected override void OnDisable() => Close();

    /// <summary>
    /// Without the inner Max, an empty list would give an upper bound of -1, and Math.Clamp would
    /// throw.
    /// </summary>
    private protected override int Constrain(int value) => Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));

    private protected override void Show() => caption.Text = Options.Count == 0 ? "" : Options[Value];

    private void Close()
    {
        _list?.Destroy();
        _list = null;
    }
}
