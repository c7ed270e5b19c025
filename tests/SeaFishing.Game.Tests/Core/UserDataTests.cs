/*
 * Pins the rules of the player's record in memory: its starting values, the fish count per
 * aquarium, the choice of an aquarium by number and the return to the first equipment. Every test
 * starts from a record just set up by InitData. In the count list -1 marks an aquarium that isn't
 * owned, which differs from an owned, empty one at 0.
 */
namespace SeaFishing.Game.Tests.Core;

public sealed class UserDataTests
{
    private readonly UserData _user = new();

    public UserDataTests() => _user.InitData();

    [Fact]
    public void A_new_record_has_gold_one_aquarium_and_the_third_rod_and_reel()
    {
        Assert.Equal((200000, 0, 1, 0f, "Guest"), (_user._gold, _user._pearl, _user._grade, _user._star, _user._nickname));
        Assert.Equal([0, -1, -1, -1, -1], _user.GetAquariumCountState());
        Assert.Equal([0, 0, 1, 0, 0, 0, 0], _user.GetRodDictionary().Values);
        Assert.Equal(_user.GetRodDictionary(), _user.GetReelDictionary());
        Assert.Equal(new int[58], _user.GetBaitDictionary().Values);
        // The leading 2s are the indexes of the owned rod and reel, -1 means nothing is fitted,
        // and the closing 5 is the depth.
        Assert.Equal([2, 2, -1, -1, -1, -1, 5], _user.GetCurrentEquipmentDictionary().Values);
        Assert.Equal([1, 2, 6, 16, 28], _user.GetCurrentStateOfSkywayPassAboutAction().Keys);
        Assert.Equal(25, _user.GetCurrentStateOfHomerspitPassAboutFish().Count(quest => quest.Value is null));
    }

    [Fact]
    public void Counts_follow_the_fish_of_owned_aquariums_and_never_fall_below_zero()
    {
        _user._haveThirdAquarium = true;
        _user.GetFirstAquariumDictionary()[2] = [default, default];
        _user.GetFirstAquariumDictionary()[9] = [default];
        // The second aquarium isn't owned, so this fish must not be counted.
        _user.GetSecondAquariumDictionary()[2] = [default];
        _user.GetThirdAquariumDictionary()[5] = [default, default, default, default];

        _user.CheckAquariumCount();
        Assert.Equal([3, -1, 4, -1, -1], _user.GetAquariumCountState());

        // Moves one fish from aquarium 0 to 2, turning 3 and 4 into 2 and 5. The plus and minus on
        // aquarium 3 then leave it at 0, not back at -1.
        _user.UpdateCountStateList(0, 2);
        _user.UpdateCountStateList(isPlus: true, 3);
        _user.UpdateCountStateList(isPlus: false, 3);
        Assert.Equal([2, -1, 5, 0, -1], _user.GetAquariumCountState());
    }

    /// <summary>
    /// 4 is the fifth aquarium's own zero-based number; 7 and -1 are out of range and still get
    /// that aquarium instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(-1)]
    public void Any_number_beyond_the_first_four_is_the_fifth_aquarium(int number) =>
        Assert.Same(_user.GetFifthAquariumDictionary(), _user.SelectAquariumDictionary(number));

    [Fact]
    public void Going_back_to_the_first_rig_loses_nothing_that_is_owned()
    {
        _user.InitRodReel(4, 5);
        // Fits a float as well, so that the reset has to take something off and not merely swap
        // rod and reel.
        _user.GetCurrentEquipmentDictionary()["float"] = 0;

        _user.BackToInitialState();

        Assert.Equal([2, 2, -1, -1, -1, -1, 5], _user.GetCurrentEquipmentDictionary().Values);
        Assert.Equal(1, _user.GetRodDictionary()[4]);
    }
}
