/*
 * Checks that the static manager properties answer for the current loop and do not keep objects
 * from an earlier or a parallel one. One test ends a game and reads each manager under a bare
 * loop; the other runs a second game on another thread while the first is still alive.
 */
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Tests.Core;

public sealed class ManagerLifetimeTests
{
    /// <summary>
    /// Holds delegates because the properties must be read inside the test, once with a game and
    /// once without.
    /// </summary>
    public static TheoryData<string, Func<object>> Managers => new()
    {
        { nameof(DataManager), () => DataManager.INSTANCE },
        { nameof(DBManager), () => DBManager.INSTANCE },
        { nameof(AudioManager), () => AudioManager.INSTANCE },
        { nameof(ItemData), () => ItemData.Instance },
        { nameof(PassManager), () => PassManager._uniqueInstance },
        { nameof(LogoVideoControl), () => LogoVideoControl.INSTANCE },
    };

    [Theory]
    [MemberData(nameof(Managers))]
    public void A_manager_read_before_its_loop_made_one_fails_and_names_it(string name, Func<object> read)
    {
        // Disposing this game first means a leftover static reference would be returned below
        // instead of the exception.
        using (var game = new TestGame())
            Assert.True(((Behaviour)read()).IsAlive);

        using var later = new EngineLoop();

        var error = Assert.Throws<InvalidOperationException>(read);
        Assert.Contains($"no {name} in this loop", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_games_at_once_each_see_their_own_managers_and_next_scene()
    {
        using var here = TestGame.InOfflineLobby();
        LoadingSceneManager.LoadScene(SceneNames.Login);
        (DBManager Db, DataManager Data, string Next) mine = (DBManager.INSTANCE, DataManager.INSTANCE, LoadingSceneManager.nextScene);

        (DBManager Db, DataManager Data, string Next, bool Alive) theirs = default;
        // Join returns only after the inner game is disposed. Its IsAlive is therefore recorded
        // inside the thread, and the same manager must be dead when checked at the end.
        var elsewhere = new Thread(() =>
        {
            using var there = TestGame.InOfflineLobby();
            theirs = (DBManager.INSTANCE, DataManager.INSTANCE, LoadingSceneManager.nextScene, DBManager.INSTANCE.IsAlive);
        });
        elsewhere.Start();
        elsewhere.Join();

        Assert.Equal((SceneNames.Login, SceneNames.Lobby, true), (mine.Next, theirs.Next, theirs.Alive));
        Assert.NotSame(mine.Db, theirs.Db);
        Assert.NotSame(mine.Data, theirs.Data);
        // The second game's start and end must not have replaced or killed the first game's
        // manager.
        Assert.Same(mine.Db, DBManager.INSTANCE);
        Assert.True(DBManager.INSTANCE.IsAlive);
        Assert.False(theirs.Db!.IsAlive);
    }
}
