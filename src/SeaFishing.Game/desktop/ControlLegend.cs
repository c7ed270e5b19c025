using SeaFishing.Game.Art;

namespace SeaFishing.Game.Desktop;

/// <summary>Tells how mouse and keyboard stand in for the phone's motion and the reel. F1 hides and shows it.</summary>
public sealed class ControlLegend : Behaviour
{
    // Over the scenery, under every screen's own widgets.
    private const int Order = -1;
    private const float RowHeight = 36f;

    private static readonly (string Action, string Keys)[] Rows =
    [
        ("던지기", "Q · 마우스를 위로 휙"),
        ("챔질", "E · Space · 마우스를 아래로 휙"),
        ("기울이기 · 버티기", "W A S D · 방향키"),
        ("릴 감기", "R · 오른쪽 버튼 · 휠"),
        ("브레이크", "브레이크 버튼을 누른 채로"),
        ("뒤로", "Esc"),
        ("안내 숨기기", "F1"),
    ];

    private readonly GameObject _card;
    private bool _wanted = true;

    private ControlLegend(GameObject screen)
    {
        _card = screen.Rect("Legend", new(-24f, 24f), new(470f, RowHeight * Rows.Length + 32f), Anchor.BottomRight);
        _card.Decoration(Palette.Shade, Theme.Rounded);
        foreach ((int index, (string action, string keys)) in Rows.Index())
        {
            GameObject row = _card.Rect("Row", new(0f, -16f - RowHeight * index), new(422f, RowHeight), Anchor.Top);
            row.Label(action, 24f, Palette.Gold, Anchor.Left);
            row.Label(keys, 24f, Rgba.White, Anchor.Right);
        }

        _card.SetActive(false);
    }

    public static void Create()
    {
        GameObject screen = Canvas.Create("Control legend", Order);
        screen.SurviveSceneLoads();
        screen.Add(new ControlLegend(screen));
    }

    protected override void OnLateFrame()
    {
        _wanted ^= Input.WentDown(Key.F1);
        _card.SetActive(_wanted && Scenes.ActiveName is not (SceneNames.First or SceneNames.Login or SceneNames.Loading));
    }
}
