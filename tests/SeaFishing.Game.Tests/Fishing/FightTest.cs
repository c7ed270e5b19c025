using SeaFishing.Game.Device;
using SeaFishing.Game.Fishing;
using SeaFishing.Platform.Haptics;

namespace SeaFishing.Game.Tests.Fishing;

/// <summary>A fishing scene with the hook resting in the water, ready for a fish that a test hands to the fight.</summary>
public abstract class FightTest : FishingTest
{
    protected FishControl Fight => Manager.fishControl!;

    protected TensionUI Gauge => Fight.tensionUI!;

    protected InGameUIManager Hud => Manager.inGameUIMgr!;

    protected RecordingVibrator Buzzes { get; } = new();

    protected SpeciesComponent? Fish { get; private set; }

    private int _commandsFrom;

    /// <summary>Connects the simulated rod unit in the lobby, as a player does before going fishing.</summary>
    protected void ConnectMainUnit()
    {
        Game.Click("Bluetooth button");
        Game.Click("Scan button");
        Game.Run(3f);
        Game.Click("Scan button");
        Game.Click("Main slot 0");
        Game.Until(() => MainUnit.Subscriptions > 0);
    }

    /// <summary>Opens Jeongdongjin, casts and lets the hook settle.</summary>
    protected void CastAndRest(float progress = 0.6f)
    {
        Open();
        Fight.Vibrator = Buzzes;
        if (Manager._isConnectedToBluettooth_Reel)
        {
            // With the rod unit the scene reads its casts from the reel unit's record.
            Until(() => Manager.progress >= progress);
            Manager._reelData = new Game.Device.ReelBlueToothData(Zg: -31000);
            Step();
            Manager._reelData = new Game.Device.ReelBlueToothData();
            Until(() => Hook.isWater);
        }
        else
        {
            CastAndLand(progress);
        }

        Run(3f);
    }

    /// <summary>A fish of a species commits to the bait, with the bite window's four values as given.</summary>
    protected void Bite(int species = 3, int second1 = 2, int second2 = 4, int chance1 = 10, int chance2 = 0, float? weight = null)
    {
        GameObject holder = GameObject.Create($"Holder {species}");
        GameObject made = SpeciesTemplates.For(species).Clone(holder);
        Fish = made.Get<SpeciesComponent>();
        Fish.SetData(species);
        Fish.moveCor.Stop();
        Fish.lookCor.Stop();
        Fish.Transform.Position = HookAt + new Vector3(0f, 0f, 1f);
        FishData data = Fish.fishData;
        if (weight is { } kg)
            data.weight = kg;
        (Fish.isFind, Fight.isFind) = (true, true);
        Fight.SetFish(made, Fish.mySkin, Fish.Transform, data);
        Fight.OnBite(second1, second2, chance1, chance2);
    }

    /// <summary>Holds the sweep and puts the point at a width.</summary>
    protected void HoldPointAt(float width)
    {
        Fight.bittingGageCor?.Stop();
        Gauge.pointRectTr!.Size = new Vector2(width, TensionUI._pointRectTr_Y);
    }

    /// <summary>A strike by the phone's swing, with the draw of the hook set given.</summary>
    protected void Strike(int draw = 0)
    {
        Loop.Random.Script(draw);
        if (!Fight._isConnectedToBluetooth)
        {
            Swing(10f);
            return;
        }

        Fight._reelData = new Game.Device.ReelBlueToothData(Zg: 20001);
        Step();
        Fight._reelData = new Game.Device.ReelBlueToothData();
    }

    /// <summary>A bite struck inside the zone: a hooked fish in the fight.</summary>
    protected void HookAFish(int species = 3, float? weight = null)
    {
        Bite(species, weight: weight);
        Step();
        HoldPointAt((Gauge.minX + Gauge.maxX) / 2f);
        Strike();
        Assert.True(Fight.isBite);
    }

    /// <summary>Forgets the writes so far.</summary>
    protected void TakeCommands() => _commandsFrom = MainUnit.Writes.Count;

    /// <summary>Every write to the main unit since <see cref="TakeCommands"/>, in hexadecimal.</summary>
    protected string[] Sent => [.. MainUnit.Writes.Skip(_commandsFrom).Select(BLETotal.BytesToString)];

    protected static int BaitCount(int bait) => User.GetBaitDictionary().GetValueOrDefault(bait);

    /// <summary>Equips a bait the player has plenty of.</summary>
    protected static int EquipBait()
    {
        const int bait = 1;
        User.GetBaitDictionary()[bait] = 50;
        Equipment[EquipmentKeys.Bait] = bait;
        return bait;
    }

    /// <summary>Records each vibration with the sweep distance at which it came.</summary>
    protected sealed class RecordingVibrator : IVibrator
    {
        public List<long> Lengths { get; } = [];

        public Func<float>? Probe { get; set; }

        public List<float> Probes { get; } = [];

        public void Vibrate(long milliseconds)
        {
            Lengths.Add(milliseconds);
            if (Probe is { } probe)
                Probes.Add(probe());
        }

        public void Cancel()
        {
        }
    }
}
