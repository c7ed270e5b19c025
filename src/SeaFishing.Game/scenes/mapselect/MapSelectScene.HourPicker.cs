/*
 * Builds the popup where the player sets the hour for a chosen map, and returns the component that
 * runs it. The layout comes first, then MapSelectScene_TimeUI takes the texts, buttons and
 * pictures it works with, and last its own methods are tied to the start, earlier and later
 * buttons. The cross and the record button get no action here: Build wires them once the
 * WorldManager exists, and sets the picker's _worldManager too.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Scenes;

// The hour picker of a chosen map: its picture and name, the hour with the earlier and later buttons, the records and the start.
internal static partial class MapSelectScene
{
    private static MapSelectScene_TimeUI HourPicker(GameObject popups, AdModManager ads)
    {
        PanelFrame frame = PanelFrame.Build(popups, "Hour picker", new(1100f, 760f), close: () => { });
        GameObject card = frame.Card;
        UiImage picture = card.Rect("Picture", new(-260f, -60f), new(480f, 270f), Anchor.Top).Decoration(Rgba.White, MapPictures.Jeongdongjin);
        UiText mapName = card.Rect("Map name", new(250f, -90f), new(460f, 80f), Anchor.Top).Label("", 56f, Theme.Ink);
        card.Rect("Hour caption", new(250f, -190f), new(460f, 50f), Anchor.Top).Label("시작 시간", 34f, Palette.Slate);
        GameObject hour = card.Rect("Hour", new(250f, -290f), new(460f, 110f), Anchor.Top);
        UiText hourText = hour.Rect("Value", Vector2.Zero, new(220f, 110f)).Label("12", 80f, Theme.Ink);
        hour.Rect("Unit", new(90f, -8f), new(80f, 80f)).Label("시", 44f, Palette.Slate);
        GameObject left = hour.Rect("Earlier button", Vector2.Zero, new(96f), Anchor.Left);
        GameObject right = hour.Rect("Later button", Vector2.Zero, new(96f), Anchor.Right);

        Button record = frame.FooterButton("Record button", 0, 2, "기록 보기", () => { }, Palette.Slate, width: 300f);
        Button startButton = frame.FooterButton("Start button", 1, 2, "", () => { }, Palette.Sunrise, width: 360f);
        // The caption is a text of its own, with the button's left empty, so that the picker can
        // hold it and change it.
        UiText startText = startButton.GameObject.Stretch("Caption").Label("게임 시작", 44f, Rgba.White);
        MapSelectScene_TimeUI picker = frame.Root.Add(new MapSelectScene_TimeUI
        {
            _adModManager = ads,
            _timeText = hourText,
            _mapNameText = mapName,
            _gamestartText = startText,
            _mapImage = picture,
            _mapSprites = MapPictures.All,
            _mapNames = MapNames,
            _xButton = frame.Close!,
            _leftButton = left.Button("", () => { }, Theme.Accent),
            _rightButton = right.Button("", () => { }, Theme.Accent),
            _recordButton = record,
            _startButton = startButton,
        });
        startButton.IsDefault = true;
        right.Icon(Icons.ArrowRight, Rgba.White, size: 56f, fromLeft: 20f);
        left.Icon(Icons.ArrowLeft, Rgba.White, size: 56f, fromLeft: 20f);
        picker._startButton.Clicked += picker.ClickGameStartButton;
        // Earlier is Down and later is Up: the names follow the hour's number, not a direction on
        // the screen.
        picker._leftButton.Clicked += picker.Down;
        picker._rightButton.Clicked += picker.Up;
        return picker;
    }
}
