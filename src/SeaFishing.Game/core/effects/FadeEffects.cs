namespace SeaFishing.Game.Core;

/// <summary>A label that drifts upwards, to a side left to chance, while it fades.</summary>
public sealed class DamageAnim : TimedEffect
{
    private int? randomX;

    protected override void Animate()
    {
        randomX ??= Random.Range(-20, 20);
        Transform.LocalPosition += new Vector3(randomX.Value, 10f, 0f);
        GameObject.Get<UiText>().Color = Rgba.White.WithAlpha(Blend.Linear(1f, 0f, 2f * time));
        if (time + Clock.FrameTime < 0.5f)
            return;

        randomX = null;
        Finish();
    }
}

/// <summary>An attack marker: it sets off its particle, and the picture on its first child fades.</summary>
/// <param name="particle">Carries a <see cref="ParticleControl"/>.</param>
public sealed class AttackAnim(GameObject particle) : TimedEffect
{
    private const float Seconds = 0.6f;

    private bool isParticle;

    protected override void Animate()
    {
        if (!isParticle)
        {
            particle.Get<ParticleControl>().tempTime = Seconds;
            particle.SetActive(true);
            isParticle = true;
        }

        if (time > Seconds)
        {
            isParticle = false;
            Finish();
        }

        GameObject.Child(0).Get<UiImage>().Color = Rgba.White.WithAlpha(1f - time);
    }
}

/// <summary>Fades its picture in, holds it and fades it out. The holding is the alpha climbing to 2 and back, unseen.</summary>
public sealed class AlphaAnim : Behaviour
{
    private bool isFull;
    private float alpha;

    protected override void OnFrame()
    {
        if (alpha > 2f)
            isFull = true;
        else if (!isFull)
            alpha += Clock.FrameTime;

        if (alpha < 0f)
        {
            (alpha, isFull) = (0f, false);
            GameObject.SetActive(false);
        }
        else if (isFull)
        {
            alpha -= Clock.FrameTime;
        }

        GameObject.Get<UiImage>().Color = Rgba.White.WithAlpha(alpha);
    }
}
