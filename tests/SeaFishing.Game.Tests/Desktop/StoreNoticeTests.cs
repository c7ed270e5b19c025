/*
 * Opens real embedded databases in a temporary folder and checks which notice the player sees when
 * data was lost or can't be kept. StoreNotice.Show connects a database with the loop, after which
 * a step is needed before the notice can be looked for. Shown reads its text back from the world.
 */
using SeaFishing.Game.Desktop;
using SeaFishing.Platform;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.CloudDb.Embedded;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Game.Tests.Desktop;

public sealed class StoreNoticeTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly EngineLoop _loop = new();

    /// <summary>
    /// The databases are closed by the using declarations in the tests before this runs, so their
    /// files are no longer open when the folder goes.
    /// </summary>
    public void Dispose()
    {
        _loop.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, "진행은 저장되지 않습니다")]
    [InlineData(false, true, "저장된 데이터를 읽을 수 없어")]
    public void The_player_is_told_when_progress_will_not_be_kept_or_was_lost(bool readOnly, bool damaged, string? notice)
    {
        // Creates the file and closes it again, so that the read-only case has something to open
        // and the damaged case something to overwrite.
        new EmbeddedDatabase(_folder.Root).Dispose();
        if (damaged)
            File.WriteAllBytes(_folder.PathOf(EmbeddedDatabase.FileName), []);
        using var database = new EmbeddedDatabase(_folder.Root, new DatabaseOptions { ReadOnly = readOnly });

        StoreNotice.Show(database, _loop);
        _loop.Step();

        string? shown = Shown();
        Assert.Equal(notice is null, shown is null);
        // With no notice expected both texts are empty and this passes by itself; the line above
        // is what decides that case.
        Assert.Contains(notice ?? "", shown ?? "", StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true, StoreNotice.NotKept)]
    [InlineData(false, StoreNotice.NobodySignedIn)]
    public void The_first_write_that_is_not_stored_is_told_once_on_the_screen_that_is_up_and_play_goes_on(bool signedIn, string notice)
    {
        using var database = new EmbeddedDatabase(_folder.Root);
        var account = Account.Local("mina");
        if (signedIn)
            Outcome.WaitFor<Outcome<Account>>(done => database.SignIn(new TokenAuthority(_folder.Root).Issue(account), done));
        string path = $"{DbNodes.UserInformation}/{account.Id}/data/_gold";
        DbReference gold = database.Child(path);
        StoreNotice.Show(database, _loop);
        _loop.Step();
        Assert.Null(Shown());

        for (int sale = 0; sale < 3; sale++)
        {
            // When signed in, sales 0 and 1 fail and sale 2 is stored. Without a sign-in all three
            // are refused with no fault queued.
            if (signedIn && sale < 2)
                database.Faults.Fail();
            Outcome outcome = Outcome.WaitFor<Outcome>(done => gold.Set(100 + sale, done));
            _loop.Step();

            Assert.Equal(!signedIn || sale < 2, !outcome.Succeeded);
            // The second failure shows nothing, although the first notice has been destroyed by
            // then.
            Assert.Equal(sale == 0 ? notice : null, Shown());

            // Gone as it goes after its time, so that a second notice would be seen.
            _loop.World.FindByName("Notice")?.Destroy();
            _loop.Step();
        }

        // Reads through Operator, which works without a signed-in player: the last sale left 100 +
        // 2 = 102, while the refused ones left no value.
        Assert.Equal(signedIn ? 102L : null, Outcome.WaitFor<Outcome<Snapshot>>(database.Operator.Child(path).Read).Value.Value);
    }

    /// <summary>
    /// Gives null when no notice is up. Single demands exactly one text within the notice and
    /// throws otherwise.
    /// </summary>
    private string? Shown() =>
        _loop.World.FindByName("Notice")?.Descendants().Select(part => part.Find<UiText>()?.Text).Single(text => text is not null);
}
