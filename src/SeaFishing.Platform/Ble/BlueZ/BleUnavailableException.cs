/*
 * Carries a Bluetooth failure as a message fit to show, and From picks that message by the type of
 * the failure and, for a D-Bus error reply, by its error name.
 */
using Tmds.DBus.Protocol;

namespace SeaFishing.Platform.Ble.BlueZ;

/// <summary>Bluetooth cannot be used on this machine; the message says why and what to do, in a player's words.</summary>
public sealed class BleUnavailableException : Exception
{
    public BleUnavailableException()
    {
    }

    public BleUnavailableException(string message)
        : base(message)
    {
    }

    public BleUnavailableException(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>
    /// The order of the arms matters: the named D-Bus errors must come before the general reply. An
    /// exception that is already of this type passes unchanged, so TryOpen can convert what
    /// ConnectAsync threw without wrapping it twice.
    /// </summary>
    internal static BleUnavailableException From(Exception error) => error switch
    {
        BleUnavailableException known => known,
        DBusErrorReplyException { ErrorName: "org.freedesktop.DBus.Error.NameHasNoOwner" or "org.freedesktop.DBus.Error.ServiceUnknown" } =>
            new("bluetoothd is not running: start the Bluetooth service (systemctl start bluetooth).", error),
        DBusErrorReplyException { ErrorName: "org.freedesktop.DBus.Error.AccessDenied" or "org.bluez.Error.NotPermitted" } =>
            new("Access to bluetoothd is denied: add the user to the group 'bluetooth' and log in again.", error),
        DBusErrorReplyException reply => new($"bluetoothd refused: {reply.ErrorMessage}", error),
        TimeoutException => new("The system bus does not answer.", error),
        _ => new($"The system bus cannot be reached ({error.Message}): is D-Bus running?", error),
    };
}
