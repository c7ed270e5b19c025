using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Core;

// Records and components that designers can still place in a scene. Nothing in the running game reads them.

public sealed class BookArray
{
    public bool[] isCheck = [];
}

public sealed class QuestManager : Component;

public sealed class PublicUserInfo : Component;

public sealed class PublicRodData : Component
{
    public eItemType _type;
    public int _serialNumber;
    public string _korName = "";
    public string _itemInfo = "";
    public int _goldCost;
    public int _pearlCost;
    public int _intensive;
    public Sprite? _costImage;
    public Sprite? _itemImage;
    public SurfaceMaterial? _rodMaterial;
}

public sealed class UserInfo(GameObject basicWindow, GameObject characterWidnow) : Component
{
    public void ChangeCharcter(bool isSet)
    {
        characterWidnow.SetActive(isSet);
        basicWindow.SetActive(!isSet);
    }

    public void DetailInformation()
    {
    }

    public void ChangeAppearance()
    {
    }
}

public sealed class SeasonPassDB
{
    public object? Current { get; set; }

    public object? Required { get; set; }

    public string Description { get; set; } = "";

    public int NormalReward { get; set; }

    public int PremiumReward { get; set; }

    public long SucessTime { get; set; }

    public bool isGetNormalReward { get; set; }

    public bool isGetPremiumReward { get; set; }

    public bool isSucess { get; set; }
}
