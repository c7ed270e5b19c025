using SeaFishing.Engine.Animation;
using SeaFishing.Engine.Physics;

namespace SeaFishing.Game.Fishing;

/// <summary>The angler holding the rod. Its throw lets go of the hook at the right moment, and it takes a landed fish in hand.</summary>
public sealed class CharacterManager : Behaviour
{
    public readonly Vector3 _caughtFIshPos = new(0.13f, -0.02f, 0.05f);
    public readonly Vector3 _90 = new(90f, 0f, 0f);
    public readonly string _blockspeedHash = "BlockSpeed";
    public InGameUIManager? _ingameUI;
    public Animator? humanAnimator;
    public CameraManager? cameraMgr;
    public PostCameraManager? postCameraMgr;
    public GameManager? gameMgr;
    public FishControl? fishControl;
    public NeedleControl? needleControl;
    public Vector3 _forceVector;
    public Transform? _fishTransform;
    public Transform? myTr;
    public Vector3 _myOriginPos;
    public EffectHandle? _reelAudioObject;

    /// <summary>The hand that holds a landed fish.</summary>
    public Transform? _fishHand;

    /// <summary>The throw's release: the hook leaves with the gauge's force, and flies 0.08 s later.</summary>
    public void Shot()
    {
        AudioManager.PlayOneShot(eEffectSoundType.casting);
        cameraMgr?.target = gameMgr?.needleTr;
        postCameraMgr?.target = gameMgr?.needleTr;
        if (gameMgr is not { } manager)
            return;

        _forceVector = new Vector3(manager.powerX, manager.powerY, manager.powerZ);
        if (needleControl?.myRd is { } body)
        {
            body.AddForce(_forceVector);
            body.UseGravity = true;
            body.Constraints = RigidBodyConstraints.FreezeRotation;
        }

        if (needleControl is { } hook)
            hook.GameObject.Child(0).Transform.LocalEulerAngles = _90;
        CallAfter(0.08f, () => manager.isFly = true);
        if (manager._userData?.GetCurrentEquipmentDictionary()[EquipmentKeys.Sinker] is { } sinker && sinker != UserData.NotEquipped)
            manager._sinkerObject?.SetActive(false);
        _reelAudioObject = AudioManager.INSTANCE.PlayEffect(eEffectSoundType.reelUntied, loop: true);
    }

    public void ForwardSpeed()
    {
        humanAnimator?.SetFloat(_blockspeedHash, 1f);
        AudioManager.PlayOneShot(eEffectSoundType.rodSpring);
    }

    public void ReverseSpeed() => humanAnimator?.SetFloat(_blockspeedHash, -0.5f);

    /// <summary>Back where the angler stood, free to turn again.</summary>
    public void ResetPos()
    {
        Transform.Position = _myOriginPos;
        gameMgr?._rotateStop = false;
    }

    protected override void OnCreate()
    {
        GameObject.Tag = Tags.Player;
        myTr = Transform;
        humanAnimator?.SetFloat("ReelingSpeed", 0.5f);
        humanAnimator?.SetFloat(_blockspeedHash, 1f);
        _myOriginPos = Transform.Position;
    }
}
