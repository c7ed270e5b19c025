namespace SeaFishing.Game.Core;

/// <summary>An effect that runs by itself from the moment its object is shown, and hides the object when it is done.</summary>
public abstract class TimedEffect : Behaviour
{
    /// <summary>Seconds of game time since the effect began.</summary>
    protected float time;

    protected float Scale
    {
        set => Transform.LocalScale = new Vector3(value);
    }

    /// <summary>Shows the effect as it is at <see cref="time"/>.</summary>
    protected abstract void Animate();

    /// <summary>Hides the object and rewinds, so that the next showing starts over.</summary>
    protected void Finish()
    {
        time = 0f;
        GameObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        Animate();
        if (GameObject.ActiveSelf)
            time += Clock.FrameTime;
    }
}
