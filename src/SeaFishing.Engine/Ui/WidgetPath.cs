namespace SeaFishing.Engine.Ui;

/// <summary>
/// Names a widget as a player's script or a tutorial's data does: its own name, led by as many of its parents' names as
/// tell it apart, such as "Hour picker/Close button". The parents need not be next to each other, so the path survives a
/// card or a footer put in between.
/// </summary>
public static class WidgetPath
{
    /// <summary>The steps of a path; none for an empty one, which every widget fits.</summary>
    public static string[] Steps(string path) => path.Length == 0 ? [] : path.Split('/');

    public static bool Fits(GameObject widget, string[] steps)
    {
        if (steps.Length == 0)
            return true;
        if (widget.Name != steps[^1])
            return false;

        int step = steps.Length - 2;
        for (GameObject? parent = widget.Parent; parent is not null && step >= 0; parent = parent.Parent)
        {
            if (parent.Name == steps[step])
                step--;
        }

        return step < 0;
    }

    /// <summary>The one widget within <paramref name="root"/>, shown or hidden, that the path names. Walks the tree: for a builder.</summary>
    /// <exception cref="InvalidOperationException">No widget, or several, fit the path.</exception>
    public static GameObject Find(GameObject root, string path)
    {
        string[] steps = Steps(path);
        List<GameObject> found = [.. root.Descendants().Prepend(root).Where(widget => Fits(widget, steps))];
        return found.Count == 1
            ? found[0]
            : throw new InvalidOperationException(found.Count == 0
                ? $"Nothing in {root} is '{path}'."
                : $"'{path}' names {found.Count} widgets: {string.Join("; ", found)}.");
    }
}
