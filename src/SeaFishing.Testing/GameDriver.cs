using SeaFishing.Platform.Desktop;

namespace SeaFishing.Testing;

/// <summary>
/// Plays the game as a player does: through the pointer and the keyboard, so a covered or hidden control is not reached.
/// Every frame starts after the database has answered all that was asked of it, so that no run depends on a thread's
/// timing. Tests, scripted runs and benchmarks all drive the game through it.
/// </summary>
public sealed class GameDriver(EngineLoop loop, EmbeddedPlatform? platform = null)
{
    /// <summary>Thirty seconds of a 60 Hz display.</summary>
    public const int DefaultPatience = 1800;

    public EngineLoop Loop { get; } = loop;

    /// <summary>The services whose database is waited for; none for a bare engine loop.</summary>
    public EmbeddedPlatform? Platform { get; } = platform;

    /// <summary>The frames that <see cref="Until"/> waits before it gives up.</summary>
    public int Patience { get; set; } = DefaultPatience;

    /// <summary>Raised after each frame, for a window to draw it.</summary>
    public event Action? Stepped;

    public void Step()
    {
        Platform?.Store.WaitUntilIdle();
        Loop.Step();
        Stepped?.Invoke();
    }

    public void Frames(int count)
    {
        for (; count > 0; count--)
            Step();
    }

    /// <summary>Steps until the condition holds.</summary>
    /// <returns>The frames it took.</returns>
    /// <exception cref="TimeoutException">It still did not hold after <see cref="Patience"/> frames.</exception>
    public int Until(Func<bool> condition, string? waitingFor = null)
    {
        for (int frame = 0; ; frame++)
        {
            if (condition())
                return frame;
            if (frame == Patience)
                throw new TimeoutException($"Waited in vain{(waitingFor is null ? "" : $" at '{waitingFor}'")}, in {Loop.Scenes.ActiveName}.");
            Step();
        }
    }

    /// <summary>Steps until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds)
    {
        double end = Loop.Clock.RealTime + seconds - 0.001;
        Until(() => Loop.Clock.RealTime >= end);
    }

    /// <summary>A shown object of that name. Searching by name walks the scene, so keep it to a script's steps.</summary>
    public GameObject? Named(string name) => Loop.World.FindByName(name);

    /// <summary>
    /// The one shown control that a path names, or null. A path is the control's name, led by as many of its parents'
    /// names as it takes to tell it apart, such as "Hour picker/Close button"; the parents need not be next to each other.
    /// </summary>
    /// <exception cref="InvalidOperationException">Several shown controls fit the path; the message lists their paths.</exception>
    public GameObject? Control(string path)
    {
        List<GameObject> found = ShownControls(path);
        return found.Count switch
        {
            0 => null,
            1 => found[0],
            _ => throw new InvalidOperationException(
                $"'{path}' names {found.Count} shown controls: {string.Join("; ", found)}. Give more of its path."),
        };
    }

    /// <summary>Whether a player could click the control of that path now.</summary>
    public bool IsReachable(string control) => Control(control)?.Find<Control>() is { } found && Loop.Ui.CanReach(found);

    /// <summary>Waits until a player could click the control.</summary>
    /// <returns>Its widget.</returns>
    /// <exception cref="TimeoutException">It never could; the message says what was shown instead.</exception>
    public GameObject WaitToReach(string control, string? step = null)
    {
        try
        {
            Until(() => IsReachable(control), step ?? $"click {control}");
        }
        catch (TimeoutException timeout)
        {
            string why = Control(control) is { } shown
                ? $"{shown} is shown but covered or not usable."
                : $"No shown control is '{control}'; shown are {string.Join("; ", ShownControls(""))}.";
            throw new TimeoutException($"{timeout.Message} {why}", timeout);
        }

        return Control(control)!;
    }

    /// <summary>Waits until a player could click the control, and does.</summary>
    public void Click(string control) => Click(WaitToReach(control));

    /// <summary>Clicks the middle of the widget, and lets the frame that hears it run.</summary>
    public void Click(GameObject widget)
    {
        Loop.Input.ReportClick(widget.Center());
        Step();
    }

    public void Tap(Key key)
    {
        Loop.Input.ReportTap(key);
        Step();
    }

    public void Type(string text)
    {
        Loop.Input.ReportText(text);
        Step();
    }

    /// <summary>Turns the wheel over the middle of a control: a negative turn scrolls its list down, its text up.</summary>
    public void Scroll(GameObject widget, float notches)
    {
        Loop.Input.ReportPointer(widget.Center());
        Loop.Input.ReportWheel(notches);
        Step();
    }

    public void MovePointer(Vector2 point, bool held)
    {
        Loop.Input.ReportPointer(point);
        Loop.Input.ReportKey(Key.MouseLeft, held);
        Step();
    }

    /// <summary>The shown controls that a path fits; every shown control for an empty path.</summary>
    private List<GameObject> ShownControls(string path)
    {
        string[] steps = WidgetPath.Steps(path);
        var found = new List<GameObject>();
        foreach (GameObject root in Loop.World.Roots)
        {
            if (!root.ActiveInHierarchy)
                continue;
            foreach (GameObject widget in root.Descendants().Prepend(root))
            {
                if (widget.ActiveInHierarchy && widget.Find<Control>() is not null && WidgetPath.Fits(widget, steps))
                    found.Add(widget);
            }
        }

        return found;
    }

    /// <summary>Whether a label on screen holds the text.</summary>
    public bool Shows(string text)
    {
        foreach (PlacedGraphic placed in Loop.Ui.LayOut())
        {
            if (placed.Graphic is UiText label
                && label.Text.Contains(text, StringComparison.Ordinal)
                && placed.Clip.Contains(placed.Placement.Bounds.Center))
            {
                return true;
            }
        }

        return false;
    }
}
