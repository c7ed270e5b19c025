/*
 * Checks the card shown for a landed fish, from the reveal to the player's choice of selling,
 * keeping or, in a match, confirming. Land opens the card and pauses the game; Reveal must run
 * before a choice, because the buttons unlock only at its end. A sale goes through SellClick and
 * ConfirmClick, keeping through AquariumOn and ClickFishSave. Each way out ends with the fish put
 * away and the game running again. RequestsOf collects the writes an action causes, so tests wrap
 * just the step whose writes they judge.
 */
using SeaFishing.Engine.Animation;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Scenes;
using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Tests.Fishing;

public sealed class CatchPopupTests : CatchPopupTest
{
    /// <summary>
    /// Species ids picked for their behaviour: 5 is of the rare grade, and 28 and 9 are the two
    /// that make no flapping sound.
    /// </summary>
    private const int Normal = 1, Rare = 5, Octopus = 28, Squid = 9;

    public CatchPopupTests() => Open();

    /// <summary>
    /// The unit is chosen from the unrounded weight: 0.9996 kg is below one kilogram, so it becomes
    /// 999.6 g and is shown as 1,000 g, not as 1.00 kg.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "500", "g")]
    [InlineData(0.9996f, "1,000", "g")]
    [InlineData(1f, "1.00", "kg")]
    [InlineData(1234.5f, "1,234.50", "kg")]
    public void The_weight_is_shown_in_grams_below_a_kilogram_and_in_kilograms_from_one_on_any_machine(float kilograms, string weight, string unit)
    {
        // A culture with decimal commas would turn 1,234.50 into other separators if the card
        // formatted with the machine's settings.
        using var culture = new CommaDecimalCulture();

        Land(Normal, length: 1234.567f, weight: kilograms, price: 1234567);
        Reveal();

        Assert.Equal((weight, unit), (Popup.weightTxt!.Text, Popup._weightMeasureText!.Text));
        Assert.Equal(("1,234.57", "1,234,567"), (Popup.sizeTxt!.Text, Popup.priceTxt!.Text));
    }

    [Fact]
    public void The_catch_opens_paused_named_in_its_grade_colour_and_reveals_length_weight_and_price_before_sell_and_keep_unlock()
    {
        Land(Rare, length: 45.5f, weight: 1.23f, price: 3024);

        Assert.True(Popup.GameObject.ActiveSelf);
        // The reveal below still has to advance although the game counts as paused.
        Assert.True(Manager._isPause);
        Assert.Equal(("농어", Popup._rareColor), (Popup.fishName!.Text, Popup.fishName.Color));
        Assert.False(Manager.inGameUIMgr!.humanPowerGage!.GameObject.ActiveSelf);
        Assert.True(Popup._commonModeButton!.ActiveSelf);
        Assert.False(Popup._matchModeButton!.ActiveSelf);
        Assert.True(Landed.Child(1).Get<Animator>().GetBool(SpeciesTemplates.Flop));

        // Zero stands for not seen yet. That works because the loop's time starts at one frame, so
        // no real sighting is recorded as zero.
        float weightSeenAt = 0f, priceAt = 0f, unlockedAt = 0f;
        for (float t = Frame; t < 2f; t += Frame)
        {
            Step();
            // Compared on every frame, so neither button may unlock ahead of the other.
            Assert.Equal(Popup._sellButton!.Interactable, Popup._saveButton!.Interactable);
            // Keeps the first time the text is visible; once the value is non-zero, later frames
            // leave it alone.
            weightSeenAt = weightSeenAt == 0f && Popup.weightTxt!.Color.A > 0f ? t : weightSeenAt;
            priceAt = priceAt == 0f && Popup.priceTxt!.Text.Length > 0 ? t : priceAt;
            unlockedAt = unlockedAt == 0f && Popup._saveButton.Interactable ? t : unlockedAt;
        }

        // Weight is due at 0.7 s, price at 1.3 s and the buttons at 1.4 s. One frame either way
        // allows for stepped time and float sums.
        Assert.InRange(weightSeenAt, 0.7f - Frame, 0.7f + Frame);
        Assert.InRange(priceAt, 1.3f - Frame, 1.3f + Frame);
        Assert.InRange(unlockedAt, 1.4f - Frame, 1.4f + Frame);
        Assert.Equal(("45.50", "1.23", "kg", "3,024"), (Popup.sizeTxt!.Text, Popup.weightTxt!.Text, Popup._weightMeasureText!.Text, Popup.priceTxt!.Text));
        Assert.Equal((1f, 1f), (Popup.sizeTxt.Color.A, Popup.weightTxt.Color.A));
    }

    /// <summary>
    /// Length alone decides: 30.01 beats 30, while an equal 30 leaves the old record, weight
    /// included, and writes nothing. A null row means the species has no record yet.
    /// </summary>
    [Theory]
    [InlineData(null, 30f, true)]
    [InlineData(30f, 30f, false)]
    [InlineData(30f, 30.01f, true)]
    [InlineData(30f, 29.99f, false)]
    public void Only_a_first_or_strictly_longer_catch_becomes_the_species_record_and_is_written(float? record, float catchLength, bool replaced)
    {
        var before = new stRankFishInfo(Normal, "개볼락", record ?? 0f, 0.5f, 1);
        // The record must be in place before the landing, because opening the card is what
        // compares and replaces it.
        if (record is not null)
            User.GetJeongdongjinRankDictionary()[Normal] = before;

        string[] requests = RequestsOf(() => Land(Normal, length: catchLength, weight: 0.75f));

        var expected = new stRankFishInfo(Normal, "개볼락", catchLength, 0.75f, 1);
        Assert.Equal(replaced ? expected : before, User.GetJeongdongjinRankDictionary()[Normal]);
        // Captured requests show single quotes where the JSON has double ones, so the expected
        // text is converted to match.
        Assert.Equal(replaced ? [$"jeongdongjinRank/1={RecordJson.Of(expected).Replace('"', '\'')}"] : [], requests);
    }

    /// <summary>
    /// The third row uses a real fishing map, so there it is the running tutorial alone that holds
    /// the record back. The card opens all the same.
    /// </summary>
    [Theory]
    [InlineData(eMapType.lobby, false)]
    [InlineData(eMapType.tutorial, false)]
    [InlineData(eMapType.jeongdongjin, true)]
    public void No_record_is_kept_on_the_lobby_or_the_tutorial_map_nor_while_the_tutorial_runs(eMapType map, bool tutorialRuns)
    {
        (Flags._mapType, Flags._tutorialIsInProgress) = (map, tutorialRuns);

        string[] requests = RequestsOf(() => Land(Normal));

        Assert.Empty(requests);
        Assert.Empty(User.GetJeongdongjinRankDictionary());
        Assert.True(Popup.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Normal, true)]
    [InlineData(Octopus, false)]
    [InlineData(Squid, false)]
    public void The_fish_flaps_audibly_until_it_is_sold_except_the_octopus_and_the_squid(int species, bool flaps)
    {
        Land(species);
        Assert.Equal(flaps, Fight._fishResisteAudioObject is { Object: not null });
        // Held before the sale because the sale clears the field; the object itself is needed to
        // see that its sound was switched off. It stays null for the two silent species.
        AudioPoolObject? flap = Fight._fishResisteAudioObject?.Object;

        Reveal();
        Popup.SellClick(true);
        Popup.ConfirmClick();

        Assert.Null(Fight._fishResisteAudioObject);
        Assert.False(flap?.GameObject.ActiveSelf ?? false);
    }

    [Fact]
    public void A_sale_adds_the_price_to_the_gold_in_one_write_and_puts_the_scene_back_for_the_next_cast()
    {
        int gold = User._gold;
        Land(Normal, price: 503);
        Reveal();
        Popup.SellClick(true);
        Assert.True(Popup.sellPopup!.ActiveSelf);

        // The landing has already written its record by now, so only the sale's own writes are
        // collected.
        string[] requests = RequestsOf(Popup.ConfirmClick);

        Assert.Equal(gold + 503, User._gold);
        // The sale counts for the first quest, after the gold.
        Assert.Equal([$"_gold={gold + 503}", "jeongdongjinPassAboutFish/0={'1':1}"], requests);
        Assert.False(Popup.GameObject.ActiveSelf);
        Assert.False(Popup.sellPopup.ActiveSelf);
        Assert.False(Manager._isPause);
        Assert.True(Manager.inGameUIMgr!.humanPowerGage!.GameObject.ActiveSelf);
        Assert.Equal(("", ""), (Popup.fishName!.Text, Popup.priceTxt!.Text));
        // Length and weight are hidden through their alpha, ready to fade in on the next catch.
        Assert.Equal((0f, 0f), (Popup.sizeTxt!.Color.A, Popup.weightTxt!.Color.A));
        AssertPutAway();
    }

    [Fact]
    public void Closing_the_sale_keeps_the_fish_on_show()
    {
        Land(Normal);
        Reveal();
        Popup.SellClick(true);
        Popup.SellClick(false);

        Assert.False(Popup.sellPopup!.ActiveSelf);
        Assert.True(Popup.GameObject.ActiveSelf);
        // The fight still holds the fish, so the player can choose again.
        Assert.Same(Landed.Transform, Fight.fishTr);
    }

    [Theory]
    [InlineData("sale")]
    [InlineData("aquarium")]
    [InlineData("nothing")]
    public void The_back_key_closes_a_dialog_over_the_card_as_its_own_way_out_does_and_never_pauses_the_catch(string dialog)
    {
        Land(Normal);
        Reveal();
        GameObject? over = dialog switch
        {
            "sale" => Popup.sellPopup,
            "aquarium" => Popup._aquariumUI,
            _ => null,
        };
        if (dialog == "sale")
            Popup.SellClick(true);
        else if (dialog == "aquarium")
            Popup.AquariumOn(true);

        // Escape closes the open dialog with the exit sound. With no dialog it does nothing: no
        // sound, the card stays and the pause menu does not open over it.
        eEffectSoundType[] heard = TestGame.SoundsOf(() =>
        {
            Loop.Input.ReportTap(Key.Escape);
            Step();
        });

        Assert.Equal(over is null ? [] : [eEffectSoundType.exit], heard);
        Assert.False(over?.ActiveSelf ?? false);
        Assert.True(Popup.GameObject.ActiveSelf);
        Assert.False(Manager.inGameUIMgr!.menuPanel_Kor!.ActiveSelf);
    }

    [Fact]
    public void A_fish_kept_in_an_aquarium_of_29_is_stored_and_leaves_it_full_the_next_time_the_choice_opens()
    {
        // One below the limit of 30, so this fish takes the last place.
        User.GetAquariumCountState()[0] = 29;
        Land(Normal, length: 27.35f, weight: 0.1f, price: 204);
        Reveal();
        Popup.AquariumOn(true);
        Assert.Equal(("29 / 30", "보유 중", true), (Popup._aquariumButtonCountTexts[0].Text, Popup._aquariumButtonPossessTexts[0].Text, Popup._aquariumButtons[0].Interactable));

        string[] requests = RequestsOf(() => Popup.ClickFishSave(0));

        Assert.Equal(30, User.GetAquariumCountState()[0]);
        stFishInfo kept = Assert.Single(User.GetFirstAquariumDictionary()[Normal]);
        // The key is made on saving and cannot be known beforehand, so it is copied from the
        // stored fish; the other fields are compared for real.
        Assert.Equal(new stFishInfo(Normal, "개볼락", 27.35f, 0.1f, 204, 1) with { _key = kept._key }, kept);
        // Keeping makes exactly two writes, the quest's progress first and then the fish under its
        // key. The new count is not sent as a write of its own.
        Assert.Equal(["jeongdongjinPassAboutFish/0={'1':1}", $"aquarium/first/{kept._key}={RecordJson.Of(kept).Replace('"', '\'')}"], requests);
        Assert.False(Popup._aquariumUI!.ActiveSelf);
        Assert.False(Manager._isPause);
        AssertPutAway();

        Land(Normal);
        Reveal();
        // The button's text and state are worked out when the choice opens, so it has to be opened
        // again to show the aquarium as full.
        Popup.AquariumOn(true);
        Assert.Equal(("30 / 30", false, Popup._grayButtonSprite), (Popup._aquariumButtonCountTexts[0].Text, Popup._aquariumButtons[0].Interactable, Popup._aquariumButtonImages[0].Sprite));
    }

    /// <summary>
    /// The row of 31 shows that a count past the limit is refused as well, not just one equal to
    /// it.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(31)]
    public void A_full_aquarium_says_so_for_a_second_and_keeps_nothing(int count)
    {
        User.GetAquariumCountState()[0] = count;
        Land(Normal);
        Reveal();
        Popup.AquariumOn(true);
        Assert.Equal((false, Popup._grayButtonSprite), (Popup._aquariumButtons[0].Interactable, Popup._aquariumButtonImages[0].Sprite));

        // Calls the handler directly although its button is disabled, so the refusal has to come
        // from ClickFishSave itself.
        string[] requests = RequestsOf(() => Popup.ClickFishSave(0));

        Assert.True(Popup._aquariumFullUI!.ActiveSelf);
        // 0.9 s and then 0.2 s more bracket the one second for which the notice is shown.
        Run(0.9f);
        Assert.True(Popup._aquariumFullUI.ActiveSelf);
        Run(0.2f);
        Assert.False(Popup._aquariumFullUI.ActiveSelf);
        Assert.Empty(requests);
        Assert.Equal(count, User.GetAquariumCountState()[0]);
        Assert.False(User.GetFirstAquariumDictionary().ContainsKey(Normal));
        Assert.True(Popup.GameObject.ActiveSelf);
        Assert.Same(Landed.Transform, Fight.fishTr);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 80_000)]
    [InlineData(2, 150_000)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    public void An_aquarium_not_owned_is_offered_for_sale_if_it_is_the_second_or_the_third(int aquarium, int cost)
    {
        // A count of -1 marks an aquarium as not owned, unlike 0, which is owned and empty.
        User.GetAquariumCountState()[aquarium] = -1;
        Land(Normal);
        Reveal();
        Popup.AquariumOn(true);
        Assert.Equal(("구매하기", "", Popup._redButtonSprite), (Popup._aquariumButtonCountTexts[aquarium].Text, Popup._aquariumButtonPossessTexts[aquarium].Text, Popup._aquariumButtonImages[aquarium].Sprite));

        Popup.ClickFishSave(aquarium);

        Assert.Equal(cost, Popup._buyUI!._cost);
        // Where nothing is offered, the purchase window keeps its untouched values: cost 0, number
        // 0 and no picture.
        Assert.Equal(cost == 0 ? 0 : aquarium, Popup._buyUI._aquariumNumber);
        Assert.Equal(cost == 0 ? null : Popup._bgSprites[aquarium], Popup._buyUI._aquariumPicture);
        // Clicking only opens the offer. Nothing is bought yet, so the count stays -1 and both the
        // card and the choice remain open behind it.
        Assert.Equal(-1, User.GetAquariumCountState()[aquarium]);
        Assert.True(Popup.GameObject.ActiveSelf);
        Assert.True(Popup._aquariumUI!.ActiveSelf);
    }

    [Fact]
    public void After_a_purchase_the_choice_shows_the_aquarium_owned_and_empty_and_the_fish_still_on_show()
    {
        User.GetAquariumCountState()[1] = -1;
        Land(Normal);
        Reveal();
        Popup.AquariumOn(true);
        Popup.ClickFishSave(1);

        // What the purchase window does once the player has bought the aquarium.
        User.UpdateCountStateList(isPlus: true, 1);
        // Adding one has turned -1 into 0. The choice is already open, so it must be refreshed by
        // hand to show 0 / 30.
        Popup.UpdateAquariumState();

        Assert.Equal(("0 / 30", "보유 중", Popup._blueButtonSprite, true), (Popup._aquariumButtonCountTexts[1].Text,
            Popup._aquariumButtonPossessTexts[1].Text, Popup._aquariumButtonImages[1].Sprite, Popup._aquariumButtons[1].Interactable));
        Assert.False(User.GetSecondAquariumDictionary().ContainsKey(Normal));
        Assert.True(Popup._aquariumUI!.ActiveSelf);

        // The purchase does not store the fish by itself; the player has to click the aquarium a
        // second time.
        Popup.ClickFishSave(1);
        Assert.Single(User.GetSecondAquariumDictionary()[Normal]);
        Assert.Equal(1, User.GetAquariumCountState()[1]);
    }

    /// <summary>
    /// With quest 28 current, the normal fish adds nothing and the rare one counts 1. Quest 1
    /// counts the normal fish too.
    /// </summary>
    [Theory]
    [InlineData(28, Normal, 0)]
    [InlineData(28, Rare, 1)]
    [InlineData(1, Normal, 1)]
    public void Keeping_a_fish_counts_for_the_keeping_quests_and_for_quest_28_only_when_rare(int quest, int species, int counted)
    {
        // PassIndexOn returns a reference, so the assignment makes this the player's current
        // quest.
        User.PassIndexOn(eMapType.jeongdongjin) = quest;
        // Makes the first aquarium owned and empty, so the fish is stored and not refused.
        User.GetAquariumCountState()[0] = 0;
        Land(species);
        Reveal();

        Popup.ClickFishSave(0);

        Assert.Equal(counted, User.ProgressOn(eMapType.jeongdongjin).AboutAction[quest]);
    }

    /// <summary>
    /// The condition selects what is scored: 0 the length, 1 the weight, 2 one point per fish, 3
    /// the price. Condition 4 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 38.25f)]
    [InlineData(1, 1.5f)]
    [InlineData(2, 1f)]
    [InlineData(3, 3024f)]
    [InlineData(4, 0f)]
    public void A_match_catch_is_counted_once_by_the_win_condition_and_offers_only_OK(int condition, float score)
    {
        Flags._matchConditionNumber = condition;
        MatchManager match = MatchHud.Build(Canvas.Create("Match"));
        Step();
        match._conditionNumber = condition;
        Popup._matchManager = match;

        string[] requests = RequestsOf(() => Land(Normal, length: 38.25f, weight: 1.5f, price: 3024, match: true));
        // Runs past the end of the reveal, so a catch counted again on a later frame would show in
        // the score.
        Run(2f);

        Assert.Equal(score, match._myScore);
        Assert.Empty(requests);
        // A match catch leaves the player's records alone, although this first catch of the
        // species would set one outside a match.
        Assert.Empty(User.GetJeongdongjinRankDictionary());
        Assert.Equal((false, true), (Popup._commonModeButton!.ActiveSelf, Popup._matchModeButton!.ActiveSelf));
        Assert.Equal(("38.25", "1.50", "kg", "3,024"), (Popup.sizeTxt!.Text, Popup.weightTxt!.Text, Popup._weightMeasureText!.Text, Popup.priceTxt!.Text));
        Assert.Equal((1f, 1f), (Popup.sizeTxt.Color.A, Popup.weightTxt.Color.A));

        Popup.ClickOKButton_Match();
        Assert.False(Popup.GameObject.ActiveSelf);
        Assert.False(Manager._isPause);
        Assert.Null(Fight._fishResisteAudioObject);
        AssertPutAway();
    }

    [Theory]
    [InlineData(eMapType.jeongdongjin, true)]
    [InlineData(eMapType.tutorial, false)]
    [InlineData(eMapType.lobby, false)]
    public void A_landed_fish_is_listed_as_caught_on_the_fishing_maps_only(eMapType map, bool listed)
    {
        Land(Normal);
        Reveal();
        // Changed only after the landing, so the result shows that the map is read when the fish
        // is put away.
        Flags._mapType = map;

        Popup.SellClick(true);
        Popup.ConfirmClick();

        Assert.Equal(listed, Manager._jeongdongjinFishManager!._caughtFishs.Contains(Landed.Get<Fish>()));
        Assert.False(Landed.ActiveSelf);
    }

    /// <summary>
    /// States what has to hold after any way out: the fish is inactive and parked at the origin of
    /// _catchPos, and the fight has let go of it, so another fish can bite. The caught list is
    /// checked only where it applies, on the jeongdongjin map outside a match.
    /// </summary>
    private void AssertPutAway()
    {
        Assert.False(Landed.ActiveSelf);
        Assert.Same(Manager._catchPos, Landed.Transform.Parent);
        Assert.Equal(Vector3.Zero, Landed.Transform.LocalPosition);
        Assert.Null(Fight.fishTr);
        Assert.False(Fight.isFind);
        if (!Flags._isMatch && Flags._mapType == eMapType.jeongdongjin)
            Assert.Contains(Landed.Get<Fish>(), Manager._jeongdongjinFishManager!._caughtFishs);
    }
}

/// <summary>
/// Opens no scene in a constructor, unlike the tests above, because the one test here visits two
/// maps in turn.
/// </summary>
public sealed class CatchPopupOnOtherMapsTests : CatchPopupTest
{
    [Fact]
    public void On_Skyway_and_Homerspit_the_landed_fish_is_listed_with_that_map_and_its_record_kept_there()
    {
        Open(SceneNames.Skyway, eMapType.skyway);
        string[] requests = RequestsOf(() => Land(70, length: 31f));
        Reveal();
        Popup.SellClick(true);
        Popup.ConfirmClick();
        // Each map has its own fish component and manager, so the lookup by type also proves that
        // the right list was used.
        Assert.Contains(Landed.Get<FishSkyway>(), Manager._skywayFishManager!._caughtFishs);
        Assert.StartsWith("skywayRank/70=", Assert.Single(requests), StringComparison.Ordinal);

        // Open also replaces Manager and Popup, so what follows acts on the new scene and not on
        // the one before.
        Open(SceneNames.Homerspit, eMapType.homerspit);
        requests = RequestsOf(() => Land(33, length: 31f));
        Reveal();
        // The aquarium must be owned and have room before ClickFishSave, or the fish would stay on
        // show and never be listed.
        User.GetAquariumCountState()[0] = 0;
        Popup.ClickFishSave(0);
        Assert.Contains(Landed.Get<FishHomerspit>(), Manager._homerspitFishManager!._caughtFishs);
        Assert.StartsWith("homerspitRank/33=", Assert.Single(requests), StringComparison.Ordinal);
        Assert.Single(User.GetFirstAquariumDictionary()[33]);
    }
}
