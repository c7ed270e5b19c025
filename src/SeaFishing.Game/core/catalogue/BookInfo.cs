namespace SeaFishing.Game.Core;

/// <summary>The fish book's detail panel, which a book slot fills when the player opens a species.</summary>
public sealed class BookInfo : Component
{
    public required UiText fishName { get; init; }

    public required IReadOnlyList<UiText> info { get; init; }

    public required UiImage fishImage { get; init; }

    public required ScrollView _content { get; init; }
}
