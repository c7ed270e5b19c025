using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Worlds;

// What the referee asks of the fishing scene it sits in: the tackle button's rule, and at the end a scene brought to
// rest, with the motors stopped, every fishing routine ended and the rig reset.
public sealed partial class MatchManager
{
    public GameManager? _gameManager { get; init; }

    public PetManager? _petManager { get; init; }

    public FishControl? _fishControl { get; init; }

    public InGameUIManager? _ingameUIManager { get; init; }

    /// <summary>The tackle window, refused while a cast flies, the hook is in the water or a catch is being shown.</summary>
    public void ClickEquipmentButton()
    {
        if (_gameManager is { _currentState: IngameState.casting } or { _needleInWater: true } || _fishPopupObject is { ActiveSelf: true })
            return;

        PlayClickEffectAudio();
        _equipmentUI?.SetActive(true);
    }

    private void StopFishing()
    {
        if (bleTotal is { _connectedMain: true } && _gameManager is { _needleInWater: true })
            _fishControl?.MotorStop();
    }

    /// <summary>Everything of the fishing scene stops but the clock and the opponent.</summary>
    private void StopAllAction()
    {
        if (_fishControl is { _isSpecialAttack: true } fight)
        {
            _gameManager?.characterMgr?.humanAnimator?.SetBool(_centerHash, false);
            fight._isSpecialAttack = false;
        }

        AudioManager audio = AudioManager.INSTANCE;
        audio.StopAllEffect();
        if (audio.CheckBGMPlaying())
            audio.StopBGM();
        _ingameUIManager?._isPause = true;
        _fishControl?._isPause = true;
        _fishControl?.needleControl?._isPause = true;
        if (_gameManager is { } manager)
        {
            (manager._isPause, manager.isReset, manager._bgm) = (true, true, false);
            manager.ResetAction();
            manager.StopAllRoutines();
        }

        _fishControl?.StopAllRoutines();
        _petManager?.StopAllRoutines();

        // The stopping of every fishing routine cut short the motors' own way to rest, so they are put to rest here.
        RestMotors();
    }

    private void RestMotors()
    {
        if (bleTotal is { _connectedMain: true })
            bleTotal.Motor(0, 0);
    }

    /// <summary>The catch popup's looping flap ends with the match.</summary>
    private void ReleaseFishSound() => _fishControl?.StopFlapSound();

    private void ResetFishing() => _gameManager?.ResetAction();
}
