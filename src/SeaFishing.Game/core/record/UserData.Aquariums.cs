namespace SeaFishing.Game.Core;

// The five aquariums, numbered from 0. Each goes from a species number to its fish, in storing order.
public sealed partial class UserData
{
    public const int AquariumCount = 5;

    /// <summary>The most fish that one aquarium holds.</summary>
    public const int AquariumCapacity = 30;

    private readonly List<int> _aquariumCountList = [-1, -1, -1, -1, -1];
    private Dictionary<int, List<stFishInfo>>[] _aquariums = EmptyAquariums();

    /// <summary>Any number that is not one of the first four means the fifth aquarium.</summary>
    public static int AquariumIndex(int number) => number is >= 0 and < AquariumCount ? number : AquariumCount - 1;

    public Dictionary<int, List<stFishInfo>> SelectAquariumDictionary(int n) => _aquariums[AquariumIndex(n)];

    public Dictionary<int, List<stFishInfo>> GetFirstAquariumDictionary() => _aquariums[0];

    public Dictionary<int, List<stFishInfo>> GetSecondAquariumDictionary() => _aquariums[1];

    public Dictionary<int, List<stFishInfo>> GetThirdAquariumDictionary() => _aquariums[2];

    public Dictionary<int, List<stFishInfo>> GetFourthAquariumDictionary() => _aquariums[3];

    public Dictionary<int, List<stFishInfo>> GetFifthAquariumDictionary() => _aquariums[4];

    /// <summary>The number of fish in each aquarium; -1 for one that is not owned.</summary>
    public List<int> GetAquariumCountState() => _aquariumCountList;

    public List<bool> GetAquariumPossessState() =>
        [_haveFirstAquarium, _haveSecondAquarium, _haveThirdAquarium, _haveFourthAquarium, _haveFifthAquarium];

    /// <summary>Empties the aquariums and leaves the counts alone.</summary>
    public void InitAquarium() => _aquariums = EmptyAquariums();

    /// <summary>Counts the fish of every owned aquarium anew.</summary>
    public void CheckAquariumCount()
    {
        foreach ((int index, bool owned) in GetAquariumPossessState().Index())
        {
            if (owned)
                _aquariumCountList[index] = _aquariums[index].Values.Sum(fish => fish.Count);
        }
    }

    /// <summary>Counts one fish as moved.</summary>
    public void UpdateCountStateList(int beforeIndex, int afterIndex)
    {
        _aquariumCountList[beforeIndex]--;
        _aquariumCountList[afterIndex]++;
    }

    /// <summary>Counts one fish as added or removed. Buying an aquarium turns its -1 into 0 the same way.</summary>
    public void UpdateCountStateList(bool isPlus, int index)
    {
        if (isPlus)
            _aquariumCountList[index]++;
        else if (_aquariumCountList[index] > 0)
            _aquariumCountList[index]--;
    }

    public void AquariumUpdate(int aquariumNumber) => UpdateCountStateList(isPlus: true, aquariumNumber);

    private static Dictionary<int, List<stFishInfo>>[] EmptyAquariums() => [[], [], [], [], []];
}
