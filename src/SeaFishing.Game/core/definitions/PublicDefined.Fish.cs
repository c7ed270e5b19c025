namespace SeaFishing.Game.Core;

// The database stores these two field by field, under the fields' names and in their order.
public static partial class PublicDefined
{
    /// <summary>A caught or kept fish: length in centimetres, weight in kilograms, price in gold.</summary>
    public record struct stFishInfo
    {
        public int _fishNumber;
        public string _name;
        public float _length;
        public float _weight;
        public int _price;
        public int _fishType;

        /// <summary>The key of the fish's aquarium entry; empty until it has one.</summary>
        public string _key;

        public stFishInfo(int fishNumber, string name, float length, float weight, int price, int fishType) =>
            (_fishNumber, _name, _length, _weight, _price, _fishType, _key) = (fishNumber, name, length, weight, price, fishType, "");

        public void SetKey(string key) => _key = key;
    }

    /// <summary>The longest catch of one species on one map.</summary>
    public record struct stRankFishInfo
    {
        public int _fishNumber;
        public string _name;
        public float _length;
        public float _weight;
        public int _fishType;

        public stRankFishInfo(int fishNumber, string name, float length, float weight, int fishType) =>
            (_fishNumber, _name, _length, _weight, _fishType) = (fishNumber, name, length, weight, fishType);
    }
}
