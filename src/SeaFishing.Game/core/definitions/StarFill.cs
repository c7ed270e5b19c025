namespace SeaFishing.Game.Core;

/// <summary>How a row of star images shows a count of whole and half stars.</summary>
public static class StarFill
{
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
