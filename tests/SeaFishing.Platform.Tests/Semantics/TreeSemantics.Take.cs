namespace SeaFishing.Platform.Tests;

/// <summary>A number taken out of the tree in one transaction: what is taken, and that it is taken once.</summary>
public abstract partial class TreeSemantics
{
    private const string Code = "Coupon/once";

    [Theory]
    [InlineData("3000", 3000L, true)]
    [InlineData("'3000'", "3000", true)]
    [InlineData("0", 0L, true)]
    [InlineData("5000", 5000L, true)]
    [InlineData("5001", 5001L, false)]
    [InlineData("-1", -1L, false)]
    [InlineData("2.5", 2.5, false)]
    [InlineData("'abc'", "abc", false)]
    [InlineData("'3000 '", "3000 ", false)]
    [InlineData("'-30'", "-30", false)]
    [InlineData("true", true, false)]
    [InlineData("{'a':1}", null, false)]
    public void Only_a_whole_number_within_the_limit_is_taken_and_the_answer_is_what_was_there(string stored, object? held, bool taken)
    {
        Assert.True(Await(done => Operator.Child(Code).SetJson(Json(stored), done)).Succeeded);

        Snapshot answer = Take(Database, Code, limit: 5000);

        if (held is not null)
            Assert.Equal(held, answer.Value);
        Assert.Equal(taken, DbValue.WholeNumberOf(answer.Value) is >= 0 and <= 5000);
        Assert.Equal(!taken, Read(Operator.Child(Code)).Exists);
    }

    [Fact]
    public void Nothing_is_taken_where_nothing_is_and_a_code_for_every_player_cannot_be_taken()
    {
        Assert.False(Take(Database, "Coupon/missing", limit: 5000).Exists);

        Outcome refused = Outcome.WaitFor<Outcome<Snapshot>>(done => Database.Child("Coupon/mossyhaven").TakeWholeNumber(long.MaxValue, done));

        Assert.False(refused.Succeeded);
        Assert.Equal(50_000L, Read(Operator.Child("Coupon/mossyhaven")).Value);
    }

    [Fact]
    public async Task Of_two_games_taking_one_code_at_once_exactly_one_gets_it()
    {
        (ICloudDatabase rival, _) = Open(Joon);
        for (int round = 0; round < 20; round++)
        {
            string code = $"Coupon/code{round}";
            Await(done => Operator.Child(code).Set(3000, done));

            Snapshot[] answers = await Task.WhenAll(Task.Run(() => Take(rival, code, 5000)), Task.Run(() => Take(Database, code, 5000)));

            Assert.Equal(3000L, Assert.Single(answers, answer => answer.Exists).Value);
            Assert.False(Read(Operator.Child(code)).Exists);
        }
    }

    private static Snapshot Take(ICloudDatabase database, string path, long limit) =>
        Outcome.WaitFor<Outcome<Snapshot>>(done => database.Child(path).TakeWholeNumber(limit, done)).Value;
}
