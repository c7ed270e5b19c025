/*
 * Opens the aquarium in each named state and checks the geometry of its controls. Show drives the
 * UI to the state and returns the card that should hold the controls, or null where there is none.
 * The test then gathers the active controls in view, checks each against the screen and the card,
 * and compares those within reach pair by pair for overlap. The fish and tanks come from the base
 * class, whose constructor has already entered the aquarium.
 */
namespace SeaFishing.Game.Tests.Aquarium;

/// <summary>Every screen and panel of the aquarium, in the states worth seeing: its controls on screen, in their card, in reach, apart.</summary>
public sealed class AquariumLayoutTests : AquariumTest
{
    private static readonly Box Screen = new(Vector2.Zero, Canvas.Size);

    /// <summary>
    /// Each name is matched by a case in Show, except "buy check", which takes the default branch.
    /// A name added here needs its own case, or it will show the buy check.
    /// </summary>
    public static TheoryData<string> States => ["tank list", "inside a tank", "slot panel down", "fish panel of 30", "move panel", "sell check", "buy window", "buy check"];

    [Theory]
    [MemberData(nameof(States))]
    public void The_controls_shown_lie_on_screen_inside_their_card_within_reach_and_apart(string state)
    {
        GameObject? card = Show(state);
        Step();
        Step();

        Control[] controls = [.. Loop.World.FindByName("Aquarium screen")!.Descendants()
            .Where(widget => widget.ActiveInHierarchy && InView(widget))
            .Select(widget => widget.Find<Control>())
            .OfType<Control>()];
        Assert.NotEmpty(controls);
        if (state == "slot panel down")
        {
            // Slid down, the slots wait wholly below the screen; the toggle stays in reach.
            Assert.All(controls.Where(control => control.GameObject.Parent?.Name == "Slots"),
                slot => Assert.True(Screen.Intersect(Placement.Of(slot.GameObject).Bounds).IsEmpty));
            // The lowered slots are dropped before the loop below, which demands that each control
            // lie wholly on screen.
            controls = [.. controls.Where(control => control.GameObject.Parent?.Name != "Slots")];
            Assert.Contains(controls, control => control == Ui._updownButton && Loop.Ui.CanReach(control));
        }
        foreach (Control control in controls)
        {
            Box own = Placement.Of(control.GameObject).Bounds;
            // The intersection equals the control's own box only when the box is wholly inside:
            // one from x = -10 to 50 is cut to 0 to 50 and fails.
            Assert.True(Screen.Intersect(own) == own, $"{state}: {control.GameObject} leaves the screen");
            if (card is not null && control.GameObject.ToString().StartsWith(card.ToString(), StringComparison.Ordinal))
                Assert.True(Placement.Of(card).Bounds.Intersect(own) == own, $"{state}: {control.GameObject} leaves its card");
        }

        // Controls that cannot be reached, such as those behind an open panel, are left out, so a
        // panel may cover what lies beneath it.
        Control[] onTop = [.. controls.Where(control => Loop.Ui.CanReach(control))];
        foreach ((Control a, int i) in onTop.Select((control, i) => (control, i)))
        {
            // Starting after i compares each pair once and no control with itself: four controls
            // give six pairs.
            foreach (Control b in onTop.Skip(i + 1))
            {
                // A control inside another overlaps it by design. The slash that Nests adds keeps
                // "Slot 1" from passing as the parent of "Slot 10".
                if (Nests(a.GameObject, b.GameObject))
                    continue;
                Box overlap = Placement.Of(a.GameObject).Bounds.Intersect(Placement.Of(b.GameObject).Bounds);
                Assert.True(overlap.IsEmpty, $"{state}: {a.GameObject} covers {b.GameObject}");
            }
        }

        // Without this, a card whose controls were all out of reach would pass, as the overlap
        // loop would have nothing of it to compare.
        if (card is not null)
            Assert.Contains(onTop, control => control.GameObject.ToString().StartsWith(card.ToString(), StringComparison.Ordinal));
    }

    private GameObject? Show(string state)
    {
        switch (state)
        {
            case "tank list":
                return null;
            case "inside a tank":
                Enter(0);
                return null;
            case "slot panel down":
                Enter(0);
                Ui.ClickUpDownButton();
                Run(0.6f);
                return null;
            case "fish panel of 30":
                // Tank 0 already keeps two fish of species 2, so 28 copies make 30. Each copy
                // differs from the first fish only in its key, "-Many00" to "-Many27", and goes
                // straight into the player's record before the tank is entered.
                User.SelectAquariumDictionary(0)[2].AddRange(Enumerable.Range(0, 28).Select(i => User.SelectAquariumDictionary(0)[2][0] with { _key = $"-Many{i:00}" }));
                Enter(0);
                Ui.ClickAquariumFishSlot(User.SelectAquariumDictionary(0)[2]);
                return Card(Panel.GameObject);
            case "move panel":
                Enter(0);
                Ui.ClickAquariumFishSlot(User.SelectAquariumDictionary(0)[2]);
                Panel._slots[0].ClickShiftButton(0);
                return Card(Panel._selectAquariumUI!);
            case "sell check":
                Enter(0);
                Ui.ClickAquariumFishSlot(User.SelectAquariumDictionary(0)[2]);
                Panel._slots[0].ClickSellButton(0);
                return Card(Panel._sellConfirmUI!);
            case "buy window":
                Ui.ClickBuyAquariumButton(2);
                return Card(Ui._buyAquariumUI!.GameObject);
            default:
                Ui.ClickBuyAquariumButton(1);
                Ui._buyAquariumUI!.ClickBuyButton();
                return Card(Ui._buyAquariumUI._buyCheckUI!);
        }
    }

    /// <summary>
    /// Throws when the panel has no direct child named "Card", so a renamed card fails the test
    /// instead of skipping its checks.
    /// </summary>
    private static GameObject Card(GameObject panel) => panel.Children.First(child => child.Name == "Card");

    /// <summary>Rows scrolled out of a list's view are not laid out, and not to be checked.</summary>
    private static bool InView(GameObject widget)
    {
        // The nearest ancestor with a scroll view decides. A row must lie wholly inside it to
        // count, so a half-scrolled row is skipped too; a widget under no scroll view counts as in
        // view.
        for (GameObject? parent = widget.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.Find<ScrollView>() is not null)
                return Placement.Of(parent).Bounds.Intersect(Placement.Of(widget).Bounds) == Placement.Of(widget).Bounds;
        }

        return true;
    }

    /// <summary>A button on a card that is itself a button, as a tank card's buy button is.</summary>
    private static bool Nests(GameObject a, GameObject b) =>
        a.ToString().StartsWith(b.ToString() + "/", StringComparison.Ordinal) || b.ToString().StartsWith(a.ToString() + "/", StringComparison.Ordinal);
}
