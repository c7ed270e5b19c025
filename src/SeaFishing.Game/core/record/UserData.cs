namespace SeaFishing.Game.Core;

/// <summary>
/// The whole record of the signed-in player. Every change is made here first and then written by <see cref="DBManager"/>,
/// which owns the record and replaces it at a logout: take it from there each time rather than keeping it.
/// </summary>
public sealed partial class UserData
{
    /// <summary>The equipment map's value for a slot with nothing in it.</summary>
    public const int NotEquipped = -1;

    public const int DefaultDepth = 5;

    private const int StarterTackle = 2;

    // Exactly the public fields are stored, under these names and in this order.
    public int _gold;
    public int _pearl;
    public int _grade;
    public float _star;
    public string _nickname = "";
    public bool _haveJeongdongjinPass;
    public bool _haveSkywayPass;
    public bool _haveHomerspitPass;
    public bool _haveFirstAquarium;
    public bool _haveSecondAquarium;
    public bool _haveThirdAquarium;
    public bool _haveFourthAquarium;
    public bool _haveFifthAquarium;
    public int _currentJeongdongjinPassIndex;
    public int _currentSkywayPassIndex;
    public int _currentHomerspitPassIndex;
    public int _win;
    public int _lose;
    public int _draw;
    public bool _haveRepresentFish;

    /// <summary>Only what a new record is written with. The live flag is <see cref="DataManager._tutorialIsDone"/>.</summary>
    public bool _isTutorialDone;

    /// <summary>The player has bought play without advertisements.</summary>
    public bool _haveADBlock;
    public bool _isGetMorvelCoupon;
    public bool _isGetVAdirCoupon;

    private string _uid = "";
    private stFishInfo _representFish = new(0, "", 0f, 0f, 0, 0);

    /// <summary>Gives a freshly constructed record a new player's values.</summary>
    public void InitData()
    {
        (_gold, _grade, _nickname, _haveFirstAquarium) = (200_000, 1, "Guest", true);
        CheckAquariumCount();
        InitTackle();
        Array.ForEach(_maps, map => map.InitData());
    }

    public void SetUId(string uid) => _uid = uid;

    public string GetUId() => _uid;

    public void SetNickname(string nickname) => _nickname = nickname;

    public string GetNickname() => _nickname;

    /// <summary>Sets the showcase fish from its species number, name, length, weight, price, grade and key.</summary>
    public void InitRepresentFish(int DBNumber, string n, float l, float w, int g, int t, string key) =>
        _representFish = new stFishInfo(DBNumber, n, l, w, g, t) { _key = key };

    public stFishInfo GetRepresentFish() => _representFish;
}
