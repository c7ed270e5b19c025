namespace SeaFishing.Engine.Animation;

/// <summary>Plays a film whose frames are posed by code, at a fixed rate of real time, and stops on its last frame.</summary>
public sealed class VideoPlayer(int frameCount, float framesPerSecond, Action<int> showFrame) : Behaviour
{
    private double _position;

    /// <summary>The number of the frame on screen, from 0. Setting it seeks.</summary>
    public int Frame
    {
        get => (int)Math.Min(_position, frameCount - 1);
        set => _position = value;
    }

    protected override void OnEnable() => showFrame(Frame);

    protected override void OnFrame()
    {
        _position += Clock.RealFrameTime * framesPerSecond;
        showFrame(Frame);
    }
}
