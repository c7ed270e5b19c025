
namespace SeaFishing.Game.Scenes;

/// <summary>The player's name, match grade and stars, as the lobby's top bar and the profile's heading show them.</summary>
internal sealed record PlayerBlock(UiText Name, UiText Grade, GameObject[] StarGroups, UiImage[][] Stars)
{
    private const float StarSize = 46f;
    private const float StarPitch = 52f;

    /// <summary>The slots of each star group: grades 1 to 3 hold three stars, 4 to 6 four, 7 to 9 five.</summary>
    private static readonly int[] SlotsPerGroup = [3, 4, 5];

    /// <param name="name">The nickname's place, sized for the longest name.</param>
    /// <param name="stars">The place of the grade and its stars.</param>
    public static PlayerBlock Build(GameObject name, GameObject stars, Rgba ink, float fontSize)
    {
        UiText nickname = name.Label("", fontSize, ink, Anchor.Left);
        nickname.ReadsMarkup = false;
        UiText grade = stars.Rect("Grade", Vector2.Zero, new(72f, 64f), Anchor.Left).Label("", fontSize, ink, Anchor.Right);
        stars.Rect("Grade unit", new(76f, 0f), new(60f, 64f), Anchor.Left).Label("단", fontSize * 0.8f, ink, Anchor.Left);

        GameObject[] groups = new GameObject[SlotsPerGroup.Length];
        UiImage[][] images = new UiImage[SlotsPerGroup.Length][];
        for (int group = 0; group < groups.Length; group++)
        {
            groups[group] = stars.Rect($"Stars {group}", new(140f, 0f), new(StarPitch * SlotsPerGroup[group], StarSize), Anchor.Left);
            groups[group].SetActive(group == 0);
            images[group] = groups[group].Stars(SlotsPerGroup[group], StarPitch, StarSize, ink.WithAlpha(0.25f));
        }

        return new PlayerBlock(nickname, grade, groups, images);
    }
}
