/*
 * Builds the on-screen parts of a match and gives them to a MatchManager, which Build returns to
 * its caller. The top bar holds two mirrored player sides around a radial clock; below it come the
 * opponent notice, the give-up window and the result panel. The manager is created after the
 * widgets it refers to and before the buttons that call it. ResultPanel does the same on a smaller
 * scale around a MatchResultUI. The notice, the give-up window and the result panel all start
 * hidden.
 */
using SeaFishing.Engine.Animation;
using SeaFishing.Game.Art;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;
using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Scenes;

/// <summary>What a match adds to its fishing scene: the scores, the clock, the opponent's notices, the exit and the result.</summary>
public static class MatchHud
{
    private static readonly Rgba Mine = Rgba.Hex(0x2E9BE6);
    private static readonly Rgba Theirs = Rgba.Hex(0xE6553A);

    /// <param name="scene">The fishing scene's parts that the referee stops at the end; none in a bare test.</param>
    public static MatchManager Build(GameObject screen, FishingParts scene = default)
    {
        // The parameter's default leaves every member of FishingParts null, so the manager built
        // from it may hold null scene references and must cope with them.
        GameObject bar = screen.Rect("Match bar", new(0f, -24f), new(1240f, 150f), Anchor.Top);
        bar.Image(Palette.Shade, Theme.Rounded);
        UiText condition = bar.Rect("Condition", new(0f, -8f), new(600f, 44f), Anchor.Top).Label("", 32f, Palette.Gold);
        // A faint disc of the same size and place as the timer, created first so that it lies
        // underneath and shows wherever the timer's radial fill is not drawn.
        bar.Rect("Timer well", new(0f, -20f), new(88f), Anchor.Bottom).Decoration(Rgba.White.WithAlpha(0.12f), Theme.Disc);
        UiImage timerImage = bar.Rect("Timer", new(0f, -20f), new(88f), Anchor.Bottom).Decoration(Palette.Gold.WithAlpha(0.55f), Theme.Disc);
        timerImage.FillMethod = FillMethod.Radial;
        UiText timerText = bar.Rect("Seconds", new(0f, -20f), new(88f), Anchor.Bottom).Caption("300", 36f);
        (UiText myName, UiText myScore, UiImage myBar) = Side(bar, "Mine", Anchor.Left, Mine);
        (UiText theirName, UiText theirScore, UiImage theirBar) = Side(bar, "Theirs", Anchor.Right, Theirs);

        GameObject notice = screen.Rect("Opponent notice", new(0f, -200f), new(1000f, 80f), Anchor.Top);
        notice.Image(Palette.Shade, Theme.Rounded);
        UiText noticeText = notice.Stretch("Text").Caption("", 36f);

        GameObject exitButton = screen.Rect("Give up button", new(32f, -300f), new(220f, 84f), Anchor.TopLeft);
        GameObject exit = screen.Stretch("Give up window");
        GameObject exitCard = exit.Dialog(new(980f, 480f));
        exitCard.Rect("Text", new(0f, 70f), new(880f, 160f)).Label("대전을 포기할까요?\n패배로 기록됩니다.", 44f, Theme.Ink);
        GameObject giveUp = exitCard.Rect("Give up", new(200f, 56f), new(320f, 104f), Anchor.Bottom);
        GameObject stay = exitCard.Rect("Stay", new(-200f, 56f), new(320f, 104f), Anchor.Bottom);

        // ResultPanel runs inside this initializer, so the result panel exists and is hidden
        // before the manager is added to the screen.
        MatchManager match = screen.Add(new MatchManager
        {
            _resultUI = ResultPanel(screen.Stretch("Result")),
            _conditionText = condition,
            _myNameText = myName,
            _myBar = myBar,
            _myScoreText = myScore,
            _opponentNameText = theirName,
            _opponentBar = theirBar,
            _opponentScoreText = theirScore,
            _timerImage = timerImage,
            _timerText = timerText,
            _exitUI = exit,
            _noticeObject = notice,
            _noticeText = noticeText,
            _fishPopupObject = scene.FishPopup,
            _gameManager = scene.GameManager,
            _fishControl = scene.FishControl,
            _petManager = scene.PetManager,
            _ingameUIManager = scene.Hud,
        });
        exitButton.Button("포기", SceneKit.WithClick(() => exit.SetActive(true)), Palette.Slate, 36f);
        giveUp.Button("포기하기", match.ClickExitButton, Palette.Sunrise, 40f);
        // Staying plays the manager's exit sound instead of the usual click, so this handler is
        // not wrapped in WithClick. It closes only the window; the match itself is not touched.
        stay.Button("계속하기", () =>
        {
            match.PlayExitEffectAudio();
            exit.SetActive(false);
        }, Palette.Slate, 40f);
        notice.SetActive(false);
        exit.SetActive(false);
        return match;
    }

    /// <summary>
    /// Builds one player's half of the bar, mirrored by the anchor, which also aligns the name and
    /// score to the outer edge.
    /// </summary>
    private static (UiText Name, UiText Score, UiImage Bar) Side(GameObject bar, string name, Vector2 anchor, Rgba color)
    {
        // Turns the inset inwards: x is 24 on the left and -24 on the right. Each side then takes
        // 24 + 480 = 504 of the bar's 1240, which leaves 232 in the middle for the clock. Any
        // anchor other than Left is treated as the right side.
        float toward = anchor == Anchor.Left ? 1f : -1f;
        GameObject side = bar.Rect(name, new(24f * toward, 0f), new(480f, 150f), anchor);
        UiText player = side.Rect("Name", new(0f, -12f), new(480f, 44f), Anchor.Top).Label("", 32f, Rgba.White, anchor);
        UiText score = side.Rect("Score", new(0f, 6f), new(480f, 60f)).Label("0", 46f, Rgba.White, anchor);
        GameObject gauge = side.Rect("Bar", new(0f, 14f), new(480f, 20f), Anchor.Bottom);
        gauge.Image(Rgba.White.WithAlpha(0.2f), Theme.Rounded);
        UiImage fill = gauge.Stretch("Fill").Image(color, Theme.Rounded);
        // Both gauges start half full, so neither side appears ahead while both scores read 0.
        fill.FillAmount = 0.5f;
        return (player, score, fill);
    }

    /// <summary>
    /// Builds the result window and hides it. The component is added to the root, so activating the
    /// root shows the window and its component together.
    /// </summary>
    private static MatchResultUI ResultPanel(GameObject root)
    {
        GameObject card = root.Rect("Card", Vector2.Zero, new(1400f, 900f));
        UiImage background = card.Image(Rgba.White, MapPictures.Jeongdongjin);
        card.Stretch("Shade").Decoration(Palette.DeepSea.WithAlpha(0.55f), Theme.Rounded);
        // The three banners share one position, as do the three star rows below, so the result
        // must leave just one of each visible.
        GameObject win = Banner(card, "Win banner", "승리!", Palette.Gold);
        GameObject lose = Banner(card, "Lose banner", "패배", Palette.Slate);
        GameObject draw = Banner(card, "Draw banner", "무승부", Palette.Foam);
        // The grade has an object of its own because GradeUp scales the whole object. The scale
        // follows 1 + 0.35 × sin(3πp) × (1 - p): about 1.29 at p = 1/6, a dip to about 0.83 at p =
        // 1/2, and back to 1 at the end.
        GameObject gradeObject = card.Rect("Grade", new(0f, 150f), new(400f, 90f));
        UiText grade = gradeObject.Caption("1단", 64f);
        // Rows run from three stars to five. The out arrays carry the images of the matching row,
        // so rows[0] belongs with three, rows[1] with four and rows[2] with five; keep both in
        // step when changing either.
        GameObject[] rows = [StarRow(card, 3, out UiImage[] three), StarRow(card, 4, out UiImage[] four), StarRow(card, 5, out UiImage[] five)];
        UiText conditionText = card.Rect("Condition", new(0f, -80f), new(900f, 56f)).Caption("", 36f);
        UiText myName = card.Rect("My name", new(-330f, -170f), new(560f, 56f)).Caption("", 38f);
        UiText myScore = card.Rect("My score", new(-330f, -240f), new(560f, 72f)).Caption("", 56f);
        UiText theirName = card.Rect("Opponent name", new(330f, -170f), new(560f, 56f)).Caption("", 38f);
        UiText theirScore = card.Rect("Opponent score", new(330f, -240f), new(560f, 72f)).Caption("", 56f);
        card.Rect("Versus", new(0f, -205f), new(120f, 72f)).Caption("VS", 48f);
        // Restart and leave share this parent, and the parent is what goes into _exitButton, so
        // hiding or showing that one reference affects both buttons.
        GameObject buttons = card.Rect("Buttons", new(0f, 40f), new(900f, 104f), Anchor.Bottom);
        GameObject restart = buttons.Rect("Restart button", new(-220f, 0f), new(380f, 104f));
        GameObject leave = buttons.Rect("Result exit button", new(220f, 0f), new(380f, 104f));
        // Four stars in a zigzag: x runs -480, -160, 160, 480, while y alternates between 320 and
        // 260 because i % 2 lowers every second one by 60.
        GameObject[] effects = [.. Enumerable.Range(0, 4).Select(i => card.Rect($"Victory effect {i}", new(-480f + (320f * i), 320f - (i % 2 * 60f)), new(140f)))];
        foreach (GameObject effect in effects)
            effect.Decoration(Palette.Gold, Icons.Star);

        MatchResultUI result = root.Add(new MatchResultUI
        {
            _bgSprites = MapPictures.All,
            _background = background,
            _gradeText = grade,
            _conditionText = conditionText,
            _myNameText = myName,
            _myScoreText = myScore,
            _opponentNameText = theirName,
            _opponentScoreText = theirScore,
            _winObject = win,
            _loseObject = lose,
            _drawObject = draw,
            _starObject = rows,
            _1_3_starImages = three,
            _4_6_starImages = four,
            _7_9_starImages = five,
            _exitButton = buttons,
            _victoryEffects = effects,
            _gradeTextAni = gradeObject.Add(GradeUp(gradeObject)),
        });
        restart.Button("다시 하기", result.ClickRestartButton, Palette.Sunrise, 44f);
        leave.Button("나가기", result.ClickExitButton, Palette.Slate, 44f);
        // The effects are hidden one by one although the root is hidden as well; otherwise they
        // would appear as soon as the panel opens, whatever the result.
        foreach (GameObject effect in effects)
            effect.SetActive(false);
        root.SetActive(false);
        return result;
    }

    private static GameObject Banner(GameObject card, string name, string text, Rgba color)
    {
        GameObject banner = card.Rect(name, new(0f, 300f), new(800f, 140f));
        banner.Label(text, 110f, color).Shadow = Palette.Shade;
        return banner;
    }

    /// <summary>A row of dim star wells with the stars over them, which the result fills.</summary>
    private static GameObject StarRow(GameObject card, int count, out UiImage[] stars)
    {
        const float Size = 110f;
        // The row is as wide as its stars, 330 for three and 550 for five, so it stays centred on
        // the card for any count. The first offset of Size / 2 = 55 starts the stars half a cell
        // in.
        GameObject row = card.Rect($"{count} stars", new(0f, 40f), new(count * Size, Size));
        stars = row.Stars(count, Size, Size - 10f, Rgba.White.WithAlpha(0.25f), first: Size / 2f);
        return row;
    }

    /// <summary>The grade text swells when the player goes up a grade.</summary>
    private static Animator GradeUp(GameObject grade) => new Animator(
            new AnimatorState("Still"),
            new AnimatorState(MatchResultUI.GradeUpTrigger, 2.5f)
            {
                Next = "Still",
                Pose = progress => grade.Transform.LocalScale = new Vector3(1f + (0.35f * MathF.Sin(progress * MathF.PI * 3f) * (1f - progress))),
            })
        .OnTrigger(MatchResultUI.GradeUpTrigger, MatchResultUI.GradeUpTrigger);
}

/// <summary>The parts of a fishing scene that a match's referee reaches into.</summary>
public readonly record struct FishingParts(
    GameManager? GameManager, FishControl? FishControl, PetManager? PetManager, InGameUIManager? Hud, GameObject? FishPopup);
