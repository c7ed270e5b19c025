using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Desktop;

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
        Assert.All([.. WhereThereIsARod, .. Everywhere], row => Assert.False(game.Driver.Shows(row), row));
    }

    [Theory]
    [InlineData(2f / 3f, true)]
    [InlineData(0.5f, false)]
    [InlineData(1f / 3f, false)]
    public void In_a_window_too_small_to_read_it_only_the_hint_shows_and_F1_opens_the_legend_large_enough(float scale, bool readable)
    {
        using TestGame game = InOfflineLobby();
        game.Loop.App.Screen.CanvasScale = scale;
        game.Step();

        Assert.Equal(readable, game.Driver.Shows("안내 숨기기"));
        Assert.Equal(!readable, game.Driver.Shows(ControlLegend.Hint));

        game.Driver.Tap(Key.F1);
        game.Step();
        Assert.Equal(!readable, game.Driver.Shows("안내 숨기기"));
        Assert.False(game.Driver.Shows(ControlLegend.Hint));
        if (!readable)
        {
            Box row = Placement.Of(game.Loop.World.FindByName("Legend")!.Child(0)).Bounds;
            Assert.True(row.Size.Y * scale >= 30f * ControlLegend.ReadablePixels / 21f - 0.01f, $"{row.Size.Y * scale} px");
        }

        game.Driver.Tap(Key.F1);
        game.Step();
        Assert.Equal(readable, game.Driver.Shows("안내 숨기기"));
        Assert.Equal(!readable, game.Driver.Shows(ControlLegend.Hint));
    }

    [Theory]
    [InlineData(SceneNames.Jeongdongjin, eMapType.jeongdongjin)]
    [InlineData(SceneNames.MatchJeongdongjin, eMapType.jeongdongjin)]
    [InlineData(SceneNames.Homerspit, eMapType.homerspit)]
    public void On_a_fishing_spot_the_legend_leaves_the_angler_the_companion_and_the_HUD_uncovered(string scene, eMapType map)
    {
        using TestGame game = InOfflineLobby();
        DataManager.INSTANCE._mapType = map;
        game.Loop.Scenes.Load(scene);
        game.Run(1f);

        GameObject legend = game.Loop.World.FindByName("Legend")!;
        Assert.True(legend.ActiveInHierarchy);
        Box card = Placement.Of(legend).Bounds;
        Camera camera = game.Loop.World.FindByTag<Camera>(Camera.MainTag)!;
        foreach (string body in new[] { "Angler", "Pet" })
        {
            Vector3 feet = game.Loop.World.FindByName(body)!.Transform.Position;
            foreach (float height in new[] { 0f, 0.8f, 1.6f })
            {
                Vector3 seen = camera.WorldToCanvas(feet + new Vector3(0f, height, 0f));
                Assert.False(card.Contains(new Vector2(seen.X, seen.Y)), $"The legend covers the {body} at {seen}.");
            }
        }

        foreach (string control in new[] { "Pause button", "Item button", "Power gauge", "Reel handle", "Brake button", "Quest widget", "Give up button" })
        {
            if (game.Loop.World.FindByName(control) is { ActiveInHierarchy: true } shown)
                Assert.True(card.Intersect(Placement.Of(shown).Bounds).IsEmpty, $"The legend covers the {control}.");
        }
    }
}
