using SeaFishing.Game.Art;

namespace SeaFishing.Game.Desktop;

/// <summary>
/// Tells which keys act on the screen shown, and how mouse and keyboard stand in for the phone's motion and the reel
/// where a rod is. F1 hides and shows it.
/// </summary>
public sealed class ControlLegend : Behaviour
{
    // Over the scenery, under every screen's own widgets.
    private const int Order = -1;
    private const float RowHeight = 30f;
    private const float Padding = 14f;
    private const float Width = 400f;
    private const float RodCardClearance = 240f;
    private const float AquariumClearance = 150f;

    private static readonly (string Action, string Keys, Acts Where)[] Rows =
    [
        ("둘러보기", "왼쪽 버튼을 누른 채 끌기", Acts.InTank),
        ("확대 · 축소", "휠", Acts.InTank),
        ("던지기", "Q · 마우스를 위로 휙", Acts.WithRod),
        ("챔질", "E · Space · 마우스를 아래로 휙", Acts.WithRod),
        ("고패질", "왼쪽 Ctrl", Acts.WithRod),
        ("기울이기 · 버티기", "W A S D · 방향키", Acts.WithRod),
        ("릴 감기", "R · 오른쪽 버튼 · 휠", Acts.WithRod),
        ("브레이크", "브레이크 버튼을 누른 채로", Acts.WithRod),
        ("뒤로", "Esc", Acts.WithRod),
        ("버튼 고르기", "Tab · Shift+Tab · Enter", Acts.Everywhere),
        ("전체 화면", "F11", Acts.Everywhere),
        ("화면 저장", "F12", Acts.Everywhere),
        ("안내 숨기기", "F1", Acts.Everywhere),
    ];

    /// <summary>Where a row's keys act.</summary>
    private enum Acts
    {
        Everywhere,
        WithRod,

        /// <summary>In the aquarium, where the mouse plays the phone's fingers on the tank's view.</summary>
        InTank,
    }

    private readonly GameObject _card;
    private readonly GameObject[] _rows = new GameObject[Rows.Length];
    private bool _wanted = true;
    private string? _laidOutFor;

    private ControlLegend(GameObject screen)
    {
        _card = screen.Rect("Legend", new(-24f, 24f), new(Width, RowHeight * Rows.Length + 2f * Padding), Anchor.BottomRight);
        _card.Decoration(Palette.Shade, Theme.Rounded);
        foreach ((int index, (string action, string keys, _)) in Rows.Index())
        {
            GameObject row = _rows[index] = _card.Rect("Row", Vector2.Zero, new(Width - 2f * Padding - 8f, RowHeight), Anchor.Top);
            row.Label(action, 21f, Palette.Gold, Anchor.Left);
            row.Label(keys, 21f, Rgba.White, Anchor.Right);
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
        string scene = Scenes.ActiveName;
        _card.SetActive(_wanted && scene is not (SceneNames.First or SceneNames.Login or SceneNames.Loading));
        if (scene != _laidOutFor)
            LayOutFor(scene);
    }

    /// <summary>Shows only the rows whose keys act on the scene; the gestures and the reel act only where there is a rod.</summary>
    private void LayOutFor(string scene)
    {
        _laidOutFor = scene;
        bool hasRod = SceneTable.Named(scene) is { IsFishing: true };
        bool inAquarium = scene == SceneNames.Aquarium;
        int shown = 0;
        for (int i = 0; i < Rows.Length; i++)
        {
            bool acts = Rows[i].Where switch
            {
                Acts.WithRod => hasRod,
                Acts.InTank => inAquarium,
                _ => true,
            };
            _rows[i].SetActive(acts);
            if (acts)
                _rows[i].Transform.LocalPosition = new Vector3(0f, -Padding - RowHeight * shown++, 0f);
        }

        // Where there is a rod, the right side holds the reel handle and the brake, so the legend moves to the left, above
        // the corner where the simulated rod shows its motors.
        // In the aquarium the bottom holds the species slots, so the legend stands at the top right, under the reset button.
        UiRect card = _card.Get<UiRect>();
        Vector2 corner = hasRod ? Anchor.BottomLeft : inAquarium ? Anchor.TopRight : Anchor.BottomRight;
        (card.AnchorMin, card.AnchorMax, card.Pivot) = (corner, corner, corner);
        card.Size = new Vector2(Width, RowHeight * shown + 2f * Padding);
        _card.Transform.LocalPosition = hasRod ? new Vector3(24f, RodCardClearance, 0f)
            : inAquarium ? new Vector3(-24f, -AquariumClearance, 0f)
            : new Vector3(-24f, 24f, 0f);
    }
}
