using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Core;

/// <summary>A tuning panel of seven fields. It keeps them within their limits; the values are not applied to anything.</summary>
public sealed class TestDataSetting(IReadOnlyList<InputField> inputFields, IReadOnlyList<GameObject> inputObj) : Behaviour
{
    private static readonly (float Default, float Maximum)[] Limits =
        [(80f, 100f), (1f, 15f), (0.3f, 0.5f), (20f, 100f), (1f, 15f), (0.3f, 0.5f), (0.015f, 0.2f)];

    public GameObject? ObjectManager { get; private set; }

    public FishControl? FishControl { get; private set; }

    /// <summary>Opens the panel, or tidies its fields and closes it.</summary>
    public void ChangeSetting()
    {
        bool closing = inputObj[0].ActiveSelf;
        if (closing)
        {
            foreach ((InputField field, (float fallback, float maximum)) in inputFields.Zip(Limits))
                field.Value = Numbers.Text(Math.Clamp(Numbers.ParseOr(field.Value, fallback), 0f, maximum));
        }

        foreach (GameObject row in inputObj)
            row.SetActive(!closing);
    }

    protected override void OnFirstFrame()
    {
        Log.Info(GameObject.Name);
        ObjectManager = World.FindByTag(Tags.ObjectManager);
        FishControl = World.FindByTag<FishControl>(Tags.FishControl);
    }
}
