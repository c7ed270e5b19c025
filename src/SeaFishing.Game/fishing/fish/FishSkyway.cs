namespace SeaFishing.Game.Fishing;

/// <summary>A fish of Skyway.</summary>
public sealed class FishSkyway : SpeciesComponent
{
    public float lookTargetTime;

    public override FishMap Map => FishMap.Skyway;

    /// <summary>Starts whichever of wandering and rolling is not running.</summary>
    public void KeepDoingCoroutine() => KeepDoing();

    protected override void OnCreate()
    {
        base.OnCreate();
        mySkin = GameObject.Children.Count > 1 ? GameObject.Child(1) : null;
    }

    protected override void OnFirstFrame()
    {
        myTr = Transform;
        mySkin = GameObject.Children.Count > 1 ? GameObject.Child(1) : null;
        FindPartners();
    }
}
