/*
 * Builds the profile window and hands its pieces to a MyInfoUI component, which fills them and
 * answers the buttons. Build makes the left column with the player's heading, money and showcase
 * fish, then the page buttons and the three pages, and only then the component, since that takes
 * references to them all. Wire attaches the handlers afterwards, and the frame is added to the
 * screen's panel stack last. The heading is also returned to the caller, because MyInfoUI is not
 * given its texts and stars.
 */
using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>The profile: the player and the showcase fish on the left, three pages on the right.</summary>
internal static partial class ProfilePanel
{
    /// <summary>
    /// The length of the sprite table, which is indexed by species number from 0 to 99. Numbers
    /// without an entry in AquariumFishDB still take a place, so the index stays equal to the
    /// species.
    /// </summary>
    private const int Species = 100;
    private static readonly Vector2 CardSize = new(1680f, 940f);
    /// <summary>
    /// The strip reports a choice by position and the pages are filled through MyInfoUI's page
    /// constants, so these captions must keep the order of those constants.
    /// </summary>
    private static readonly string[] PageNames = ["정보", "장비", "수족관"];

    /// <param name="heading">The name, grade and stars at the top of the left column.</param>
    public static MyInfoUI Build(GameObject screen, out PlayerBlock heading)
    {
        PanelStack stack = PanelStack.On(screen);
        // Filled in further down; the close action captures the variable, so it sees the component
        // once that is assigned.
        MyInfoUI profile = null!;
        PanelFrame frame = PanelFrame.Build(screen, "Profile panel", CardSize, close: () => Close(profile, stack));
        GameObject card = frame.Card;
        GameObject left = card.Rect("Player", new(40f, 0f), new(600f, CardSize.Y - 80f), Anchor.Left);
        left.Image(Theme.FieldColor, Theme.Rounded);
        heading = PlayerBlock.Build(
            left.Rect("Profile name", new(36f, -30f), new(530f, 70f), Anchor.TopLeft),
            left.Rect("Profile grade", new(36f, -110f), new(530f, 64f), Anchor.TopLeft),
            Theme.Ink,
            48f);
        // Plates of 240 at 36 and 300 leave 24 between them and end at 540, within the column's
        // 600.
        UiText gold = Money(left, "Profile gold", ItemPictures.Gold, x: 36f);
        UiText pearl = Money(left, "Profile pearls", ItemPictures.Pearl, x: 300f);
        Showcase showcase = BuildShowcase(left);

        // The left column ends at 40 + 600 = 640 and the pages start at 1680 - 140 - 860 = 680, so
        // widening either uses up the 40 between them.
        GameObject pages = card.Rect("Pages", new(-140f, 0f), new(860f, CardSize.Y - 80f), Anchor.Right);
        TabStrip buttons = TabStrip.Build(pages, "Page buttons", Vector2.Zero, new(270f, 96f), 290f, PageNames, anchor: Anchor.TopLeft, silent: true);
        foreach (Button tab in buttons.Tabs)
            tab.GameObject.Children[0].Get<UiText>().Color = Theme.Ink;
        // The pages lie on one another; MyInfoUI gets them as _menus in the order of the page
        // buttons.
        GameObject[] menus = [.. PageNames.Select((_, index) => pages.Rect($"Page {index}", new(0f, -60f), new(860f, 720f)))];
        Information information = BuildInformation(menus[MyInfoUI.InformationPage]);
        Equipment equipment = BuildEquipment(menus[MyInfoUI.EquipmentPage]);
        Tank tank = BuildTank(menus[MyInfoUI.TankPage]);

        // The numbered records follow MapNames and the numbered images and texts follow
        // PlaceNames. The compiler cannot notice a mix-up here, since the elements have the same
        // types.
        profile = frame.Root.Add(new MyInfoUI
        {
            _goldText = gold,
            _pearlText = pearl,
            _winText = information.Win,
            _loseText = information.Lose,
            _drawText = information.Draw,
            _jeongdongjinFishRecord = information.Records[0],
            _skywayFishRecord = information.Records[1],
            _homerspitFishRecord = information.Records[2],
            _uimaskSprite = Theme.RoundedOutline,
            _rodImage = equipment.Images[0],
            _rodText = equipment.Texts[0],
            _reelImage = equipment.Images[1],
            _reelText = equipment.Texts[1],
            _baitImage = equipment.Images[2],
            _baitText = equipment.Texts[2],
            _pastebaitImage = equipment.Images[3],
            _pastebaitText = equipment.Texts[3],
            _floatImage = equipment.Images[4],
            _floatText = equipment.Texts[4],
            _sinkerImage = equipment.Images[5],
            _sinkerText = equipment.Texts[5],
            _fishSprites = [.. Enumerable.Range(0, Species).Select(FishSprite)],
            _aquariumBGSprites = Pictures.TankWaters,
            _aquariumName = tank.Name,
            _aquariumNullObject = tank.Empty,
            _aquariumBG = tank.Water,
            _selectButtonSprite = Theme.Rounded,
            _unselectButtonSprite = Theme.RoundedOutline,
            _content = tank.Slots,
            _buttons = [.. buttons.Tabs.Select(tab => tab.GameObject.Get<UiImage>())],
            _menus = menus,
            _fishImage = showcase.Picture,
            _fishNameText = showcase.Name,
            _fishLengthText = showcase.Length,
            _fishWeightText = showcase.Weight,
            _fishPriceText = showcase.Price,
            _noneSprite = Icons.Fish,
        });

        // Must follow the assignment above, because method handlers such as ClickRemoveButton bind
        // to the profile at once.
        Wire(profile, buttons, showcase, tank);
        // Back runs the same Close as the frame's own close action, so both sound the exit.
        stack.Add(frame.Root, back: () => Close(profile, stack));
        return profile;
    }

    private static void Close(MyInfoUI profile, PanelStack stack)
    {
        profile.PlayExitEffectAudio();
        // Silent, as the exit has been sounded on the line before.
        stack.Close(profile.GameObject, silent: true);
    }

    private static void Wire(MyInfoUI profile, TabStrip buttons, Showcase showcase, Tank tank)
    {
        // The page buttons tell the page shown by their pictures alone, which the profile sets also when it opens on page 0.
        foreach (Button tab in buttons.Tabs)
            tab.GameObject.Get<UiImage>().Color = Theme.Accent;
        // The page number goes to the profile unchanged, so button 2 opens the page at index 2 of
        // its _menus.
        buttons.Chosen += page =>
        {
            // Puts the one colour back on every button at each choice, before the profile sets the
            // pictures, so that no tint of the strip's competes with them.
            foreach (Button tab in buttons.Tabs)
                tab.GameObject.Get<UiImage>().Color = Theme.Accent;
            profile.ClickButton(page);
        };
        // Adds to the empty actions that these buttons were built with; the four handlers take no
        // argument, so the profile itself keeps track of which fish and tank are meant.
        showcase.Remove.Clicked += profile.ClickRemoveButton;
        showcase.Save.Clicked += profile.ClickSaveButton;
        tank.Left.Clicked += profile.ClickLeftAquariumButton;
        tank.Right.Clicked += profile.ClickRightAquariumButton;
    }

    /// <summary>In the species' own colour; a number of no species shows the plain fish.</summary>
    private static Sprite FishSprite(int species) =>
        AquariumFishDB.All.TryGetValue(species, out AquariumFishDB? fish) ? Pictures.FishIn(fish.color) : Icons.Fish;

    /// <summary>
    /// Returns the amount's text for the profile to fill. The icon takes 56, and the value starts
    /// at 66 and is 174 wide, which uses the plate's 240 exactly.
    /// </summary>
    private static UiText Money(GameObject left, string name, Sprite icon, float x)
    {
        GameObject plate = left.Rect(name, new(x, -200f), new(240f, 72f), Anchor.TopLeft);
        plate.Rect("Icon", Vector2.Zero, new(56f), Anchor.Left).Decoration(Rgba.White, icon);
        UiText value = plate.Rect("Value", new(66f, 0f), new(174f, 64f), Anchor.Left).Label("", 38f, Theme.Ink, Anchor.Left);
        return value;
    }
}
