namespace SeaFishing.Game.Fishing;

// The reel-in pull: one force on the hook toward the angler's vertical axis, and the end of an empty cast.
public sealed partial class InGameUIManager
{
    /// <summary>The horizontal strength of one pull and the lift of a deep hook.</summary>
    public static Vector3 PullForce(Vector3 hook, bool mainUnit, bool fishOn)
    {
        float c = mainUnit ? -48f : -38f;
        if (!fishOn && hook.Z <= 15f)
            c += 5f;
        float r = MathF.Sqrt(hook.X * hook.X + hook.Z * hook.Z);
        float lifted = hook.Y + 1.5f;
        float bigR = MathF.Sqrt(hook.X * hook.X + lifted * lifted + hook.Z * hook.Z);
        // Deliberately: a hook at exactly -1.8 is lifted too, as the rule is written ("above -1.8" gets none).
        float f = hook.Y > -1.8f ? 0f : lifted * -30f / bigR;
        return r == 0f ? new Vector3(0f, f, 0f) : new Vector3(hook.X * c / r, f, hook.Z * c / r);
    }

    public void Reeling()
    {
        if (_gameManager is not { _needleInWater: true, needleTr: { } hook } manager || _isPause)
            return;

        bool fishOn = fishControl is { isBite: true };
        if (distance < 15f && fishOn)
            characterMgr?.humanAnimator?.SetTrigger(_reelingHash);
        AudioManager.PlayOneShot(eEffectSoundType.reeling);
        Vector3 at = hook.Position;
        needleControl?.myRd?.AddForce(PullForce(at, bleTotal is { ConnectedMain: true }, fishOn));

        if (!fishOn && fishControl is not { _isFighting: true } && at.Z < 5f)
        {
            Log.Info("IngameUIManager/Reeling");
            if (fishBitting_Eng is { ActiveSelf: true } banner)
            {
                banner.SetActive(false);
                fishControl?.isStart = false;
            }

            (manager._bgm, manager.isReset) = (false, true);
            manager.ResetAction();
            manager.GageOn();
            DistanceDepthTextOff();
            if (fishControl is { } fight)
            {
                fight._fishMoveToNeedleCoroutine.Stop();
                fight._fishMoveToNeedleCoroutine = default;
            }
        }

        if (characterMgr?.humanAnimator is { } angler)
        {
            angler.SetTrigger(_reelingHash);
            if (angler.GetFloat(_reelingspeedHash) <= 1.5f)
                angler.SetFloat(_reelingspeedHash, angler.GetFloat(_reelingspeedHash) + 0.1f);
        }
    }
}
