/*
 * Starts the sign-in music on the first frame; a click stops it and heads for the lobby by way of
 * the loading scene.
 */
using SeaFishing.Engine.Animation;

namespace SeaFishing.Game.Core;

/// <summary>The sign-in scene's music and its start button.</summary>
public sealed class LoginUIManager : Behaviour
{
    public required Animator _startButtonAni { get; init; }

    public void Click()
    {
        DataManager.INSTANCE._mapType = eMapType.lobby;
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        AudioManager.INSTANCE.StopBGM();
        LoadingSceneManager.LoadScene(SceneNames.Lobby);
    }

    /// <summary>
    /// The trigger fires when this component is enabled; Click() leaves the animator alone.
    /// </summary>
    protected override void OnEnable() => _startButtonAni.SetTrigger("Click");

    protected override void OnFirstFrame() => AudioManager.INSTANCE.PlayBGM(eBGMType.loginscene, isBeginning: true);
}
