using SeaFishing.Platform.SignIn;

namespace SeaFishing.Platform.Tests;

public sealed class AccessTests : DatabaseTest
{
    private static readonly Account Joon = Account.Local("joon");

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
        Database.Operator.Child("Nickname/taken").Set(Joon.Id);
        Database.Operator.Child("Coupon/once").Set(3000);
        string before = WholeTree();

        Outcome outcome = Await(done => Database.Child(WithIds(path)).SetJson(Json(WithIds(json)), done));

        Assert.Equal((allowed, allowed), (outcome.Succeeded, WholeTree() != before));
    }

    [Fact]
    public void A_write_sent_before_the_sign_out_is_stored_and_one_after_it_is_not()
    {
        Own.Set(1);
        Database.SignOut();

        Assert.False(Await(done => Own.Set(2, done)).Succeeded);
        Assert.Equal(1L, Read(Database.Operator.Child(WithIds("UserInformation/ME"))).Value);
    }

    [Fact]
    public async Task Of_two_games_racing_for_a_name_or_a_code_exactly_one_wins()
    {
        using EmbeddedDatabase rival = Open(Joon);
        for (int round = 0; round < 20; round++)
        {
            (string name, string code) = ($"Nickname/name{round}", $"Coupon/code{round}");
            Await(done => Database.Operator.Child(code).Set(3000, done));

            Snapshot[] names = await Task.WhenAll(Swap(Database, name, null, Mina.Id), Swap(rival, name, null, Joon.Id));
            Snapshot[] codes = await Task.WhenAll(Swap(rival, code, 3000, null), Swap(Database, code, 3000, null));

            Assert.Equal(Read(Database.Child(name)).Value, Assert.Single(names, found => found.Exists).Value);
            Assert.Single(codes, found => found.Exists);
        }

        static Task<Snapshot> Swap(EmbeddedDatabase database, string path, object? expected, object? value) =>
            Task.Run(() => Outcome.WaitFor<Outcome<Snapshot>>(done => database.Child(path).CompareAndSet(expected, value, done)).Value);
    }

    [Fact]
    public void Only_an_unaltered_token_of_this_installation_signs_in()
    {
        using var elsewhere = new TempFolder();
        var tokens = new TokenAuthority(Folder.Root);
        (string own, string other) = (tokens.Issue(Mina), tokens.Issue(Joon));
        string[] forged =
        [
            "", ".", "not a token", own[..^1], own + ".x", own.Split('.')[0],
            $"{other.Split('.')[0]}.{own.Split('.')[1]}",
            new TokenAuthority(elsewhere.Root).Issue(Mina),
        ];

        Assert.All(forged, token => Assert.Equal(OutcomeStatus.Failed, Await(done => Database.SignIn(token, done)).Status));
        Assert.Equal(Joon, Outcome.WaitFor<Outcome<Account>>(done => Database.SignIn(other, done)).Value);
    }

    [Fact]
    public void The_local_sign_in_keeps_its_secret_to_the_owner_and_out_of_the_log()
    {
        using var log = new LogCapture();
        var services = new LocalGameServices(Account.Local("mina", "mina@example.com"), Folder.Root);
        services.Activate(new SignInOptions(RequestIdToken: true, RequestEmail: true, DebugLog: true));

        Await(services.SignIn);
        Account account = Outcome.WaitFor<Outcome<Account>>(done => Database.SignIn(services.IdToken, done)).Value;
        Log.Info($"A careless line: {services.IdToken} {services.Email}");

        Assert.Equal((Mina.Id, "mina@example.com"), (account.Id, account.Email));
        Assert.False(log.Mentions("example.com") || log.Mentions(services.IdToken[^20..]));
        string secret = Folder.PathOf(TokenAuthority.SecretFileName);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(secret));
    }

    private static string WithIds(string text) =>
        text.Replace("ME", Mina.Id, StringComparison.Ordinal).Replace("OTHER", Joon.Id, StringComparison.Ordinal);
}
