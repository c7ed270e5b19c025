/*
 * Prepares a running game for the gear tests and gives them ways to drive and measure it. The
 * constructor takes a new player to the lobby, and Build then creates the window, panels and
 * notices and links them to one another. The window starts hidden, so a test can first set the
 * player's data and then call Open. Step and Run advance the game in fixed frames, while Plays and
 * RequestsOf report the effects and the requests that an action causes.
 */
using SeaFishing.Engine.Audio;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Tests.Meta;

/// <summary>
/// A signed-in player in the lobby with the gear window's components put together bare, as a scene gives them their
/// widgets: the window with its rows, the equipped-items panel, the item panel with its notices, and the bait sale.
/// </summary>
public abstract class GearTest : IDisposable
{
    /// <summary>
    /// Seconds per frame: Run(0.5f) therefore covers about 25 frames.
    /// </summary>
    protected const float Frame = 0.02f;
    protected const int Rows = 60;

    protected GearTest()
    {
        // Changing scene takes some frames, so the loop runs until the lobby is active. Build
        // comes after that, which puts the gear objects in the lobby and not in the scene being
        // left.
        Game.Click("Start button");
        Game.Until(() => Loop.Scenes.ActiveName == SceneNames.Lobby);
        Build();
        Step();
    }

    /// <summary>
    /// The initializer runs before the constructor body, so the game exists by the time the
    /// constructor clicks its first button.
    /// </summary>
    private protected TestGame Game { get; } = TestGame.WithNewPlayer();

    protected EngineLoop Loop => Game.Loop;

    protected static UserData User => TestGame.User;

    protected static DataManager Flags => DataManager.INSTANCE;

    protected static Dictionary<string, int> Map => User.GetCurrentEquipmentDictionary();

    protected static ItemData Catalogue => ItemData.Instance;

    /// <summary>
    /// This and the properties below are filled by Build, which the constructor calls, so they are
    /// set before a test body runs.
    /// </summary>
    protected FishingGear Gear { get; private set; } = null!;

    protected Equipment Panel { get; private set; } = null!;

    protected FishingGearEquipUI ItemPanel { get; private set; } = null!;

    protected BaitSellUI Sale { get; private set; } = null!;

    protected BaitSellCheckUI SaleNotice { get; private set; } = null!;

    protected GameObject RodMessage { get; private set; } = null!;

    protected GameObject FloatCover { get; private set; } = null!;

    protected GameObject SinkerCover { get; private set; } = null!;

    protected InputField Depth => Gear._depthLengthInput!;

    /// <summary>The names the rows show, in order, up to the first hidden row.</summary>
    protected string[] Listed => [.. Gear._slots.TakeWhile(slot => slot.GameObject.ActiveSelf).Select(slot => slot.nameText!.Text)];

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so one test's game ends
    /// before the next test of the class begins.
    /// </summary>
    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Step() => Game.Step(Frame);

    protected void Run(float seconds) => Game.Run(seconds, Frame);

    /// <summary>
    /// Activating the window triggers its opening work, and the step gives it a frame before the
    /// test reads anything. Calling this on a window that is already open does not open it again;
    /// hide or close it first.
    /// </summary>
    protected void Open()
    {
        Gear.GameObject.SetActive(true);
        Step();
    }

    /// <summary>How many of an effect an action starts.</summary>
    protected static int Plays(eEffectSoundType effect, Action action)
    {
        AudioManager audio = AudioManager.INSTANCE;
        // Effects still sounding from earlier steps are stopped, so that the count covers the
        // action alone.
        audio.StopAllEffect();
        action();
        AudioClip clip = audio._effectClips[(int)effect];
        // Counts the players still active with the clip after the action. An action that steps
        // through many frames could outlast a short effect and lose it from the count.
        return audio._effectPlayer.Children.Count(child => child.ActiveSelf && child.Find<AudioSource>() is { } source && source.Clip == clip);
    }

    /// <summary>
    /// The extra frame is part of the measurement, so a request that goes out one step after the
    /// action is still caught.
    /// </summary>
    protected string[] RequestsOf(Action action) => Game.RequestsOf(() =>
    {
        action();
        Step();
    });

    internal static UiText Text(GameObject parent, string name) => parent.Rect(name, Vector2.Zero, new(100f, 40f)).Label("", 20f, Rgba.White);

    private static UiImage Picture(GameObject parent, string name) => parent.Rect(name, Vector2.Zero, new(40f, 40f)).Image(Rgba.White);

    /// <summary>
    /// Objects start hidden unless asked otherwise, as windows, covers and notices do before
    /// something brings them up.
    /// </summary>
    internal static GameObject Shown(GameObject parent, string name, bool shown = false)
    {
        GameObject made = parent.Rect(name, Vector2.Zero, new(40f, 40f));
        made.SetActive(shown);
        return made;
    }

    /// <summary>
    /// The order matters: the rows come before the window that lists them, the window before the
    /// equipment panel, and the sale and that panel before the item panel. Links that point back to
    /// a later object are filled in afterwards.
    /// </summary>
    private void Build()
    {
        GameObject screen = Canvas.Create("Gear test");
        GameObject window = Shown(screen, "Gear window");
        GameObject content = Shown(window, "Rows", shown: true);
        for (int row = 0; row < Rows; row++)
        {
            // A row starts hidden and is shown by the window when a tab has an item for it, which
            // is what Listed relies on.
            GameObject line = Shown(content, $"Row {row}");
            line.Add(new Slot { nameText = Text(line, "Name"), quantityText = Text(line, "Count"), itemImage = Picture(line, "Picture") });
        }

        (RodMessage, FloatCover, SinkerCover) = (Shown(window, "Rod message"), Shown(window, "Float cover"), Shown(window, "Sinker cover"));
        // The window object is still inactive when the component is added, so the opening work
        // waits for Open.
        Gear = window.Add(new FishingGear
        {
            _content = content,
            _goldText = Text(window, "Gold"),
            _pearlText = Text(window, "Pearls"),
            _buttonImages = [.. Enumerable.Range(0, 6).Select(tab => Picture(window, $"Tab {tab}"))],
            _frames = [.. Enumerable.Range(0, 6).Select(frame => Shown(window, $"Frame {frame}"))],
            _floatCover = FloatCover,
            _sinkerCover = SinkerCover,
            rodEssentialMessage = RodMessage,
            _depthLengthInput = window.Rect("Depth", Vector2.Zero, new(100f, 40f)).InputField(""),
        });

        GameObject equipped = Shown(window, "Equipped", shown: true);
        Panel = equipped.Add(new Equipment
        {
            _currentEquipmentText = [.. Enumerable.Range(0, 6).Select(slot => Text(equipped, $"Name {slot}"))],
            _rodImage = Picture(equipped, "Rod"),
            _reelImage = Picture(equipped, "Reel"),
            _baitImage = Picture(equipped, "Bait"),
            _pastebaitImage = Picture(equipped, "Paste bait"),
            _floatImage = Picture(equipped, "Float"),
            _sinkerImage = Picture(equipped, "Sinker"),
            _baitQuantity = Text(equipped, "Bait count"),
            _pastebaitQuantity = Text(equipped, "Paste bait count"),
            _fishingGear = Gear,
        });
        // Window and panel refer to each other. The panel receives the window in its initializer,
        // and the window can get the panel only now that it exists.
        Gear._eq = Panel;

        GameObject notice = Shown(screen, "Sale notice");
        SaleNotice = notice.Add(new BaitSellCheckUI());
        GameObject sale = Shown(screen, "Sale");
        Sale = sale.Add(new BaitSellUI
        {
            _inputField = sale.Rect("Count", Vector2.Zero, new(100f, 40f)).InputField(""),
            _priceText = Text(sale, "Price"),
            _beforeQuantityText = Text(sale, "Owned"),
            _checkUI = SaleNotice,
        });

        GameObject item = Shown(screen, "Item panel");
        GameObject baitButtons = Shown(item, "Bait buttons");
        // Both notices hang under the screen and not under the item panel, so they can be seen
        // while the item panel itself is hidden.
        ItemPanel = item.Add(new FishingGearEquipUI
        {
            _overlapObject = Shown(screen, "Equipped notice").Add(new OverlapObject { _noticeText = "이미 장착 중입니다." }),
            _isLureObject = Shown(screen, "Lure notice").Add(new OverlapObject { _noticeText = "루어에는 찌와 봉돌을 달 수 없습니다." }),
            _normalButtonObject = Shown(item, "Buttons"),
            _baitButtonObject = baitButtons,
            _sellButton = baitButtons.Rect("Sell", Vector2.Zero, new(40f, 40f)).Button("", () => { }),
            _eq = Panel,
            _sellUI = Sale,
        });
        // The rows were made before either panel, so their links to both are set last; a click on
        // a row needs them.
        foreach (Slot slot in content.Children.Select(child => child.Get<Slot>()))
            (slot._eq, slot._eqUI) = (Panel, ItemPanel);
    }
}
