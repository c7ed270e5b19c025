using System.Text.RegularExpressions;

namespace SeaFishing.Platform.Tests;

public sealed class TreeTests : DatabaseTest
{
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
    public void Generated_keys_keep_rising_within_a_millisecond_and_when_the_clock_steps_back()
    {
        var clock = new SettableClock();
        var generator = new PushKeyGenerator(clock);
        var keys = new List<string>();

        foreach (int step in new[] { 0, 1, -60_000, 120_000 })
        {
            clock.Now += TimeSpan.FromMilliseconds(step);
            keys.AddRange(Enumerable.Range(0, 300).Select(_ => generator.Next()));
        }

        Assert.Equal(keys.Distinct().Order(DbKey.Order), keys);
        Assert.All(keys, key => Assert.True(key.Length == 20 && DbKey.IsValid(key)));
        clock.Now += TimeSpan.FromMilliseconds(1);
        Assert.True(string.CompareOrdinal(new PushKeyGenerator(clock).Next(), keys[^1]) > 0, "A later run sorts later.");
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

    [Fact]
    public void An_update_that_fails_halfway_leaves_no_trace_and_the_next_one_works()
    {
        var purchase = new Dictionary<string, object?> { ["_gold"] = 100, ["rod/3"] = 1 };

        Database.Faults.FailMidWrite();
        AssertRefused("middle", done => Own.Update(purchase, done));

        Assert.True(Await(done => Own.Update(purchase, done)).Succeeded);
    }

    [Fact]
    public void A_request_that_meets_an_unexpected_error_is_answered_and_the_next_one_works()
    {
        using var log = new LogCapture();

        Database.Faults.Crash();
        AssertRefused("Injected crash.", done => Own.Set(1, done));

        Assert.True(log.Mentions("Injected crash."));
        Assert.True(Await(done => Own.Set(2, done)).Succeeded);
    }

    private void AssertRefused(string reason, Action<Action<Outcome>> request)
    {
        string before = WholeTree();
        Outcome outcome = Await(request);

        Assert.Equal(OutcomeStatus.Failed, outcome.Status);
        Assert.Contains(reason, outcome.Reason, StringComparison.Ordinal);
        Assert.Equal(before, WholeTree());
    }

    private sealed class SettableClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
