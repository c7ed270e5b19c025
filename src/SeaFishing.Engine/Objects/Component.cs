namespace SeaFishing.Engine;

/// <summary>Data attached to an object, such as a shape to draw. Components that act derive from <see cref="Behaviour"/>.</summary>
public abstract class Component : ISceneObject
{
    private GameObject? _owner;

    public GameObject GameObject => _owner ?? throw new InvalidOperationException($"This {GetType().Name} is not on an object yet.");

    public Transform Transform => GameObject.Transform;

    public bool IsAlive => _owner is { IsAlive: true };

    /// <summary>A disabled component is not drawn and gets no frames. Its timed routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (_owner is not null)
                RefreshRunning();
        }
    } = true;

    internal void AttachTo(GameObject owner)
    {
        if (_owner is not null)
            throw new InvalidOperationException($"This {GetType().Name} already belongs to '{_owner}'.");
        _owner = owner;
    }

    internal virtual void RefreshRunning()
    {
    }
}
