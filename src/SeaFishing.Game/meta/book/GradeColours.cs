namespace SeaFishing.Game.Meta;

/// <summary>The colours in which the book, its slots and the mini-map write a species' name, by its grade.</summary>
public static class GradeColours
{
    public static readonly Rgba Sundry = new(0f, 0.45f, 0.6f, 1f);
    public static readonly Rgba Normal = new(0f, 0.6f, 0.15f, 1f);
    public static readonly Rgba Rare = new(0.4f, 0f, 0.5f, 1f);

    /// <summary>A component's own three colours by grade; white for a grade that is none of them.</summary>
    public static Rgba Of(eFishType type, Rgba sundry, Rgba normal, Rgba rare) => type switch
    {
        eFishType.Sundry => sundry,
        eFishType.Normal => normal,
        eFishType.Rare => rare,
        _ => Rgba.White,
    };
}
