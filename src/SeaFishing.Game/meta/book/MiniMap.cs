namespace SeaFishing.Game.Meta;

/// <summary>The area map of a book screen: an area chosen on it narrows the book to the species that live there.</summary>
public sealed partial class MiniMap : Behaviour
{
    /// <summary>The area chosen, -1 for none.</summary>
    public int _currentNumber = -1;

    /// <summary>The area the book lists, -1 for none.</summary>
    public int _currentFilterNumber = -1;

    public bool _isFiltering;
}
