namespace SeaFishing.Engine.Drawing;

/// <summary>A layer of clouds on the sky dome, coloured by its material's cloud colour; its alpha is how much shows.</summary>
public sealed class CloudLayer(MaterialProperties material) : Component
{
    public MaterialProperties Material { get; } = material;

    /// <summary>How high the layer stands over the horizon, in degrees, where its clouds are densest.</summary>
    public float Elevation { get; init; } = 20f;

    /// <summary>Picks where its clouds lie, so that two layers do not cover each other.</summary>
    public int Seed { get; init; }
}

/// <summary>Stars over the whole dome while its object is shown; the alpha of its material's cloud colour is their brightness.</summary>
public sealed class StarField(MaterialProperties material) : Component
{
    public MaterialProperties Material { get; } = material;
}
