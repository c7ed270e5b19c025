using SeaFishing.Engine.Animation;
using SeaFishing.Game.Core;
using SeaFishing.Game.Fishing;

namespace SeaFishing.App;

/// <summary>
/// A script's stand-in for the fight's landing: a fish of a species in the angler's hand, shown in the catch popup as the
/// landing shows it, so that the popup can be looked at before a fight can land anything.
/// </summary>
internal static class CatchStandIn
{
    /// <param name="arguments">"SPECIES LENGTH_CM WEIGHT_KG PRICE", and "match" for a match catch.</param>
    public static void Land(EngineLoop loop, string arguments)
    {
        string[] words = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length is not (4 or 5) || !Numbers.TryParse(words[0], out int species) || !SpeciesBook.All.ContainsKey(species)
            || !Numbers.TryParse(words[1], out float length) || !Numbers.TryParse(words[2], out float weight)
            || !Numbers.TryParse(words[3], out int price) || words.ElementAtOrDefault(4) is not (null or "match")
            || !(length >= 0f && weight >= 0f && price >= 0 && float.IsFinite(length) && float.IsFinite(weight)))
        {
            throw new UsageException(
                $"'land {arguments}' wants a species number, a length in cm, a weight in kg and a price, none below 0, and perhaps 'match'.");
        }

        if (loop.World.FindByTag<GameManager>(Tags.GameManager) is not { fishPopUp: { } panel, fishControl: { } fight } manager)
            throw new UsageException("There is no fishing scene to land a fish in.");

        GameObject fish = SpeciesTemplates.For(species).Clone(manager.characterMgr?._fishHand?.GameObject);
        var component = fish.Get<SpeciesComponent>();
        GameObject skin = fish.Child(1);
        skin.SetActive(true);
        var data = new FishData(
            fish, fish.Transform, 0f, component.activityType, component.motorType, length, weight, price, component.fishKoreanName,
            component.info, false, component.fishType, species);
        fight.SetFish(fish, skin, fish.Transform, data);
        var popup = panel.Get<FishPopUp>();
        var animator = skin.Get<Animator>();
        if (words.Length == 5)
            popup.SetUpInfo_Match(data, species, component.fishKoreanName, length, weight, price, component.info, component.fishType, animator);
        else
            popup.SetUpInfo(data, species, component.fishKoreanName, length, weight, price, component.info, component.fishType, animator);
    }
}
