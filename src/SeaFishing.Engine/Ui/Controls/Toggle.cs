namespace SeaFishing.Engine.Ui;

/// <summary>An on/off switch that shows its mark while on.</summary>
public sealed class Toggle(GameObject mark) : ValueControl<bool>(false)
{
    internal override void OnActivate() => Value = !Value;

    private protected override void Show() => mark.SetActive(Value);
}
