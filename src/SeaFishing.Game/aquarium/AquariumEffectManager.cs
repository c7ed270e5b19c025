using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Meta;

/// <summary>A short ring where the player presses, anywhere in the scene, from a pool of twenty.</summary>
public sealed class AquariumEffectManager : Behaviour
{
    public const int PoolSize = 20;

    /// <summary>Game seconds between two effects, beside the one frame more that the routine waits.</summary>
    public const float Cooldown = 0.5f;

    public Camera? _bgCamera;

    /// <summary>The tank list's background effect.</summary>
    public GameObject? _bgEffect;

    public Template? _touchEffect;
    public Queue<GameObject> _touchEffectQueue = new(PoolSize);

    /// <summary>The fingers on the screen; on the desktop, the mouse playing them.</summary>
    public ITouchSource? _touches;

    public void CreateTouchEffect(Vector3 position)
    {
        if (!_touchEffectQueue.TryDequeue(out GameObject? effect))
            return;
        effect.SetActive(true);
        effect.Transform.Position = position;
        effect.Get<TouchEffect>().Play(this);
    }

    public void ReturnObject(GameObject effect)
    {
        effect.SetActive(false);
        _touchEffectQueue.Enqueue(effect);
    }

    protected override void OnCreate()
    {
        if (_touchEffect is { } template)
        {
            for (int i = 0; i < PoolSize; i++)
            {
                GameObject effect = template.Clone(GameObject);
                effect.SetActive(false);
                _touchEffectQueue.Enqueue(effect);
            }
        }

        StartRoutine(TouchRoutine());
    }

    private IEnumerator<Wait> TouchRoutine()
    {
        while (true)
        {
            if (_touches is { touchCount: > 0 } touches && touches.GetTouch(0) is { phase: TouchPhase.Began } press && _bgCamera is { } camera)
            {
                CreateTouchEffect(camera.CanvasToWorld(new Vector3(press.position, 0f)));
                yield return PublicDefined._05secDelay;
            }

            yield return Wait.NextFrame;
        }
    }
}

/// <summary>One touch effect, which hands itself back to its pool 1.5 s of game time after it started.</summary>
public sealed class TouchEffect : Behaviour
{
    public const float LifeTime = 1.5f;

    public string _methodName = nameof(ReturnThis);
    public AquariumEffectManager? AE;

    /// <summary>The ring's picture, which grows and fades over the effect's life.</summary>
    public UiImage? _ring;

    private float _age;

    public void Play(AquariumEffectManager manager)
    {
        AE = manager;
        _age = 0f;
        CallAfter(LifeTime, ReturnThis);
    }

    public void ReturnThis() => AE?.ReturnObject(GameObject);

    protected override void OnFrame()
    {
        _age += Clock.FrameTime;
        float life = Math.Clamp(_age / LifeTime, 0f, 1f);
        Transform.LocalScale = new Vector3(0.5f + life);
        if (_ring is { } ring)
            ring.Color = ring.Color.WithAlpha(0.9f * (1f - life));
    }
}
