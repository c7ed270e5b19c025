namespace SeaFishing.Engine.Animation;

/// <summary>Slides an object over a span of game time with an exponential ease-out. A new slide replaces the one under way.</summary>
public static class Tween
{
    /// <summary>Slides along the local x axis only.</summary>
    public static Routine MoveLocalX(Transform target, float x, float seconds)
    {
        float from = target.LocalPosition.X;
        return Start(target, seconds, factor => target.LocalPosition = target.LocalPosition with { X = Blend.Linear(from, x, factor) });
    }

    public static Routine MoveLocal(Transform target, Vector3 position, float seconds)
    {
        Vector3 from = target.LocalPosition;
        return Start(target, seconds, factor => target.LocalPosition = factor >= 1f ? position : Vector3.Lerp(from, position, factor));
    }

    private static Routine Start(Transform target, float seconds, Action<float> apply)
    {
        Slide slide = target.GameObject.Find<Slide>() ?? target.GameObject.Add<Slide>();
        slide.StopAllRoutines();
        return slide.StartRoutine(slide.Run(seconds, apply));
    }

    private sealed class Slide : Behaviour
    {
        public IEnumerator<Wait> Run(float seconds, Action<float> apply)
        {
            for (float elapsed = 0f; elapsed < seconds; elapsed += Clock.FrameTime)
            {
                apply(Blend.EaseOutExponential(elapsed / seconds));
                yield return Wait.NextFrame;
            }

            apply(1f);
        }
    }
}
