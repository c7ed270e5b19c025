namespace SeaFishing.Game.Device;

// Small components from the first experiments with the rod. No scene of the game carries them.

public sealed class BluetoothManager : Component;

public sealed class BluetoothTest : Component;

/// <summary>Turns its image blue, to show that its scene has started.</summary>
public sealed class BLECheck(UiImage image) : Behaviour
{
    protected override void OnFirstFrame() => image.Color = new Rgba(0f, 0f, 255f);
}
