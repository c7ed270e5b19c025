
/*
 * Compares the rows of the on-screen key legend with the scene that is open: some rows belong
 * everywhere, some to scenes with a rod and some to the aquarium. The one test walks through
 * lobby, aquarium and a rod scene, checking at each stop both the rows that must be there and
 * those that must not, and finally hides the legend with F1.
 */
using static SeaFishing.Game.Tests.TestGame;

namespace SeaFishing.Game.Tests.Desktop;

public sealed class ControlLegendTests
{
    private static readonly string[] Everywhere = ["버튼 고르기", "전체 화면", "화면 저장", "안내 숨기기"];
    private static readonly string[] WhereThereIsARod = ["던지기", "챔질", "고패질", "기울이기", "릴 감기", "뒤로"];
    private static readonly string[] InTheAquarium = ["둘러보기", "확대 · 축소"];

    [Fact]
    public void The_legend_lists_only_the_keys_that_act_on_the_screen_shown_and_F1_hides_it()
    {
        using TestGame game = InOfflineLobby();

        Assert.All(Everywhere, row => Assert.True(game.Driver.Shows(row), row));
        Assert.All([.. WhereThereIsARod, .. InTheAquarium], row => Assert.False(game.Driver.Shows(row), row));

        game.Loop.Scenes.Open(SceneNames.Aquarium);
        game.Step();
        game.Step();
        Assert.All([.. InTheAquarium, .. Everywhere], row => Assert.True(game.Driver.Shows(row), row));
        Assert.All(WhereThereIsARod, row => Assert.False(game.Driver.Shows(row), row));

        // A scene with a rod, which the game does not build yet.
        game.Loop.Scenes.Register(SceneNames.Jeongdongjin, () => { }, SceneTable.Of(SceneNames.Jeongdongjin).BuildIndex);
        game.Loop.Scenes.Load(SceneNames.Jeongdongjin);
        game.Step();
        game.Step();
        Assert.All([.. WhereThereIsARod, .. Everywhere], row => Assert.True(game.Driver.Shows(row), row));
        Assert.All(InTheAquarium, row => Assert.False(game.Driver.Shows(row), row));

        game.Driver.Tap(Key.F1);
        game.Step();
        // The row that explains F1 goes too, since it is one of Everywhere.
        Assert.All([.. WhereThereIsARod, .. Everywhere], row => Assert.False(game.Driver.Shows(row), row));
    }
}
