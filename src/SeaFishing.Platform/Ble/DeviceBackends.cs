using SeaFishing.Platform.Ble.BlueZ;
using SeaFishing.Platform.Ble.Simulated;
using SeaFishing.Platform.Serial;

namespace SeaFishing.Platform.Ble;

/// <summary>Which devices the game talks to.</summary>
public enum DeviceChoice
{
    /// <summary>The simulated pair only, as the tests need.</summary>
    Simulated,

    /// <summary>The real units as well as the simulated pair when bluetoothd answers; the simulated pair alone otherwise.</summary>
    Auto,

    /// <summary>The real units only; the simulated pair, with a notice, when bluetoothd does not answer.</summary>
    Real,
}

/// <summary>The backends chosen for the Bluetooth central and for the serial ports.</summary>
/// <param name="BlueZ">The real central when it is in use, to be disposed with the platform.</param>
/// <param name="Notice">What the Bluetooth panel tells the player about the choice; null when all went as asked.</param>
public sealed record DeviceBackends(IBleCentral Central, ISerialPorts Serial, BlueZCentral? BlueZ, string? Notice)
{
    private static readonly TimeSpan ProbeLimit = TimeSpan.FromSeconds(2);

    /// <summary>Asks bluetoothd, once and briefly, whether it is there, and says in the log what was chosen.</summary>
    public static DeviceBackends Choose(
        EngineLoop loop, DeviceChoice choice, string? busAddress, SimulatedCentral simulated, SimulatedSerialModule serialModule)
    {
        if (choice == DeviceChoice.Simulated)
            return new DeviceBackends(simulated, serialModule, null, null);

        ISerialPorts serial = choice == DeviceChoice.Real || SystemSerialPorts.List().Count > 0
            ? new SystemSerialPorts(loop)
            : serialModule;
        string serialWords = serial is SystemSerialPorts ? "the machine's serial ports" : "the simulated serial module";
        // Asked for the real units alone, the player would otherwise be left with none at all.
        BlueZCentral? blueZ = BlueZCentral.TryOpen(
            loop, busAddress ?? BlueZCentral.SystemBusAddress, ProbeLimit, needsAdapter: choice == DeviceChoice.Real, out string? problem);
        if (blueZ is null)
        {
            Log.Info($"Devices: the simulated pair, since BlueZ cannot be used: {problem} Serial: {serialWords}.");
            string? notice = choice == DeviceChoice.Real
                ? $"실제 기기를 쓸 수 없어 가상 기기를 보여 줍니다. {problem}"
                : null;
            return new DeviceBackends(simulated, serial, null, notice);
        }

        Log.Info(choice == DeviceChoice.Real
            ? $"Devices: the units in range through BlueZ. Serial: {serialWords}."
            : $"Devices: the units in range through BlueZ, and the simulated pair. Serial: {serialWords}.");
        IBleCentral central = choice == DeviceChoice.Real ? blueZ : new CompositeCentral(blueZ, simulated);
        return new DeviceBackends(central, serial, blueZ, null);
    }
}
