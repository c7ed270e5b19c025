using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Meta;

/// <summary>
/// The fishing scene's window that sells an aquarium for gold, opened by the catch popup. So far it remembers what it was
/// opened for; its face and the purchase come with the shop.
/// </summary>
public sealed class IngameBuyAquariumUI : Behaviour
{
    public int _aquariumNumber;
    public int _cost;
    public UserData? _userData;
    public FishPopUp? _fishpop;
    public Sprite? _aquariumPicture;

    public void Init(int cost, int aquariumNumber, Sprite? picture, UserData userData, FishPopUp fishpop) =>
        (_cost, _aquariumNumber, _aquariumPicture, _userData, _fishpop) = (cost, aquariumNumber, picture, userData, fishpop);
}
