using SeaFishing.Engine.Animation;

namespace SeaFishing.Game.Core;

/// <summary>Leaves the first scene once the logo has played.</summary>
public sealed class LogoVideoControl(VideoPlayer logoVideo) : Behaviour
{
    public const int LastFrame = 119;

    /// <summary>This loop's; reading it before one is created fails.</summary>
    public static LogoVideoControl INSTANCE => EngineLoop.Current.Registry.Get<LogoVideoControl>();

    public VideoPlayer _logoVideo { get; } = logoVideo;

    public void LoadScene_IfVideoDone() => StartRoutine(PollLogo());

    protected override void OnCreate() => Loop.Registry.Register(this);

    // Deliberately: the start component starts this poll too; see StartScene.
    protected override void OnFirstFrame() => LoadScene_IfVideoDone();

    private IEnumerator<Wait> PollLogo()
    {
        while (_logoVideo.Frame < LastFrame)
            yield return _05secDelay;

        Scenes.Load(DataManager.INSTANCE._isNoneLoginVersion ? SceneNames.Lobby : SceneNames.Login);
    }
}
