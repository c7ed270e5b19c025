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

    // Every throw counts the hook as flying a moment after the release; the call is made once.
    private static readonly Wait FlightStarts = Wait.Seconds(0.08f);
    private DelayedCalls? _delays;
    private Action? _fly;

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
        _delays!.Start(FlightStarts, _fly!);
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

    /// <summary>Takes a landed fish in hand, turns to the camera and steps forward for the catch view.</summary>
    public void PickUpFish()
    {
        ShowSinker();
        if (HoldFish() is { } fish && !IsOctopus)
            CentreModel(fish);
        gameMgr?._rotateStop = true;
        Transform.Rotation = Quaternion.Identity;
        Transform.Position += Vector3.UnitZ;
        cameraMgr?.CatchFish();
        postCameraMgr?.CatchFish();
        _ingameUI?.HideButtons();
        gameMgr?.HideBait();
        StopFish();
    }

    /// <summary>The landed fish in hand during a match: no catch view and no step forward; the octopus hangs lower, tilted.</summary>
    public void PickUpFish_Match()
    {
        ShowSinker();
        if (HoldFish() is { } fish)
        {
            if (IsOctopus)
            {
                fish.Position += new Vector3(0f, -0.2f, 0f);
                fish.LocalEulerAngles = new Vector3(60f, 0f, 0f);
            }
            else
            {
                CentreModel(fish);
            }
        }

        Transform.Rotation = Quaternion.Identity;
        StopFish();
    }

    /// <summary>Back where the angler stood, free to turn again.</summary>
    public void ResetPos()
    {
        Transform.Position = _myOriginPos;
        gameMgr?._rotateStop = false;
    }

    private bool IsOctopus => fishControl?.fishData.fishDBNum == 28;

    private void ShowSinker()
    {
        if (gameMgr?._userData?.GetCurrentEquipmentDictionary()[EquipmentKeys.Sinker] is { } sinker && sinker != UserData.NotEquipped)
            gameMgr._sinkerObject?.SetActive(true);
    }

    /// <returns>The fish's body, put in the hand with its model at its middle.</returns>
    private Transform? HoldFish()
    {
        _fishTransform = fishControl?.fishTr;
        if (_fishTransform is not { } fish)
            return null;
        fish.LocalPosition = _caughtFIshPos;
        if (fish.GameObject.Children.Count > 0)
            fish.GameObject.Child(0).Transform.LocalPosition = Vector3.Zero;
        return fish;
    }

    private static void CentreModel(Transform fish)
    {
        if (fish.GameObject.Children.Count > 0 && fish.GameObject.Child(0).Children.Count > 0)
            fish.GameObject.Child(0).Child(0).Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>The landed fish stops wandering and looking for bait; on the tutorial map its routines go on.</summary>
    private void StopFish()
    {
        if (_fishTransform?.GameObject is not { } fish)
            return;
        switch (DataManager.INSTANCE._mapType)
        {
            case eMapType.homerspit:
                fish.Find<FishHomerspit>()?.StopCor();
                break;
            case eMapType.skyway:
                fish.Find<FishSkyway>()?.StopCor();
                break;
            case eMapType.jeongdongjin:
                fish.Find<Fish>()?.StopCor();
                break;
        }
    }

    private void Fly() => gameMgr?.isFly = true;

    protected override void OnCreate()
    {
        GameObject.Tag = Tags.Player;
        (_delays, _fly) = (new DelayedCalls(this), Fly);
        myTr = Transform;
        humanAnimator?.SetFloat("ReelingSpeed", 0.5f);
        humanAnimator?.SetFloat(_blockspeedHash, 1f);
        _myOriginPos = Transform.Position;
    }
}
