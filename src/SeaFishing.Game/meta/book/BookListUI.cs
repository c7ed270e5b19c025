namespace SeaFishing.Game.Meta;

/// <summary>The list of the three maps' fish books, outside the fishing spots; one book shows at a time.</summary>
public sealed class BookListUI : Behaviour
{
    public GameObject? _jeongdongjinBookObject { get; init; }

    public GameObject? _homerspitBookObject { get; init; }

    public GameObject? _skywayBookObject { get; init; }

    /// <summary>An open book keeps the list open.</summary>
    public bool IsAnyBookOpen =>
        (_jeongdongjinBookObject?.ActiveSelf ?? false) || (_homerspitBookObject?.ActiveSelf ?? false) || (_skywayBookObject?.ActiveSelf ?? false);

    /// <summary>Shows the book of the map numbered 0 Jeongdongjin, 1 Homerspit, 2 Skyway; any other number shows none.</summary>
    /// <remarks>Deliberately silent: the book plays its own tab's click as it is shown.</remarks>
    public void ClickBook(int number)
    {
        _jeongdongjinBookObject?.SetActive(false);
        _homerspitBookObject?.SetActive(false);
        _skywayBookObject?.SetActive(false);
        GameObject? book = number switch
        {
            0 => _jeongdongjinBookObject,
            1 => _homerspitBookObject,
            2 => _skywayBookObject,
            _ => null,
        };
        if (book?.Find<BookAndSeasonPass>() is not { } screen)
            return;
        screen._mapType_Lobby = number;
        book.SetActive(true);
    }
}
