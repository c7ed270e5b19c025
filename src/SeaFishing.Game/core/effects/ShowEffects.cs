namespace SeaFishing.Game.Core;

/// <summary>The bite banner: its children 1, 2 and 3 appear two seconds apart and stay until it is reset.</summary>
public sealed class BiteAnim : TimedEffect
{
    public void OnReset()
    {
        for (int stage = 1; stage <= 3; stage++)
            GameObject.Child(stage).SetActive(false);
        Finish();
    }

    protected override void Animate()
    {
        if (time > 0f)
            GameObject.Child(time > 4f ? 3 : time > 2f ? 2 : 1).SetActive(true);
    }
}

/// <summary>Blinks its first child for a second.</summary>
public sealed class BlinkAnim : TimedEffect
{
    /// <summary>The child is hidden up to the first of these, shown up to the second, and so on.</summary>
    private static readonly float[] PhaseEnds = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f];

    protected override void Animate()
    {
        int phase = Array.BinarySearch(PhaseEnds, time);
        phase = phase < 0 ? ~phase : phase;
        if (phase < PhaseEnds.Length)
            GameObject.Child(0).SetActive(phase % 2 == 1);
        if (time <= 1f)
            return;

        GameObject.Child(0).SetActive(true);
        Finish();
    }
}

/// <summary>The banner of a lost bite, shown for two seconds.</summary>
public sealed class BiteFailAnim : TimedEffect
{
    public void OnEable() => time = 0f;

    protected override void Animate()
    {
        if (time > 2f)
            Finish();
    }
}

/// <summary>Hides a particle at the end of its lifetime.</summary>
public sealed class ParticleControl : TimedEffect
{
    /// <summary>The lifetime in seconds. The first showing ever lasts two, whatever was set before it.</summary>
    public float tempTime;

    protected override void OnFirstFrame() => tempTime = 2f;

    protected override void Animate()
    {
        if (time + Clock.FrameTime >= tempTime)
            Finish();
    }
}
