/*
 * Plays through the tank list from its opening state, where tank 0 is owned and none is chosen,
 * and follows the choice into a tank, back out and through a purchase. Choosing sets
 * _currentAquariumNumber, and the picture and the enter button follow it; entering starts the
 * manager and the school, and leaving stops both but keeps the choice. Buying runs from the card
 * through the purchase window and its confirmation, and ends in one update of the flag and the
 * gold.
 */
using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Tests.Aquarium;

/// <summary>The tank list: choosing a tank, entering and leaving it, and buying tanks 1 and 2.</summary>
public sealed class TankListTests : AquariumTest
{
    [Fact]
    public void The_list_counts_the_kept_fish_of_owned_tanks_and_marks_the_others_for_sale()
    {
        // The four are two mackerel, one gurnard and one halibut, counted as fish and not as
        // species.
        Assert.Equal("4", Ui._fishCountTexts[0]!.Text);
        for (int i = 0; i < UserData.AquariumCount; i++)
        {
            GameObject card = Ui._aquariumButtons[i]!.GameObject;
            // Child 0 of a card is its face for an owned tank, child 1 the one for sale.
            Assert.Equal((i == 0, i != 0), (card.Child(0).ActiveSelf, card.Child(1).ActiveSelf));
        }

        Assert.False(Ui._enterButton!.Interactable);
        // -1 stands for no tank chosen, which is also why the enter button is closed.
        Assert.Equal(-1, Ui._currentAquariumNumber);
        Assert.True(AudioManager.INSTANCE.CheckIsSameBGM(eBGMType.lobbyscene));
    }

    [Fact]
    public void Choosing_a_tank_shows_its_picture_and_opens_the_way_in_only_when_it_is_owned_and_choosing_it_again_clears_it()
    {
        // The picture from before the first click is kept, because clearing the choice has to
        // bring it back.
        Sprite? hall = Ui._BG!.Sprite;
        (string Step, Action Act, int Selected, bool Enter, string Sounds)[] steps =
        [
            ("tank 1, not owned", () => Ui.ClickAquariumButton(1), 1, false, "profileArrow"),
            ("tank 0", () => Ui.ClickAquariumButton(0), 0, true, "profileArrow"),
            ("tank 0 again", () => Ui.ClickAquariumButton(0), -1, false, "profileArrow"),
        ];
        // The steps share one screen, so their order matters: the third clears the choice that the
        // second made. The step's name stands on both sides of the comparison just to appear in a
        // failure message.
        foreach ((string step, Action act, int selected, bool enter, string sounds) in steps)
        {
            string heard = string.Join(' ', Sounds(act));
            Assert.Equal((step, selected, enter, sounds), (step, Ui._currentAquariumNumber, Ui._enterButton!.Interactable, heard));
            Assert.Same(selected < 0 ? hall : (Sprite?)Ui._bgSprites[selected], Ui._BG.Sprite);
        }

        Assert.Equal(Ui._translucenceColor, Ui._aquariumButtons[0]!.GameObject.Get<UiImage>().Color);
        Ui.ClickEnterButton();
        Assert.False(Manager._run);
    }

    [Fact]
    public void Entering_plays_the_tanks_music_shows_only_its_decoration_builds_its_school_and_fills_a_slot_per_species_kept()
    {
        User._currentSkywayPassIndex = AquariumManager.EntryQuest;
        Ui.ClickAquariumButton(0);
        // A view of 50 is set first so that the 90 found afterwards must come from entering.
        Manager._cam!.FieldOfView = 50f;

        string[] heard = Sounds(Ui.ClickEnterButton);

        Assert.Equal(["mainClick"], heard);
        Assert.True(AudioManager.INSTANCE.CheckIsSameBGM(eBGMType.firstAquarium));
        Assert.False(Ui._aquariumEffectManager!._bgEffect!.ActiveSelf);
        Assert.Equal(1, User.ProgressOn(eMapType.skyway).AboutAction[AquariumManager.EntryQuest]);
        Assert.Equal((90f, 90, 0f, 0f), (Manager._cam.FieldOfView, Manager._finalFov, Manager._finalRotateX, Manager._finalRotateY));
        Assert.True(Manager._run && School._run);
        Assert.Equal([true, false, false, false, false], Manager._aquariumDecoObject.Select(deco => deco!.ActiveSelf));
        Assert.Equal(4, School._allFishObject.Length);
        Assert.Equal([("고등어", "2"), ("성대", "1"), ("핼리벗", "1")],
            Ui._fishSlot.Where(slot => slot.GameObject.ActiveSelf).Select(slot => (slot._fishName!.Text, slot._fishCount!.Text)));
        Assert.False(Ui._topBarObject!.ActiveSelf || Ui._aquariumButtonsObject!.ActiveSelf || Ui._enterButton!.GameObject.ActiveSelf);
        Assert.True(Ui._exitButton!.ActiveSelf && Ui._positionResetButtonObject!.ActiveSelf && Ui._fishSlotUIObject!.ActiveSelf);
    }

    [Fact]
    public void Leaving_hides_the_tank_keeps_it_chosen_and_the_enter_button_goes_back_in_without_building_again()
    {
        Enter(0);
        Run(1f);
        FlockUnit[] school = School._allFishObject;

        string[] heard = Sounds(Ui.ClickExitButton);

        Assert.Equal(["exit"], heard);
        Assert.True(AudioManager.INSTANCE.CheckIsSameBGM(eBGMType.lobbyscene));
        Assert.True(Ui._aquariumEffectManager!._bgEffect!.ActiveSelf);
        Assert.False(Manager._aquariumDecoObject[0]!.ActiveSelf || School._parents[0].ActiveSelf || Manager._run || School._run);
        // The choice outlives the visit, which is why the enter button works below without a new
        // click on the card.
        Assert.Equal(0, Ui._currentAquariumNumber);
        Assert.True(Ui._enterButton!.Interactable);

        Ui.ClickEnterButton();
        Assert.Equal(school, School._allFishObject);
    }

    [Fact]
    public void The_slot_panel_slides_down_and_its_toggle_waits_half_a_second_of_game_time()
    {
        Enter(0);
        Assert.Equal(["exit"], Sounds(Ui.ClickUpDownButton));
        Assert.Equal(AquariumUI.eFishSlotType.Off, Ui._currentFishSlotState);
        Assert.False(Ui._updownButton!.Interactable);
        // 0.45 s is short of the half second, and the further 0.1 s passes it, at 0.55 s.
        Run(0.45f);
        Assert.False(Ui._updownButton.Interactable);
        Run(0.1f);
        Assert.True(Ui._updownButton.Interactable);
        Assert.Equal(Ui._downPos.Y, Ui._fishSlotUIObject!.Transform.LocalPosition.Y, 1);
        Assert.Equal((true, false), (Ui._updownButtonTransform!.GameObject.Child(0).ActiveSelf, Ui._updownButtonTransform.GameObject.Child(1).ActiveSelf));

        Assert.Equal(["mainClick"], Sounds(Ui.ClickUpDownButton));
        Assert.Equal(AquariumUI.eFishSlotType.On, Ui._currentFishSlotState);
    }

    /// <summary>
    /// Gold equal to the price is the lowest amount that buys, and it leaves 0. The tank's count
    /// goes from -1, not owned, to 0, owned and empty.
    /// </summary>
    [Theory]
    [InlineData(2, 150_000, "_haveThirdAquarium")]
    [InlineData(1, 80_000, "_haveSecondAquarium")]
    public void Exactly_the_price_buys_the_tank_in_one_update_and_its_card_shows_it_owned_and_empty_at_once(int tank, int cost, string flag)
    {
        User._gold = cost;
        Ui.ClickAquariumButton(tank);
        Ui.ClickBuyAquariumButton(tank);
        BuyAquariumUI window = Ui._buyAquariumUI!;
        Assert.Equal((cost, tank, Numbers.Money(cost), true), (window._cost, window._aquariumNumber, window._costText!.Text, window._buyButton!.Interactable));

        window.ClickBuyButton();
        string[] requests = RequestsOf(window.ClickOKButton);

        Assert.Equal([$"{flag}=true _gold=0"], requests);
        Assert.Equal((0, 0), (User._gold, User.GetAquariumCountState()[tank]));
        Assert.Equal(("0", "0"), (Ui._goldText!.Text, Ui._fishCountTexts[tank]!.Text));
        Assert.True(Ui._aquariumButtons[tank]!.GameObject.Child(0).ActiveSelf);
        Assert.False(window.GameObject.ActiveSelf || window._buyCheckUI!.ActiveSelf);

        // Deliberately: the chosen tank's enter button waits for the tank to be chosen anew.
        Assert.False(Ui._enterButton!.Interactable);
        // The tank is still chosen, so the first click clears the choice and the second makes it
        // again, this time as an owned tank.
        Ui.ClickAquariumButton(tank);
        Ui.ClickAquariumButton(tank);
        Assert.True(Ui._enterButton.Interactable);

        // A second confirmation on the closed window must send nothing and leave the new tank's
        // count at 0.
        Assert.Empty(RequestsOf(window.ClickOKButton));
        Assert.Equal(0, User.GetAquariumCountState()[tank]);
    }

    /// <summary>
    /// Both cases are one short of the price. The handlers are called directly, past the disabled
    /// button, so the confirmation has to hold back the purchase by itself.
    /// </summary>
    [Theory]
    [InlineData(2, 149_999)]
    [InlineData(1, 79_999)]
    public void Short_of_the_price_the_buy_button_is_disabled_and_a_stale_confirmation_buys_nothing(int tank, int gold)
    {
        User._gold = gold;
        Ui.ClickBuyAquariumButton(tank);
        BuyAquariumUI window = Ui._buyAquariumUI!;
        Assert.False(window._buyButton!.Interactable);

        window.ClickBuyButton();
        Assert.Empty(RequestsOf(window.ClickOKButton));
        Assert.Equal((gold, -1, false), (User._gold, User.GetAquariumCountState()[tank], User.GetAquariumPossessState()[tank]));
    }

    [Fact]
    public void The_cross_goes_back_to_the_lobby_at_once()
    {
        // Another map is set first, so that finding the lobby's type afterwards shows that the
        // cross changed it.
        DataManager.INSTANCE._mapType = eMapType.jeongdongjin;
        Assert.Equal(["exit"], Sounds(Ui.ClickXButton));
        Step();
        Assert.Equal((SceneNames.Lobby, eMapType.lobby), (Loop.Scenes.ActiveName, DataManager.INSTANCE._mapType));
    }
}
