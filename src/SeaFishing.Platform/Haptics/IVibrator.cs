namespace SeaFishing.Platform.Haptics;

/// <summary>The phone's vibration motor.</summary>
public interface IVibrator
{
    /// <summary>Replaces any vibration under way; 0 just ends it.</summary>
    void Vibrate(long milliseconds);

    void Cancel();
}
