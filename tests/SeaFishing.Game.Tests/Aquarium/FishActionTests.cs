/*
 * Drives the fish panel from a tank already entered and checks what a move or a sale leaves behind
 * in the user's record, in the panel's rows and in the school. The constructor enters tank 0, so a
 * test starts with its four fish built, among them two mackerel and one gurnard. OpenMove and
 * OpenSale take the panel up to its last click, which the test then makes itself, often inside
 * RequestsOf to see the writes it sends.
 */
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Tests.Aquarium;

/// <summary>The fish panel inside tank 0: its rows, and moving and selling single fish.</summary>
public sealed class FishActionTests : AquariumTest
{
    private const int Mackerel = 2;
    private const int Gurnard = 18;

    public FishActionTests()
    {
        Enter(0);
        Run(0.5f);
    }

    /// <summary>
    /// Gives an empty list when the tank has no fish of the species. Edits to a list that was found
    /// must reach the user's record: the test on unusable keys swaps a fish in it and then opens
    /// the panel on it.
    /// </summary>
    private static List<stFishInfo> Kept(int tank, int species) => User.SelectAquariumDictionary(tank).GetValueOrDefault(species) ?? [];

    [Fact]
    public void A_species_slot_opens_a_row_per_fish_with_its_grade_in_its_colour_and_its_measures_with_two_decimals()
    {
        Ui.ClickAquariumFishSlot(Kept(0, Gurnard));

        Assert.True(Panel.GameObject.ActiveSelf);
        Assert.Equal("성대", Panel._nameText!.Text);
        AquariumFishInfoSlot row = Panel._slots[0];
        Assert.Equal(("보통", "41.25", "1.38", "900"), (row._gradeText!.Text, row._lengthText!.Text, row._weightText!.Text, row._priceText!.Text));
        Assert.Equal(row._normalColor, row._gradeText.Color);
        Assert.Equal(1, Panel._slots.Count(slot => slot.GameObject.ActiveSelf));
        Assert.Equal(UserData.AquariumCapacity, Panel._slots.Length);

        // The panel is still open on the gurnard, so this also checks that the rows are filled
        // anew: one active row becomes two.
        Ui.ClickAquariumFishSlot(Kept(0, Mackerel));
        Assert.Equal(("흔한", Panel._slots[0]._sundryColor), (Panel._slots[0]._gradeText!.Text, Panel._slots[0]._gradeText!.Color));
        Assert.Equal(2, Panel._slots.Count(slot => slot.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_move_panel_offers_tanks_not_owned_in_red_and_closes_a_full_one()
    {
        User._haveSecondAquarium = true;
        // The count alone is set to 30, with no fish put in the tank, so the button's text and its
        // closing must come from the count state.
        User.GetAquariumCountState()[1] = UserData.AquariumCapacity;
        OpenMove(Mackerel, 0);

        Assert.Equal(("4 / 30", "보유 중", Panel._blueButtonSprite), (Panel._aquariumButtonCountTexts[0]!.Text, Panel._aquariumButtonPossessTexts[0]!.Text, Panel._aquariumButtonImages[0]!.Sprite));
        Assert.Equal(("30 / 30", false), (Panel._aquariumButtonCountTexts[1]!.Text, Panel._aquariumButtons[1]!.Interactable));
        Assert.Equal(("구매하기", "", Panel._redButtonSprite, true), (Panel._aquariumButtonCountTexts[2]!.Text, Panel._aquariumButtonPossessTexts[2]!.Text, Panel._aquariumButtonImages[2]!.Sprite, Panel._aquariumButtons[2]!.Interactable));
    }

    [Fact]
    public void Moving_to_the_same_tank_does_nothing_and_to_a_tank_not_owned_offers_it_or_only_clicks()
    {
        OpenMove(Mackerel, 0);

        Assert.Empty(Sounds(() => Panel.ClickFishSave(0)));
        Assert.Equal(["mainClick"], Sounds(() => Panel.ClickFishSave(1)));
        Assert.True(Ui._buyAquariumUI!.GameObject.ActiveSelf);
        Assert.Equal((80_000, 1), (Ui._buyAquariumUI._cost, Ui._buyAquariumUI._aquariumNumber));
        // The window is closed here so that finding it closed after the click on tank 3 shows that
        // tank 3 does not open it.
        Ui._buyAquariumUI.ClickXButton();

        Assert.Empty(RequestsOf(() => Panel.ClickFishSave(3)));
        Assert.False(Ui._buyAquariumUI.GameObject.ActiveSelf);
        Assert.Equal(2, Kept(0, Mackerel).Count);
        Assert.Equal(4, User.GetAquariumCountState()[0]);
    }

    [Fact]
    public void Moving_the_last_fish_of_a_species_empties_its_rows_drops_its_slot_and_moves_it_in_one_write()
    {
        User._haveThirdAquarium = true;
        // A tank not owned counts -1, so this one step makes it 0, and the move below then makes
        // it 1.
        User.UpdateCountStateList(isPlus: true, 2);
        stFishInfo gurnard = Kept(0, Gurnard)[0];
        OpenMove(Gurnard, 0);

        string[] requests = RequestsOf(() => Panel.ClickFishSave(2));

        // A single request carries both halves, null at the old path and the record at the new
        // one, so no write leaves the fish in both tanks or in none.
        Assert.Equal([$"aquarium/first/{gurnard._key}=null aquarium/third/{gurnard._key}={Json(gurnard)}"], requests);
        Assert.Empty(Kept(0, Gurnard));
        Assert.Equal([gurnard], Kept(2, Gurnard));
        Assert.Equal((3, 1), (User.GetAquariumCountState()[0], User.GetAquariumCountState()[2]));
        Assert.Equal("3", Ui._fishCountTexts[0]!.Text);
        Assert.DoesNotContain(Ui._fishSlot, slot => slot.GameObject.ActiveSelf && slot._fishName!.Text == "성대");
        Assert.DoesNotContain(Panel._slots, slot => slot.GameObject.ActiveSelf);
        Assert.False(Panel._selectAquariumUI!.ActiveSelf);

        // Tank 2 was not built in this visit, so the display fish waits, parked, and the school goes on with three.
        Assert.Equal(3, School._allFishObject.Length);
        Assert.Single(Manager._garbageObject!.Children);
        Assert.True(School._run);
    }

    [Fact]
    public void A_fish_moved_into_a_tank_built_in_this_visit_joins_its_species_group_there()
    {
        User._haveSecondAquarium = true;
        User.UpdateCountStateList(isPlus: true, 1);
        Keep(1, (Gurnard, 30f, 100));
        // Tank 1 has to be entered once for its school to exist. It holds a gurnard and no
        // mackerel, so the move must also add the mackerel's group; in a tank not yet visited, the
        // fish would be parked under _garbageObject.
        Ui.ClickExitButton();
        Enter(1);
        Ui.ClickExitButton();
        Enter(0);
        OpenMove(Mackerel, 1);

        Panel.ClickFishSave(1);

        Assert.Equal(3, School._allFishObject.Length);
        Assert.Equal([("bluefingurnard", 1), ("mackerel", 1)], School._parents[1].Children.Select(group => (group.Name, group.Children.Count)));
        Assert.False(School._parents[1].ActiveSelf);
        Assert.Empty(Manager._garbageObject!.Children);
    }

    [Fact]
    public void Selling_reports_the_quest_adds_the_price_in_plain_digits_and_clears_the_showcase_only_for_its_own_fish()
    {
        User._currentHomerspitPassIndex = FishInfoUI.SaleQuest;
        stFishInfo first = Kept(0, Mackerel)[0], second = Kept(0, Mackerel)[1];
        User.InitRepresentFish(first._fishNumber, first._name, first._length, first._weight, first._price, first._fishType, first._key);
        User._haveRepresentFish = true;
        User._gold = 1_000_000;

        // Row 1 is sold first so that the showcase fish keeps row 0. The prices are 150 and 120:
        // 1,000,000 becomes 1,000,150 and then 1,000,270.
        OpenSale(Mackerel, 1);
        string[] other = RequestsOf(Panel.ClickSellOKButton);
        Assert.Equal([$"homerspitPassAboutAction/{FishInfoUI.SaleQuest}=1", $"_gold=1000150 aquarium/first/{second._key}=null"], other);
        Assert.True(User._haveRepresentFish);
        Assert.Equal("1000150", Ui._goldText!.Text);
        Assert.Equal(1, User.ProgressOn(eMapType.homerspit).AboutAction[FishInfoUI.SaleQuest]);

        OpenSale(Mackerel, 0);
        string[] showcase = RequestsOf(Panel.ClickSellOKButton);
        Assert.Contains("_haveRepresentFish=false", showcase);
        Assert.False(User._haveRepresentFish);
        Assert.Equal(first._key, User.GetRepresentFish()._key);
        Assert.Equal((1_000_270, 2), (User._gold, User.GetAquariumCountState()[0]));
        Assert.Equal(2, School._allFishObject.Length);
        Assert.False(Panel._sellConfirmUI!.ActiveSelf);
    }

    /// <summary>
    /// The key is the last part of the write path, as in aquarium/first/{key}, so a slash inside it
    /// would point to a deeper place.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a/b")]
    public void A_fish_without_a_usable_key_is_neither_moved_nor_sold(string key)
    {
        List<stFishInfo> mackerels = Kept(0, Mackerel);
        mackerels[0] = mackerels[0] with { _key = key };
        User._haveThirdAquarium = true;
        // Tank 2 is owned and has room, which leaves the key as the reason for the refusal.
        User.UpdateCountStateList(isPlus: true, 2);
        int gold = User._gold;

        OpenMove(Mackerel, 0);
        Assert.Empty(RequestsOf(() => Panel.ClickFishSave(2)));
        OpenSale(Mackerel, 0);
        Assert.Empty(RequestsOf(Panel.ClickSellOKButton));

        Assert.Equal((2, 4, 0, gold), (mackerels.Count, User.GetAquariumCountState()[0], User.GetAquariumCountState()[2], User._gold));
        Assert.Equal(4, School._allFishObject.Length);
    }

    /// <summary>
    /// The row serves both as the slot's index and as the number its button passes on, so the two
    /// cannot differ. The assertion stops a test here if the panel did not open.
    /// </summary>
    private void OpenMove(int species, int row)
    {
        Ui.ClickAquariumFishSlot(Kept(0, species));
        Panel._slots[row].ClickShiftButton(row);
        Assert.True(Panel._selectAquariumUI!.ActiveSelf);
    }

    private void OpenSale(int species, int row)
    {
        Ui.ClickAquariumFishSlot(Kept(0, species));
        Panel._slots[row].ClickSellButton(row);
        Assert.True(Panel._sellConfirmUI!.ActiveSelf);
    }

    /// <summary>
    /// Single quotes match the form in which RequestsOf gives back the written JSON.
    /// </summary>
    private static string Json(stFishInfo fish) => RecordJson.Of(fish).Replace('"', '\'');
}
