namespace SeaFishing.Game.Core;

/// <summary>How a row of star images shows a count of whole and half stars.</summary>
public static class StarFill
{
    /// <summary>The star group of a grade, each with its own row: 0 up to grade 3, 1 up to grade 6, 2 above.</summary>
    public static int GroupOf(int grade) => grade switch
    {
        <= 3 => 0,
        <= 6 => 1,
        _ => 2,
    };

    /// <summary>Each slot below the count is full and the rest empty; a half star fills its slot by half.</summary>
    public static void Fill(UiImage[] slots, float stars)
    {
        for (int i = 0; i < slots.Length; i++)
            slots[i].FillAmount = stars > i ? 1f : 0f;

        int whole = (int)stars;
        if (stars % 1f > 0f && whole < slots.Length)
            slots[whole].FillAmount = 0.5f;
    }
}
