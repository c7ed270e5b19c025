namespace SeaFishing.Game.Meta;

/// <summary>The tanks that are sold for gold, and what buying one writes. Both buy-tank popups go through here.</summary>
public static class TankPurchase
{
    /// <summary>The tanks' names, by tank number.</summary>
    public static readonly string[] Names = ["산호초", "맹그로브 숲", "고요한 난파선", "해조숲", "푸른빛 동굴"];

    /// <summary>What a tank costs, by tank number; null for one that no popup sells.</summary>
    public static readonly int?[] Prices = [null, 80_000, 150_000, null, null];

    /// <summary>The name shown on a popup that sells the tank.</summary>
    public static string NameOf(int aquariumNumber) => aquariumNumber == 1 ? Names[1] : Names[2];

    /// <summary>Whether the player can buy the tank for the cost now: it is one that is sold, not owned, and the gold is there.</summary>
    public static bool CanBuy(UserData user, int aquariumNumber, int cost) =>
        aquariumNumber is 1 or 2 && !user.GetAquariumPossessState()[aquariumNumber] && user._gold >= cost;

    /// <summary>
    /// Marks the tank owned, takes the cost, writes the flag and the gold in one update and turns the tank's count from -1 to 0.
    /// </summary>
    public static void Buy(UserData user, int aquariumNumber, int cost)
    {
        var update = new Dictionary<string, object?>();
        if (aquariumNumber == 1)
        {
            user._haveSecondAquarium = true;
            update["/_haveSecondAquarium/"] = true;
        }
        else
        {
            user._haveThirdAquarium = true;
            update["/_haveThirdAquarium/"] = true;
        }

        user._gold -= cost;
        update["/_gold/"] = user._gold;
        DBManager.INSTANCE.UpdateFirebase(update);
        user.UpdateCountStateList(isPlus: true, aquariumNumber);
    }
}
