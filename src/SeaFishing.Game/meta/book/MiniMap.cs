/*
 * Lets the player pick an area on a map and narrows the matching book to the species there. The
 * public click methods only bind a map to ClickArea, Filter or Return. ClickArea moves the pick
 * and its red paint; Filter copies the pick into the filter number and rewrites the book's slots
 * in place; Return has the book rebuild itself and clears both numbers. Pick and filter are
 * separate, so a new pick changes nothing in the book until Filter runs.
 */
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Meta;

/// <summary>
/// The area map of a book screen: the player picks an area (it turns red) and filters, and the book lists only the species
/// that live there until the return. On Homerspit outlines 3 and 5 are the two halves of one area and go together.
/// </summary>
public sealed partial class MiniMap : Behaviour
{
    /// <summary>
    /// The instance's own copies of the shared grade colours; GetColorAccordingToType reads these,
    /// so a screen can override them.
    /// </summary>
    public Rgba _sundryColor = GradeColours.Sundry;
    public Rgba _normalColor = GradeColours.Normal;
    public Rgba _rareColor = GradeColours.Rare;
    /// <summary>
    /// A list position is the area number that the buttons send. The empty defaults make painting a
    /// no-op until the lists are set.
    /// </summary>
    public IReadOnlyList<UiImage> _jeongdongjinAreaOutlines = [], _skywayAreaOutlines = [], _homerspitAreaOutlines = [];
    public IReadOnlyList<UiText> _jeongdongjinTexts = [], _skywayTexts = [], _homerspitTexts = [];
    public BookAndSeasonPass? _jeongdongjinBook, _skywayBook, _homerspitBook;
    public GameObject? _parent;

    /// <summary>The area chosen, -1 for none.</summary>
    public int _currentNumber = -1;

    /// <summary>The area the book lists, -1 for none.</summary>
    public int _currentFilterNumber = -1;

    /// <summary>
    /// True from Filter until Return; it decides whether a new showing restores the red area and
    /// whether Return does anything.
    /// </summary>
    public bool _isFiltering;

    private static readonly Rgba Chosen = new(1f, 0f, 0f, 1f), Plain = new(0f, 0f, 0f, 1f);

    public void ClickJeongdongjinArea(int number) => ClickArea(eMapType.jeongdongjin, number);

    public void ClickSkywayArea(int number) => ClickArea(eMapType.skyway, number);

    public void ClickHomerspitArea(int number) => ClickArea(eMapType.homerspit, number);

    public void ClickFilterButton_Jeongdongjin() => Filter(eMapType.jeongdongjin);

    public void ClickFilterButton_Skyway() => Filter(eMapType.skyway);

    public void ClickFilterButton_Homerspit() => Filter(eMapType.homerspit);

    public void ClickReturnButton_Jeongdongjin() => Return(eMapType.jeongdongjin);

    public void ClickReturnButton_Skyway() => Return(eMapType.skyway);

    public void ClickReturnButton_Homerspit() => Return(eMapType.homerspit);

    public Rgba GetColorAccordingToType(eFishType type) => GradeColours.Of(type, _sundryColor, _normalColor, _rareColor);

    public void PlayClickEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.mainClick);

    public void PlayExitEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.exit);

    /// <summary>Each showing paints the map afresh, with the filtered area red.</summary>
    protected override void OnEnable()
    {
        eMapType map = DataManager.INSTANCE._mapType;
        // Other maps must stop here, because Outlines and Texts fall back to Homerspit and would
        // paint its areas instead.
        if (map is not (eMapType.jeongdongjin or eMapType.skyway or eMapType.homerspit))
            return;
        PaintAll(map, Plain);
        if (_isFiltering)
        {
            // Drops a pick that was never applied: with area 2 filtered and 4 merely picked,
            // reopening goes back to 2.
            _currentNumber = _currentFilterNumber;
            Paint(map, _currentFilterNumber, Chosen);
        }
    }

    private void ClickArea(eMapType map, int number)
    {
        // A second press on the picked area unpicks it. On Homerspit, pressing 5 while 3 is picked
        // counts as that second press.
        if (IsSameArea(map, number, _currentNumber))
        {
            PlayExitEffectAudio();
            Paint(map, number, Plain);
            _currentNumber = -1;
            return;
        }

        PlayClickEffectAudio();
        _currentNumber = number;
        // Everything goes plain first so that the former pick loses its red; the other way round
        // would wipe the new one.
        PaintAll(map, Plain);
        Paint(map, number, Chosen);
    }

    private void Filter(eMapType map)
    {
        // Nothing happens without a pick or when that area is already listed, so the panel stays
        // open and no sound plays.
        if (_currentNumber == -1 || IsSameArea(map, _currentNumber, _currentFilterNumber))
            return;

        PlayClickEffectAudio();
        _isFiltering = true;
        _currentFilterNumber = _currentNumber;
        if (BookOf(map) is { } book)
        {
            IReadOnlyList<int> species = SpeciesOfArea(map, _currentFilterNumber);
            Dictionary<int, stRankFishInfo> records = DBManager.INSTANCE.GetUserData().ProgressOn(map).Rank;
            // Slots are reused by position: with 4 species and 10 slots, slots 0 to 3 are filled
            // and 4 to 9 hidden. Species beyond the last slot are not shown.
            for (int i = 0; i < book.bookSlots.Count; i++)
            {
                if (i >= species.Count)
                {
                    book.bookSlots[i].GameObject.SetActive(false);
                    continue;
                }

                // The area's number finds the row, while the row's _dbNumber finds the picture and
                // the player's record; the two numbers are not interchangeable.
                SpeciesRow row = SpeciesBook.All[species[i]];
                book.bookSlots[i].Fill(
                    SpeciesTemplates.Picture(row._dbNumber), row._korName, row._fishType, row.info, records.ContainsKey(row._dbNumber));
            }

            // The smaller count is the number of slots actually filled, whichever side runs out
            // first.
            book._fitBookSlots?.Invoke(Math.Min(species.Count, book.bookSlots.Count));
        }

        _parent?.SetActive(false);
    }

    private void Return(eMapType map)
    {
        if (!_isFiltering)
            return;

        PlayClickEffectAudio();
        _isFiltering = false;
        if (BookOf(map) is { } book)
        {
            // The parameter chooses which book; the current map type only chooses how it is
            // rebuilt.
            if (DataManager.INSTANCE._mapType == eMapType.lobby)
                book.InitBook_Lobby();
            else
                book.InitBook();
        }

        // The pick can differ from the filtered area, or be -1 after being unpicked, so each is
        // handled on its own.
        if (_currentNumber != -1)
            Paint(map, _currentNumber, Plain);
        // Both numbers then go back to -1; a filter number left at 2 would make Filter refuse area
        // 2 the next time.
        Paint(map, _currentFilterNumber, Plain);
        (_currentNumber, _currentFilterNumber) = (-1, -1);
        _parent?.SetActive(false);
    }

    /// <summary>Whether two outlines are one area: on Homerspit 3 and 5 are the two halves of the steep drop.</summary>
    private static bool IsSameArea(eMapType map, int number, int other) =>
        number == other || (map == eMapType.homerspit && number is 3 or 5 && other is 3 or 5);

    private BookAndSeasonPass? BookOf(eMapType map) => map switch
    {
        eMapType.jeongdongjin => _jeongdongjinBook,
        eMapType.skyway => _skywayBook,
        _ => _homerspitBook,
    };

    private void PaintAll(eMapType map, Rgba color)
    {
        // On Homerspit this paints outlines 3 and 5 twice in the same colour, which changes
        // nothing.
        for (int i = 0; i < Outlines(map).Count; i++)
            Paint(map, i, color);
    }

    /// <summary>Paints an area's outline and label; on Homerspit the two halves of the steep drop together.</summary>
    private void Paint(eMapType map, int number, Rgba color)
    {
        if (map == eMapType.homerspit && number is 3 or 5)
        {
            PaintOne(map, 3, color);
            PaintOne(map, 5, color);
            return;
        }

        PaintOne(map, number, color);
    }

    private void PaintOne(eMapType map, int number, Rgba color)
    {
        // A number outside the list, or an empty entry, gives null and the assignment is skipped,
        // so outlines and labels may differ in count.
        Outlines(map).ElementAtOrDefault(number)?.Color = color;
        Texts(map).ElementAtOrDefault(number)?.Color = color;
    }

    private IReadOnlyList<UiImage> Outlines(eMapType map) => map switch
    {
        eMapType.jeongdongjin => _jeongdongjinAreaOutlines,
        eMapType.skyway => _skywayAreaOutlines,
        _ => _homerspitAreaOutlines,
    };

    private IReadOnlyList<UiText> Texts(eMapType map) => map switch
    {
        eMapType.jeongdongjin => _jeongdongjinTexts,
        eMapType.skyway => _skywayTexts,
        _ => _homerspitTexts,
    };
}
