namespace SeaFishing.Game.Fishing;

/// <summary>A fish of Homerspit, whose grounds hold several anchors each.</summary>
public sealed class FishHomerspit : SpeciesComponent
{
    /// <summary>The anchor drawn at the last placement.</summary>
    public int randChoice;
    public float lookTargetTime;

    public override FishMap Map => FishMap.Homerspit;

    private protected override int AnchorChoice { get => randChoice; set => randChoice = value; }

    /// <summary>Starts whichever of wandering and rolling is not running.</summary>
    public void KeepDoingCoroutine() => KeepDoing();

    protected override void OnFirstFrame()
    {
        myTr = Transform;
        mySkin = GameObject.Children.Count > 1 ? GameObject.Child(1) : null;
        FindPartners();
    }
}
