namespace SeaFishing.Engine;

/// <summary>Game time and real time. Both advance only when the loop steps.</summary>
public sealed class FrameClock
{
    /// <summary>How fast game time runs: 1 is normal, 0 pauses. A change takes effect with the next frame.</summary>
    public float TimeScale { get; set => field = MathF.Max(0f, value); } = 1f;

    /// <summary>This frame's duration in game time.</summary>
    public float FrameTime { get; private set; }

    /// <summary>This frame's duration in real time.</summary>
    public float RealFrameTime { get; private set; }

    /// <summary>Seconds of game time since the start.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of real time since the start.</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(float realFrameTime)
    {
        RealFrameTime = realFrameTime;
        FrameTime = realFrameTime * TimeScale;
        RealTime += RealFrameTime;
        Time += FrameTime;
        FrameCount++;
    }
}
