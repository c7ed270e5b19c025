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

    /// <summary>The landed fish in hand: the angler faces the sea, steps forward, and the camera comes close.</summary>
    public void PickUpFish()
    {
        HoldFish();
        gameMgr?._rotateStop = true;
        Transform.Rotation = Quaternion.Identity;
        Transform.Position += Vector3.UnitZ;
        cameraMgr?.CatchFish();
        _ingameUI?.HideButtons();
        gameMgr?.HideBait();
        StopFishRoutines();
    }

    /// <summary>The landed fish in hand in a match: no step, no camera, no HUD change.</summary>
    public void PickUpFish_Match()
    {
        HoldFish();
        Transform.Rotation = Quaternion.Identity;
        StopFishRoutines();
    }

    public void ReverseSpeed() => humanAnimator?.SetFloat(_blockspeedHash, -0.5f);

    /// <summary>Back where the angler stood, free to turn again.</summary>
    public void ResetPos()
    {
        Transform.Position = _myOriginPos;
        gameMgr?._rotateStop = false;
    }

    private void HoldFish()
    {
        if (gameMgr?._userData?.GetCurrentEquipmentDictionary()[EquipmentKeys.Sinker] is { } sinker && sinker != UserData.NotEquipped)
            gameMgr._sinkerObject?.SetActive(true);
        if (fishControl?.fishTr is not { } fish)
            return;
        _fishTransform = fish;
        if (_fishHand is { } hand)
            fish.GameObject.SetParent(hand.GameObject);
        fish.LocalPosition = _caughtFIshPos;
        if (fish.GameObject.Children.Count > 0 && fish.GameObject.Child(0) is { } inner)
        {
            inner.Transform.LocalPosition = Vector3.Zero;
            if (fishControl.fishData.fishDBNum != FishControl.OctopusSpecies && inner.Children.Count > 0)
                inner.Child(0).Transform.LocalPosition = Vector3.Zero;
        }
    }

    private void StopFishRoutines()
    {
        if (DataManager.INSTANCE._mapType is eMapType.jeongdongjin or eMapType.skyway or eMapType.homerspit)
            fishControl?._fishObject?.Find<SpeciesComponent>()?.StopCor();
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
