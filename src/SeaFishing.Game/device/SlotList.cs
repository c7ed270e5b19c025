using System.Collections.ObjectModel;

namespace SeaFishing.Game.Device;

/// <summary>The Bluetooth panel's list of one kind of unit.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1710", Justification = "On screen it is a list.")]
public sealed class SlotList(IList<DeviceSlot> slots) : ReadOnlyCollection<DeviceSlot>(slots)
{
    /// <summary>Puts a found unit into the first free slot, even if another shows it already. A full list leaves it out.</summary>
    public void ShowFound(string name, string address)
    {
        DeviceSlot? free = this.FirstOrDefault(slot => !slot.IsShown);
        free?.Show(name, address, SlotLook.Cleared);
        free?.Button.Interactable = true;
    }

    /// <summary>Shows the unit that the link remembers in the first slot; as connected only while it is.</summary>
    public void ShowRemembered(DeviceUnit unit)
    {
        if (unit is { Name: { } name, Address: { } address })
            this[0].Show(name, address, address == unit.ConnectedId ? SlotLook.Connected : SlotLook.Cleared);
    }

    /// <summary>Hides every slot; the first then shows the listing of that address again, if a slot held one.</summary>
    public void HideAllBut(string? address)
    {
        // Deliberately: the first slot keeps its own icon, even for a unit that was connected from another slot.
        ForEach(slot => slot.Button.GameObject.SetActive(false));
        if (address is not null && this.LastOrDefault(slot => slot.Address == address) is { } listed)
            this[0].Show(listed.Name, listed.Address, this[0].Look);
    }

    public void SetInteractable(bool interactable) => ForEach(slot => slot.Button.Interactable = interactable);

    public void ClearIcons() => ForEach(slot => slot.Look = SlotLook.Cleared);

    /// <summary>Changes the icon of every slot that shows the address.</summary>
    public void ShowLook(string address, SlotLook look)
    {
        foreach (DeviceSlot slot in this.Where(slot => slot.Address == address))
            slot.Look = look;
    }

    private void ForEach(Action<DeviceSlot> change)
    {
        foreach (DeviceSlot slot in this)
            change(slot);
    }
}
