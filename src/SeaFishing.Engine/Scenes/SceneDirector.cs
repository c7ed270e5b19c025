namespace SeaFishing.Engine;

/// <summary>Knows the scenes by name and replaces one with another at the end of a frame.</summary>
public sealed class SceneDirector
{
    private readonly EngineLoop _loop;
    private readonly Dictionary<string, Scene> _scenes = [];
    private Scene? _active;
    private Scene? _requested;
    private BackgroundLoad? _background;

    internal SceneDirector(EngineLoop loop) => _loop = loop;

    /// <summary>The name of the scene that is shown or being built; empty before the first.</summary>
    public string ActiveName => _active?.Name ?? "";

    /// <summary>The active scene's number in the build, or -1 when it has none.</summary>
    public int ActiveBuildIndex => _active?.BuildIndex ?? -1;

    public IReadOnlyCollection<string> Names => _scenes.Keys;

    /// <param name="build">Makes and wires the scene's objects. Their creation steps run after it has returned.</param>
    public void Register(string name, Action build, int buildIndex = -1) => _scenes[name] = new Scene(name, build, buildIndex);

    /// <summary>Builds a scene right now. This is the host's way in; from inside a frame use <see cref="Load"/>.</summary>
    public void Open(string name) => Activate(Named(name));

    /// <summary>Replaces the current scene when this frame ends. Of several requests in one frame, the last counts.</summary>
    public void Load(string name) => _requested = Named(name);

    /// <summary>Starts a load that leaves the current scene running until it is done.</summary>
    public BackgroundLoad LoadInBackground(string name, bool holdActivation = false)
    {
        if (_background?.SceneName != name)
            _background = new BackgroundLoad(Named(name).Name, holdActivation);
        return _background;
    }

    internal void EndFrame()
    {
        if (_requested is not null)
            Activate(_requested);
        else if (_background?.Advance() == true)
            Open(_background.SceneName);
    }

    private Scene Named(string name) =>
        _scenes.GetValueOrDefault(name) ?? throw new ArgumentException($"No scene is named '{name}'.", nameof(name));

    private void Activate(Scene scene)
    {
        _requested = null;
        _background = null;
        _loop.World.DestroyRoots(includeSurvivors: false);
        _active = scene;
        _loop.Behaviours.Assemble(scene.Build);
    }

    private sealed record Scene(string Name, Action Build, int BuildIndex);
}
