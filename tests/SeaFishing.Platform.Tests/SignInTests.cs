using System.Runtime.Versioning;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Platform.Tests;

[UnsupportedOSPlatform("windows")]
public sealed class SignInTests : IDisposable
{
    private static readonly Account Mina = Account.Local("mina");

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string KeyFile => _folder.PathOf(TokenAuthority.SecretFileName);

    [Theory]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite, true)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead, false)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead, false)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.OtherWrite, false)]
    public void A_key_file_that_others_can_reach_is_replaced_by_a_key_of_the_owners_alone(UnixFileMode mode, bool stillSigns)
    {
        using var log = new LogCapture();
        string earlier = new TokenAuthority(_folder.Root).Issue(Mina);
        File.SetUnixFileMode(KeyFile, mode);

        var tokens = new TokenAuthority(_folder.Root);
        string later = tokens.Issue(Mina);

        Assert.Equal(stillSigns ? Mina : null, tokens.Verify(earlier));
        Assert.Equal(Mina, tokens.Verify(later));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile));
        Assert.Equal(!stillSigns, log.Mentions("readable by other users"));
        Assert.Equal([KeyFile], Directory.GetFiles(_folder.Root));
    }

    [Theory]
    [InlineData("nowhere")]
    [InlineData("elsewhere")]
    [InlineData("folder")]
    public void A_key_that_is_a_link_or_cannot_be_read_is_replaced_and_leaves_no_draft(string found)
    {
        using var log = new LogCapture();
        string elsewhere = _folder.PathOf("elsewhere.key");
        File.WriteAllBytes(elsewhere, new byte[32]);
        File.SetUnixFileMode(elsewhere, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        if (found == "folder")
            Directory.CreateDirectory(KeyFile);
        else
            File.CreateSymbolicLink(KeyFile, found == "nowhere" ? _folder.PathOf("gone.key") : elsewhere);

        var tokens = new TokenAuthority(_folder.Root);
        Exception? error = Record.Exception(() => tokens.Verify(tokens.Issue(Mina)));

        // A folder cannot be replaced by a file: the game says so instead of signing in, and leaves it.
        Assert.Equal(found == "folder", error is IOException);
        Assert.Equal(found != "folder", log.Mentions("was a link"));
        Assert.Equal(new byte[32], File.ReadAllBytes(elsewhere));
        Assert.Empty(Directory.GetFiles(_folder.Root, "*.new"));
        if (found != "folder")
        {
            Assert.Null(new FileInfo(KeyFile).LinkTarget);
            Assert.Equal(Mina, tokens.Verify(tokens.Issue(Mina)));
        }
    }

    [Fact]
    public void Of_two_first_sign_ins_at_once_both_tokens_verify()
    {
        for (int round = 0; round < 200; round++)
        {
            string folder = _folder.PathOf($"round{round}");
            using var start = new Barrier(2);
            string[] tokens = new string[2];

            Parallel.For(0, 2, new ParallelOptions { MaxDegreeOfParallelism = 2 }, game =>
            {
                var authority = new TokenAuthority(folder);
                start.SignalAndWait();
                tokens[game] = authority.Issue(Account.Local($"player{game}"));
            });

            var verifier = new TokenAuthority(folder);
            Assert.Equal([Account.Local("player0"), Account.Local("player1")], tokens.Select(verifier.Verify));
            Assert.Equal([Path.Combine(folder, TokenAuthority.SecretFileName)], Directory.GetFiles(folder));
        }
    }
}
