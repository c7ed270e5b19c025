/*
 * Builds the fight's HUD pieces and stores them in the fields of the three objects that run them:
 * TensionUI, InGameUIManager and FishControl. TensionGauge comes first in FishingHud.Build and
 * returns the gauge component, with its attack indicators and guides already filled in by two
 * helpers. Banners, AttackMarks and QuestWidget return nothing and only assign fields. Banners,
 * arrows and guides are made inactive, as is the gauge's panel, so a piece appears only once its
 * holder activates it. Pieces made later under the same parent cover earlier ones, so the order of
 * creation matters.
 */
using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>The fight's share of the fishing HUD: the tension gauge, the banners, the attack marks, and the quest widget.</summary>
internal static class FightHud
{
    /// <summary>
    /// Marks the gauge's segments, where it is let through at 0.75, and at full strength the text
    /// of the success banners.
    /// </summary>
    private static readonly Rgba Zone = Rgba.Hex(0x33F233);
    private static readonly Rgba Point = Rgba.Hex(0xFFD34D);

    /// <summary>
    /// The tip is at y 14 and the base at y 46, so y runs downwards in a painted sprite, unlike the
    /// HUD's rectangles, where a larger y is higher. White lets each user give its own colour.
    /// </summary>
    private static readonly Sprite ArrowUp = new(64, 64, paint => paint.Polygon(Rgba.White, new(10f, 46f), new(32f, 14f), new(54f, 46f)));

    /// <summary>
    /// The returned gauge still lacks its reeling and characterMgr; FishingHud.Build sets both
    /// straight after the call.
    /// </summary>
    public static TensionUI TensionGauge(GameObject screen, FishControl fight, InGameUIManager hud)
    {
        GameObject total = screen.Rect("Tension gauge", new(0f, 190f), new(TensionUI.FullWidth + 24f, 150f), Anchor.Bottom);
        total.Decoration(Palette.Shade, Theme.Rounded);
        // The frame is 12 wider than the track inside it, which leaves a rim of 6 at either end;
        // the panel adds 6 more on each side.
        GameObject frameObject = total.Rect("Frame", new(0f, 20f), new(TensionUI.FullWidth + 12f, 50f));
        UiImage frame = frameObject.Decoration(Rgba.White, Theme.Rounded);
        GameObject track = frameObject.Rect("Track", Vector2.Zero, new(TensionUI.FullWidth, TensionUI._pointRectTr_Y));
        track.Decoration(Rgba.Hex(0x3A4A5A));
        GameObject bar = track.Rect("Segments", Vector2.Zero, new(TensionUI.FullWidth, TensionUI._pointRectTr_Y), Anchor.Left);
        // Segment k starts k widths from the left end, so neighbours touch without a gap: segment
        // 3 begins three widths in. The count times the width must not exceed FullWidth, or the
        // last segments would run off the track.
        for (int k = 0; k < TensionUI.SegmentCount; k++)
        {
            GameObject segment = bar.Rect($"Segment {k}", new(k * TensionUI.SegmentWidth, 0f), new(TensionUI.SegmentWidth, TensionUI._pointRectTr_Y), Anchor.Left);
            segment.Decoration(Zone.WithAlpha(0.75f));
            segment.SetActive(false);
        }

        // Has no width yet, so nothing of it shows until the gauge sizes it through pointRectTr.
        // It comes after the segments and lies over them, and its alpha of 0.8 lets them show
        // through.
        GameObject point = track.Rect("Point", Vector2.Zero, new(0f, TensionUI._pointRectTr_Y), Anchor.Left);
        point.Decoration(Point.WithAlpha(0.8f));
        GameObject effect = track.Rect("Effect marker", Vector2.Zero, new(14f, 56f), Anchor.Left);
        effect.Decoration(Rgba.White, Theme.Rounded);
        effect.SetActive(false);
        total.Rect("Caption", new(0f, 10f), new(600f, 44f), Anchor.Top).Caption("장력", 30f);

        // Hangs under the screen and not under the panel, so hiding the panel leaves the brake
        // alone. It shares the reel handle's x and sits below it: the handle ends at 60 - 110 =
        // -50 and the brake starts at -140 + 45 = -95, with the handle's caption between them.
        GameObject brake = screen.Rect("Brake button", new(-Margin - 110f, -140f), new(200f, 90f), Anchor.Right);
        brake.Image(Palette.Slate, Theme.Rounded);
        brake.Rect("Caption", Vector2.Zero, new(200f, 90f)).Caption("브레이크", 34f);

        var gauge = new TensionUI
        {
            totalBar = total,
            gageBar = bar,
            _gageEffect = effect,
            _gageEffectRectTr = effect.Get<UiRect>(),
            reelBreak = brake,
            pointRectTr = point.Get<UiRect>(),
            _frame = frame,
            fishControl = fight,
            inGameUIMgr = hud,
        };
        AttackIndicators(total, gauge);
        AttackGuides(screen, gauge);
        total.SetActive(false);
        // The component joins the scene only now, with its indicators and guides in place. It sits
        // on the screen, not on the panel hidden above, so the panel's state does not switch it
        // off.
        screen.Add(gauge);
        // Held, the brake looks pressed, so that a player sees the hold take.
        PointerArea press = brake.Add(new PointerArea { PressedTint = Rgba.White.Shaded(0.62f) });
        // The brake is a hold, not a click, so the gauge needs both the press and the release.
        press.PointerDown += gauge.OnPointerDown;
        press.PointerUp += gauge.OnPointerUp;
        return gauge;
    }

    /// <summary>The banners of the bite and the catch; the bite banner's three marks appear two seconds apart.</summary>
    public static void Banners(GameObject screen, InGameUIManager hud)
    {
        GameObject bite = Banner(screen, "Bite banner", "입질!", Palette.Sunrise);
        for (int mark = 0; mark < 3; mark++)
        {
            // The marks stand at x -60, 0 and 60 along the banner's lower edge. No field keeps
            // them, so they can be reached only through the banner's children; their names run
            // from Mark 1 to Mark 3.
            GameObject dot = bite.Rect($"Mark {mark + 1}", new(-60f + 60f * mark, -70f), new(40f, 40f));
            dot.Decoration(Palette.Gold, Theme.Rounded);
            dot.SetActive(false);
        }

        bite.Add<BiteAnim>();
        hud.fishBitting_Eng = bite;
        // This banner, the bite banner, the fail banner and the lost banner all use the default
        // place, so two shown together would cover each other.
        hud.fishBiteSuccess_Eng = Fading(Banner(screen, "Hook set banner", "챔질 성공!", Zone.WithAlpha(1f)));
        hud.fishBiteFail_Eng = Fading(Banner(screen, "Hook set fail banner", "챔질 실패", Palette.Ash));

        // The catch banner stands under the landed fish, between the legend and the catch card that comes up beside it.
        hud.fishSuccess_Eng = Fading(Banner(screen, "Catch banner", "잡았다!", Palette.Gold, y: -375f, x: -232f, width: 560f));
        hud.fishFail_Eng = Fading(Banner(screen, "Lost banner", "놓쳤다…", Palette.Ash));
    }

    /// <summary>The angler's three direction arrows and the marks of an attack's end.</summary>
    public static void AttackMarks(GameObject screen, FishControl fight)
    {
        fight.arrowUp = Arrow(screen, "Up arrow", new(0f, 260f), ArrowUp);
        fight.arrowRight = Arrow(screen, "Right arrow", new(300f, 120f), Icons.ArrowRight);
        fight.arrowLeft = Arrow(screen, "Left arrow", new(-300f, 120f), Icons.ArrowLeft);
        // Made after the arrows and so drawn over them: at the same height the banner reaches 320
        // to either side, while the side arrows begin at 240.
        fight.attackSuccess = Fading(Banner(screen, "Attack success", "버티기 성공!", Zone.WithAlpha(1f), y: 120f));
        fight.attackFail = Fading(Banner(screen, "Attack fail", "버티기 실패", Palette.Ash, y: 120f));
    }

    /// <summary>The pass quest widget: the quest and its progress, its claim button, and the all-cleared face.</summary>
    public static void QuestWidget(GameObject screen, InGameUIManager hud)
    {
        GameObject widget = screen.Rect("Quest widget", new(-Margin, -240f), new(520f, 110f), Anchor.TopRight);
        widget.Image(Palette.HudPlate, Theme.Rounded);

        // The widget is a plate to read that becomes a button once the quest is cleared: not a greyed button before.
        Button claim = widget.Add(new Button { DimsWhenNotInteractable = false });
        claim.Clicked += hud.ClickPassObject;
        // The current quest and the all-cleared text fill the same area, so just one of them may
        // be active at a time; the quest is the one shown at the start.
        GameObject current = widget.Stretch("Current quest", 12f);
        UiText content = current.Rect("Quest", new(0f, -2f), new(490f, 46f), Anchor.Top).Label("", 30f, Rgba.White);
        UiText state = current.Rect("Progress", new(0f, 4f), new(490f, 40f), Anchor.Bottom).Label("", 26f, Palette.Gold);
        GameObject allClear = widget.Stretch("All cleared", 12f);
        allClear.Label("패스 퀘스트를 모두 완료했어요!", 30f, Palette.Gold);
        allClear.SetActive(false);
        // Kept outside the widget, so that it stays on screen when the widget is hidden and can
        // bring it back.
        GameObject toggle = screen.Rect("Quest button", new(-Margin, -140f), new(200f, 84f), Anchor.TopRight);
        toggle.Button("퀘스트", hud.ClickPassQuestButton, Palette.Slate, 34f);

        GetPassRewardUI reward = ClaimPopup.Build(screen);

        (hud._questContentObject, hud._currentContentText, hud._currentStateText) = (widget, content, state);
        (hud._currentPassObject, hud._allClearObject, hud._getRewardUI) = (current, allClear, reward);
        (hud._goldSprite, hud._passObjectImage, hud._passObjectButton) = (ItemPictures.Gold, widget.Get<UiImage>(), claim);
    }

    /// <summary>
    /// FishingHud has a constant of its own with the same value; change both together, or the brake
    /// and the reel handle no longer line up.
    /// </summary>
    private const float Margin = 32f;

    private static void AttackIndicators(GameObject total, TensionUI gauge)
    {
        (string Name, float X, Sprite Arrow)[] sides = [("Left attack", -330f, Icons.ArrowLeft), ("Up attack", 0f, ArrowUp), ("Right attack", 330f, Icons.ArrowRight)];
        // Filled in the order of sides, left, up, right, and the assignments after the loop rely
        // on it: a reordered entry would drive the wrong side's bar.
        var parts = new (UiImage Arrow, UiImage Frame, UiImage Bar, UiRect Gage)[3];
        for (int i = 0; i < sides.Length; i++)
        {
            GameObject holder = total.Rect(sides[i].Name, new(sides[i].X, 14f), new(300f, 50f), Anchor.Bottom);
            UiImage arrow = holder.Rect("Arrow", Vector2.Zero, new(46f, 46f), Anchor.Left).Decoration(Rgba.White, sides[i].Arrow);
            GameObject frameObject = holder.Rect("Frame", new(50f, 0f), new(204f, 44f), Anchor.Left);
            UiImage frame = frameObject.Decoration(Rgba.White, Theme.Rounded);
            // Starts with no size at all, so the bar stays invisible until the gauge sets its
            // rectangle. The frame's 204 less a rim of 4 at each end leaves 196 for a full bar.
            GameObject fill = frameObject.Rect("Bar", new(4f, 0f), Vector2.Zero, Anchor.Left);
            UiImage bar = fill.Decoration(Rgba.White);
            parts[i] = (arrow, frame, bar, fill.Get<UiRect>());
        }

        (gauge._leftArrow, gauge._leftFrame, gauge._leftBar, gauge._leftSpecialAttackGage) = parts[0];
        (gauge._upArrow, gauge._upFrame, gauge._upBar, gauge._upSpecialAttackGage) = parts[1];
        (gauge._rightArrow, gauge._rightFrame, gauge._rightBar, gauge._rightSpecialAttackGage) = parts[2];
    }

    /// <summary>
    /// All three guides stand in the same place, so only one should be active at a time. The gauge
    /// receives every map's picture along with the three phone screens, which stay plain white
    /// until one is put on them.
    /// </summary>
    private static void AttackGuides(GameObject screen, TensionUI gauge)
    {
        (gauge._upSpecialAttackImageObject, gauge._phoneBG1) = Guide(screen, "Up guide", "낚싯대를 들어 올리세요! (W)", 0f);
        (gauge._rightSpecialAttackImageObject, gauge._phoneBG2) = Guide(screen, "Right guide", "낚싯대를 오른쪽으로! (D)", -25f);
        (gauge._leftSpecialAttackImageObject, gauge._phoneBG3) = Guide(screen, "Left guide", "낚싯대를 왼쪽으로! (A)", 25f);
        (gauge._jeondongjinBG, gauge._homerspitBG, gauge._skywayBG) = (MapPictures.Jeongdongjin, MapPictures.Homerspit, MapPictures.Skyway);
    }

    /// <returns>The guide, and the image on its phone's screen, which shows the map.</returns>
    /// <param name="tilt">How the phone at the guide's left leans, in degrees, the way the player is to hold the rod.</param>
    private static (GameObject Guide, UiImage Screen) Guide(GameObject screen, string name, string text, float tilt)
    {
        // Below a match's score bar, which takes the top of the screen in a match.
        GameObject guide = screen.Rect(name, new(0f, 310f), new(900f, 110f));
        guide.Decoration(Palette.HudPlate, Theme.Rounded);
        GameObject phone = guide.Rect("Phone", new(70f, 0f), new(140f, 84f), Anchor.Left);
        // A positive angle leans the top to the left, hence 25 for the left guide and -25 for the
        // right. The screen is the phone's child and tilts with it; the text belongs to the guide
        // and stays level.
        phone.Transform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        phone.Decoration(Rgba.Hex(0x1B1F24), Theme.Rounded);
        UiImage picture = phone.Stretch("Screen", 7f).Decoration(Rgba.White);
        guide.Rect("Text", new(70f, 0f), new(740f, 90f)).Label(text, 44f, Rgba.White);
        guide.SetActive(false);
        return (guide, picture);
    }

    /// <summary>
    /// Returns the banner hidden. The text box follows the width, 20 narrower: the catch banner's
    /// 560 leaves 540 for its words.
    /// </summary>
    private static GameObject Banner(GameObject screen, string name, string text, Rgba colour, float y = 260f, float x = 0f, float width = 640f)
    {
        GameObject banner = screen.Rect(name, new(x, y), new(width, 130f));
        banner.Decoration(Palette.HudPlate, Theme.Rounded);
        banner.Rect("Text", Vector2.Zero, new(width - 20f, 120f)).Label(text, 76f, colour);
        banner.SetActive(false);
        return banner;
    }

    private static GameObject Arrow(GameObject screen, string name, Vector2 at, Sprite picture)
    {
        GameObject arrow = screen.Rect(name, at, new(120f, 120f));
        arrow.Decoration(Palette.Gold, picture);
        arrow.SetActive(false);
        return arrow;
    }

    /// <summary>
    /// Hands back the banner it was given, so a call can wrap Banner inside an assignment. Success
    /// and failure banners alike get this animation; only the bite banner has its own.
    /// </summary>
    private static GameObject Fading(GameObject banner)
    {
        banner.Add<BiteFailAnim>();
        return banner;
    }
}
