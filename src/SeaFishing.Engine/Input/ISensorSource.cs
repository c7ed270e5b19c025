namespace SeaFishing.Engine;

/// <summary>The phone's motion sensors, or what stands in for them.</summary>
public interface ISensorSource
{
    /// <summary>The gyroscope, in rad/s.</summary>
    Vector3 RotationRate { get; }

    /// <summary>The accelerometer, in g.</summary>
    Vector3 Acceleration { get; }

    /// <summary>Takes this frame's readings; called once the frame's keys and pointer are known.</summary>
    void Sample(InputState input, float frameTime);
}

/// <summary>Sensors that read whatever they were last set to.</summary>
public sealed class ScriptedSensors : ISensorSource
{
    public Vector3 RotationRate { get; set; }

    public Vector3 Acceleration { get; set; }

    public void Sample(InputState input, float frameTime)
    {
    }
}
