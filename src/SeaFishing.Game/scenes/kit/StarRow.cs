using SeaFishing.Game.Art;

namespace SeaFishing.Game.Scenes;

/// <summary>A row of dim star wells, each with a gold star over it that fills from the left: the match grade's stars.</summary>
internal static class StarRow
{
    /// <param name="first">How far the first well's left edge lies from the row's.</param>
    /// <returns>The stars, empty.</returns>
    public static UiImage[] Stars(this GameObject row, int count, float pitch, float size, Rgba well, float first = 0f)
    {
        var stars = new UiImage[count];
        for (int i = 0; i < count; i++)
        {
            GameObject place = row.Grid($"Star {i}", i, count, new Vector2(pitch, 0f), new Vector2(size), new Vector2(first, 0f), Anchor.Left);
            place.Decoration(well, Icons.Star);
            stars[i] = place.Stretch("Fill").Decoration(Palette.Gold, Icons.Star);
            (stars[i].FillMethod, stars[i].FillAmount) = (FillMethod.Horizontal, 0f);
        }

        return stars;
    }
}
