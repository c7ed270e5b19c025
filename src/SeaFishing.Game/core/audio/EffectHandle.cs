namespace SeaFishing.Game.Core;

/// <summary>
/// One playing of an effect. A pause or a scene change can take the object back and issue it for another effect while the
/// owner still holds this; from then on the handle does nothing, as does the default one.
/// </summary>
public readonly struct EffectHandle(AudioPoolObject effect)
{
    private readonly AudioPoolObject? _effect = effect;
    private readonly int _generation = effect.Generation;

    /// <summary>The effect object, for as long as it is still this playing's.</summary>
    public AudioPoolObject? Object => _effect is { GameObject.ActiveSelf: true } && _effect.Generation == _generation ? _effect : null;

    /// <inheritdoc cref="AudioPoolObject.Init"/>
    public void Init() => Object?.Init();

    /// <summary>Ends the effect, looped or not, and gives its object back.</summary>
    public void ReturnThis() => Object?.ReturnThis();
}
