using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;

namespace SeaFishing.Game.Device;

/// <summary>What a slot's icon shows.</summary>
public sealed record SlotLook(Sprite? Sprite, Rgba Tint)
{
    public static SlotLook Connected { get; } = new(Icons.Connected, new Rgba(0f, 1f, 0f));

    public static SlotLook Connecting { get; } = new(Icons.Connecting, new Rgba(0f, 0f, 1f));

    public static SlotLook Disconnected { get; } = new(Icons.Disconnected, new Rgba(1f, 0f, 0f));

    public static SlotLook Cleared { get; } = new(null, Rgba.Clear);
}

/// <summary>One row of the Bluetooth panel: a button with a state icon, and a device's name and address.</summary>
public sealed class DeviceSlot(Button button, UiImage icon, UiText nameText, UiText addressText)
{
    public Button Button { get; } = button;

    public Transform Icon => icon.Transform;

    public bool IsShown => Button.GameObject.ActiveSelf;

    public string Name => nameText.Text;

    public string Address => addressText.Text;

    public SlotLook Look
    {
        get => new(icon.Sprite, icon.Color);
        set => (icon.Sprite, icon.Color) = value;
    }

    /// <summary>Gives the icon a look, and turns it further about the screen's axis.</summary>
    public void Turn(SlotLook look, float by)
    {
        Look = look;
        Icon.RotateLocal(Vector3.UnitZ, by);
    }

    public void Show(string name, string address, SlotLook look)
    {
        (nameText.Text, addressText.Text, Look) = (name, address, look);
        Button.GameObject.SetActive(true);
    }
}
