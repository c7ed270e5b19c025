using SeaFishing.Engine.Animation;
using SeaFishing.Game.Device;
using SeaFishing.Game.Fishing;
using SeaFishing.Platform.Ble.Simulated;

namespace SeaFishing.Game.Tests.Device;

/// <summary>The lobby with its Bluetooth panel open, and the two simulated units in range.</summary>
public abstract class DeviceTest : IDisposable
{
    protected DeviceTest() => Game.Click("Bluetooth button");

    protected BLEControl Panel => Game.Loop.World.FindFirst<BLEControl>()!;

    protected BLETotal Link => Game.Loop.World.FindByTag<BLETotal>(Tags.Bluetooth)!;

    protected SimulatedMainUnit MainUnit => Game.Platform.MainUnit;

    protected SimulatedReelUnit ReelUnit => Game.Platform.ReelUnit;

    /// <summary>Every write to the main unit, in hexadecimal.</summary>
    protected IEnumerable<string> Commands => MainUnit.Writes.Select(BLETotal.BytesToString);

    private protected TestGame Game { get; } = TestGame.InOfflineLobby();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Scans until everything in range is listed, and stops.</summary>
    protected void FindUnits()
    {
        Game.Click("Scan button");
        Game.Run(3f);
        Game.Click("Scan button");
    }

    protected void ConnectBoth()
    {
        FindUnits();
        Game.Click("Main slot 0");
        Game.Click("Reel slot 0");
        Game.Until(() => MainUnit.Subscriptions > 0 && ReelUnit.Subscriptions > 0);
    }

    /// <summary>Registers with the link as a fishing scene does, with the hook in the water.</summary>
    protected void StartFishing()
    {
        var scene = GameObject.Create("Fishing scene");
        Link.gameMgr = scene.Add(new GameManager { _needleInWater = true });
        Link.fishControl = scene.Add<FishControl>();
        Link.reeling = scene.Add(new Reeling(scene.Add(new Animator())));
        Link._isInGame_Main = Link._isInGame_Reel = true;
    }

    /// <summary>The effects that start when the player clicks the control.</summary>
    protected eEffectSoundType[] SoundsOf(string control) => TestGame.SoundsOf(() => Game.Click(control));

    protected void ReloadLobby()
    {
        Game.Loop.Scenes.Load(SceneNames.Lobby);
        Game.Step();
        Game.Click("Bluetooth button");
    }
}
