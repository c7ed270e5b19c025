/*
 * Plays the nickname panel through clicks, keys and pasted text, and checks what it shows, what it
 * requests and what it stores. The constructor opens the panel in a fresh TestGame, and xUnit
 * builds a new instance for each test case, so reserved names never carry over. A name passes
 * through a check, a confirmation and a welcome before the player's record is written, and the
 * later tests interrupt that path at different points.
 */
using static SeaFishing.Game.Tests.TestGame;

namespace SeaFishing.Game.Tests.Core;

public sealed class NicknameTests : IDisposable
{
    private const string Available = "사용 가능한 이름입니다.";
    private const string Taken = "이미 다른 유저의 이름입니다.";
    private const string BadLength = "이름이 너무 짧거나 길어요!";
    private const string BadCharacter = "이름에 / . # $ [ ] 같은 문자는 쓸 수 없어요!";
    private const string BadEnds = "이름의 앞뒤에는 빈칸을 둘 수 없어요!";
    private const string Invisible = "이름에 보이지 않는 문자는 쓸 수 없어요!";
    private const string Undrawable = "이름에는 한글, 영문, 숫자와 자판의 기호만 쓸 수 있어요!";

    private readonly TestGame _game = new();

    public NicknameTests() => _game.OpenNicknamePanel();

    /// <summary>
    /// Looked up at each use, so it gives the panel of the game that is running now.
    /// </summary>
    private static CreateNicknameUI Panel => CreateNicknameUI.INSTANCE!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The accepted length runs from 3 to 16 characters: "ab" and the 17-letter name are refused,
    /// while "ABC" and the 16-syllable name pass.
    /// </summary>
    [Theory]
    [InlineData("ab", BadLength, null)]
    [InlineData("ABC", Available, "abc")]
    [InlineData("열여섯글자까지는쓸수있는이름이다", Available, "열여섯글자까지는쓸수있는이름이다")]
    [InlineData("abcdefghijklmnopq", BadLength, null)]
    [InlineData("JOON", Taken, "joon")]
    [InlineData("joon/x", BadCharacter, null)]
    [InlineData("a.b", BadCharacter, null)]
    public void Only_a_well_formed_name_is_looked_up_in_lower_case_and_by_itself(string typed, string result, string? lookedUp)
    {
        _game.Node("Nickname/joon").Set("someone else");

        // A refused name must cost no request. An accepted one reads just its own lower-case
        // entry, so "JOON" meets the reserved "joon".
        Assert.Equal(lookedUp is null ? [] : [$"read Nickname/{lookedUp}"], _game.RequestsOf(() => _game.CheckNickname(typed)));

        Assert.Equal((result, result == Available), (Panel._stateText.Text, Panel._isAllow));
        Assert.Equal(result != Available, Panel._stateText.Color.R == 1f);
    }

    /// <summary>
    /// The rule on the ends comes before the one on invisible characters: a tab after "mina" gives
    /// BadEnds, a tab inside it Invisible. Single and double spaces within a name are allowed, but
    /// look-alikes such as the no-break space U+00A0 and the Hangul filler U+3164 are not.
    /// </summary>
    [Theory]
    [InlineData("   ", BadEnds)]
    [InlineData(" mina", BadEnds)]
    [InlineData("mina ", BadEnds)]
    [InlineData("mina\t", BadEnds)]
    [InlineData("\u3000미나", BadEnds)]
    [InlineData("mi\tna", Invisible)]
    [InlineData("mi\u200Bna", Invisible)]
    [InlineData("mi\u00A0na", Invisible)]
    [InlineData("미\u3164나", Invisible)]
    [InlineData("mina\uFE0F", Invisible)]
    [InlineData("\uD83D\uDE00\uD83D\uDE00", Undrawable)]
    [InlineData("mïna", Undrawable)]
    [InlineData("미나\u0301", Undrawable)]
    [InlineData("\uDE00mina", Undrawable)]
    [InlineData("강태공 kim", Available)]
    [InlineData("ㅋㅋㅋ", Available)]
    [InlineData("a  b~!@%^&*()", Available)]
    public void A_name_that_could_pass_for_another_or_shows_as_boxes_is_refused_before_any_lookup(string pasted, string result)
    {
        // Set directly, as a paste would, because several of these characters cannot be typed on a
        // keyboard.
        Panel._nicknameInput.Value = pasted;

        string[] requests = _game.RequestsOf(() =>
        {
            _game.Click("Check button");
            _game.Step();
        });

        Assert.Equal(result == Available ? [$"read Nickname/{pasted.ToLowerInvariant()}"] : [], requests);
        Assert.Equal((result, result == Available), (Panel._stateText.Text, Panel._isAllow));
        Assert.Equal(result != Available, Panel._stateText.Color.R == 1f);
    }

    [Fact]
    public void An_edit_after_the_check_withdraws_the_allowance()
    {
        _game.CheckNickname("mina");

        _game.Click("Nickname field");
        _game.Driver.Type("x");
        _game.Click("Next button");
        _game.Run(2f);

        // State First after two seconds shows that Next did nothing, because the check was for
        // "mina" and the field no longer holds that.
        Assert.Equal(("", CreateNicknameUI.eStateType.First), (Panel._stateText.Text, Panel._currentState));
    }

    [Fact]
    public void An_answer_about_a_name_that_has_since_been_edited_is_dropped()
    {
        // Holds the answer back so that the edit falls between question and answer. Applying it
        // late would allow "joon" on the strength of the lookup for "mina".
        _game.Faults.Hold();
        _game.CheckNickname("mina");
        Panel._nicknameInput.Value = "joon";

        _game.Faults.ReleaseHeld();
        _game.Run(0.1f);

        Assert.False(Panel._isAllow);
    }

    [Fact]
    public void The_keyboard_alone_gets_through_and_a_double_Next_counts_once()
    {
        _game.Driver.Type("Mina");
        _game.Driver.Tap(Key.Enter);
        _game.Step();
        _game.Driver.Tap(Key.Enter);
        // Stops 0.9 seconds after the first Next so that the click lands during the transition. At
        // 1.1 seconds the welcome must rest at X 0, which it would not if the second Next had
        // counted.
        _game.Run(0.9f);
        _game.Driver.Click(Panel._nextButton.GameObject);
        _game.Run(0.2f);

        Assert.Equal(("<color=darkblue>mina</color> 님!", 0f), (Panel._userNicknameText.Text, Panel._welcomeObject.LocalPosition.X));
        // The record appears only after the Enter on the welcome below.
        Assert.False(Read(_game.Record).Exists);

        _game.Driver.Tap(Key.Enter);
        _game.Until(() => _game.IsReadyToStart);
    }

    [Theory]
    [InlineData(true, Taken)]
    [InlineData(false, "이름을 저장하지 못했어요. 다시 확인해 주세요.")]
    public void A_name_that_cannot_be_reserved_after_all_sends_the_player_back_and_writes_no_record(bool snatched, string result)
    {
        _game.CheckNickname("mina");
        _game.Click("Next button");
        // The name was free when checked, so the failure strikes between the check and the second
        // Next, which reserves it.
        if (snatched)
            _game.Node("Nickname/mina").Set("someone else");
        else
            _game.Faults.Fail();

        _game.Click("Next button");
        _game.Step();
        Assert.Equal((result, false), (Panel._stateText.Text, Read(_game.Record).Exists));

        // A failed attempt must leave the panel usable for another name.
        _game.ChooseNickname("mina2");
        _game.Until(() => _game.IsReadyToStart);
        Assert.Equal("mina2", Read(_game.Record.Child("_nickname")).Value);
    }

    [Fact]
    public void A_name_that_this_account_reserved_earlier_is_still_its_own()
    {
        // The entry holds this account's id, unlike "someone else" above, so finding it must not
        // count as taken.
        _game.Node("Nickname/mina").Set(_game.AccountId);

        _game.ChooseNickname("mina");

        _game.Until(() => _game.IsReadyToStart);
    }
}
