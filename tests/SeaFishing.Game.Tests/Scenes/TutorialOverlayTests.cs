/*
 * Checks the tutorial's rows as data, the placing of a prompt's card as plain geometry, and the
 * prompts of map select in a running game. The data tests compare TutorialRow.All with the scene
 * table and with fixed step lists, and the geometry test calls TutorialOverlay.CardBox without a
 * game. The last test walks a new player through the prompts by clicking their buttons, and hands
 * each prompt to Check, which measures the card and asks the UI what the pointer can reach.
 */
using SeaFishing.Game.Scenes;
using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Tests.Scenes;

public sealed class TutorialOverlayTests
{
    /// <summary>
    /// The whole canvas. A card lies fully on screen exactly when its intersection with this box is
    /// the card itself.
    /// </summary>
    private static readonly Box Screen = new(Vector2.Zero, Canvas.Size);
    private static readonly Vector2 CardSize = new(820f, 220f);

    [Fact]
    public void Every_step_of_the_tutorial_content_is_complete_and_named_once()
    {
        Assert.NotEmpty(TutorialRow.All);
        // The key is the scene and step together, because step numbers repeat between scenes: map
        // select, the lobby and the tutorial each have a step 1.
        Assert.Equal(TutorialRow.All.Count, TutorialRow.All.DistinctBy(row => (row.scene, row.step)).Count());
        Assert.All(TutorialRow.All, row =>
        {
            Assert.Contains(row.scene, SceneTable.Rows.Select(scene => scene.Name));
            Assert.False(string.IsNullOrWhiteSpace(row.text));
            Assert.True(row.button is null || row.button.Trim().Length > 0, $"Step {row.step} has an empty caption.");
            // The two go together in both directions: a row without a target is centred, and a
            // centred row has no target.
            Assert.Equal(row.target is null, row.side == CardSide.Center);
            Assert.True(row.target is not null || row.pointer == TutorialPointer.None, $"Step {row.step} points at nothing.");
        });
    }

    /// <summary>The scenes' tutorial logic builds a prompt for each of these steps, and for no other.</summary>
    [Theory]
    [InlineData(SceneNames.MapSelect, new[] { 0, 1, 9, 10 })]
    [InlineData(SceneNames.Lobby, new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(SceneNames.Tutorial, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 11, 12, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 34, 35, 36, 37, 38, 61, 62, 281, 291 })]
    public void Each_scene_has_a_row_for_every_step_its_tutorial_shows(string scene, int[] steps) =>
        Assert.Equal(steps, TutorialRow.All.Where(row => row.scene == scene).Select(row => row.step).Order());

    /// <summary>
    /// The cases show a gap of 56 and a screen margin of 16. In the first, the target's top is 88 +
    /// 48 = 136, so the card's bottom is 192, while its centred left of 190 - 410 = -220 is moved
    /// to 16. In the second, a card above would end at 880 + 56 + 220 = 1156, so it goes below,
    /// where 280 - 56 - 220 = 4 becomes 16. In the last there is no room on the right, so it goes
    /// left to 1750 - 56 - 820 = 874.
    /// </summary>
    [Theory]
    [InlineData(190f, 88f, 300f, 96f, CardSide.Above, 16f, 192f)]
    [InlineData(360f, 580f, 520f, 600f, CardSide.Above, 16f, 16f)]
    [InlineData(360f, 580f, 520f, 600f, CardSide.Right, 676f, 470f)]
    [InlineData(1800f, 540f, 100f, 100f, CardSide.Right, 874f, 430f)]
    public void A_card_stands_beside_its_target_on_screen_and_takes_another_side_where_its_own_does_not_fit(
        float x, float y, float width, float height, CardSide side, float left, float bottom)
    {
        // The test data give the target's centre and size, while the box takes its lower left and
        // upper right corners.
        var target = new Box(new Vector2(x - width / 2f, y - height / 2f), new Vector2(x + width / 2f, y + height / 2f));

        Box card = TutorialOverlay.CardBox(target, CardSize, side);

        Assert.Equal(new Vector2(left, bottom), card.Min);
        Assert.True(card.Intersect(target).IsEmpty && Screen.Intersect(card) == card);
    }

    [Fact]
    public void Map_selects_prompts_point_at_shown_reachable_controls_that_their_cards_leave_uncovered()
    {
        using TestGame game = TestGame.WithNewPlayer();
        WorldManager world = OpenMapSelect(game);
        Check(game, world._step0Object);
        game.Click("Step 0 prompt/Prompt button");
        // The click advances the state at once, but the next prompt is checked only after a frame
        // has run.
        Assert.Equal(1, world._currentProgressState);
        game.Step();
        Check(game, world._step1Object);
        game.Click("Step 1 prompt/Prompt button");
        Assert.False(world._step1Object.ActiveSelf);

        // Must be set before the scene is opened again: it makes map select begin at step 9
        // instead of step 0.
        DataManager.INSTANCE._tutorialIsInProgress = true;
        world = OpenMapSelect(game);
        Check(game, world._step9Object);
        game.Click("Step 9 prompt/Prompt button");
        game.Step();
        Assert.Equal(10, world._currentProgressState);
        Check(game, world._step10Object);
    }

    private static WorldManager OpenMapSelect(TestGame game)
    {
        // Two frames run before the manager is looked up. Callers must use the returned manager
        // for the prompts of this opening, as the test does by assigning world again.
        game.Loop.Scenes.Open(SceneNames.MapSelect);
        game.Step();
        game.Step();
        return game.Loop.World.FindFirst<WorldManager>()!;
    }

    private static void Check(TestGame game, GameObject prompt)
    {
        TutorialOverlay overlay = prompt.Get<TutorialOverlay>();
        Box card = Placement.Of(overlay.Card.GameObject).Bounds;
        string step = $"Step {overlay.Row.step}";
        Assert.True(prompt.ActiveInHierarchy, step);
        Assert.True(Screen.Intersect(card) == card, $"{step}'s card runs off the screen.");
        if (overlay.Button is { } button)
            Assert.True(game.Loop.Ui.CanReach(button), $"{step}'s button is covered.");
        // A prompt without a target has nothing to reach or to cover, so the checks of its card
        // and button are enough.
        if (overlay.Target is not { } target)
            return;

        // The target must stay clickable while the prompt is up, so it has to carry a Control that
        // nothing covers.
        Assert.True(target.ActiveInHierarchy && game.Loop.Ui.CanReach(target.Get<Control>()), $"{step}'s target cannot be reached.");
        Assert.True(card.Intersect(Placement.Of(target).Bounds).IsEmpty, $"{step}'s card covers its target.");
    }
}
