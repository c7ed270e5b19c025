/*
 * Checks which tokens sign an account in, and what the local sign-in leaves on disk and in the
 * log. Tokens come from a TokenAuthority opened on the same folder as the inherited database,
 * which is why the database accepts them.
 */
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Platform.Tests;

public sealed class AccessTests : DatabaseTest
{
    private static readonly Account Joon = Account.Local("joon");





    [Fact]
    public void Only_an_unaltered_token_of_this_installation_signs_in()
    {
        using var elsewhere = new TempFolder();
        var tokens = new TokenAuthority(Folder.Root);
        (string own, string other) = (tokens.Issue(Mina), tokens.Issue(Joon));
        // Covers malformed text, a token cut by one character or extended by a part, Joon's first
        // part joined to Mina's second, and a token for Mina issued over another folder.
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
        // The careless line above logs both values on purpose, so they must be masked on the way
        // to the log. Looking for the token's last 20 characters also catches a partly masked one.
        Assert.False(log.Mentions("example.com") || log.Mentions(services.IdToken[^20..]));
        string secret = Folder.PathOf(TokenAuthority.SecretFileName);
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(secret));
    }
}
