/*
 * Measures the rectangles of interface parts that are shown together and fails when two of them
 * overlap. Each test brings a real screen up by clicks or by a notice, finds the parts by name and
 * hands them to AssertApart, which intersects their bounds.
 */
using SeaFishing.Game.Desktop;

namespace SeaFishing.Game.Tests.Core;

/// <summary>What stands on one screen at once must not cover each other.</summary>
public sealed class ScreenLayoutTests
{
    private const string DamagedNotice = "저장된 데이터를 읽을 수 없어 새로 시작합니다. 이전 파일은 database.sqlite.damaged-1에 있습니다.";

    [Fact]
    public void A_one_line_notice_leaves_the_name_card_and_the_lobbys_top_bar_uncovered()
    {
        using (var game = new TestGame())
        {
            game.OpenNicknamePanel();
            Notice.Show(DamagedNotice);
            game.Step();
            AssertApart(NoticePlate(game), Child(game, "Nickname panel", "Card"));
        }

        using (var lobby = TestGame.InOfflineLobby())
        {
            Notice.Show(DamagedNotice);
            lobby.Step();
            foreach (string plate in new[] { "Nickname", "Gold", "Pearls", "Bluetooth button", "Logout button" })
                AssertApart(NoticePlate(lobby), lobby.Loop.World.FindByName(plate)!);
        }
    }

    [Fact]
    public void The_motor_tests_leave_the_control_legend_and_the_rods_card_uncovered()
    {
        using TestGame game = TestGame.InOfflineLobby();
        // The order matters: the scan fills the slots, and the slot pressed next is the one whose
        // unit view the last line waits for.
        game.Click("Bluetooth button");
        game.Click("Scan button");
        game.Click("Main slot 0");
        game.Click("Test button");
        game.Until(() => Child(game, "Main unit view", "Card").ActiveInHierarchy);

        GameObject tests = game.Loop.World.FindByName("Test buttons")!;
        Assert.True(tests.ActiveInHierarchy);
        AssertApart(tests, game.Loop.World.FindByName("Legend")!);
        AssertApart(tests, Child(game, "Main unit view", "Card"));
    }

    private static GameObject NoticePlate(TestGame game) => Child(game, "Notice", "Plate");

    /// <summary>
    /// Looks among the direct children of a named root, because a name such as "Card" occurs under
    /// more than one panel. A missing root or child ends the test with an exception.
    /// </summary>
    private static GameObject Child(TestGame game, string root, string name) =>
        game.Loop.World.FindByName(root)!.Children.First(child => child.Name == name);

    private static void AssertApart(GameObject a, GameObject b)
    {
        // A hidden part covers nothing on the screen, so comparing its bounds would prove nothing;
        // both must be active first.
        Assert.True(a.ActiveInHierarchy && b.ActiveInHierarchy, $"{a.Name} and {b.Name} are both to be shown.");
        Box overlap = Placement.Of(a).Bounds.Intersect(Placement.Of(b).Bounds);
        Assert.True(overlap.IsEmpty, $"{a.Name} covers {b.Name} over {overlap.Size}.");
    }
}
