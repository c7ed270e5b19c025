using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Fishing;

/// <summary>
/// A fish in the water as the bite, the fight and the catch popup see it; copied whole wherever it goes. The length is in
/// metres until the landing turns it into centimetres; the weight is in kilograms.
/// </summary>
public struct FishData
{
    public GameObject? fishObj;
    public Transform? fishTr;
    public float lookBait;
    public int activityType;
    public int motorType;
    public float lenth;
    public float weight;
    public int price;
    public string? name;
    public string[]? info;
    public bool isCaught;
    public eFishType gradeType;
    public int fishDBNum;

    public FishData(
        GameObject fishObj, Transform fishTr, float lookBait, int activityType, int motorType, float lenth, float weight, int price,
        string name, string[] info, bool isCaught, eFishType gradeType, int fishDBNum)
    {
        (this.fishObj, this.fishTr, this.lookBait, this.activityType, this.motorType) = (fishObj, fishTr, lookBait, activityType, motorType);
        (this.lenth, this.weight, this.price, this.name, this.info) = (lenth, weight, price, name, info);
        (this.isCaught, this.gradeType, this.fishDBNum) = (isCaught, gradeType, fishDBNum);
    }
}

/// <summary>A rare fish given to the water this hour, with its picture.</summary>
public struct RareFish(Transform transform, Sprite? image)
{
    public Transform transform = transform;
    public Sprite? image = image;
}

/// <summary>The two values of a fish that the bait and lamp modifiers change.</summary>
public interface IFish
{
    float BiteBait { get; set; }

    float SearchRange { get; set; }
}

/// <summary>A fish as one aquarium display shows it.</summary>
public sealed class FishDataDB
{
    public int serial { get; set; }

    public string? name { get; set; }

    public float lenth { get; set; }

    public float weight { get; set; }

    public eFishType grade { get; set; }

    public long time { get; set; }
}

/// <summary>Kept for the fish templates that carry it; it shows nothing.</summary>
public sealed class FishHpBar : Behaviour;
