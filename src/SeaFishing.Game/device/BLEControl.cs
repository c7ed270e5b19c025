using SeaFishing.Engine.Animation;
using SeaFishing.Platform.Ble;
using SeaFishing.Platform.Permissions;

namespace SeaFishing.Game.Device;

/// <summary>The Bluetooth panel. It makes the device link on first use, and attaches to it whenever its scene is loaded again.</summary>
public sealed class BLEControl(IBleCentral central, IPermissions permissions) : Behaviour
{
    private BLETotal? bleTotal;

    /// <summary>The panel is attached to a link.</summary>
    public bool isBleOn => bleTotal is not null;

    /// <summary>A scan has started and has not found a reel yet.</summary>
    public bool reelOn { get; private set; }

    /// <summary>Holds the two lists, and is shown and hidden as a whole.</summary>
    public required GameObject bluetoothTable { get; init; }

    public required SlotList bluetoothMain { get; init; }

    public required SlotList bluetoothReel { get; init; }

    public required GameObject testButtons { get; init; }

    /// <summary>Its flag "Scanning" is set while a scan runs.</summary>
    public required Animator animator { get; init; }

    /// <summary>Null until the first scan. The motor test buttons call their commands on it.</summary>
    public BLETotal? GetBletotal() => bleTotal;

    /// <summary>Starts or stops a scan.</summary>
    public void ClickBluetooth()
    {
        AudioManager.PlayOneShot(eEffectSoundType.bluetoothScan);
        Attach(FindLink() ?? CreateLink());
        bleTotal?.OnScan();
    }

    public void BluetoothButtonOnOff()
    {
        if (bluetoothTable.ActiveSelf)
            HideTable();
        else
            bluetoothTable.SetActive(true);
    }

    public void BluetoothExit()
    {
        AudioManager.PlayOneShot(eEffectSoundType.exit);
        HideTable();
    }

    public void TryConnectMain(int index)
    {
        Choose(bleTotal?.Main, bluetoothMain[index]);
        bleTotal?.OnConnectMain(index);
    }

    public void TryConnectReel(int index)
    {
        Choose(bleTotal?.Reel, bluetoothReel[index]);
        bleTotal?.OnConnectReel(index);
    }

    public void OnTest() => testButtons.SetActive(!testButtons.ActiveSelf);

    public void MotorTest1() => bleTotal?.Motor(10, 0);

    public void MotorTest2() => bleTotal?.Motor(10, 10);

    public void MotorTest3() => bleTotal?.Motor(10, 30);

    public void ReelAnimOff() => reelOn = false;

    /// <summary>Empties both lists but for the remembered units, each of which stays in the first slot if a slot listed it.</summary>
    public void ResetButton()
    {
        bluetoothMain.HideAllBut(bleTotal?.Main.Address);
        bluetoothReel.HideAllBut(bleTotal?.Reel.Address);
    }

    public void ActiveMainBtn(string name, string address) => bluetoothMain.ShowFound(name, address);

    public void ActiveReelBtn(string name, string address) => bluetoothReel.ShowFound(name, address);

    /// <summary>Follows the link as it starts or stops a scan.</summary>
    internal void ShowScan(bool scanning)
    {
        animator.SetBool("Scanning", scanning);
        if (!scanning)
            return;

        ResetButton();
        reelOn = true;
    }

    protected override void OnFirstFrame()
    {
        Attach(FindLink());
        bleTotal?.MotorResetCheck();
        bleTotal?.IsConnecting();
        animator.SetBool("Scanning", bleTotal is { _scanning: true });
    }

    protected override void OnFrame()
    {
        if (bluetoothReel[0].IsShown)
            reelOn = false;
    }

    private static void Choose(DeviceUnit? unit, DeviceSlot slot)
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        unit?.Remember(slot.Name, slot.Address);
    }

    private BLETotal? FindLink() => World.FindByTag<BLETotal>(Tags.Bluetooth);

    /// <returns>Null while the player withholds the permission that scanning needs.</returns>
    private BLETotal? CreateLink()
    {
        central.Initialize();
        if (!permissions.IsGranted(IPermissions.FineLocation))
            return null;

        BLETotal link = GameObject.Create(nameof(BLETotal)).Add(new BLETotal(central));
        link.GameObject.SurviveSceneLoads();
        return link;
    }

    private void Attach(BLETotal? link)
    {
        bleTotal = link;
        link?.bleControl = this;
    }

    private void HideTable()
    {
        if (bleTotal is { _scanning: true })
            bleTotal.OnScan();
        bluetoothTable.SetActive(false);
    }
}
