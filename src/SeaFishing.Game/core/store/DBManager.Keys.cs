using SeaFishing.Platform.CloudDb;

namespace SeaFishing.Game.Core;

// The names under which things are stored. The record's scalars are stored under their own field names.
public sealed partial class DBManager
{
    private const string _userinfoString = DbNodes.UserInformation;
    private const string _NicknameString = DbNodes.Nickname;
    private const string _dataString = "data";
    private const string _goldString = nameof(UserData._gold);
    private const string _pearlString = nameof(UserData._pearl);
    private const string _aquariumString = "aquarium";
    private const string _equipmentString = "equipment";
    private const string _representFishString = "representFish";

    private static readonly string[] AquariumNames = ["first", "second", "third", "fourth", "fifth"];

    private static readonly MapKeys[] Maps =
    [
        new(eMapType.jeongdongjin, nameof(UserData._haveJeongdongjinPass), nameof(UserData._currentJeongdongjinPassIndex)),
        new(eMapType.skyway, nameof(UserData._haveSkywayPass), nameof(UserData._currentSkywayPassIndex)),
        new(eMapType.homerspit, nameof(UserData._haveHomerspitPass), nameof(UserData._currentHomerspitPassIndex)),
    ];

    /// <summary>Null for the lobby and the tutorial, which have no pass.</summary>
    private static MapKeys? KeysOf(eMapType map) => Maps.ElementAtOrDefault((int)map);

    private static string AquariumPath(int number) => $"{_aquariumString}/{AquariumNames[UserData.AquariumIndex(number)]}";

    /// <summary>One map's keys. Its tables are named after it: "skywayPassAboutFish", "homerspitRank".</summary>
    private sealed record MapKeys(eMapType Map, string HavePass, string PassIndex)
    {
        public string FreeReward => $"{Map}PassFreeRewardState";

        public string PremiumReward => $"{Map}PassPremiumRewardState";

        public string AboutAction => $"{Map}PassAboutAction";

        public string AboutFish => $"{Map}PassAboutFish";

        public string Rank => $"{Map}Rank";
    }
}
