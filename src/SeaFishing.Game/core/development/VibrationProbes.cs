using SeaFishing.Platform.Haptics;

namespace SeaFishing.Game.Core;

/// <summary>A vibration tester: five pulses a second, as long as its buttons choose.</summary>
public sealed class NewBehaviourScript(IVibrator vibrator) : Behaviour
{
    private bool _running;
    private float _sincePulse;

    /// <summary>The length of a pulse, in milliseconds.</summary>
    public int _vibrateForce { get; private set; }

    /// <param name="number">A hundred times the pulse's length; negative to stop.</param>
    public void ClickButton(int number)
    {
        _running = number >= 0;
        _vibrateForce = _running ? number / 100 : 0;
        if (!_running)
            vibrator.Vibrate(0);
    }

    public void ClickOnce() => vibrator.Vibrate(800);

    protected override void OnFrame()
    {
        if (!_running || (_sincePulse += Clock.FrameTime) <= 0.2f)
            return;

        vibrator.Vibrate(_vibrateForce);
        _sincePulse = 0f;
    }
}

/// <summary>Lets a scene's buttons reach the platform's vibration.</summary>
public sealed class AndroidPlugin(IVibrator ajo) : Component
{
    public void Vibrate(long value) => ajo.Vibrate(value);
}
