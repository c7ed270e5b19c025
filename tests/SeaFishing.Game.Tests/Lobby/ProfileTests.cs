/*
 * Checks the lobby's profile window: its totals, the pages of the fish tank, the equipment page
 * and the choice of the one fish that represents the player. The constructor reloads the lobby
 * with a prepared user, so the tests share the same three fish, two records and match results. A
 * choice is pending until Save, and RequestsOf around Save shows which writes it caused. Open goes
 * through the lobby button and Close just hides the window, so a test can look at a second
 * showing.
 */
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Tests.Lobby;

public sealed class ProfileTests : LobbyTest
{
    /// <summary>
    /// The lengths have a third decimal to show rounding to two: 41.256 reads 41.26, and 30.004
    /// further down reads 30.00.
    /// </summary>
    private static readonly stFishInfo Porgy = new(99, "감성돔", 41.256f, 1.5f, 3000, (int)eFishType.Rare) { _key = "-Kporgy" };
    private static readonly stFishInfo Mackerel = new(3, "고등어", 28.5f, 0.4f, 300, (int)eFishType.Sundry) { _key = "-Kmackerel" };
    /// <summary>
    /// Shares its number and name with the fish above, so the two fall under one species and differ
    /// in length, weight, price and key.
    /// </summary>
    private static readonly stFishInfo Goby = new(3, "고등어", 30.004f, 0.45f, 320, (int)eFishType.Sundry) { _key = "-Kgoby" };

    /// <summary>
    /// Both tank lists go into tank 0 and leave the others empty, and both records belong to one
    /// map, which gives the counts 2, 0 and 0 below.
    /// </summary>
    public ProfileTests() => ReloadLobby(user =>
    {
        user.SelectAquariumDictionary(0)[99] = [Porgy];
        user.SelectAquariumDictionary(0)[3] = [Mackerel, Goby];
        user.GetJeongdongjinRankDictionary()[99] = new(99, "감성돔", 41f, 1.5f, (int)eFishType.Rare);
        user.GetJeongdongjinRankDictionary()[3] = new(3, "고등어", 30f, 0.45f, (int)eFishType.Sundry);
        (user._win, user._lose, user._draw) = (4, 2, 1);
    });

    [Fact]
    public void Only_the_button_sounds_at_the_first_showing_which_shows_the_money_the_results_and_the_species_with_a_record()
    {
        Assert.Equal("mainClick", SoundsOf(Open));

        Assert.Equal(("200,000", "0"), (Profile._goldText.Text, Profile._pearlText.Text));
        Assert.Equal(("4", "2", "1"), (Profile._winText.Text, Profile._loseText.Text, Profile._drawText.Text));
        Assert.Equal(("2", "0", "0"), (Profile._jeongdongjinFishRecord.Text, Profile._skywayFishRecord.Text, Profile._homerspitFishRecord.Text));
        Assert.Equal([true, false, false], Profile._menus.Select(menu => menu.ActiveSelf));
        // With no fish saved, the picture falls back to the empty sprite and the name to "?".
        Assert.Equal((Profile._noneSprite, "?", Rgba.White), (Profile._fishImage.Sprite, Profile._fishNameText.Text, Profile._fishPriceText.Color));

        Close();
        // A later showing plays one click more than the first, so the first showing must stay
        // quiet apart from the button.
        Assert.Equal("mainClick mainClick", SoundsOf(Open));
    }

    [Fact]
    public void The_tank_page_lays_out_the_fish_species_by_species_and_the_arrows_wrap()
    {
        Open();
        // Number 99 was put into the tank before number 3 and is listed first; both fish of number
        // 3 follow together.
        Assert.Equal(
            ["감성돔 41.26 1.50", "고등어 28.50 0.40", "고등어 30.00 0.45"],
            Profile._content.Where(slot => slot.GameObject.ActiveSelf).Select(slot => $"{slot._nameText.Text} {slot._lengthText.Text} {slot._weightText.Text}"));
        Assert.True(Profile._content.Length >= 30);
        Assert.Equal((Profile._rareColor, false), (Profile._content[0]._nameText.Color, Profile._aquariumNullObject.ActiveSelf));

        // Left from tank 0 wraps to the last tank, which is empty, so the empty notice shows and
        // no slot is active.
        Assert.Equal("profileArrow", SoundsOf(Profile.ClickLeftAquariumButton));
        Assert.Equal(("푸른빛 동굴", true), (Profile._aquariumName.Text, Profile._aquariumNullObject.ActiveSelf));
        Assert.DoesNotContain(Profile._content, slot => slot.GameObject.ActiveSelf);
        Profile.ClickRightAquariumButton();
        Assert.Equal((0, "산호초"), (Profile._aquariumNumber, Profile._aquariumName.Text));
        // Starting at 0, one left and two rights end at 1, which takes the wrap in both
        // directions.
        Profile.ClickLeftAquariumButton();
        Profile.ClickRightAquariumButton();
        Profile.ClickRightAquariumButton();
        Assert.Equal((1, "맹그로브 숲"), (Profile._aquariumNumber, Profile._aquariumName.Text));
    }

    [Fact]
    public void Saving_a_chosen_fish_writes_it_once_and_saving_it_again_writes_nothing()
    {
        Open();
        // Saving with nothing chosen must send nothing.
        Assert.Empty(Game.RequestsOf(Save));

        Choose(0);
        Assert.Equal(("감성돔", "41.26", "3000", Profile._rareColor), (Profile._fishNameText.Text, Profile._fishLengthText.Text, Profile._fishPriceText.Text, Profile._fishNameText.Color));
        string[] sent = Game.RequestsOf(Save);

        // The flag goes first and the fish second, as two separate requests.
        Assert.Equal(2, sent.Length);
        Assert.Equal("_haveRepresentFish=true", sent[0]);
        Assert.StartsWith("representFish={'_fishNumber':99,'_name':'감성돔'", sent[1], StringComparison.Ordinal);
        Assert.Equal((true, "-Kporgy"), (User._haveRepresentFish, User.GetRepresentFish()._key));
        Assert.Empty(Game.RequestsOf(Save));

        // Repeated after a reopening, so the comparison must hold against the saved fish and not
        // just against the choice made in this showing.
        Close();
        Open();
        Choose(0);
        Assert.Empty(Game.RequestsOf(Save));
    }

    [Fact]
    public void Removing_and_saving_clears_the_flag_alone_and_a_fish_chosen_then_sets_it_again()
    {
        Open();
        Choose(1);
        Save();
        Profile.ClickRemoveButton();
        Assert.Equal((Profile._noneSprite, "?", Profile._sundryColor), (Profile._fishImage.Sprite, Profile._fishWeightText.Text, Profile._fishWeightText.Color));

        // Removal writes the flag alone. The fish stays both in the user data and in the stored
        // record, so the flag decides whether it counts.
        Assert.Equal(["_haveRepresentFish=false"], Game.RequestsOf(Save));
        Assert.Equal((false, "-Kmackerel"), (User._haveRepresentFish, User.GetRepresentFish()._key));
        Assert.True(TestGame.Read(Game.Record.Child("representFish")).Exists);
        Assert.Empty(Game.RequestsOf(() =>
        {
            Profile.ClickRemoveButton();
            Save();
        }));

        // This is the very fish still held in the user data. It must be written again because the
        // flag is off; comparing keys alone would wrongly skip the save.
        Choose(1);
        Assert.Equal(2, Game.RequestsOf(Save).Length);
        Assert.True(User._haveRepresentFish);
    }

    [Fact]
    public void A_choice_left_unsaved_gives_way_to_the_saved_fish_at_the_next_showing()
    {
        Open();
        Choose(0);
        Save();
        // Slot 2 is chosen but not saved, so the next showing must drop it and return to the fish
        // from slot 0.
        Choose(2);
        Close();

        Open();

        Assert.Equal(("감성돔", false, false), (Profile._fishNameText.Text, Profile._isRenewal, Profile._isRemove));
    }

    /// <summary>
    /// The first case has both places empty. The second has a rod that can be shown next to reel
    /// 99, which must look like an empty place.
    /// </summary>
    [Theory]
    [InlineData(-1, -1)]
    [InlineData(2, 99)]
    public void An_empty_equipment_place_shows_the_mask_even_for_a_rod_or_a_reel(int rod, int reel)
    {
        Dictionary<string, int> equipped = User.GetCurrentEquipmentDictionary();
        (equipped[EquipmentKeys.Rod], equipped[EquipmentKeys.Reel]) = (rod, reel);
        Open();

        Profile.ClickButton(MyInfoUI.EquipmentPage);

        // Compares two truths: the rod shows the mask exactly when its number is negative.
        Assert.Equal(rod < 0, Profile._rodImage.Sprite == Profile._uimaskSprite);
        Assert.Equal((Profile._uimaskSprite, ""), (Profile._reelImage.Sprite, Profile._reelText.Text));
        Assert.Equal((Profile._uimaskSprite, ""), (Profile._baitImage.Sprite, Profile._baitText.Text));
    }

    private void Open()
    {
        Game.Click("Profile button");
        Game.Step();
    }

    private void Close() => Profile.GameObject.SetActive(false);

    /// <summary>
    /// The slot counts in displayed order: 0 is the fish numbered 99, then 1 and 2 are the two
    /// numbered 3. The tank page is opened first because its slots hold the select buttons.
    /// </summary>
    private void Choose(int slot)
    {
        Profile.ClickButton(MyInfoUI.TankPage);
        Profile._content[slot].ClickSelectButton();
    }

    private void Save()
    {
        Profile.ClickSaveButton();
        Game.Step();
    }
}
