using SeaFishing.Engine.Drawing;
using SeaFishing.Engine.Physics;

namespace SeaFishing.Game.Population;

/// <summary>The ball of groundbait. Shown, it flies with the throw's force; on the water it draws the fish around it once per flight.</summary>
public sealed class BaitBundle : Behaviour
{
    private const float RingHeight = -1.29f;

    public PetManager? _pet;
    public BaitSpatulaControl? _baitspatulaControl;
    public ParticleBurst? _waterEffect;
    public Template? _surroundingEffect;
    public bool _baitBundleIsFlying = true;
    public Vector3 _forceVector;
    public RigidBody? _rgd;

    /// <summary>The tutorial's step that waits for the ball; set by the tutorial scene.</summary>
    public Action? TutorialLanding { get; set; }

    /// <summary>Launches the ball: a single force, as a velocity change of force × step ÷ mass.</summary>
    public void AddforceFunction()
    {
        if (_rgd is not { } body || _pet is not { } pet)
            return;

        body.UseGravity = true;
        if (pet.progress < 0.3f)
            pet.progress = 0.35f;
        float yaw = _baitspatulaControl?._rotY ?? 0f;
        _forceVector = new Vector3(yaw * pet.progress * 13.5f, pet.progress * 600f, pet.progress * 780f);
        body.AddForce(_forceVector);
    }

    public Routine MakeDelay(int delayNumber, Action action) => StartRoutine(DelayTable.BaitBundle.MakeDelay(delayNumber, action));

    protected override void OnCreate()
    {
        _rgd = GameObject.Find<RigidBody>();
        GameObject.SetActive(false);
    }

    // Shown again for a new throw: the launch goes with it. Its creation hides it without one.
    protected override void OnEnable() => AddforceFunction();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != "Water" || _rgd is not { } body)
            return;

        body.IsKinematic = true;
        AudioManager.PlayOneShot(eEffectSoundType.baitbundleReachesTheSurface);
        if (DataManager.INSTANCE._tutorialIsInProgress)
            TutorialLanding?.Invoke();

        if (_baitBundleIsFlying)
        {
            _baitBundleIsFlying = false;
            Vector3 at = Transform.Position;
            _pet?.IncreaseProbility(at.X - 10f, at.X + 10f, at.Z + 10f, at.Z - 10f);
            _waterEffect?.GameObject.SetActive(true);
            _waterEffect?.Play();
            if (_surroundingEffect is not null)
            {
                GameObject ring = _surroundingEffect.Clone();
                ring.Transform.Position = new Vector3(at.X, RingHeight, at.Z);
                ring.Transform.Rotation = Rotations.FromEuler(-90f, 0f, 0f);
            }
        }

        MakeDelay(1, Settle);
    }

    private void Settle()
    {
        _waterEffect?.GameObject.SetActive(false);
        _baitBundleIsFlying = true;
        if (_rgd is { } body)
        {
            body.IsKinematic = false;
            body.UseGravity = false;
            body.Velocity = Vector3.Zero;
        }

        Transform.LocalScale = new Vector3(0.2f);
        Transform.LocalPosition = Vector3.Zero;
        GameObject.SetActive(false);
    }
}
