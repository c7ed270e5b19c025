namespace SeaFishing.Game.Meta;

/// <summary>The map select's list of fish books. So far only what the list's close area asks of it.</summary>
public sealed class BookListUI : Behaviour
{
    public GameObject? _jeongdongjinBookObject { get; init; }

    public GameObject? _homerspitBookObject { get; init; }

    public GameObject? _skywayBookObject { get; init; }

    /// <summary>An open book keeps the list open.</summary>
    public bool IsAnyBookOpen =>
        (_jeongdongjinBookObject?.ActiveSelf ?? false) || (_homerspitBookObject?.ActiveSelf ?? false) || (_skywayBookObject?.ActiveSelf ?? false);
}
