/*
 * Draws a small card with two gauges that mirror the simulated main unit's Bldc and Dc levels.
 * Create puts the view on a canvas that outlives scene loads, and from then on OnLateFrame polls
 * the unit, with no events involved. Each Gauge keeps the level it last drew and rewrites its
 * widgets only on a change.
 */
using System.Globalization;
using SeaFishing.Engine.Drawing;
using SeaFishing.Engine.Ui;

using SeaFishing.Platform.Ble.Simulated;

namespace SeaFishing.Platform.Desktop;

/// <summary>Shows what a hand on the rod would feel, for as long as the simulated main unit is connected.</summary>
public sealed class MainUnitView : Behaviour
{
    private const int Order = 810;
    private const float FullLevel = 99f;
    private const float RowWidth = 184f;

    // Its own look, as it stands in for a device beside the game.
    private static readonly Sprite Card = new(64, 64, paint => paint.RoundedBox(Vector2.Zero, new(64f), 22f, Rgba.White)) { Border = 24 };

    private readonly SimulatedMainUnit _unit;
    private readonly GameObject _card;
    private readonly UiText _title;
    private readonly Gauge _drag;
    private readonly Gauge _pulse;

    private MainUnitView(SimulatedMainUnit unit, GameObject screen)
    {
        _unit = unit;
        _card = screen.Rect("Card", new(20f), new(224f, 190f), Anchor.BottomLeft);
        _card.Decoration(Rgba.Hex(0x0A2238).WithAlpha(0.85f), Card);
        _title = _card.Rect("Title", new(0f, -14f), new(RowWidth, 34f), Anchor.Top).Label("", 24f, Rgba.White, Anchor.Left);
        _drag = new Gauge(_card, "당김", 16f, Rgba.Hex(0x4FC3F7));
        _pulse = new Gauge(_card, "떨림", -44f, Rgba.Hex(0xFFB74D));
        _card.SetActive(false);
    }

    public static void Create(SimulatedMainUnit unit)
    {
        GameObject screen = Canvas.Create("Main unit view", Order);
        screen.SurviveSceneLoads();
        screen.Add(new MainUnitView(unit, screen));
    }

    protected override void OnLateFrame()
    {
        // Only the card is switched, not the screen object that bears this behaviour, so polling
        // goes on while the unit is disconnected and the card can come back.
        _card.SetActive(_unit.IsConnected);
        _title.Text = _unit.RefusedLastWrite ? "<color=#FF8A80>잘못된 명령</color>" : "가상 낚싯대";
        _drag.Show(_unit.Bldc);
        _pulse.Show(_unit.Dc);
        // The swing grows with the level: none at 0, up to 4 units either way at 99. Real time
        // drives the sine, about 13 swings a second.
        _pulse.Tremble(_unit.Dc / FullLevel * 4f * (float)Math.Sin(Clock.RealTime * 80.0));
    }

    private sealed class Gauge
    {
        private readonly UiImage _fill;
        private readonly UiText _number;
        /// <summary>
        /// No level drawn yet; starting at 0 would make a first level of 0 look unchanged and leave
        /// the number blank.
        /// </summary>
        private int _shown = -1;

        public Gauge(GameObject card, string caption, float y, Rgba color)
        {
            GameObject row = card.Rect("Row", new(0f, y), new(RowWidth, 30f));
            row.Label(caption, 24f, color, Anchor.Left);
            _number = row.Label("", 24f, Rgba.White, Anchor.Right);
            GameObject track = card.Rect("Track", new(0f, y - 25f), new(RowWidth, 14f));
            track.Decoration(Rgba.White.WithAlpha(0.15f), Card);
            _fill = track.Stretch("Fill").Decoration(color, Card);
        }

        public void Show(int level)
        {
            // Level 99 fills the bar, and 33 fills a third of it.
            if (level != _shown)
                (_shown, _fill.FillAmount, _number.Text) = (level, level / FullLevel, level.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>
        /// Sets the position outright instead of adding to it, so the fill cannot drift and an
        /// offset of 0 brings it back to rest.
        /// </summary>
        public void Tremble(float offset) => _fill.Transform.LocalPosition = Vector3.UnitY * offset;
    }
}
