/*
 * Feeds packets to the simulated reel and follows them through the link to the fishing scene:
 * framing, parsing, the reeling flag and the handle's animation. The constructor connects the
 * units, registers a scene with the hook in the water and turns streaming off, so that only
 * packets a test sends arrive. Turn and Send deliver their packets within one frame and then step
 * the loop once, which matters wherever a delay is counted per packet or per frame. The link
 * replaces its reading with a new object for each packet it accepts, so the tests compare
 * references to tell whether something got through.
 */
using System.Text;
using SeaFishing.Game.Desktop;
using SeaFishing.Game.Device;
using SeaFishing.Platform.Ble.Simulated;

namespace SeaFishing.Game.Tests.Device;

public sealed class ReelTests : DeviceTest
{
    public ReelTests()
    {
        ConnectBoth();
        StartFishing();
        ReelUnit.IsStreaming = false;
    }

    private bool IsReeling => Link.reeling!._isReeling;

    [Fact]
    public void A_packet_reaches_every_reader_whatever_its_letter_case_order_and_extras()
    {
        Send(""" { "zG" : -31000, "extra": {"H": [9]}, "XA": 1, "ya": 2, "\u005Aa": 3, "xg": 4, "Yg": 2147483647 } """);

        Assert.Equal(new ReelBlueToothData(1, 2, 3, 4, int.MaxValue, -31000, H: 0), Link._reelData);
        Assert.Same(Link._reelData, Link.gameMgr!._reelData);
        Assert.Same(Link._reelData, Link.fishControl!._reelData);
    }

    [Fact]
    public void No_malformed_packet_throws_or_changes_anything()
    {
        byte[] sound = """{"Xa":1,"Zg":-31000,"H":7}"""u8.ToArray();
        // Wrong types, a fraction, a number one above the int range, an unpaired surrogate as a
        // name, an overlong packet and one nested too deep.
        string[] texts =
        [
            "null", "7", "[]", """{"H":"7"}""", """{"H":1.5}""", """{"H":null}""", """{"H":{}}""", """{"H":2147483648}""",
            """{"\ud800":7}""", $$"""{"H":7{{new string(' ', 1024)}}}""",
            $$"""{"x":{{new string('[', 500)}}""",
        ];
        // Adds every proper beginning of the sound packet, from zero bytes to all but the last,
        // and a name that is not valid UTF-8.
        byte[][] packets =
        [
            .. texts.Select(Encoding.UTF8.GetBytes),
            .. Enumerable.Range(0, sound.Length).Select(length => sound[..length]),
            [.. "{\"H\":7,\""u8, 0xFF, 0xFE, .. "\":1}"u8],
        ];
        ReelBlueToothData before = Link._reelData;

        Array.ForEach(packets, packet => ReelUnit.Notify(packet));
        Game.Step();

        Assert.Same(before, Link._reelData);
        Assert.False(IsReeling || Link.isAnim);
        Assert.All(packets, packet => Assert.Null(ReelBlueToothData.Parse(packet)));

        // Whole packets for the link, which frames them first, but none for the parser.
        Assert.Null(ReelBlueToothData.Parse("""{"H":7}{"H":8}"""u8));
        Assert.Null(ReelBlueToothData.Parse("""{"H":7},"""u8));

        // A fixed seed makes a failure repeatable. A changed byte may still leave a valid packet,
        // so the result is ignored and only an exception fails the test.
        var random = new Random(1);
        for (int i = 0; i < 2000; i++)
        {
            byte[] mutated = [.. sound];
            mutated[random.Next(mutated.Length)] = (byte)random.Next(256);
            _ = ReelBlueToothData.Parse(mutated);
        }
    }

    [Fact]
    public void Packets_count_only_from_the_reel_and_only_in_a_fishing_scene()
    {
        // This packet has the reel's format but comes from the main unit; the next goes out from
        // the reel while no scene is registered for it.
        MainUnit.Notify("""{"H":1}"""u8.ToArray());
        Game.Step();
        Link._isInGame_Reel = false;
        Turn(2);

        Assert.Equal(0, Link._reelData.H);
    }

    [Fact]
    public void Reeling_stops_once_unchanged_packets_add_up_to_more_than_seven_hundredths()
    {
        Turn(1);

        // Several packets in one frame: the delay grows by a frame's time for each of them.
        Turn(1, 1, 1, 1);
        // Four unchanged packets add 4/60 = 0.067 s, still under 0.07; the fifth brings 0.083 and
        // ends the reeling.
        Assert.True(IsReeling);
        Turn(1);
        Assert.False(IsReeling);
    }

    [Fact]
    public void The_simulated_reel_split_at_twenty_bytes_as_a_real_link_does_still_reaches_every_reader()
    {
        int handle = 0;
        (ReelUnit.NotificationSize, ReelUnit.IsStreaming) = (20, true);
        ReelUnit.Script = () => new ReelReading(Xa: 701, Za: -501, Zg: -31000, H: ++handle);

        Game.Run(1f);

        // Equal to the last handle count produced, so no reading is left half assembled when the
        // second is over.
        Assert.Equal(new ReelBlueToothData(Xa: 701, Za: -501, Zg: -31000, H: handle), Link._reelData);
        Assert.True(handle >= 24 && IsReeling);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(7)]
    public void Packets_split_merged_or_behind_garbage_reach_the_link_whole(int notificationSize)
    {
        var seen = new List<int>();
        ReelBlueToothData before = Link._reelData;
        // The garbage holds a closing brace and a lone quote, either of which could upset the
        // search for a packet's start and end.
        string stream = "\u0001junk}\""
            + string.Concat(Enumerable.Range(1, 6).Select(h => $$"""{ "Xa" : 700, "Zg" : -31000, "H" : {{h}} }"""));
        byte[] bytes = Encoding.UTF8.GetBytes(stream);
        // A size of 0 sends everything in one notification, so all six packets are read in one
        // frame and only the last can be seen. A packet is 38 bytes long, so pieces of 20 or 7
        // never complete two at once.
        foreach (byte[] notification in notificationSize > 0 ? bytes.Chunk(notificationSize) : [bytes])
        {
            ReelUnit.Notify(notification);
            Game.Step();
            if (!ReferenceEquals(before, Link._reelData))
                seen.Add((before = Link._reelData).H);
        }

        Assert.Equal(notificationSize > 0 ? [1, 2, 3, 4, 5, 6] : [6], seen);
        Assert.Equal(new ReelBlueToothData(Xa: 700, Zg: -31000, H: 6), Link._reelData);
    }

    [Fact]
    public void A_packet_begun_before_a_disconnection_does_not_spoil_the_next_connection()
    {
        // Breaks off inside a string. If the link kept these bytes, the next connection's packet
        // would be read as more of that string.
        ReelUnit.Notify("""{"H":"unfinished"""u8.ToArray());
        Game.Step();
        ReelUnit.DropConnection();
        Game.Step();
        Game.Click("Reel slot 0");
        Game.Until(() => ReelUnit.Subscriptions > 0);

        Turn(9);

        Assert.Equal(9, Link._reelData.H);
    }

    [Theory]
    [InlineData(false, 0.25)]
    [InlineData(true, 0.017)]
    public void A_reel_that_falls_silent_or_drops_out_stops_reeling(bool drops, double seconds)
    {
        Turn(1);

        if (drops)
            ReelUnit.DropConnection();

        // Silence is tolerated for a quarter of a second, whereas a drop ends the reeling within a
        // single frame of 1/60 s.
        Assert.Equal(seconds, Game.Until(() => !IsReeling), 0.005);
        // Sets the flag by hand, as something other than the link would. The link has already
        // ended its own reeling and must not clear the flag again.
        Link.reeling!._isReeling = true;
        Game.Run(1f);
        Assert.True(IsReeling, "A finger on the screen's handle is none of the link's business.");
    }

    [Fact]
    public void Packets_that_turn_the_handle_every_other_time_keep_it_reeling_until_they_stop()
    {
        // Ten packets a second at sixty frames a second, the counter moving with every second one.
        for (int frame = 0; frame < 120; frame++)
        {
            // Integer division gives frames 0 and 6 the counter 1, and frames 12 and 18 the
            // counter 2, so each change is followed by one unchanged packet.
            if (frame % 6 == 0)
                ReelUnit.Notify(Encoding.UTF8.GetBytes($$"""{"H":{{1 + frame / 12}}}"""));
            Game.Step();
            Assert.True(IsReeling, $"Reeling dropped at frame {frame}.");
        }

        // The last packet went out in frame 114, and five more frames have passed by the end of
        // frame 119.
        double lastPacket = Game.Loop.Clock.RealTime - 5 * EngineLoop.DefaultFrameTime;
        Game.Until(() => !IsReeling);
        Assert.InRange(Game.Loop.Clock.RealTime - lastPacket, 0.25, 0.3);
    }

    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, true, false)]
    [InlineData(false, false, false, false)]
    public void A_turn_reels_only_in_the_water_and_pulls_in_only_without_a_bite(bool inWater, bool bite, bool reels, bool pulls)
    {
        (Link.gameMgr!._needleInWater, Link.fishControl!.isBite) = (inWater, bite);

        Turn(5);

        Assert.Equal((reels, pulls), (IsReeling, Link.reeling!.IsReelingIn));
    }

    [Fact]
    public void Turns_raise_the_handles_animation_to_about_one_and_it_winds_down_without_them()
    {
        Turn(1, 2, 3, 4, 5, 6, 7);
        Assert.Equal(1.1f, Link.count, 0.001f);

        var speeds = new List<float>();
        Game.Until(() =>
        {
            speeds.Add(MathF.Round(Link.reeling!.myAnim.GetFloat("Speed"), 2));
            return !Link.isAnim;
        });

        // Distinct drops frames that repeat a speed. What remains is one step up through 0.22 to
        // 1.1, then a fall by 0.2 at a time, with the last 0.1 ending at 0 and not below it.
        Assert.Equal([0.22f, 1.1f, 0.9f, 0.7f, 0.5f, 0.3f, 0.1f, 0f], speeds.Distinct());
    }

    [Theory]
    [InlineData(Key.Q, "cast")]
    [InlineData(Key.E, "strike")]
    [InlineData(Key.W, "up")]
    [InlineData(Key.D, "right")]
    [InlineData(Key.A, "left")]
    [InlineData(Key.MouseRight, "reel")]
    public void The_simulated_reel_turns_the_desktops_controls_into_the_games_gestures(Key key, string gesture)
    {
        var seen = new HashSet<string?>();
        Game.Loop.Input.Sensors = new DesktopSensors();
        ReelUnit.IsStreaming = true;

        Game.Loop.Input.ReportKey(key, true);
        for (int frame = 0; frame < 30; frame++, Game.Step())
        {
            // The first matching arm wins. A handle that turns while the reeling flag is down
            // counts as "stutter", which fails the test.
            seen.Add(Link._reelData switch
            {
                { Zg: < -30000 } => "cast",
                { Zg: > 20000 } => "strike",
                { Xa: > 700 } => "up",
                { Za: < -500 } => "right",
                { Za: > 500 } => "left",
                { H: > 0 } => IsReeling ? "reel" : "stutter",
                _ => null,
            });
        }

        // The neutral reading must occur too, and no second gesture may slip in during the thirty
        // frames.
        Assert.Equal([null, gesture], seen);
    }

    private void Turn(params int[] counters) => Send([.. counters.Select(counter => $$"""{"H":{{counter}}}""")]);

    private void Send(params string[] packets)
    {
        Array.ForEach(packets, packet => ReelUnit.Notify(Encoding.UTF8.GetBytes(packet)));
        Game.Step();
    }
}
