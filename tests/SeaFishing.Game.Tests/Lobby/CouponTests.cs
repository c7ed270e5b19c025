/*
 * Redeems coupon codes through the options panel and checks the message, the balance in memory,
 * the stored balance and the coupon's node. The constructor stores two codes worth 3000 and opens
 * the coupon window; Redeem then enters a code, presses OK and returns the message shown. Races
 * and failures are staged with Game.Faults, and OtherPlayer signs a second player in to the same
 * data. The event codes are not stored here, so the tests need them to be in the new game's
 * database already.
 */
using SeaFishing.Platform;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.CloudDb.Embedded;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Game.Tests.Lobby;

public sealed class CouponTests : LobbyTest
{
    /// <summary>
    /// Granted names 3000 gold, so it fits only codes stored with that value; the event tests build
    /// their message from EventGold.
    /// </summary>
    private const string Granted = "3000골드를 획득합니다.", Invalid = "잘못된 쿠폰 번호입니다.", AlreadyUsed = "이미 보상을 받았습니다.";
    private const int EventGold = 50_000;

    public CouponTests()
    {
        Store("WELCOME", 3000);
        Store("abc", 3000);
        Game.Click("Options button");
        Game.Step();
        Options.ClickCouponButton();
    }

    /// <summary>
    /// The stored number arrives as a boxed long. Unboxing it straight to int would throw, hence
    /// the two casts.
    /// </summary>
    private int StoredGold => (int)(long)TestGame.Read(Game.Record.Child("_gold")).Value!;

    [Fact]
    public void A_single_use_code_pays_its_gold_once_and_is_gone()
    {
        int before = User._gold;

        Assert.Equal(Granted, Redeem("WELCOME"));
        Assert.Equal((before + 3000, before + 3000, false), (User._gold, StoredGold, Stored("WELCOME")));
        // Success closes the entry window, opens the result, empties the field and sets the
        // pending amount back to zero.
        Assert.Equal((false, true, "", 0), (Options._couponObject.ActiveSelf, Options._couponResultUI.ActiveSelf, Options._couponInputField.Value, Options._couponResultInt));

        Options.ClickCouponButton();
        Assert.Equal(Invalid, Redeem("WELCOME"));
        Assert.Equal(before + 3000, User._gold);
    }

    [Fact]
    public void An_event_code_pays_each_player_once_with_the_flag_in_the_same_update_and_stays()
    {
        int before = User._gold;

        string[] sent = Game.RequestsOf(() => Assert.Equal($"{EventGold}골드를 획득합니다.", Redeem("mossyhaven")));

        // Gold and flag must travel in one write. Sent apart, a failure between them could leave
        // the player paid but unmarked, or marked but unpaid.
        Assert.Equal(["read Coupon/mossyhaven", $"_gold={before + EventGold} _isGetMorvelCoupon=true"], sent);
        Assert.Equal(AlreadyUsed, Redeem("mossyhaven"));
        Assert.Equal((before + EventGold, true, false), (User._gold, User._isGetMorvelCoupon, User._isGetVAdirCoupon));
        // Each event code has its own flag, so using the first must not block the second.
        Assert.Equal($"{EventGold}골드를 획득합니다.", Redeem("lanternfrog"));
        Assert.True(TestGame.Read(Game.Record.Child("_isGetVAdirCoupon")).Value is true);

        using EmbeddedDatabase other = OtherPlayer();
        Assert.Equal((long)EventGold, Outcome.WaitFor<Outcome<Snapshot>>(other.Child("Coupon/mossyhaven").Read).Value.Value);
    }

    /// <summary>
    /// Neither letter case nor surrounding spaces are forgiven, and a near miss must leave the
    /// stored "abc" in place.
    /// </summary>
    [Theory]
    [InlineData("ABC")]
    [InlineData("abc ")]
    [InlineData(" abc")]
    [InlineData("missing")]
    public void A_code_is_compared_exactly(string code)
    {
        Assert.Equal(Invalid, Redeem(code));
        Assert.True(Stored("abc"));
    }

    /// <summary>
    /// In a path a slash leads to a deeper node, so such a code must be turned down before any
    /// request is built from it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a/b")]
    [InlineData("Coupon/../WELCOME")]
    [InlineData("a.b")]
    [InlineData("tab\there")]
    public void A_code_that_no_key_can_hold_is_refused_without_a_lookup(string code)
    {
        string[] sent = Game.RequestsOf(() => Assert.Equal(Invalid, Redeem(code)));

        Assert.Empty(sent);
    }

    /// <summary>
    /// The last value fits an int by itself, but int.MaxValue is 2147483647, so a balance above 647
    /// would overflow when it is added. A refusal must leave the code in the database.
    /// </summary>
    [Theory]
    [InlineData("'abc'")]
    [InlineData("2.5")]
    [InlineData("-5")]
    [InlineData("2147483000")]
    public void A_stored_value_that_is_no_whole_number_of_gold_the_balance_can_take_is_refused_and_the_code_kept(string json)
    {
        // Single quotes keep the inline data readable and become JSON's double quotes here, so
        // 'abc' is stored as text.
        Outcome.WaitFor<Outcome>(done => Game.Node("Coupon/ODD").SetJson(json.Replace('\'', '"'), done));
        int before = User._gold;

        Assert.Equal(Invalid, Redeem("ODD"));

        Assert.Equal((before, true), (User._gold, Stored("ODD")));
    }

    [Fact]
    public void A_value_stored_as_digits_pays_like_a_number()
    {
        Outcome.WaitFor<Outcome>(done => Game.Node("Coupon/DIGITS").Set("3000", done));

        Assert.Equal(Granted, Redeem("DIGITS"));
    }

    /// <summary>
    /// With the flag set, the answer is still "invalid" and not "already used": the missing node
    /// outweighs the flag.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_event_code_missing_from_the_node_is_invalid_whatever_the_flag(bool used)
    {
        Outcome.WaitFor<Outcome>(done => Game.Node("Coupon/mossyhaven").Remove(done));
        User._isGetMorvelCoupon = used;

        Assert.Equal(Invalid, Redeem("mossyhaven"));
    }

    [Fact]
    public void Two_presses_before_the_answer_pay_once()
    {
        int before = User._gold;
        Game.Faults.Hold(2);

        // Both presses come before any step, so the second is made while the first is unanswered.
        // The final message must still be the grant, not a refusal from the second press.
        Options._couponInputField.Value = "WELCOME";
        Options.ClickCouponOKButton();
        Options._couponInputField.Value = "WELCOME";
        Options.ClickCouponOKButton();
        Game.Step();
        Game.Faults.ReleaseHeld();
        Game.Step();
        Game.Step();

        Assert.Equal((before + 3000, before + 3000), (User._gold, StoredGold));
        Assert.Equal(Granted, Options._couponResultText.Text);
    }

    [Fact]
    public void Of_two_players_who_redeem_one_code_back_to_back_exactly_one_is_paid()
    {
        int before = User._gold;
        using EmbeddedDatabase other = OtherPlayer();
        Game.Faults.Hold();

        Options._couponInputField.Value = "WELCOME";
        Options.ClickCouponOKButton();
        Snapshot theirs = Outcome.WaitFor<Outcome<Snapshot>>(done => other.Child("Coupon/WELCOME").TakeWholeNumber(int.MaxValue, done)).Value;
        Game.Faults.ReleaseHeld();
        Game.Step();
        Game.Step();

        // Either player may win. Ours gives 1 + 0 and theirs 0 + 1, while 2 would mean a double
        // payment and 0 a lost code.
        int paid = (User._gold - before) / 3000 + (theirs.Exists ? 1 : 0);
        Assert.Equal(1, paid);
        Assert.Equal(User._gold, StoredGold);
    }

    [Fact]
    public void A_failed_lookup_is_logged_keeps_the_window_and_the_code_and_the_next_press_answers()
    {
        Game.Faults.Fail();

        // Redeem cannot be used for this press, because it asserts that a result is shown and a
        // failed lookup shows none.
        Options._couponInputField.Value = "WELCOME";
        Options.ClickCouponOKButton();
        Game.Step();
        Game.Step();

        Assert.True(Game.Log.Mentions("실패 이유: "));
        Assert.Equal((true, false, "WELCOME"), (Options._couponObject.ActiveSelf, Options._couponResultUI.ActiveSelf, Options._couponInputField.Value));
        Assert.Equal(Granted, Redeem("WELCOME"));
    }

    [Fact]
    public void The_cross_empties_the_field_and_sounds_the_exit()
    {
        Options._couponInputField.Value = "WELCOME";

        Assert.Equal("exit", SoundsOf(Options.ClickCouponXButton));
        Assert.Equal("", Options._couponInputField.Value);
    }

    private void Store(string code, object gold) => Outcome.WaitFor<Outcome>(done => Game.Node(DbNodes.Coupon).ChildKey(code).Set(gold, done));

    private bool Stored(string code) => TestGame.Read(Game.Node(DbNodes.Coupon).ChildKey(code)).Exists;

    /// <returns>The message shown.</returns>
    private string Redeem(string code)
    {
        // A granted code closes the window and leaves the result open, so both are reset first.
        // Otherwise the check below could pass on the result of an earlier call.
        Options._couponResultUI.SetActive(false);
        Options._couponObject.SetActive(true);
        Options._couponInputField.Value = code;
        Options.ClickCouponOKButton();
        Game.Step();
        Game.Step();
        Assert.True(Options._couponResultUI.ActiveSelf, "The result is shown.");
        return Options._couponResultText.Text;
    }

    private EmbeddedDatabase OtherPlayer()
    {
        // Opening the same root folder is what makes both players see one set of coupons, and the
        // token has to be issued from that folder too. The caller owns the returned database and
        // must dispose it.
        var database = new EmbeddedDatabase(Game.Folder.Root);
        string token = new TokenAuthority(Game.Folder.Root).Issue(Account.Local("joon"));
        Assert.True(Outcome.WaitFor<Outcome<Account>>(done => database.SignIn(token, done)).Succeeded);
        return database;
    }
}
