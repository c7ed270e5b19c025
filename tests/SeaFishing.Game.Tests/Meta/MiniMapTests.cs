/*
 * Plays through the mini-map by clicking its buttons, with the book's slots as the visible result.
 * OpenMap enters a fishing spot and brings up the map over the book. The chosen area and the
 * filtered area are kept as two numbers, -1 meaning none, because a player may choose another area
 * while a filter is still on. Filtering closes the map and packs the area's species into the first
 * slots; the return button or reopening the book clears both numbers.
 */
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Meta;
using SeaFishing.Game.Tests.Fishing;

namespace SeaFishing.Game.Tests.Meta;

/// <summary>The mini-map over a fishing spot's book: choosing an area, filtering the book to it, and the return.</summary>
public sealed class MiniMapTests : CatchPopupTest
{
    private static readonly Rgba Red = new(1f, 0f, 0f, 1f), Black = new(0f, 0f, 0f, 1f);

    private BookAndSeasonPass Screen => Manager.inGameUIMgr!._seasonpass!;

    private MiniMap Mini => Screen._minimap!;

    [Fact]
    public void Filtering_an_area_lists_its_species_in_the_first_slots_hides_the_rest_and_the_return_brings_them_back()
    {
        OpenMap(SceneNames.Jeongdongjin, eMapType.jeongdongjin);
        // Species 14 gets a record so that a star can be looked for: it is expected in slot 1, the
        // species' place in the filtered list, and not in slot 14.
        User.GetJeongdongjinRankDictionary()[14] = new stRankFishInfo(14, "불볼락", 20f, 0.2f, 1);

        Game.Click("Area 4");
        Assert.Equal((Red, Red), (Mini._jeongdongjinAreaOutlines[4].Color, Mini._jeongdongjinTexts[4].Color));
        Game.Click("Filter button");

        // The list's order is the slot order: slot 0 shows the first species in it, and slots from
        // its length onward are hidden.
        int[] reef = [.. Mini._dkachwleoFish];
        Assert.False(Mini._parent!.ActiveSelf);
        Assert.Equal(reef.Select(n => SpeciesBook.All[n]._korName), Screen.bookSlots.Take(reef.Length).Select(slot => slot.nameTxt.Text));
        Assert.All(Screen.bookSlots.Skip(reef.Length), slot => Assert.False(slot.GameObject.ActiveSelf));
        Assert.True(Screen.bookSlots[1]._starObject.ActiveSelf);
        Assert.Same(SpeciesTemplates.Picture(reef[0]), Screen.bookSlots[0].fishImage.Sprite);

        // Going to another tab and back must keep the filter; the slot checked is the first one
        // that the filter hides.
        Game.Click("Book screen/Tab 1");
        Game.Click("Book screen/Tab 0");
        Assert.False(Screen.bookSlots[reef.Length].GameObject.ActiveSelf);

        Game.Click("Map button");
        Assert.Equal(Red, Mini._jeongdongjinAreaOutlines[4].Color);
        // Filtering by the area already filtered is ignored: the map stays open and no request is
        // sent.
        Assert.Empty(RequestsOf(() => Game.Click("Filter button")));
        Assert.True(Mini._parent.ActiveSelf);
        Game.Click("Return button");

        Assert.False(Mini._parent.ActiveSelf);
        Assert.All(Screen.bookSlots, slot => Assert.True(slot.GameObject.ActiveSelf));
        Assert.Equal((-1, -1, false), (Mini._currentNumber, Mini._currentFilterNumber, Mini._isFiltering));
        Assert.All(Mini._jeongdongjinAreaOutlines, outline => Assert.Equal(Black, outline.Color));
    }

    [Fact]
    public void Choosing_the_chosen_area_again_clears_it_with_the_exit_sound_and_the_filter_then_does_nothing()
    {
        OpenMap(SceneNames.Jeongdongjin, eMapType.jeongdongjin);
        Game.Click("Area 2");

        // A click on the chosen area works as a toggle and returns the number to -1.
        Assert.Equal([eEffectSoundType.exit], TestGame.SoundsOf(() => Game.Click("Area 2")));
        Assert.Equal(-1, Mini._currentNumber);
        Assert.Equal(Black, Mini._jeongdongjinAreaOutlines[2].Color);
        // With no area chosen, the filter button neither closes the map nor hides a slot.
        Game.Click("Filter button");
        Assert.True(Mini._parent!.ActiveSelf);
        Assert.All(Screen.bookSlots, slot => Assert.True(slot.GameObject.ActiveSelf));
    }

    [Fact]
    public void Homerspits_two_halves_of_the_steep_drop_are_chosen_painted_and_filtered_together()
    {
        OpenMap(SceneNames.Homerspit, eMapType.homerspit);

        Game.Click("Area 3");
        Assert.Equal((Red, Red), (Mini._homerspitAreaOutlines[3].Color, Mini._homerspitAreaOutlines[5].Color));
        // Areas 3 and 5 act as one, so a click on 5 undoes the choice made on 3.
        Game.Click("Area 5");
        Assert.Equal((-1, Black, Black), (Mini._currentNumber, Mini._homerspitAreaOutlines[3].Color, Mini._homerspitAreaOutlines[5].Color));

        Game.Click("Area 3");
        Game.Click("Filter button");
        Assert.Equal(Mini._rmqtlawleoFishHomerspit.Count, Screen.bookSlots.Count(slot => slot.GameObject.ActiveSelf));
        Game.Click("Map button");
        // Area 3 is still chosen after the filter, so the first click on 5 clears the pair and the
        // second chooses it, now under number 5.
        Game.Click("Area 5");
        Game.Click("Area 5");
        Assert.Equal(5, Mini._currentNumber);
        Game.Click("Filter button");
        // The filter is on 3 and the choice is 5, but the pair counts as the same area, so the
        // button does nothing and the filter number stays 3.
        Assert.True(Mini._parent!.ActiveSelf);
        Assert.Equal(3, Mini._currentFilterNumber);
    }

    [Fact]
    public void Reopening_the_book_after_a_filter_shows_every_species_and_the_map_plain()
    {
        OpenMap(SceneNames.Jeongdongjin, eMapType.jeongdongjin);
        Game.Click("Area 0");
        Game.Click("Filter button");
        // The book is closed with the filter still on and without the return button, so reopening
        // has to do the clearing.
        Game.Click("Book screen/Close button");

        Game.Click("Book button");
        Game.Click("Map button");

        Assert.All(Screen.bookSlots, slot => Assert.True(slot.GameObject.ActiveSelf));
        Assert.Equal((-1, -1, false), (Mini._currentNumber, Mini._currentFilterNumber, Mini._isFiltering));
        Assert.All(Mini._jeongdongjinAreaOutlines, outline => Assert.Equal(Black, outline.Color));
    }

    /// <summary>
    /// The order follows the screens: the spot, its pause, the book, and then the map button inside
    /// the book. Closing the book later does not call for another pause before it is opened again.
    /// </summary>
    private void OpenMap(string scene, eMapType map)
    {
        Open(scene, map);
        Manager.inGameUIMgr!.Pause();
        Game.Click("Book button");
        Game.Click("Map button");
    }
}
