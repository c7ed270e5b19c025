/*
 * Builds the match popup and hands its parts to a MatchUI, which runs it. The map, hour and
 * condition texts begin as question marks, to be filled once they are drawn. The start button and
 * the cross are tied to MatchUI's own methods here, while Build opens the popup from the match
 * button and registers it with the panel stack.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Scenes;

// The match popup: the roulette of map, hour and winning condition, the search for an opponent and the count-down.
internal static partial class MapSelectScene
{
    // The hours as a player reads a clock, for the match roulette.
    private static readonly string[] HourLabels =
    [
        "밤 12시", "새벽 1시", "새벽 2시", "새벽 3시", "새벽 4시", "오전 5시", "오전 6시", "오전 7시", "오전 8시", "오전 9시",
        "오전 10시", "오전 11시", "낮 12시", "오후 1시", "오후 2시", "오후 3시", "오후 4시", "오후 5시", "저녁 6시", "저녁 7시",
        "저녁 8시", "밤 9시", "밤 10시", "밤 11시",
    ];

    private static MatchUI MatchPopup(GameObject popups)
    {
        PanelFrame frame = PanelFrame.Build(popups, "Match popup", new(1200f, 820f), "대전", close: () => { });
        GameObject card = frame.Card;
        UiImage picture = card.Rect("Picture", new(-280f, 40f), new(480f, 270f)).Decoration(Rgba.White, MapPictures.Jeongdongjin);
        UiText mapName = card.Rect("Map", new(260f, 120f), new(560f, 80f)).Label("? ? ?", 56f, Theme.Ink);
        UiText hour = card.Rect("Hour", new(260f, 30f), new(560f, 70f)).Label("? ? ?", 46f, Palette.Slate);
        UiText condition = card.Rect("Condition", new(260f, -50f), new(560f, 60f)).Label("? ? ?", 38f, Theme.Accent);
        // Three messages share this one strip, each stretched over it, so they would overlap
        // unless one is shown at a time. None is hidden here, which leaves the choice to MatchUI.
        GameObject prompt = card.Rect("Prompt", new(0f, -170f), new(1000f, 70f));
        GameObject find = prompt.Stretch("Find");
        find.Label("낚시꾼과 겨루어 등급을 올려 보세요!", 40f, Theme.Ink);
        GameObject matching = prompt.Stretch("Matching");
        matching.Label("상대를 찾는 중...", 40f, Theme.Ink);
        GameObject found = prompt.Stretch("Found");
        found.Label("상대를 찾았습니다!", 40f, Palette.Sunrise);
        Button start = frame.FooterButton("Match start button", 0, 1, "대전 시작", () => { }, Palette.Sunrise, width: 380f);
        UiText count = card.Rect("Count", new(0f, 80f), new(900f, 70f), Anchor.Bottom).Label("곧 대전이 시작됩니다!", 46f, Palette.Sunrise);
        // HourLabels runs from midnight through 24 entries, so a label's place is its hour: 0 is
        // midnight, 13 is one in the afternoon. A label moved or left out would shift the hours
        // after it.
        MatchUI match = frame.Root.Add(new MatchUI
        {
            _mapSprites = MapPictures.All,
            _mapImage = picture,
            _mapName = mapName,
            _timeStrings = HourLabels,
            _timeText = hour,
            _winConditionText = condition,
            _matchButton = start,
            _xButton = frame.Close!,
            _countText = count,
            _findTextObject = find,
            _matchingTextObject = matching,
            _findSuccessObject = found,
        });
        match._matchButton.Clicked += match.ClickMatch;
        match._xButton.Clicked += match.ClickXButton;
        return match;
    }
}
