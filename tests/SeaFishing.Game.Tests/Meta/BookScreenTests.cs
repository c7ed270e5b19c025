/*
 * Checks the book and season pass screen inside a fishing spot: its tabs, fish slots, detail panel
 * and pass rows, and the claiming of rewards. The constructor opens the spot, and OpenBook then
 * pauses and presses the book button, because the screen lies on top of the pause menu. Tests
 * prepare records, pass index and claimed flags in the user data before opening, as the screen is
 * filled from them. Look and Face turn a row's sprites and marks into short words, so that a whole
 * row can be compared as text.
 */
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Tests.Meta;

/// <summary>The book and pass screen of a fishing spot, opened from the pause menu as a player does.</summary>
public sealed class BookScreenTests : PassTest
{
    public BookScreenTests() => Open();

    private BookAndSeasonPass Screen => Hud._seasonpass!;

    [Fact]
    public void The_pause_menus_book_button_opens_the_book_tab_with_a_click_and_the_pause_button_then_does_nothing()
    {
        // Gives number 13 a record before the book opens. Its slot is at index 12, one less than
        // the number, and must show the star, while slot 0 without a record must not.
        User.GetJeongdongjinRankDictionary()[13] = new stRankFishInfo(13, "볼락", 20f, 0.2f, 1);

        string[] sounds = OpenBook();

        Assert.Equal(["mainClick"], sounds);
        Assert.True(Screen._bookObject!.ActiveSelf);
        Assert.False(Screen._passObject!.ActiveSelf);
        Assert.Equal((Screen._bookButtonColor, Screen._translucencePassButtonColor), (Screen._bookButtonImage!.Color, Screen._passButtonImage!.Color));
        Assert.Equal(32, Screen.bookSlots.Count(slot => slot.GameObject.ActiveSelf));
        BookSlot rockfish = Screen.bookSlots[12];
        Assert.Equal(("볼락", Screen._normalColor, true), (rockfish.nameTxt.Text, rockfish.nameTxt.Color, rockfish._starObject.ActiveSelf));
        Assert.False(Screen.bookSlots[0]._starObject.ActiveSelf);
        Assert.Equal(("감성돔", Screen._rareColor), (Screen.bookSlots[31].nameTxt.Text, Screen.bookSlots[31].nameTxt.Color));

        Assert.False(Game.IsReachable("Continue button"));
        // The pause menu's button is covered, so the handlers are called directly: neither may
        // bring the menu back or close the book.
        Hud.ContinueBtn();
        Hud.Pause();
        Assert.False(Hud.menuPanel_Kor!.ActiveSelf);
        Assert.True(Screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void Every_showing_opens_the_book_tab_also_when_the_pass_tab_was_left_open()
    {
        OpenBook();
        Game.Click("Book screen/Tab 1");
        Assert.Equal((Screen._translucenceBookButtonColor, Screen._passButtonColor), (Screen._bookButtonImage!.Color, Screen._passButtonImage!.Color));
        Assert.True(Screen._passObject!.ActiveSelf);
        Game.Click("Book screen/Close button");
        Assert.False(Screen.GameObject.ActiveSelf);

        // No new pause is needed here: closing the screen uncovers the pause menu, so its book
        // button can be pressed again.
        Assert.Equal(["mainClick"], TestGame.SoundsOf(() => Game.Click("Book button")).Select(sound => sound.ToString()));
        Assert.True(Screen._bookObject!.ActiveSelf);
        Assert.False(Screen._passObject.ActiveSelf);
    }

    [Fact]
    public void The_detail_panel_starts_at_the_top_and_shows_the_species_lines_and_no_more()
    {
        OpenBook();
        BookInfo detail = Screen.bookSlots[0].bookInfo;
        // Scrolls the panel down while it is still closed, so an offset of 0 after the click
        // proves that opening resets it.
        detail._content.ScrollTo(300f);

        Game.Click("Book screen/Slot 0");

        Assert.True(detail.GameObject.ActiveSelf);
        Assert.Equal(0f, detail._content.Offset);
        Assert.Equal(("개볼락", Screen._normalColor), (detail.fishName.Text, detail.fishName.Color));
        // There are five text lines and this species fills three; the rest must be hidden.
        Assert.Equal([true, true, true, false, false], detail.info.Select(line => line.GameObject.ActiveSelf));
        Assert.Equal("방파제 끝 가까이에서 지냅니다.", detail.info[0].Text);
        Assert.Same(Screen.bookSlots[0].fishImage.Sprite, detail.fishImage.Sprite);
    }

    /// <summary>
    /// The index counts finished quests: at 2, rows 0 and 1 are done, row 2 is current and later
    /// rows are ahead. At 30 no row is current. A free button can be pressed only on a done row
    /// whose flag is not set yet.
    /// </summary>
    public static TheoryData<int, bool, int[], string[]> RowLooks { get; } = new()
    {
        // Index, pass held, rows whose free flag is set, then per row shown: free button, premium button, marks.
        { 0, false, [], ["grey off - current", "green off - ahead", "green off - ahead"] },
        { 2, false, [0], ["grey off - done", "green on - done", "grey off - current"] },
        { 2, true, [0], ["grey off - done", "green on - done", "grey off - current"] },
        { 30, true, [], ["green on - done", "green on - done", "green on - done"] },
    };

    [Theory]
    [MemberData(nameof(RowLooks))]
    public void A_row_is_done_current_or_ahead_and_only_unclaimed_done_rows_can_be_claimed(int index, bool held, int[] claimed, string[] looks)
    {
        (Index(eMapType.jeongdongjin), User._haveJeongdongjinPass) = (index, held);
        foreach (int row in claimed)
            User.GetCheckJeongdongjinPassFreeReward()[row] = true;

        OpenBook();
        Game.Click("Book screen/Tab 1");

        Assert.Equal(looks, Enumerable.Range(0, 3).Select(Look));
        // The premium reward of row 0 needs both the pass and at least one finished quest.
        Assert.Equal(held && index > 0, Screen._premiumButtons[0].Interactable);
        // The panel on the last of the 30 rows stays enabled until the index reaches 30.
        Assert.Equal(index < 30, Screen._panels[29].Enabled);
        Assert.Equal("정동진 물고기 3마리 잡기", Screen._questButtons[0].Child(0).Get<UiText>().Text);
        Assert.Equal(("게 5개", "2000개", "500개"), (RewardText(Screen._freeButtons, 0), RewardText(Screen._premiumButtons, 0), RewardText(Screen._freeButtons, 1)));
    }

    [Fact]
    public void A_row_claimed_on_the_tab_shows_its_notice_turns_grey_and_pays_nothing_on_the_hud_again()
    {
        (Index(eMapType.jeongdongjin), User._haveJeongdongjinPass) = (2, true);
        int gold = User._gold;
        OpenBook();
        Game.Click("Book screen/Tab 1");

        Game.Click("Book screen/Row 1/Premium button");

        // The second row's premium reward pays 2300, at once and with its own notice.
        Assert.Equal(gold + 2300, User._gold);
        Assert.Equal("골드 2300개", Screen._getRewardUI!._itemText!.Text);
        Assert.True(Screen._getRewardUI.GameObject.ActiveSelf);
        Assert.Equal("grey off", Face(Screen._premiumButtons[1]));
        Game.Click("Book screen reward/OK button");
        // Get all pays what is left of rows 0 and 1: 2000 for the first premium and 500 for the
        // second free reward. The first free reward is bait and adds no gold, and the 2300 must
        // not be paid twice.
        Game.Click("Book screen/Get all button");
        Assert.True(Screen._getAllRewardUI!.ActiveSelf);
        Assert.Equal(gold + 2300 + 2000 + 500, User._gold);
    }

    /// <summary>
    /// Returns the sounds of the click alone, since pausing happens before the recording starts.
    /// The step comes after it, so the screen has settled for the caller.
    /// </summary>
    private string[] OpenBook()
    {
        Hud.Pause();
        string[] sounds = [.. TestGame.SoundsOf(() => Game.Click("Book button")).Select(sound => sound.ToString())];
        Step();
        return sounds;
    }

    /// <summary>
    /// The green mark is tested before the yellow one, and a row with neither counts as ahead.
    /// </summary>
    private string Look(int row) =>
        $"{Face(Screen._freeButtons[row])} - {(Screen._check_green[row].ActiveSelf ? "done" : Screen._check_yellow[row].ActiveSelf ? "current" : "ahead")}";

    /// <summary>
    /// Sprite and interactable state are reported separately because they can differ: a row that is
    /// ahead is green but off.
    /// </summary>
    private string Face(Button button) =>
        (button.GameObject.Get<UiImage>().Sprite == Screen._grayButtonSprite ? "grey" : "green") + (button.Interactable ? " on" : " off");

    /// <summary>
    /// Reads the text from the button's second child, so the expected strings depend on the order
    /// of the children.
    /// </summary>
    private static string RewardText(IReadOnlyList<Button> buttons, int row) => buttons[row].GameObject.Child(1).Get<UiText>().Text;
}
