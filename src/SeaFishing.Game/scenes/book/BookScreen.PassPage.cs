/*
 * Lays out the season pass tab and links it both ways with the BookAndSeasonPass component.
 * PassPage collects the controls of each row into parallel arrays, where index i is step i of the
 * pass, and gives them to the component together with the button faces. Clicks travel back as
 * calls to the component's claim methods with the row's number. PassNotices builds three dialogs
 * on the screen's panel stack, and their OK buttons close them through that stack.
 */
using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

// The pass page: thirty rows of a quest's caption, its marks, its free and premium buttons and the cover of a row ahead;
// the get-all button; and the notices of a claim, of get-all and of the lobby's pass tab.
internal static partial class BookScreen
{
    private static readonly Rgba Cover = Palette.DeepSea.WithAlpha(0.45f);
    /// <summary>
    /// Static, so the book screens of all maps share these three sprites.
    /// </summary>
    private static readonly Sprite Grey = Face(Palette.Slate), Green = Face(Rgba.Hex(0x2E9E5B)), Blue = Face(Theme.Accent);

    private static void PassPage(GameObject page, BookAndSeasonPass book)
    {
        // The row callback below fills these six arrays, one entry per step, before they are
        // handed to the book.
        var captions = new GameObject[Pass.StepCount];
        var free = new Button[Pass.StepCount];
        var premium = new Button[Pass.StepCount];
        var covers = new UiImage[Pass.StepCount];
        var done = new GameObject[Pass.StepCount];
        var current = new GameObject[Pass.StepCount];
        page.Rect("Free heading", new(-390f, 0f), new(330f, 50f), Anchor.TopRight).Label("무료 보상", 32f, Theme.Ink);
        page.Rect("Premium heading", new(-40f, 0f), new(330f, 50f), Anchor.TopRight).Label("프리미엄 보상", 32f, Theme.Ink);
        ListView.Build(page, "Pass list", new(0f, -56f), new(1720f, 640f), 124f, Pass.StepCount, (row, i) =>
        {
            // The caption first: a row's first child carries it.
            row.Image(Palette.Paper, Theme.Rounded);
            // Stores the whole row, not its label, so a child placed before "Quest" would break a
            // lookup of the caption by position.
            captions[i] = row;
            row.Rect("Quest", new(110f, 0f), new(900f, 100f), Anchor.Left).Label("", 36f, Theme.Ink, Anchor.Left);
            done[i] = Mark(row, "Done mark", Rgba.Hex(0x2E9E5B));
            current[i] = Mark(row, "Current mark", Palette.Gold);
            int number = i;
            // Measured from the row's right edge, the premium button spans 20 to 350 and the free
            // one 370 to 700, which leaves a gap of 20. The headings above use the same 350 step
            // between columns, so move them together.
            free[i] = RewardButton(row, "Free button", new(-370f, 0f), () => book.ClickFreeButton(number), Green);
            premium[i] = RewardButton(row, "Premium button", new(-20f, 0f), () => book.ClickPremiumButton(number), Blue);
            // Added after the row's other children so that it lies over them.
            covers[i] = row.Stretch("Cover").Image(Cover, Theme.Rounded);
            // Hidden through the image's Enabled flag, while the marks hide their whole object;
            // code that shows a cover has to set this same flag.
            covers[i].Enabled = false;
            return row;
        }, anchor: Anchor.Top);
        page.Rect("Get all button", Vector2.Zero, new(360f, 100f), Anchor.Bottom)
            .Button("모두 받기", SceneKit.WithClick(book.ClickGetAllRewardButton), Palette.Sunrise, 42f);

        (book._questButtons, book._freeButtons, book._premiumButtons, book._panels) = (captions, free, premium, covers);
        (book._check_green, book._check_yellow) = (done, current);
        (book._grayButtonSprite, book._greenButtonSprite, book._blueButtonSprite) = (Grey, Green, Blue);
    }

    /// <summary>
    /// The done and current marks of a row take the same spot and size, so only one of them can be
    /// seen properly at a time. Each comes back inactive.
    /// </summary>
    private static GameObject Mark(GameObject row, string name, Rgba color)
    {
        GameObject mark = row.Rect(name, new(24f, 0f), new(64f, 64f), Anchor.Left);
        mark.Decoration(color, Theme.Disc);
        mark.Rect("Check", Vector2.Zero, new(48f, 48f)).Decoration(Rgba.White, Theme.CheckMark);
        mark.SetActive(false);
        return mark;
    }

    /// <summary>A reward's button: its picture (child 0) and its text (child 1); live only once the row is drawn.</summary>
    private static Button RewardButton(GameObject row, string name, Vector2 offset, Action claim, Sprite face)
    {
        GameObject cell = row.Rect(name, offset, new(330f, 96f), Anchor.Right);
        Button button = cell.Button("", claim, Rgba.White);
        // Must follow the Button call, which gives the cell its image. The white tint passed there
        // leaves the face's own colour unchanged.
        cell.Get<UiImage>().Sprite = face;
        cell.Rect("Picture", new(14f, 0f), new(70f, 70f), Anchor.Left).Decoration(Rgba.White);
        cell.Rect("Text", new(92f, 0f), new(226f, 80f), Anchor.Left).Label("", 32f, Rgba.White, Anchor.Left);
        button.Interactable = false;
        return button;
    }

    /// <summary>
    /// The border of 24 encloses the corner radius of 22, so stretching the sprite to a wide button
    /// leaves the corners round and grows just the middle 16 (64 - 2 × 24).
    /// </summary>
    private static Sprite Face(Rgba color) => new(64, 64, paint => paint.RoundedBox(Vector2.Zero, new(64f), 22f, color)) { Border = 24 };

    /// <summary>The claim's notice, get-all's notice, and the lobby's word that the pass is seen on a fishing spot.</summary>
    private static void PassNotices(GameObject screen, string name, BookAndSeasonPass book, PanelStack stack)
    {
        Confirm claimed = Confirm.Build(screen, name + " reward", "", "확인");
        claimed.Ok.Clicked += () => stack.Close(claimed.Root);
        // Moves the text down to make room for the reward's picture, which is anchored at the top
        // of the same body.
        claimed.Text.GameObject.Transform.LocalPosition = new Vector3(0f, -60f, 0f);
        UiImage picture = claimed.Frame.Body.Rect("Picture", new(0f, -10f), new(110f, 110f), Anchor.Top).Decoration(Rgba.White);
        // The claim's notice gets a component because its picture and text change with the reward;
        // the other two have fixed words, so the book needs only their roots.
        book._getRewardUI = claimed.Root.Add(new PassGetRewardUI { _itemImage = picture, _itemText = claimed.Text });

        Confirm all = Confirm.Build(screen, name + " all rewards", "남은 보상을 모두 받았어요!", "확인");
        all.Ok.Clicked += () => stack.Close(all.Root);
        book._getAllRewardUI = all.Root;

        Confirm notice = Confirm.Build(screen, name + " pass notice", "시즌패스는 낚시터에서\n확인할 수 있어요.", "확인");
        notice.Ok.Clicked += () => stack.Close(notice.Root);
        book._plzCheckInGameUI = notice.Root;
        foreach (Confirm panel in new[] { claimed, all, notice })
            stack.Add(panel.Root);
    }
}
