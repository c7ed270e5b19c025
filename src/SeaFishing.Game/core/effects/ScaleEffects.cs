/*
 * Sizes banners frame by frame from the `time` that `TimedEffect` counts up after each `Animate`.
 * `Finish` rewinds only `time`, so the round counter and the particle flag kept here must be reset
 * beside it.
 */
namespace SeaFishing.Game.Core;

/// <summary>Swells and shrinks ten times.</summary>
public sealed class BounceAnim : TimedEffect
{
    private const float size = 5f;
    private const float upSizeTime = 0.3f;
    private const int Bounces = 10;

    private int timeTemp;

    public void ActiveFalse()
    {
        // Left at ten, the count would end the next showing on its first frame.
        timeTemp = 0;
        Finish();
    }

    protected override void Animate()
    {
        // Peaks at 2.5 after 0.3 s: at 0.4 s the smaller of 0.4 and 0.2 gives 2.
        if (time <= 2f * upSizeTime)
            Scale = 1f + size * MathF.Min(time, 2f * upSizeTime - time);
        if (time > 0.6)
            (time, timeTemp) = (0f, timeTemp + 1);
        if (timeTemp >= Bounces)
            ActiveFalse();
    }
}

/// <summary>A banner that sets off its particle, changes size, and stays for two seconds.</summary>
public abstract class PopAnim(GameObject particle) : TimedEffect
{
    private bool isParticle;

    /// <summary>Null once the banner has reached its size.</summary>
    protected abstract float? ScaleNow { get; }

    protected sealed override void Animate()
    {
        if (time > 2f)
        {
            isParticle = false;
            Finish();
        }
        else if (!isParticle)
        {
            particle.SetActive(true);
            isParticle = true;
        }
        else if (ScaleNow is { } scale)
        {
            Scale = scale;
        }
    }
}

public sealed class BiggerAnim(GameObject particle) : PopAnim(particle)
{
    /// <summary>
    /// Grows from 0.5 to 1.25; after that, null keeps the last scale written.
    /// </summary>
    protected override float? ScaleNow => time <= 0.5f ? 0.5f + 1.5f * time : null;
}

public sealed class SmallerAnim(GameObject particle) : PopAnim(particle)
{
    protected override float? ScaleNow => time <= 1f ? 2f - time : null;
}
