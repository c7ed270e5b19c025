/*
 * Plays the lesson from its first prompt to the return to map select, and once more up to the gift
 * after leaving early. During the full walk, Look runs at every frame start and writes into _seen:
 * the locks and time scale at a prompt's first frame, then the first layout fault that Fault finds
 * in later frames. Only after the walk are those records compared with Steps, so a wrong prompt
 * does not stop the play midway. Look must be subscribed before the first gear step, or the
 * opening prompt's first state is lost.
 */
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Scenes;

namespace SeaFishing.Game.Tests.Fishing;

/// <summary>The whole lesson played through as a player does, with what each step's prompt shows and holds.</summary>
public sealed class LessonWalkTests : LessonTest
{
    /// <summary>
    /// A card is wholly on the screen when cutting it by this box leaves it unchanged.
    /// </summary>
    private static readonly Box Screen = new(Vector2.Zero, Canvas.Size);

    /// <summary>
    /// Keyed by step number and filled only by Look. Steps without a row in the table, such as 13
    /// or 22, also land here if their prompt shows, and are then checked for faults but not for
    /// locks.
    /// </summary>
    private readonly Dictionary<int, Seen> _seen = [];

    /// <summary>When each step's prompt first shows: the time scale, the skip, the cast, turn and groundbait locks.</summary>
    public static TheoryData<int, float, bool, bool, bool, bool> Steps => new()
    {
        { 11, 1f, true, true, true, true },
        { 12, 0f, true, true, true, true },
        { 14, 1f, true, true, true, true },
        { 15, 0f, true, true, true, true },
        { 17, 0f, true, true, true, true },
        { 18, 0f, true, true, true, true },
        { 19, 0f, false, true, true, true },
        { 20, 0f, true, true, true, true },
        { 21, 1f, true, true, true, true },
        { 24, 1f, true, true, false, true },
        { 25, 1f, true, true, true, true },
        { 26, 1f, true, false, true, true },
        { 27, 1f, true, true, true, true },
        { 28, 1f, true, true, true, true },
        { 29, 1f, true, true, true, true },
        { 30, 0f, true, true, true, true },
        { 32, 0f, true, true, true, true },
        { 34, 0f, true, true, true, true },
        { 35, 0f, true, true, true, true },
        { 36, 0f, true, true, true, true },
        { 37, 1f, true, true, false, true },
        { 38, 1f, true, true, false, true },
    };

    [Fact]
    public void A_player_is_walked_from_the_pause_button_to_the_landed_black_porgy()
    {
        // The handler stays on across every helper below, so prompts that come and go inside one
        // helper are recorded too.
        Loop.FrameStarting += Look;
        Assert.True(Tutorial._step11Object.ActiveSelf);
        ThroughTheGear();
        Assert.Equal(20, Counter);
        ThroughTheCast();
        Assert.Equal(26, Counter);
        ThroughTheStrike();
        ThroughTheBlocks();
        Until(() => Tutorial._step37Object.ActiveSelf);
        ReelIn();
        Assert.True(Fight.isDeath);

        // The last card is read over the catch card as it comes up and stands.
        Until(() => Manager.fishPopUp!.ActiveInHierarchy);
        // Two more seconds give Look many frames in which to test the card of step 38 against the
        // catch card's labels, not just the frame in which the catch card appeared.
        Game.Run(2f);
        Click("Step 38 prompt/Prompt button");
        Game.Until(() => Loop.Scenes.ActiveName == SceneNames.MapSelect);
        Loop.FrameStarting -= Look;

        // Assert.All gathers the failures of all rows, so one run reports each step whose locks
        // differ. The row is an object array, hence the casts; its columns after the step number
        // stand in the order of Seen.Holds.
        Assert.All(Steps, row =>
        {
            int step = (int)row[0];
            Assert.True(_seen.ContainsKey(step), $"Step {step} never showed.");
            Assert.Equal(((float)row[1], (bool)row[2], (bool)row[3], (bool)row[4], (bool)row[5]), _seen[step].Holds);
        });
        // Goes over what was seen rather than over the table, so a fault in a step that has no row
        // fails the test as well.
        Assert.All(_seen.Values, seen => Assert.True(seen.Fault is null, seen.Fault));
        Assert.Equal((false, true), (Flags._tutorialIsInProgress, Flags._tutorialIsDone));
    }

    [Fact]
    public void The_gift_is_given_at_each_lesson_also_one_begun_again_after_leaving_by_the_pause_menus_exit()
    {
        // RequestsOf runs the given walk and hands back what was requested during it. The counts
        // are the point: 1 of each here and 2 after the second lesson, so the gift adds to what
        // the player already has.
        Assert.Equal(["bait/45=1 pastebait/2=1"], Game.RequestsOf(ToTheGift));
        Assert.True(Tutorial._step18Object.ActiveSelf);
        Assert.False(Player.IsReachable("Pause menu/Continue button") || Player.IsReachable("Pause menu/Book button"));
        Click("Pause menu/Exit button");
        Game.Until(() => Loop.Scenes.ActiveName == SceneNames.MapSelect);
        // Leaving by the exit button does not finish the lesson; the flag stays up, and the lesson
        // opened next starts again from step 11.
        Assert.True(Flags._tutorialIsInProgress);

        Open(SceneNames.Tutorial, eMapType.tutorial);
        Step();
        Assert.True(Tutorial._step11Object.ActiveSelf);
        Assert.Equal(["bait/45=2 pastebait/2=2"], Game.RequestsOf(ToTheGift));
    }

    /// <summary>
    /// Notes each prompt as it first shows, and from its next frame on, in every frame it shows, whether it stands where a
    /// player can use it (a target that grows into place, as the companion's menu does, is followed a frame later).
    /// </summary>
    private void Look()
    {
        for (int step = 11; step <= 38; step++)
        {
            // The pattern rejects both a name that is not found and a prompt that is there but
            // hidden.
            if (Player.Named($"Step {step} prompt") is not { ActiveInHierarchy: true } prompt)
                continue;
            if (!_seen.TryGetValue(step, out Seen? seen))
            {
                // The tuple is a snapshot of the first frame only and is never taken again, so a
                // lock that changes while the prompt is up does not alter the record. Its order
                // must match the columns of Steps.
                _seen[step] = new Seen(
                    (Clock.TimeScale, Tutorial._skipButtonObject.ActiveSelf, Manager._tutorialThrowStop, Manager._tutorialRotateStop, Manager.petMgr!._tutorialThrowStop),
                    null);
            }
            else if (seen.Fault is null && Fault(prompt.Get<TutorialOverlay>()) is { } fault)
            {
                // Only the first fault is kept: once it is set, the condition above skips the
                // layout checks for this step. The record is replaced as a whole because it is
                // immutable.
                _seen[step] = seen with { Fault = fault };
            }
        }
    }

    /// <summary>
    /// Returns the first fault found, or null when the prompt is usable. The checks on the card and
    /// its button come first because they hold for prompts without a target too; the target checks
    /// need one and are left out when it is null.
    /// </summary>
    private string? Fault(TutorialOverlay overlay)
    {
        string step = $"Step {overlay.Row.step}";
        Box card = Placement.Of(overlay.Card.GameObject).Bounds;
        if (overlay.Card.GameObject.ActiveInHierarchy && Screen.Intersect(card) != card)
            return $"{step}'s card runs off the screen.";
        if (overlay.Button is { } button && overlay.Card.GameObject.ActiveInHierarchy && !Loop.Ui.CanReach(button))
            return $"{step}'s button is covered.";
        if (overlay.Card.GameObject.ActiveInHierarchy && CatchLabelUnder(card) is { } label)
            return $"{step}'s card covers the catch card's {label}.";
        if (overlay.Target is not { } target)
            return null;
        if (!target.ActiveInHierarchy)
            return $"{step}'s target is hidden.";
        Box around = Placement.Of(target).Bounds;
        if (target.Find<Control>() is { } control && !Loop.Ui.CanReach(overlay.StandIn ?? (Control)control))
            return $"{step}'s target cannot be reached.";
        if (overlay.StandIn is { } standIn && !Placement.Of(standIn.GameObject).Bounds.Contains(around.Center))
            return $"{step}'s stand-in is not over its target: {Placement.Of(standIn.GameObject).Bounds} vs {around} at frame {Clock.FrameCount}.";
        return card.Intersect(around).IsEmpty ? null : $"{step}'s card covers its target.";
    }

    /// <summary>A shown label of the catch card that the prompt's card lies over, if the catch card is up.</summary>
    private string? CatchLabelUnder(Box card)
    {
        // Only the first info panel is looked at, and while it is hidden there is nothing to
        // cover.
        GameObject catchCard = Manager.fishPopUp!.Get<FishPopUp>().fishInfoPanel[0];
        if (!catchCard.ActiveInHierarchy)
            return null;
        foreach (GameObject widget in catchCard.Descendants())
        {
            // Empty labels and hidden widgets are passed over, since a card lying on them hides
            // nothing from the player.
            if (widget.ActiveInHierarchy && widget.Find<UiText>() is { Text.Length: > 0 } && !card.Intersect(Placement.Of(widget).Bounds).IsEmpty)
                return $"'{widget.Get<UiText>().Text}' ({widget.Name})";
        }

        return null;
    }

    /// <summary>
    /// Holds is the time scale, skip button, cast lock, turn lock and groundbait lock, in that
    /// order. Fault stays null as long as no check has failed.
    /// </summary>
    private sealed record Seen((float, bool, bool, bool, bool) Holds, string? Fault);
}
