using SeaFishing.Game.Fishing;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Tests.Fishing;

/// <summary>The tutorial scene on its second visit, at hour 6, with the lesson running; the player's moves, step by step.</summary>
public abstract class LessonTest : FishingTest
{
    /// <param name="units">The rod and reel units connected in the lobby first.</param>
    protected LessonTest(bool units = false)
        : base(signedIn: true)
    {
        if (units)
            ConnectUnits();
        Flags._tutorialIsInProgress = true;
        Flags._worldTime = 6;
        Open(SceneNames.Tutorial, eMapType.tutorial);
        Step();
    }

    protected static DataManager Flags => DataManager.INSTANCE;

    protected static TutorialManager Tutorial => TutorialManager.INSTANCE!;

    protected static int Counter => Tutorial._currentProgressState;

    protected GameDriver Player => Game.Driver;

    protected FishControl Fight => Manager.fishControl!;

    protected TensionUI Gauge => Fight.tensionUI!;

    /// <summary>The detail panel's lines, which step 14 asks to read.</summary>
    protected ScrollView DetailLines => Player.Control("Book screen fish info/Lines")!.Get<ScrollView>();

    protected void Click(string control)
    {
        Player.Click(control);
        Step();
    }

    /// <summary>"Jump" goes down for one frame, and up again.</summary>
    protected void Jump()
    {
        Loop.Input.ReportTap(Key.Space);
        Step();
    }

    /// <summary>Equips an owned item of a gear window tab by its name.</summary>
    protected void Equip(int tab, string name)
    {
        Click($"Gear window/Tabs/Tab {tab}");
        FishingGear gear = Manager.inGameUIMgr!._fishingGearUI!.Get<FishingGear>();
        int row = Array.FindIndex(gear._slots, slot => slot.GameObject.ActiveSelf && slot.nameText?.Text == name);
        Assert.True(row >= 0, $"{name} is not listed.");
        Click($"Gear window/List/Row {row}");
        Click(Player.IsReachable("Item panel/Footer/Buttons/Equip button")
            ? "Item panel/Footer/Buttons/Equip button"
            : "Item panel/Footer/Bait buttons/Bait equip button");
    }

    /// <summary>Steps 11 to 17: the pause menu, the black porgy's page read and closed, up to the gift of step 18.</summary>
    protected void ToTheGift()
    {
        Click("Step 11 prompt/Stand-in button");
        Click("Pause menu/Book button");
        Click("Book screen/Book page/Slot 31");
        Step();
        DetailLines.ScrollTo(TutorialManager.ReadScroll + 1f);
        Step();
        Click("Step 15 prompt/Prompt button");
        Click("Book screen fish info/Close button");
        Click("Step 17 prompt/Stand-in button");
    }

    /// <summary>Steps 11 to 19: the pause menu, the black porgy's page, the gift and the gear window, then the continue.</summary>
    protected void ThroughTheGear()
    {
        ToTheGift();
        Click("Pause menu/Gear button");
        Click("Step 19 prompt/Prompt button");
        Equip(2, "참갯지렁이");
        Equip(4, "조개 부스러기");
        Click("Lesson close button");
        Click("Pause menu/Continue button");
    }

    /// <summary>Steps 20 to 26: the companion's tools, the turn and the cast.</summary>
    protected void ThroughTheCast()
    {
        Click("Item button");
        Click("Step 22 prompt/Stand-in button");
        Run(5f);
        Click("Step 23 prompt/Prompt button");
        TurnToTheSea();
        Click("Step 25 prompt/Prompt button");
        Until(() => Tutorial._step26Object.ActiveSelf);
        Jump();
    }

    /// <summary>Step 24: the angler turned to the front by the phone's tilt, or by the reel unit's when it is connected.</summary>
    protected void TurnToTheSea()
    {
        if (Manager._isConnectedToBluettooth_Reel)
            Manager._reelData = new Game.Device.ReelBlueToothData(Za: 2000);
        else
            Sensors.Acceleration = new Vector3(-0.8f, 0f, 0f);
        Until(() => Counter == 24);
        (Sensors.Acceleration, Manager._reelData) = (Vector3.Zero, new Game.Device.ReelBlueToothData());
    }

    /// <summary>Steps 27 to 29: the groundbait thrown, the forced bite and its strike.</summary>
    protected void ThroughTheStrike()
    {
        ToTheStrike();
        PhoneSwing(10f);
        Assert.Equal(29, Counter);
    }

    /// <summary>Steps 27 to 29 up to the strike's call: the groundbait thrown, the forced bite held in the zone.</summary>
    protected void ToTheStrike()
    {
        Until(() => Tutorial._step27Object.ActiveSelf, maxFrames: 400);
        Click("Step 27 prompt/Stand-in button");
        Click("Step 28 prompt/Prompt button");
        Swing(-10f);
        Until(() => Counter == 28);
        Until(() => Tutorial._phoneImage29.ActiveInHierarchy, maxFrames: 600);
    }

    /// <summary>A swing of the phone itself for one frame, whatever device the scene reads.</summary>
    protected void PhoneSwing(float rate)
    {
        Sensors.RotationRate = new Vector3(rate, 0f, 0f);
        Step();
        Sensors.RotationRate = Vector3.Zero;
    }

    /// <summary>Steps 30 to 36: the fight's three cards and the three blocks.</summary>
    protected void ThroughTheBlocks()
    {
        Click("Step 30 prompt/Prompt button");
        Click("Step 31 prompt/Prompt button");
        Click("Step 32 prompt/Prompt button");
        foreach ((Vector3 tilt, int counter) in new[] { (new Vector3(0.8f, 0f, 0f), 34), (new Vector3(-0.8f, 0f, 0f), 35), (new Vector3(0f, -0.9f, 0f), 36) })
        {
            Until(() => Clock.TimeScale == 0f, maxFrames: 400);
            Sensors.Acceleration = tilt;
            Step();
            Sensors.Acceleration = Vector3.Zero;
            Until(() => Counter == counter, maxFrames: 200);
        }
    }

    /// <summary>Step 37: the reel held while the tension is left of the zone's middle, until the last card shows.</summary>
    protected void ReelIn()
    {
        Until(() =>
        {
            bool done = Tutorial._step38Object.ActiveSelf;
            Loop.Input.ReportKey(Key.R, !done && Gauge.Width < (Gauge.minX + Gauge.maxX) / 2f);
            return done;
        }, maxFrames: 6000);
    }

    protected FrameClock Clock => Loop.Clock;
}
