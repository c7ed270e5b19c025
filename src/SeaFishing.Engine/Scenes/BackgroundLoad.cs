namespace SeaFishing.Engine;

/// <summary>A scene on its way in. Scenes are built by code when they appear, so progress counts a few frames, not bytes.</summary>
public sealed class BackgroundLoad
{
    /// <summary>Where <see cref="Progress"/> stops while activation is held back.</summary>
    public const float ReadyProgress = 0.9f;

    private const float ProgressPerFrame = 0.3f;

    private bool _held;

    internal BackgroundLoad(string sceneName, bool held)
    {
        SceneName = sceneName;
        _held = held;
    }

    public string SceneName { get; }

    public float Progress { get; private set; }

    public bool IsDone => Progress >= 1f;

    /// <summary>Lets the scene replace the current one as soon as it is ready.</summary>
    public void Release() => _held = false;

    /// <returns>Whether the scene is to appear now.</returns>
    internal bool Advance()
    {
        Progress = Progress >= ReadyProgress && !_held ? 1f : MathF.Min(ReadyProgress, Progress + ProgressPerFrame);
        return IsDone;
    }
}
