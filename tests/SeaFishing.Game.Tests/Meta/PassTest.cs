using SeaFishing.Game.Fishing;
using SeaFishing.Game.Meta;
using SeaFishing.Game.Tests.Fishing;

namespace SeaFishing.Game.Tests.Meta;

/// <summary>A signed-in player on a fishing spot, whose quest engine, HUD and pass rows the tests reach as the game does.</summary>
public abstract class PassTest : CatchPopupTest
{
    protected static PassManager Quests => PassManager._uniqueInstance;

    protected InGameUIManager Hud => Manager.inGameUIMgr!;

    protected BookAndSeasonPass Rows => Hud._seasonpass!;

    protected (string Quest, string Progress) Widget => (Hud._currentContentText!.Text, Hud._currentStateText!.Text);

    /// <summary>A report as the catch popup makes it, without the popup: the length in centimetres.</summary>
    protected static FishData Fish(int species, float length = 30f, float weight = 1f, eFishType grade = eFishType.Normal) =>
        new() { fishDBNum = species, lenth = length, weight = weight, gradeType = grade };

    protected static ref int Index(eMapType map) => ref User.PassIndexOn(map);

    protected static void Equip(int bait) => User.GetCurrentEquipmentDictionary()[EquipmentKeys.Bait] = bait;

    /// <summary>Lands a fish and sells it, as a player does.</summary>
    protected void CatchAndSell(int species, float length = 30f, float weight = 1f)
    {
        Land(species, length, weight);
        Reveal();
        Popup.SellClick(true);
        Popup.ConfirmClick();
        Step();
    }

    /// <summary>Lands a fish and keeps it in the first aquarium.</summary>
    protected void CatchAndKeep(int species, float length = 30f, float weight = 1f, eFishType? grade = null)
    {
        Land(species, length, weight, grade: grade);
        Reveal();
        Popup.AquariumOn(true);
        Popup.ClickFishSave(0);
        Step();
    }

    /// <summary>Claims on the HUD and lets its popup go.</summary>
    protected void ClaimOnHud()
    {
        Hud.ClickPassObject();
        Run(1.1f);
    }
}
