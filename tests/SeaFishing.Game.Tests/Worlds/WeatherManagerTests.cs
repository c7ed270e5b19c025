/*
 * Checks the game's clock and the sky that follows it: hours and minutes, sun, moon, stars,
 * clouds, lamps and the refilling of the sea. Open puts hour and map into DataManager.INSTANCE,
 * builds a WeatherManager with the objects it sets, and runs one frame, so a test begins at tick
 * 1. From there RunSeconds adds one tick a second, while TimeUp jumps straight to the next hour.
 * Random draws must be scripted before Open, because the first hour setting already uses them.
 */
using SeaFishing.Engine.Drawing;
using SeaFishing.Engine.Physics;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;
using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Tests.Worlds;

public sealed class WeatherManagerTests : IDisposable
{
    // A quarter second divides every wait of the clock, so ticks fall exactly on frames.
    private const float Frame = 0.25f;

    private readonly TestGame _game = TestGame.InOfflineLobby();
    private WeatherManager _clock = null!;

    // None unless a test fills the sea: the schedule's draws would fall between the sky's.
    private FishObjectManager? _population;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_hour_is_599_seconds_and_the_last_hour_of_the_day_turns_to_0()
    {
        Open(hour: 23);
        Assert.Equal(("23", "00"), Texts);

        // Tick 1 falls on the first frame, so 598 s more reach tick 599, the last of the hour; the
        // next second turns it.
        RunSeconds(598);
        Assert.Equal(("23", "59", 23), (Texts.Hour, Texts.Minute, _clock.worldTime));

        RunSeconds(1);
        Assert.Equal(("00", "00", 0), (Texts.Hour, Texts.Minute, _clock.worldTime));
    }

    [Theory]
    [InlineData(1, "00")]
    [InlineData(9, "00")]
    [InlineData(10, "01")]
    [InlineData(99, "09")]
    [InlineData(100, "10")]
    [InlineData(599, "59")]
    public void The_minute_is_the_tick_by_ten_in_two_digits(int tick, string minute)
    {
        Open(hour: 12);

        // The frame run by Open has already counted tick 1.
        RunSeconds(tick - 1);

        Assert.Equal((tick, minute), (_clock.Tick, Texts.Minute));
    }

    [Fact]
    public void The_hour_waits_for_a_fish_that_has_found_the_bait()
    {
        Open(hour: 8);
        // Tick 595, a few seconds before the hour would turn.
        RunSeconds(594);
        _clock.fishControl.isFind = true;

        // Far longer than the hour has left, yet the clock stands at minute 59 while the fish is
        // on the bait.
        RunSeconds(120);
        Assert.Equal(("08", "59", 8), (Texts.Hour, Texts.Minute, _clock.worldTime));

        _clock.fishControl.isFind = false;
        // A single frame of 0.25 s is enough, so the waiting clock looks at the fish more often
        // than once a second.
        _game.Loop.Step(Frame);
        Assert.Equal(("09", "00", 9), (Texts.Hour, Texts.Minute, _clock.worldTime));
    }

    [Fact]
    public void A_pause_freezes_the_ticks_and_they_go_on_from_where_they_stood()
    {
        Open(hour: 12);
        RunSeconds(299);
        Assert.Equal(300, _clock.Tick);

        _game.Loop.Clock.TimeScale = 0f;
        // The frames still run, but at a time scale of 0 no waiting time passes for the clock.
        RunSeconds(1000);
        Assert.Equal(300, _clock.Tick);

        _game.Loop.Clock.TimeScale = 1f;
        RunSeconds(1);
        Assert.Equal(301, _clock.Tick);
    }

    [Fact]
    public void Skipping_an_hour_is_refused_while_a_fish_has_found_the_bait()
    {
        Open(hour: 12);
        RunSeconds(30);

        _clock.fishControl.isFind = true;
        // Refused outright: hour and tick stay as they are, and the skip is not made up for once
        // the fish is gone.
        _clock.TimeUp();
        Assert.Equal((12, 31), (_clock.worldTime, _clock.Tick));

        _clock.fishControl.isFind = false;
        _clock.TimeUp();
        // A skip starts the new hour at tick 1, just as Open does, and does not carry over the 31
        // ticks.
        Assert.Equal((13, 1, "13"), (_clock.worldTime, _clock.Tick, Texts.Hour));
    }

    [Fact]
    public void Each_hour_setting_empties_the_rare_fish_of_the_last_hour()
    {
        Open(hour: 12);
        // Any transform will do for this entry, as the test only asks whether the list is emptied.
        _clock.fishControl.rareFishData.Add(new RareFish(_clock.sun.Transform, null));

        _clock.TimeUp();

        Assert.Empty(_clock.fishControl.rareFishData);
    }

    [Fact]
    public void The_sea_is_filled_when_the_scene_starts_and_again_at_each_hour_and_not_between()
    {
        var sink = new CountingSink();
        // Has to exist before Open, which hands it to the clock; a later one would not be filled
        // at the start.
        _population = GameObject.Create("Population").Add<FishObjectManager>();
        _population.ScheduleSink = sink;

        Open(hour: 12);
        int start = sink.Activations;
        Assert.True(start > 0);

        RunSeconds(598);
        // Still the same hour at tick 599, so nothing new may have been activated.
        Assert.Equal(start, sink.Activations);

        RunSeconds(1);
        Assert.True(sink.Activations > start);
        Assert.Equal(13, _clock.worldTime);
    }

    /// <summary>
    /// The angle is (18 - hour) * 15, brought into 0 to 360: hour 10 gives 120, and hour 19 gives
    /// -15, which is 345.
    /// </summary>
    [Theory]
    [InlineData(0, 270f)]
    [InlineData(6, 180f)]
    [InlineData(10, 120f)]
    [InlineData(18, 0f)]
    [InlineData(19, 345f)]
    [InlineData(23, 285f)]
    public void The_sun_starts_each_hour_15_degrees_lower(int hour, float angle)
    {
        Assert.Equal(angle, WeatherManager.SunAngleAt(hour));

        Open(hour);

        AssertTurnedBy(angle, _clock.sun.Transform.LocalRotation);
    }

    [Fact]
    public void The_sun_moves_on_by_a_fortieth_of_a_degree_every_tick()
    {
        Open(hour: 10);

        RunSeconds(598);

        // The first tick moves the sun too, so 599 steps of 0.025 make 14.975 degrees, and the sun
        // stands at 105.025, just short of the next hour's 105.
        AssertTurnedBy(120f - (599 * 0.025f), _clock.sun.Transform.LocalRotation);
    }

    [Fact]
    public void A_midday_sky_is_clear_with_no_moon_stars_or_lamps()
    {
        Open(hour: 10);
        RunSeconds(30);

        Assert.Equal((0.04f, 10f, 1f), SunLook);
        Assert.Equal(new Rgba(1f, 1f, 1f, 0.5f), _clock.highCloud.GetColor(MaterialProperties.CloudColor, default));
        Assert.Equal(new Rgba(1f, 1f, 1f, 0.5f), _clock.lowCloud.GetColor(MaterialProperties.CloudColor, default));
        Assert.False(_clock.starBackground!.ActiveSelf);
        Assert.All(_clock.moon!.Children, moon => Assert.False(moon.ActiveSelf));
        // Open builds nine moons, numbered 0 to 8, so 10 stands for no moon at all.
        Assert.Equal(10, _clock.moonSelect);
        Assert.Equal(Rgba.Black, _clock.sunCruise.GetColor(MaterialProperties.EmissionColor, Rgba.White));
        // By day the shower may never have been started or may have been stopped; both are
        // accepted.
        Assert.False(_clock.meteorCor?.IsRunning ?? false);
    }

    [Fact]
    public void An_evening_chooses_its_moon_once_and_throws_its_first_star_at_once()
    {
        // The shower's first throw draws before the moon: star, x, force x, force y; then the moon's look.
        _game.Loop.Random.Script(1, 50, -2500, -800, 4);

        Open(hour: 20);

        Assert.Equal(4, _clock.moonSelect);
        Assert.True(_clock.moon!.Child(4).ActiveSelf);
        // Set at (0, 90, 0) and already risen by the hour's first tick.
        Assert.Equal(new Vector3(0f, 90.15f, 0f), _clock.moon.Transform.Position);
        Assert.True(_clock.blueStar.ActiveSelf);
        // Thrown with (-2500, -800) for one step of 0.02 s, and spinning about z, then falling.
        RigidBody star = _clock.blueStar.Get<RigidBody>();
        Assert.Equal(-50f, star.Velocity.X, 3);
        // The throw alone gives -800 * 0.02 = -16; gravity has already added to it.
        Assert.True(star.Velocity.Y < -16f);
        Assert.Equal(new Vector3(0f, 0f, 4f), star.AngularVelocity);
        Assert.True(_clock.blueStar.Transform.Position.X < 50f);
        Assert.Equal((0.12f, 3.7f, 2.5f), SunLook);
        Assert.Equal(new Rgba(1f, 0.7f, 0f), _clock.sunCruise.GetColor(MaterialProperties.EmissionColor, default));

        RunSeconds(598);
        // Each of the 599 ticks lifts the moon by 0.15, from 90 to 179.85.
        Assert.Equal(90f + (599 * 0.15f), _clock.moon.Transform.Position.Y, 2);

        RunSeconds(1);
        // The look drawn at 20 is kept. The height is set anew to 180 for hour 21 and raised once,
        // hence 180.15 and not 180.
        Assert.Equal((21, 4), (_clock.worldTime, _clock.moonSelect));
        Assert.Equal(180.15f, _clock.moon.Transform.Position.Y, 3);
    }

    [Fact]
    public void Every_night_setting_throws_its_first_star_from_draws_within_their_ranges()
    {
        var meteors = new List<RandomDraw>();
        Open(hour: 20);
        // Hooked in after Open, so the draws of the first hour are not in the list.
        _game.Loop.Random.Drawn = draw => meteors.Add(draw);

        // Twenty days of hour settings with no frame between them, so only the throw made by the
        // setting itself is recorded.
        for (int hour = 0; hour < 24 * 20; hour++)
            _clock.TimeUp();

        // Star, x, force x and force y, then the moon's look once.
        RandomDraw[] forcesX = [.. meteors.Where(draw => draw.A == -2200)];
        // Ten hours of each day throw a star, which makes 200 throws in twenty days. A draw is
        // recognised by its bounds: -2200 for force x, -750 for force y, -100 for x, and 0 with 4
        // for the star.
        Assert.Equal(20 * 10, forcesX.Length);
        Assert.All(forcesX, draw => Assert.InRange(draw.Value, -2999, -2200));
        Assert.All(meteors.Where(draw => draw.A == -750), draw => Assert.InRange(draw.Value, -849, -750));
        Assert.All(meteors.Where(draw => draw.A == -100), draw => Assert.InRange(draw.Value, -100, 299));
        Assert.All(meteors.Where(draw => draw.A == 0 && draw.B == 4), draw => Assert.InRange(draw.Value, 0, 3));
    }

    [Fact]
    public void A_draw_of_three_throws_no_star()
    {
        // The star is drawn from 0 to 3, but there are only three stars. A 3 leaves them all
        // hidden, while the shower itself goes on for later throws.
        _game.Loop.Random.Script(3, 0, -2500, -800);

        Open(hour: 2);

        Assert.False(_clock.yellowStar.ActiveSelf || _clock.blueStar.ActiveSelf || _clock.pinkStar.ActiveSelf);
        Assert.True(_clock.meteorCor!.IsRunning);
    }

    [Fact]
    public void The_shower_of_the_last_night_hour_ends_with_it_and_dawn_starts_none()
    {
        Open(hour: 4);
        // Held here because the test must ask about this very routine after the hour has turned.
        Routine shower = _clock.meteorCor!;

        RunSeconds(599);

        Assert.Equal(5, _clock.worldTime);
        Assert.False(shower.IsRunning);
        Assert.True(_clock.starBackground!.ActiveSelf);
    }

    [Fact]
    public void Dawn_fades_the_stars_and_warms_the_sun_tick_by_tick_until_sunrise_takes_over()
    {
        Open(hour: 5);

        RunSeconds(598);
        // After 599 ticks the fade has gone a touch below 0, which is why a small negative alpha
        // is expected.
        Assert.Equal(-0.0003f, _clock.starField.GetColor(MaterialProperties.CloudColor, default).A, 3);
        Assert.Equal(0.281f, _clock.light_Sun.Color.G, 3);

        RunSeconds(1);
        Assert.Equal(6, _clock.worldTime);
        // One tick into hour 6 each value is its sunrise start plus or minus a single step, so
        // sunrise does not carry on from where dawn stopped.
        Assert.Equal(0.2784f + 0.0012f, _clock.light_Sun.Color.G, 5);
        Assert.Equal(0.12f - 0.000133f, _clock.skyMat.GetFloat(MaterialProperties.SunSize, 0f), 5);
    }

    [Fact]
    public void The_bridge_starts_its_night_in_cyan_and_an_hour_skip_starts_it_over()
    {
        Open(hour: 21, eMapType.skyway);
        Assert.Equal(new Rgba(0f, 1.44f, 1.5f, 1.5f), Bridge, new RgbaComparer());
        Assert.Equal(new Rgba(191f, 134f, 0f), _clock.skywayLight.GetColor(MaterialProperties.EmissionColor, default));

        // Long enough for the colour cycle to have left cyan, so that the return to cyan below
        // proves a restart.
        RunSeconds(40);
        Assert.NotEqual(new Rgba(0f, 1.44f, 1.5f, 1.5f), Bridge, new RgbaComparer());
        // Kept before the skip, since the field holds the new routine afterwards and the old one
        // could no longer be checked.
        Routine cycle = _clock.bridgeLightCor!;

        _clock.TimeUp();

        Assert.False(cycle.IsRunning);
        Assert.True(_clock.bridgeLightCor!.IsRunning);
        Assert.Equal(new Rgba(0f, 1.44f, 1.5f, 1.5f), Bridge, new RgbaComparer());
    }

    [Fact]
    public void Homerspit_lights_its_lamps_by_night_and_puts_them_out_by_day()
    {
        Open(hour: 23, eMapType.homerspit);
        Assert.Equal(new Rgba(255f, 254f, 90f), _clock.homerspitMat[0].GetColor(MaterialProperties.EmissionColor, default));
        Assert.All(_clock.homerspitStreetLamp, lamp => Assert.True(lamp.ActiveSelf));

        DataManager.INSTANCE._worldTime = 9;
        // Builds a second clock and replaces _clock, so the checks below look at new lamps, which
        // Open does not switch off itself.
        Open(hour: 9, eMapType.homerspit);

        Assert.All(_clock.homerspitMat, glow => Assert.Equal(Rgba.Black, glow.GetColor(MaterialProperties.EmissionColor, Rgba.White)));
        Assert.All(_clock.homerspitStreetLamp, lamp => Assert.False(lamp.ActiveSelf));
    }

    private (string Hour, string Minute) Texts => (_clock._hourText.Text, _clock._minuteText.Text);

    private (float Size, float Convergence, float Thickness) SunLook => (
        _clock.skyMat.GetFloat(MaterialProperties.SunSize, float.NaN),
        _clock.skyMat.GetFloat(MaterialProperties.SunSizeConvergence, float.NaN),
        _clock.skyMat.GetFloat(MaterialProperties.AtmosphereThickness, float.NaN));

    private Rgba Bridge => _clock.skywayBridge.GetColor(MaterialProperties.EmissionColor, default);

    private static void AssertTurnedBy(float degrees, Quaternion rotation)
    {
        // A quaternion and its negative are the same turn, hence the absolute value. The limit of
        // 0.99999 allows about half a degree, which also covers the 0.025 degrees of the first
        // tick.
        Quaternion expected = Rotations.FromEuler(degrees, 0f, 0f);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rotation)) > 0.99999f, $"Expected a turn of {degrees} about x.");
    }

    /// <summary>A clock with everything it sets, on a map and at a start hour, that has run its first frame.</summary>
    private void Open(int hour, eMapType map = eMapType.jeongdongjin)
    {
        // Hour and map come first, because the clock reads them when it starts in the step at the
        // end.
        DataManager.INSTANCE._worldTime = hour;
        DataManager.INSTANCE._mapType = map;
        GameObject root = GameObject.Create("Weather");
        GameObject moon = root.AddChild("Moon");
        // All moons begin hidden, so one that is active later was chosen by the clock.
        for (int look = 0; look < 9; look++)
            moon.AddChild($"Moon {look}").SetActive(false);
        GameObject sun = root.AddChild("Sun");
        _clock = root.Add(new WeatherManager
        {
            fishControl = root.AddChild("Fight").Add<FishControl>(),
            fishobjMgrJeong = _population,
            _hourText = root.AddChild("Hour").Add<UiText>(),
            _minuteText = root.AddChild("Minute").Add<UiText>(),
            sun = sun,
            light_Sun = sun.AddChild("Sunlight").Add<Light>(),
            moon = moon,
            starBackground = root.AddChild("Stars"),
            yellowStar = Star(root, "Yellow star"),
            blueStar = Star(root, "Blue star"),
            pinkStar = Star(root, "Pink star"),
            homerspitStreetLamp = [root.AddChild("Lamp 1"), root.AddChild("Lamp 2")],
        });
        _game.Loop.Step(Frame);
    }

    private static GameObject Star(GameObject root, string name)
    {
        GameObject star = root.AddChild(name);
        // The throw sets the star moving through its body, so each star needs one.
        star.Add<RigidBody>();
        return star;
    }

    private void RunSeconds(float seconds)
    {
        // Four frames to a second. The count does not depend on the time scale, so a paused clock
        // is stepped just as often.
        for (int frame = 0; frame < seconds / Frame; frame++)
            _game.Loop.Step(Frame);
    }

    private sealed class CountingSink : IActivationSink
    {
        public int Activations { get; private set; }

        /// <summary>
        /// Counts calls, not the number of fish asked for, which is enough to tell whether the sea
        /// was filled again.
        /// </summary>
        public void Activate(int pool, int count) => Activations++;
    }

    /// <summary>
    /// Compares each channel within 1e-5, because the bridge colours are computed and may differ in
    /// the last digits.
    /// </summary>
    private sealed class RgbaComparer : IEqualityComparer<Rgba>
    {
        public bool Equals(Rgba a, Rgba b) =>
            MathF.Abs(a.R - b.R) < 1e-5f && MathF.Abs(a.G - b.G) < 1e-5f && MathF.Abs(a.B - b.B) < 1e-5f && MathF.Abs(a.A - b.A) < 1e-5f;

        /// <summary>
        /// Colours that count as equal must share a hash, and nearly equal ones could not be relied
        /// on to do so; a constant keeps that rule.
        /// </summary>
        public int GetHashCode(Rgba color) => 0;
    }
}
