using System.Text.RegularExpressions;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Platform.Tests;

/// <summary>What every store of the tree promises, whichever holds it: the embedded file, or the shared server.</summary>
public abstract partial class TreeSemantics : IDisposable
{
    private readonly ITestStore _store;

    protected TreeSemantics(ITestStore store)
    {
        _store = store;
        (Database, Authentication) = Open(Mina);
        Own = Database.Child(DbNodes.UserInformation).ChildKey(Mina.Id);
    }

    protected static Account Mina { get; } = Account.Local("mina");

    protected static Account Joon { get; } = Account.Local("joon");

    /// <summary>Signed in as Mina.</summary>
    protected ICloudDatabase Database { get; }

    protected ICloudAuthentication Authentication { get; }

    /// <summary>The same tree without access rules.</summary>
    protected ICloudDatabase Operator => _store.Operator;

    /// <summary>Mina's own node.</summary>
    protected DbReference Own { get; }

    public static TheoryData<string> BadKeys =>
        ["abc/x", "a.b", "", "a#", "$a", "a[0]", "tab\t", "del\u007f", new('k', 1024), new('가', 257)];

    [Theory]
    [InlineData("/a/b/", "5", "{'a':{'b':5,'c':2},'a0':3}")]
    [InlineData("a", "{'z':true}", "{'a':{'z':true},'a0':3}")]
    [InlineData("a", "'낚시 \\\"꾼\\\"'", "{'a':'낚시 \\\"꾼\\\"','a0':3}")]
    [InlineData("a0/deep/er", "0.5", "{'a':{'b':1,'c':2},'a0':{'deep':{'er':0.5}}}")]
    [InlineData("a/b", "null", "{'a':{'c':2},'a0':3}")]
    [InlineData("a", "{'b':null,'c':{}}", "{'a0':3}")]
    [InlineData("a0/missing", "null", "{'a':{'b':1,'c':2},'a0':3}")]
    [InlineData("a", "{'1':0,'0':0,'2':0}", "{'a':{'0':0,'1':0,'2':0},'a0':3}")]
    public void A_set_replaces_its_node_whole_and_nothing_else(string path, string json, string expected)
    {
        Own.SetJson(Json("{'a':{'b':1,'c':2},'a0':3}"));

        Own.Child(path).SetJson(Json(json));

        Assert.Equal(Json(expected), Read(Own).Json);
    }

    [Fact]
    public void An_update_changes_only_its_paths_and_a_node_without_children_disappears()
    {
        Own.SetJson(Json("{'_gold':1,'bait':{'4':1,'45':1},'tank':{'fish':{'cm':30}}}"));

        Own.Update(new Dictionary<string, object?> { ["/_gold/"] = 2, ["/bait/45"] = 9, ["tank/fish/cm"] = null, ["_star"] = 0.1f });

        Snapshot record = Read(Own);
        Assert.Equal(Json("{'_gold':2,'_star':0.1,'bait':{'4':1,'45':9}}"), record.Json);
        Assert.Equal((9L, 0.1, 2), (record.Child("bait/45").Value, record.Child("_star").Value, record.Child("bait").ChildCount));
        Assert.False(record.HasChild("tank"));
    }

    [Fact]
    public void Children_stand_as_integers_first_and_then_in_ordinal_order()
    {
        string[] ordered = ["-3", "1", "01", "2", "10", "2147483647", "+5", "2147483648", "B", "_", "a", "가"];

        Own.Set(ordered.Reverse().ToDictionary(key => key, _ => 1));

        Assert.Equal(ordered, Read(Own).Children.Select(child => child.Key));
    }

    [Fact]
    public void Writes_apply_in_the_order_issued_and_are_answered_on_another_thread()
    {
        var answers = new List<(int Number, bool OnCallersThread)>();
        int caller = Environment.CurrentManagedThreadId;

        foreach (int number in Enumerable.Range(0, 200))
            Own.Child("last").Set(number, _ => answers.Add((number, Environment.CurrentManagedThreadId == caller)));

        Assert.Equal(199L, Read(Own.Child("last")).Value);
        Assert.Equal(Enumerable.Range(0, 200).Select(number => (number, false)), answers);
    }

    [Theory]
    [MemberData(nameof(BadKeys))]
    public void A_text_that_cannot_be_a_key_is_refused_wherever_it_stands(string key)
    {
        Own.Child("abc/x").Set(1);

        AssertRefused("Invalid key", done => Own.ChildKey(key).Read(done));
        AssertRefused("Invalid key", done => Own.ChildKey(key).Remove(done));
        AssertRefused("Invalid key", done => Own.Set(new Dictionary<string, int> { [key] = 1 }, done));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{'a':1")]
    [InlineData("{'a':1} trailing")]
    [InlineData("1e999")]
    [InlineData("'\\ud800'")]
    public void Invalid_JSON_is_refused(string json) => AssertRefused("Invalid JSON", done => Own.SetJson(Json(json), done));
    /// <param name="escaped">Escaped, since the test runner would replace half a surrogate pair before the test sees it.</param>

    [Theory]
    [InlineData(@"\ud800")]
    [InlineData(@"낚시\udfff")]
    [InlineData(@"\ude00\ud83d")]
    public void Half_a_surrogate_pair_in_a_key_or_a_value_is_refused(string escaped)
    {
        string text = Regex.Unescape(escaped);
        Own.Child("abc").Set(1);

        AssertRefused("Invalid key", done => Own.ChildKey(text).Set(1, done));
        AssertRefused("Invalid JSON", done => Own.Set(new Dictionary<string, int> { [text] = 1 }, done));
        AssertRefused("Invalid JSON", done => Own.Set(text, done));
        AssertRefused("Invalid JSON", done => Own.Update(new Dictionary<string, object?> { ["_nickname"] = text }, done));
        AssertRefused("Invalid JSON", done => Own.SetJson($"{{\"{text}\":1}}", done));
    }

    [Fact]
    public void Whole_surrogate_pairs_are_kept_as_they_are()
    {
        Own.Set(new Dictionary<string, string> { ["🐟"] = "낚시 🎣" });

        Assert.Equal("낚시 🎣", Read(Own.ChildKey("🐟")).Value);
    }

    [Fact]
    public void A_path_of_32_keys_is_the_deepest_that_is_kept()
    {
        string[] below = [.. Enumerable.Range(0, DbLimits.MaxDepth - 2).Select(level => $"k{level}")];
        DbReference deepest = Own.Child(string.Join('/', below));

        Assert.True(Await(done => deepest.Set(1, done)).Succeeded);
        AssertRefused("deeper than 32 keys", done => deepest.Child("more").Set(1, done));
        AssertRefused("deeper than 32 keys", done => deepest.Set(new Dictionary<string, int> { ["more"] = 1 }, done));
        AssertRefused("deeper than 32 keys", done => Own.Child(string.Join('/', below[..^1])).Update(
            new Dictionary<string, object?> { [$"{below[^1]}/more"] = 1 }, done));
        AssertRefused("Invalid JSON", done => Own.SetJson(string.Concat(Enumerable.Repeat("{\"k\":", 200)) + "1" + new string('}', 200), done));
        Assert.Equal(1L, Read(deepest).Value);
    }

    [Fact]
    public void A_value_over_10_MB_and_a_write_over_16_MB_are_refused()
    {
        string nine = new('가', 3 * 1024 * 1024);
        string eleven = new('k', 11 * 1024 * 1024);

        AssertRefused("larger than 10 MB", done => Own.Child("big").Set(eleven, done));
        AssertRefused("larger than 10 MB", done => Own.Set(new Dictionary<string, object> { ["a"] = 1, ["big"] = eleven }, done));
        AssertRefused("more than 16 MB", done => Own.Update(new Dictionary<string, object?> { ["a"] = nine, ["b"] = nine }, done));
        Assert.True(Await(done => Own.Update(new Dictionary<string, object?> { ["a"] = nine }, done)).Succeeded);
    }

    [Theory]
    [InlineData("bait/45", 1f, "overlap")]
    [InlineData("/bait/", 1f, "overlap")]
    [InlineData("rod//2", 1f, "Invalid key")]
    [InlineData("_star", float.NaN, "Invalid JSON")]
    public void An_update_with_one_bad_entry_writes_nothing(string path, float value, string reason) =>
        AssertRefused(reason, done => Own.Update(new Dictionary<string, object?> { ["bait"] = 1, ["bait-box"] = 1, [path] = value }, done));

    [Theory]
    [InlineData("Version", true)]
    [InlineData("Nickname/anyone", true)]
    [InlineData("Coupon/mossyhaven", true)]
    [InlineData("UserInformation/ME/data", true)]
    [InlineData("Nickname", false)]
    [InlineData("Coupon", false)]
    [InlineData("UserInformation", false)]
    [InlineData("UserInformation/OTHER", false)]
    [InlineData("UserInformation/MEx", false)]
    public void An_account_reads_its_own_node_the_version_and_single_names_and_codes(string path, bool allowed) =>
        Assert.Equal(allowed, Await(done => Database.Child(WithIds(path)).Read(done)).Succeeded);

    [Theory]
    [InlineData("UserInformation/ME/data/_gold", "1", true)]
    [InlineData("UserInformation/OTHER/data/_gold", "1", false)]
    [InlineData("UserInformation", "null", false)]
    [InlineData("Version", "108", false)]
    [InlineData("Nickname/free", "'ME'", true)]
    [InlineData("Nickname/free", "'OTHER'", false)]
    [InlineData("Nickname/taken", "'ME'", false)]
    [InlineData("Nickname/taken", "null", false)]
    [InlineData("Nickname/taken/below", "'ME'", false)]
    [InlineData("Coupon/once", "null", true)]
    [InlineData("Coupon/once", "9999999", false)]
    [InlineData("Coupon/mossyhaven", "null", false)]
    public void An_account_writes_its_own_node_takes_a_free_name_and_uses_up_a_code(string path, string json, bool allowed)
    {
        Operator.Child("Nickname/taken").Set(Joon.Id);
        Operator.Child("Coupon/once").Set(3000);
        string before = WholeTree();

        Outcome outcome = Await(done => Database.Child(WithIds(path)).SetJson(Json(WithIds(json)), done));

        Assert.Equal((allowed, allowed), (outcome.Succeeded, WholeTree() != before));
    }

    [Fact]
    public void A_write_sent_before_the_sign_out_is_stored_and_one_after_it_is_not()
    {
        Own.Set(1);
        Authentication.SignOut();

        Assert.False(Await(done => Own.Set(2, done)).Succeeded);
        Assert.Equal(1L, Read(Operator.Child(WithIds("UserInformation/ME"))).Value);
    }

    [Fact]
    public async Task Of_two_games_racing_for_a_name_or_a_code_exactly_one_wins()
    {
        (ICloudDatabase rival, _) = Open(Joon);
        for (int round = 0; round < 20; round++)
        {
            (string name, string code) = ($"Nickname/name{round}", $"Coupon/code{round}");
            Await(done => Operator.Child(code).Set(3000, done));

            Snapshot[] names = await Task.WhenAll(Swap(Database, name, null, Mina.Id), Swap(rival, name, null, Joon.Id));
            Snapshot[] codes = await Task.WhenAll(Swap(rival, code, 3000, null), Swap(Database, code, 3000, null));

            Assert.Equal(Read(Database.Child(name)).Value, Assert.Single(names, found => found.Exists).Value);
            Assert.Single(codes, found => found.Exists);
        }

        static Task<Snapshot> Swap(ICloudDatabase database, string path, object? expected, object? value) =>
            Task.Run(() => Outcome.WaitFor<Outcome<Snapshot>>(done => database.Child(path).CompareAndSet(expected, value, done)).Value);
    }

    public void Dispose()
    {
        _store.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Another game, signed in as that account.</summary>
    protected (ICloudDatabase Database, ICloudAuthentication Authentication) Open(Account account) => _store.Open(account);

    protected static Outcome Await(Action<Action<Outcome>> request) => Outcome.WaitFor(request);

    protected static Snapshot Read(DbReference reference) => Outcome.WaitFor<Outcome<Snapshot>>(reference.Read).Value;

    /// <summary>Lets JSON be written with single quotes.</summary>
    protected static string Json(string text) => text.Replace('\'', '"');

    protected string WholeTree() => Read(Operator.Root()).Json;

    protected void AssertRefused(string reason, Action<Action<Outcome>> request)
    {
        string before = WholeTree();
        Outcome outcome = Await(request);

        Assert.Equal(OutcomeStatus.Failed, outcome.Status);
        Assert.Contains(reason, outcome.Reason, StringComparison.Ordinal);
        Assert.Equal(before, WholeTree());
    }

    private static string WithIds(string text) =>
        text.Replace("ME", Mina.Id, StringComparison.Ordinal).Replace("OTHER", Joon.Id, StringComparison.Ordinal);
}

/// <summary>A store for one test, which can be opened by several games at once.</summary>
public interface ITestStore : IDisposable
{
    ICloudDatabase Operator { get; }

    /// <summary>A game signed in as that account. The store disposes of it with itself.</summary>
    (ICloudDatabase Database, ICloudAuthentication Authentication) Open(Account account);
}
