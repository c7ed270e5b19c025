/*
 * Starts the game as a child process, drives it with a script file of clicks, keys and awaited
 * texts, and judges it by its exit code, its log, its exported database and the share of coloured
 * pixels in its screenshots. PlayScript writes the script and calls Play, which runs the game to
 * its end through Start. The runs of one test share the folder in _data, so a later run finds the
 * player an earlier one stored, and their order matters. ChangeRecord alters that stored player
 * between runs. Pixel rectangles are given as left, top, width and height on the reference canvas.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Text.Json.Nodes;
using static SeaFishing.Smoke.Tests.Picture;

namespace SeaFishing.Smoke.Tests;

/// <summary>The real program in a real window, on a virtual display where there is Xvfb.</summary>
public sealed partial class WindowTests : IDisposable
{
    /// <summary>
    /// Start looks for this file; where it is missing, the game opens on the machine's own display.
    /// </summary>
    private const string Xvfb = "/usr/bin/xvfb-run";

    /// <summary>The catch card's top edge, from the top of the reference canvas; the card's checks are reckoned from it.</summary>
    private const int CardTop = 245;

    /// <summary>
    /// xUnit makes a new instance of the class for every test case, each row of a theory included,
    /// so no case sees another's player, script or screenshots.
    /// </summary>
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The font path leads nowhere on purpose. The log must name it as unreadable and yet not
    /// report a missing Korean font, so the game has to fall back on another one. One size is wide
    /// and one is taller than it is broad, and the same rectangles must hold in both.
    /// </summary>
    [Theory]
    [InlineData("1280x720")]
    [InlineData("800x900")]
    public async Task The_gallery_shows_Korean_text_widgets_and_solids_in_a_window_of_any_shape(string size)
    {
        string log = await Play("--scene", "Gallery", "--size", size, "--font", "/no/such.ttf", "--screenshot-after", "10");

        using var gallery = new Picture(_data.PathOf("screenshot.png"));
        Assert.Contains("/no/such.ttf is not a readable font", log, StringComparison.Ordinal);
        Assert.DoesNotContain("No Korean font", log, StringComparison.Ordinal);
        // Without a sound device the game says so in its own words, and ALSA's messages must not
        // come through besides. Where there is a device, nothing is checked.
        if (log.Contains("There is no sound device", StringComparison.Ordinal))
            Assert.DoesNotContain("ALSA", log, StringComparison.Ordinal);
        // Text is asked for as a band: at least a tenth of the rectangle shows that glyphs are
        // drawn, at most half that it is no solid block. Plain surfaces are asked for close to 1.
        Assert.InRange(gallery.Share(IsDark, 110, 95, 150, 56), 0.1, 0.5);
        Assert.InRange(gallery.Share(IsRed, 275, 95, 150, 56), 0.1, 0.5);
        Assert.InRange(gallery.Share(IsBlue, 120, 210, 380, 12), 0.95, 1);
        // On the same row as the blue bar above, which fills x 120 to 500, no pixel may be blue
        // from x 600 on, so the bar has to end before that.
        Assert.InRange(gallery.Share(IsBlue, 600, 210, 120, 12), 0, 0);
        Assert.InRange(gallery.Share(IsOrange, 90, 390, 660, 60), 0.8, 0.99);

        // The red box stands at +x, which must come out on the player's right.
        Assert.InRange(gallery.Share(IsRed, 1500, 600, 100, 90), 0.95, 1);
        Assert.InRange(gallery.Share(IsBlue, 850, 20, 700, 120), 0.95, 1);
    }

    /// <summary>
    /// The first run stores the name and stops at the device screen. The second must recognise the
    /// player: it waits for the message that the data was found and presses start with no nickname
    /// asked. The lobby's picture therefore comes from the second run.
    /// </summary>
    [Fact]
    public async Task A_new_player_reaches_the_lobby_and_drives_the_rod_and_is_known_at_the_next_start()
    {
        await PlayScript("""
            frames 200
            screenshot logo.png
            click Nickname field
            type 강태공Kim
            click Check button
            see 사용 가능한 이름입니다.
            screenshot nickname.png
            click Next button
            see 님!
            click Next button
            click Start button
            see Please wait...
            click Bluetooth button
            click Scan button
            click Main slot 0
            click Reel slot 0
            frames 120
            click Test button
            click Motor test 90 · 90
            screenshot devices.png
            """);
        await PlayScript("""
            see 데이터가 확인되었습니다.
            click Start button
            see 200,000
            see 낚시 준비부터
            screenshot lobby.png
            """);

        using Picture logo = Shot("logo"), nickname = Shot("nickname"), devices = Shot("devices"), lobby = Shot("lobby");
        Assert.InRange(logo.Share(IsWhite, 680, 640, 560, 140), 0.15, 0.5);
        Assert.InRange(nickname.Share(IsGreen, 760, 596, 400, 40), 0.05, 0.5);
        // The script picked a main slot and a reel slot. The two rectangles have the same size and
        // height and lie 660 apart, and green must show in both, so one connected device is not
        // enough.
        Assert.InRange(devices.Share(IsGreen, 850, 280, 64, 64), 0.1, 0.6);
        Assert.InRange(devices.Share(IsGreen, 1510, 280, 64, 64), 0.1, 0.6);
        Assert.InRange(devices.Share(IsOrange, 50, 1025, 140, 18), 0.4, 1);
        Assert.InRange(lobby.Share(IsWhite, 556, 430, 20, 220), 0.9, 1);
        // Under the welcome's dim the start button's orange is darker.
        Assert.InRange(lobby.Share(pixel => pixel.R > pixel.B + 90, 760, 840, 400, 100), 0.6, 1);
        Assert.InRange(lobby.Share(IsBlue, 760, 990, 500, 70), 0.9, 1);
    }

    [Fact]
    public async Task Tab_stays_inside_map_select_s_welcome_prompt_and_Enter_answers_it()
    {
        // Five Tabs would reach the maps, the bottom bar or the skip button behind the prompt, and Enter would open them.
        await PlayScript(NewPlayerInLobby("길잡이") + "\n" + """
            click Fishing button
            see 낚시하는 법을
            key Tab
            key Tab
            key Tab
            key Tab
            key Tab
            frames 3
            screenshot welcome.png
            key Enter
            see 튜토리얼 버튼을 눌러
            click Step 1 prompt/Prompt button
            """);

        // The focus ring stands around the prompt's button and nowhere else.
        static bool IsRing(Raylib_cs.Color pixel) => pixel.R > 240 && pixel.G is > 180 and < 220 && pixel.B < 120;
        using Picture welcome = Shot("welcome");
        // The ring is a thin line, so it covers between 2 and 30 percent of the rectangle around
        // the button.
        Assert.InRange(welcome.Share(IsRing, 800, 560, 320, 100), 0.02, 0.3);
        // The bound allows 480 of the 960,000 pixels above y 500 to have the ring's colour by
        // chance, so a few stray pixels do not fail the test. The band below y 700 is held to the
        // same share.
        Assert.InRange(welcome.Share(IsRing, 0, 0, 1920, 500), 0, 0.0005);
        Assert.InRange(welcome.Share(IsRing, 0, 700, 1920, 380), 0, 0.0005);
    }

    /// <summary>
    /// Plain text stands where an SQLite file is expected, so the database cannot be opened. The
    /// game has to go on all the same: the script waits for a message with the bare file name, Play
    /// asks for exit code 0, and the log must give the full path the file was moved to.
    /// </summary>
    [Fact]
    public async Task A_damaged_database_is_named_on_screen_by_its_file_and_in_the_log_by_its_path()
    {
        await File.WriteAllTextAsync(_data.PathOf("database.sqlite"), "no database at all");
        await File.WriteAllTextAsync(_data.PathOf("script.txt"), "see 이전 파일은 database.sqlite.damaged-1에 있습니다.");

        string log = await Play("--script", _data.PathOf("script.txt"));

        Assert.Contains($"moved to {_data.PathOf("database.sqlite.damaged-1")}", log, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_window_too_large_for_the_display_is_made_to_fit_in_its_shape()
    {
        string log = await Play("--scene", "Gallery", "--size", "3840x2400", "--screenshot-after", "3");

        using Picture gallery = Shot("screenshot");
        // The wanted shape is 3840 / 2400 = 1.6. The full width of 1920 would need a height of
        // 1200, more than the display has, so the height decides: 1080 * 1.6 = 1728.
        Assert.Equal((1728, 1080), (gallery.Width, gallery.Height));
        // The display's size in this message is that of the virtual screen Start asks for; change
        // one and the other must follow.
        Assert.Contains("A window of 3840x2400 does not fit the display's 1920x1080", log, StringComparison.Ordinal);
    }

    [Fact]
    public async Task An_idle_lobby_keeps_to_sixty_frames_a_second()
    {
        await File.WriteAllTextAsync(_data.PathOf("script.txt"), """
            see 기기 연결
            play 3
            """);
        // The rate is not read from the screen but from the line that the script's play step
        // leaves in the log.
        string log = await Play("--offline", "--size", "640x360", "--script", _data.PathOf("script.txt"));

        // A small window keeps the drawing cheap, so that the pace shows even on a busy machine without a graphics card.
        Match played = Regex.Match(log, @"Played (\d+) frames in ([\d.]+) s");
        // The whole log is the failure message, so that a missing or reworded line can be seen at
        // once.
        Assert.True(played.Success, log);
        double frames = double.Parse(played.Groups[1].Value, CultureInfo.InvariantCulture);
        double rate = frames / double.Parse(played.Groups[2].Value, CultureInfo.InvariantCulture);
        // As an example, 180 frames in 3.0 s make a rate of 60. The upper bound proves that the
        // idle lobby is held back; the lower one is loose, since a slow machine may not reach
        // sixty.
        Assert.InRange(rate, 30, 61);
    }

    /// <summary>
    /// Differs from the other scripts in using press where they use click. Each see waits for a
    /// text that the press before it has to bring up, so a press lost between two frames leaves the
    /// script waiting.
    /// </summary>
    [Fact]
    public async Task A_click_pressed_and_released_between_two_frames_counts()
    {
        await File.WriteAllTextAsync(_data.PathOf("script.txt"), """
            see 기기 연결
            press Bluetooth button
            see 기기 찾기
            press Scan button
            see 찾는 중...
            """);

        // No assertion follows because the script is the check: Play fails the test when the game
        // ends with an exit code other than 0.
        await Play("--offline", "--script", _data.PathOf("script.txt"));
    }

    /// <summary>
    /// Takes two games. The first makes the player and shows the angler and the cast in flight; the
    /// second casts again with a float on the line, waits for the depth label, and leaves through
    /// the pause menu to map select.
    /// </summary>
    [Fact]
    public async Task A_player_casts_from_the_breakwater_and_watches_the_float_and_the_label()
    {
        await PlayScript($"""
            {NewPlayerAtJeongdongjin}
            frames 150
            screenshot angler.png
            key Q
            frames 45
            screenshot flight.png
            """);
        // The record can be changed only now: before the first game there is no stored player, and
        // the second game has to start with the float already on the line.
        await EquipFloat();
        await PlayScript($"""
            {ReturningPlayerAtJeongdongjin}
            frames 100
            key Q
            see 깊이:
            frames 60
            screenshot float.png
            key Escape
            click Exit button
            see 낚시터 선택
            """);

        using Picture angler = Shot("angler"), flight = Shot("flight"), bobber = Shot("float");
        Assert.InRange(angler.Share(IsWhite, 860, 915, 200, 50), 0.02, 0.6);
        Assert.InRange(angler.Share(IsBlue, 1250, 600, 300, 100), 0.9, 1);
        Assert.InRange(flight.Share(IsBlue, 0, 300, 1920, 500), 0.6, 1);
        // The float is tiny on the screen. The rectangle has 768,000 pixels, so the lower bound is
        // met by a single red one, while the upper bound of 7,680 rules out a large red surface.
        Assert.InRange(bobber.Share(IsRed, 0, 300, 1920, 400), 1e-6, 0.01);
        Assert.InRange(bobber.Share(IsWhite, 0, 250, 1920, 500), 0.001, 0.1);
    }

    /// <summary>
    /// Takes three games: one to store a player, one to change the tackle at the spot and buy a rod
    /// in the lobby, and one to see after a restart that the gear window still lists the new
    /// tackle. The rig is photographed before and after the change.
    /// </summary>
    [Fact]
    public async Task Tackle_changed_from_the_pause_menu_goes_on_the_rod_and_a_rod_bought_in_the_lobby_is_kept()
    {
        // This run serves to store a player whose record GiveTackle can then fill.
        await PlayScript($"""
            {NewPlayerInMapSelect("채비꾼")}
            click Close button
            see 낚시하러 가기
            """);
        await GiveTackle();
        await PlayScript($"""
            {ReturningPlayerAtJeongdongjin}
            frames 60
            screenshot before.png
            key Escape
            click Gear button
            click Gear window/List/Row 1
            click Item panel/Footer/Buttons/Equip button
            click Gear window/Tabs/Tab 3
            click Gear window/List/Row 0
            click Item panel/Footer/Bait buttons/Bait equip button
            see 루어 사용 중
            screenshot gear.png
            click Gear window/Close button
            click Continue button
            frames 20
            screenshot rig.png
            key Q
            frames 100
            screenshot cast.png
            key Escape
            click Exit button
            see 낚시터 선택
            click Close button
            click Shop button
            click Shop/Tabs/Tab 1
            click Item list/Row 3
            click Purchase popup/Footer/Buy button
            click Buy check/OK button
            see 140,000
            """);
        await PlayScript("""
            see 데이터가 확인되었습니다.
            click Start button
            click Gear button
            see 보라 낚싯대
            see 메탈지그
            """);

        using Picture before = Shot("before"), rig = Shot("rig"), gear = Shot("gear");
        static bool IsPurple(Raylib_cs.Color pixel) => pixel.R > 100 && pixel.B > 150 && pixel.G < 110;
        static bool IsFloat(Raylib_cs.Color pixel) => pixel.R > 200 && pixel.G < 120 && pixel.B < 100;
        // Each colour is measured in one rectangle before and after the change, so the pairs show
        // that the float left the rig and the purple rod came to it, not merely that such colours
        // can be found.
        Assert.InRange(before.Share(IsFloat, 820, 440, 100, 150), 0.05, 1);
        Assert.InRange(rig.Share(IsFloat, 820, 440, 100, 150), 0, 0.002);
        Assert.InRange(before.Share(IsPurple, 800, 500, 100, 340), 0, 0);
        Assert.InRange(rig.Share(IsPurple, 800, 500, 100, 340), 0.002, 0.2);
        Assert.InRange(gear.Share(IsWhite, 100, 100, 1700, 900), 0.3, 1);

        JsonNode record = await StoredRecord();
        // The record is compared as text, so the order of its keys counts too. GiveTackle had put
        // float 0 and sinker 1 on the line; equipping the lure, bait 15, has taken both off and
        // left -1. The rod in use is still 5, although another was bought afterwards.
        Assert.Equal("""{"bait":15,"depthlength":5,"float":-1,"pastebait":-1,"reel":2,"rod":5,"sinker":-1}""", record["equipment"]!.ToJsonString());
        // The bought rod is stored once under its key 3, and its price is gone from the purse:
        // 200,000 - 60,000 = 140,000.
        Assert.Equal((1, 140_000), ((int)record["rod"]!["3"]!, (int)record["_gold"]!));
    }

    /// <summary>
    /// Opens each scene directly and offline, with no script and no stored player. The white and
    /// blue rectangles are those of the angler's picture at Jeongdongjin, but here the sea need
    /// fill only half of its rectangle instead of nine tenths.
    /// </summary>
    [Theory]
    [InlineData("SkyWayFishingPier")]
    [InlineData("Homerspit")]
    public async Task The_other_maps_show_their_shore_the_angler_and_the_gauge(string scene)
    {
        await Play("--offline", "--scene", scene, "--screenshot-after", "90");

        using var shore = new Picture(_data.PathOf("screenshot.png"));
        Assert.InRange(shore.Share(IsWhite, 860, 915, 200, 50), 0.02, 0.6);
        Assert.InRange(shore.Share(IsBlue, 1250, 600, 300, 100), 0.5, 1);
        Assert.InRange(shore.Share(IsDark, 700, 700, 500, 380), 0.01, 0.6);
    }

    /// <summary>
    /// Lands fish by the script's land step instead of a fight, so that the card can be checked by
    /// itself: first at the fishing spot, where the catch can be kept or sold, then in a match
    /// scene, where there is one button to close it.
    /// </summary>
    [Fact]
    public async Task A_landed_fish_is_revealed_offered_to_the_aquariums_sold_and_in_a_match_only_shown()
    {
        // Of the land step's numbers, three come back in the stored record checked below: 5 is the
        // key of the species in the rank list, 45.5 its length, and 3024 the gold paid for it.
        await PlayScript($"""
            {NewPlayerAtJeongdongjin}
            frames 30
            land 5 45.5 1.23 3024
            frames 3
            screenshot opening.png
            frames 90
            screenshot revealed.png
            click Keep button
            frames 3
            screenshot choice.png
            click Close button
            click Sell button
            click Confirm button
            see 캐스팅 파워
            frames 10
            screenshot sold.png
            """);
        // The export is taken before the match is played, so the gold and the length checked below
        // come from the first game.
        await Play("db", "export", _data.PathOf("tree.json"));
        await File.WriteAllTextAsync(_data.PathOf("match.txt"), """
            see 캐스팅 파워
            frames 30
            land 28 61.2 0.8 2150 match
            frames 3
            screenshot match.png
            click Match OK button
            """);
        await Play("--offline", "--scene", "Match_EastSea", "--script", _data.PathOf("match.txt"));

        using Picture opening = Shot("opening"), revealed = Shot("revealed"), choice = Shot("choice"), sold = Shot("sold"), match = Shot("match");
        Assert.InRange(revealed.Share(IsWhite, 1100, CardTop + 8, 680, 10), 0.9, 1);
        Assert.InRange(revealed.Share(IsDark, 1105, CardTop + 415, 30, 60), 0.9, 1);
        // The same rectangle is measured twice. Three frames after the landing it must be all but
        // free of white, and ninety frames later the white text must stand there, which shows that
        // the card reveals itself step by step.
        Assert.InRange(opening.Share(IsWhite, 1300, CardTop + 285, 330, 260), 0, 0.001);
        Assert.InRange(revealed.Share(IsWhite, 1300, CardTop + 285, 330, 260), 0.05, 0.6);
        Assert.InRange(revealed.Share(IsOrange, 1100, CardTop + 660, 300, 30), 0.8, 1);

        // The species' picture under its name.
        Assert.InRange(revealed.Share(pixel => !IsWhite(pixel), 1390, CardTop + 145, 100, 60), 0.3, 1);
        Assert.InRange(choice.Share(IsBlue, 260, 600, 30, 100), 0.9, 1);
        Assert.InRange(choice.Share(IsOrange, 550, 600, 30, 100), 0.9, 1);
        // After the sale the card must be gone: where it stood, at most a fifth of the pixels may
        // still be white.
        Assert.InRange(sold.Share(IsWhite, 1100, CardTop + 205, 600, 200), 0, 0.2);
        Assert.InRange(match.Share(IsOrange, 1300, CardTop + 660, 280, 40), 0.8, 1);
        // The ordinary card is orange at this height from x 1100 on. The match card must show
        // hardly any orange here, so its one button stands further right and no second one is
        // offered.
        Assert.InRange(match.Share(IsOrange, 1080, CardTop + 660, 120, 40), 0, 0.05);

        JsonNode record = JsonNode.Parse(await File.ReadAllTextAsync(_data.PathOf("tree.json")))!["UserInformation"]!.AsObject().Single().Value!["data"]!;
        // The starting purse and the one sale make 203,024.
        Assert.Equal(200_000 + 3024, (int)record["_gold"]!);
        Assert.Equal(45.5, (double)record["jeongdongjinRank"]!["5"]!["_length"]!);
    }

    /// <summary>
    /// Plays a whole catch by the real controls: cast, bite, strike and fight. The strike step is
    /// used because a plain press of E at the first moment of the bite misses, as the test of the
    /// hours shows.
    /// </summary>
    [Fact]
    public async Task A_player_strikes_in_the_green_zone_reels_by_the_gauge_and_lands_a_fish()
    {
        await File.WriteAllTextAsync(_data.PathOf("script.txt"), $"""
            {NewPlayerAtJeongdongjin}
            frames 100
            key Q
            see 입질!
            frames 20
            screenshot bite.png
            strike
            frames 30
            screenshot fight.png
            reel-until 잡았다!
            see 판매하기
            frames 90
            screenshot landing.png
            """);
        // The --bite option names the species that takes the bait, and the seed fixes the chances
        // of the fight. Another pair of numbers could give a fight that ends differently.
        await Play("--bite", "3", "--seed", "6", "--script", _data.PathOf("script.txt"));

        using Picture bite = Shot("bite"), fight = Shot("fight"), landing = Shot("landing");
        Assert.InRange(bite.Share(IsGreen, 500, 780, 920, 30), 0.1, 0.8);
        Assert.InRange(bite.Share(IsOrange, 640, 215, 640, 130), 0.02, 0.6);
        Assert.InRange(fight.Share(IsGreen, 500, 780, 920, 30), 0.05, 0.8);
        Assert.InRange(landing.Share(IsWhite, 1100, CardTop + 8, 680, 10), 0.9, 1);
        Assert.InRange(landing.Share(IsWhite, 1300, CardTop + 285, 330, 260), 0.05, 0.6);

        // The fish itself hangs on the line left of the card, its body neither sea nor sky.
        Assert.InRange(landing.Share(pixel => !IsBlue(pixel) && !IsWhite(pixel), 530, 400, 90, 150), 0.8, 1);
    }

    /// <summary>
    /// Each row pairs a species with a seed whose fight brings a special attack. The log is checked
    /// for that attack, so a change in how chance is used may call for other seeds even though the
    /// fight itself still works.
    /// </summary>
    [Theory]
    [InlineData(2, 6)]
    [InlineData(3, 6)]
    [InlineData(5, 2)]
    public async Task A_script_casts_strikes_and_reels_in_a_fish_of_each_grade_through_its_special_attacks(int species, int seed)
    {
        // Reeling holds the key that a special attack's guide asks for, and a whole fight may take longer than a step's wait.
        await File.WriteAllTextAsync(_data.PathOf("script.txt"), $"""
            {HookedAtJeongdongjin(castAfter: 100)}
            patience 3000
            reel-until 잡았다!
            see 판매하기
            frames 90
            screenshot landed.png
            """);
        string log = await Play("--bite", Numbers(species), "--seed", Numbers(seed), "--script", _data.PathOf("script.txt"));

        // Each of these fish makes a special attack on its way in, and the held key beats it.
        Assert.Matches(@"Held [WAD] through a special attack: it held\.", log);

        // The name on the card takes its grade's colour: sea blue, green or purple.
        Func<Raylib_cs.Color, bool> grade = species switch
        {
            2 => pixel => pixel.B > pixel.R + 100 && pixel.G > 80 && pixel.G < pixel.B,
            3 => pixel => pixel.G > pixel.R + 100 && pixel.G > pixel.B + 80,
            _ => pixel => pixel.B > pixel.G + 80 && pixel.R > pixel.G + 50,
        };
        using Picture landed = Shot("landed");
        // For species 2 a pixel of (40, 120, 220) counts, as 220 is above 40 + 100 and 120 lies
        // between 80 and 220. For species 3 the same pixel does not count, as its green is not 100
        // above its red.
        Assert.InRange(landed.Share(grade, 1100, CardTop + 20, 680, 90), 0.02, 0.6);
        // The fish hangs left of the card, so whatever is neither sea blue nor white in this
        // rectangle is taken for its body. The bound is low because fish of different shapes have
        // to pass.
        Assert.InRange(landed.Share(pixel => !IsBlue(pixel) && !IsWhite(pixel), 500, 380, 160, 220), 0.2, 1);

        static string Numbers(int number) => number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Here reel-until stops at the guide's text, and the script answers the attack by its own hold
    /// step, where the test of the grades leaves the key to reel-until. The frames before the cast
    /// set the gauge's power, so 70 belongs to this species and seed.
    /// </summary>
    [Fact]
    public async Task A_script_holds_the_rod_up_through_a_seabass_s_special_attack()
    {
        await File.WriteAllTextAsync(_data.PathOf("script.txt"), $"""
            {HookedAtJeongdongjin(castAfter: 70)}
            reel-until 들어 올리세요
            hold W 2.2
            see 버티기 성공
            """);
        string log = await Play("--bite", "5", "--seed", "2", "--script", _data.PathOf("script.txt"));

        Assert.Contains("Held W for 2.2 s", log, StringComparison.Ordinal);
    }

    /// <summary>
    /// Needs a hooked fish, as the brake is judged by what it does to the tension. The line is
    /// reeled first with R, then the button on the screen is held, and the log tells the brake's
    /// state and where the tension point stood before and after.
    /// </summary>
    [Fact]
    public async Task The_on_screen_brake_held_through_the_display_holds_the_brake_and_F12_in_a_script_saves_a_screenshot()
    {
        await File.WriteAllTextAsync(_data.PathOf("script.txt"), $"""
            {HookedAtJeongdongjin(castAfter: 100)}
            frames 30
            hold R 0.8
            hold Brake button 0.5
            key F12
            frames 2
            """);
        string log = await Play("--bite", "3", "--seed", "6", "--script", _data.PathOf("script.txt"));

        // A line such as "Held Brake button for 0.5 s: the brake on, the tension point 812 -> 790
        // px" gives the groups on, 812 and 790. The first must be on, and the other two must
        // differ in either direction.
        Match held = Regex.Match(log, @"Held Brake button for 0\.5 s: the brake (on|off), the tension point (\d+) -> (\d+) px");
        Assert.True(held.Success, log);
        Assert.Equal("on", held.Groups[1].Value);
        Assert.NotEqual(held.Groups[2].Value, held.Groups[3].Value);
        // The script has no screenshot step, so the one picture in this folder can come only from
        // F12. The two frames after the key leave time for it to be taken.
        Assert.Single(Directory.GetFiles(_data.PathOf("screenshots"), "*.png"));
    }

    /// <summary>
    /// Plays the same spot three times, with 0, 6 and 8 presses of the later button, and compares
    /// the three pictures. Noon and night are the hours at which the texts over the sea must stay
    /// readable.
    /// </summary>
    [Fact]
    public async Task The_hour_picked_in_map_select_gives_the_sea_its_noon_its_dusk_and_its_night()
    {
        foreach ((string name, int later) in new[] { ("noon", 0), ("dusk", 6), ("night", 8) })
        {
            // Every click ends with its own line break, so the script below can join the next step
            // straight on. With no clicks the string is empty and the start button follows at
            // once.
            string hours = string.Concat(Enumerable.Repeat("click Later button\n", later));

            // A strike at the first moment of the bite misses, and says so.
            string miss = name == "noon" ? "key Q\nsee 입질!\nkey E\nsee 챔질 실패\nframes 5\nscreenshot missed.png" : "";
            // The script is written anew for each hour. At dusk and at night the miss is empty and
            // leaves a blank line at the end, which the script has to tolerate.
            await File.WriteAllTextAsync(_data.PathOf("script.txt"), $"""
                see 낚시하러 가기
                click Fishing button
                see 낚시터 선택
                click jeongdongjin card
                {hours}click Start button
                see 캐스팅 파워
                frames 60
                screenshot {name}.png
                {miss}
                """);
            // All three runs use the same species and seed, so the hour is what makes the pictures
            // differ. The missed strike comes after noon's picture is taken and cannot disturb it.
            await Play("--offline", "--no-ads", "--bite", "3", "--seed", "3", "--script", _data.PathOf("script.txt"));
        }

        using Picture noon = Shot("noon"), dusk = Shot("dusk"), night = Shot("night"), missed = Shot("missed");
        foreach ((string text, int left, int top, int width, int height) in HudTexts)
        {
            // The measured ratio stands in the message beside the text's name, so a failure tells
            // which text is too faint and by how much.
            Assert.True(noon.TextContrast(left, top, width, height) >= 4.5, $"{text} at noon: {noon.TextContrast(left, top, width, height):0.00}");
            Assert.True(night.TextContrast(left, top, width, height) >= 4.5, $"{text} at night: {night.TextContrast(left, top, width, height):0.00}");
        }

        Assert.True(night.TextContrast(1462, 258, 330, 34) >= 4.5, $"the quest at night: {night.TextContrast(1462, 258, 330, 34):0.00}");
        Assert.True(missed.TextContrast(802, 240, 315, 78) >= 4.5, $"챔질 실패: {missed.TextContrast(802, 240, 315, 78):0.00}");
        Assert.InRange(noon.Share(IsBlue, 450, 100, 600, 100), 0.5, 1);
        // This strip must be almost wholly warm: a pixel of (220, 130, 90) counts, since 220 is
        // above 90 + 80 and above 130 + 50.
        Assert.InRange(dusk.Share(pixel => pixel.R > pixel.B + 80 && pixel.R > pixel.G + 50, 900, 338, 450, 20), 0.9, 1);
        Assert.InRange(night.Share(IsDark, 450, 225, 1050, 150), 0.85, 1);
        // Some white must show in the night sky, but little: of 393,750 pixels at least 40 and at
        // most 7,875.
        Assert.InRange(night.Share(IsWhite, 450, 0, 1050, 375), 1e-4, 0.02);

        // By night the angler's head and body stand out from the sea behind them, and the near water from the dark.
        (double head, double body, double sea) = (night.Luminance(760, 685, 25, 30), night.Luminance(720, 740, 110, 90), night.Luminance(900, 700, 120, 150));
        Assert.True(Contrast(head, sea) >= 3 && Contrast(body, sea) >= 1.8, $"head {head}, body {body}, sea {sea}");
        // A black sea would only raise the contrast asked for above, so the water needs a lower
        // bound of its own to be seen at all.
        Assert.InRange(sea, 0.015, 0.5);
    }

    /// <summary>
    /// The player is stored by a first short game, given groundbait, and then sent to the spot. The
    /// pictures are taken in pairs: one before the finder or the throw, and one after it, measured
    /// by the same colour in the same place.
    /// </summary>
    [Fact]
    public async Task The_companion_marks_the_rare_fish_lights_its_lamp_and_throws_groundbait_at_Jeongdongjin()
    {
        await PlayScript($"""
            {NewPlayerInMapSelect("동행자")}
            """);
        await EquipPastebait();
        // The lamp is lit before the first picture, so that picture shows the lamp's orange and
        // serves at the same time as the one without the finder's green.
        await PlayScript($"""
            {ReturningPlayerAtJeongdongjin}
            frames 60
            click Item button
            see 어군 탐지
            frames 30
            click Lamp button
            frames 10
            screenshot before.png
            click Finder button
            frames 100
            screenshot finder.png
            frames 480
            click Throw button
            see 밑밥 파워
            frames 60
            screenshot aim.png
            key Q
            frames 40
            screenshot flight.png
            frames 200
            screenshot ring.png
            """);

        using Picture before = Shot("before"), finder = Shot("finder"), flight = Shot("flight"), ring = Shot("ring");
        Assert.InRange(before.Share(IsOrange, 458, 773, 97, 142), 0.2, 1);
        // Of 1,152,000 pixels at most 11 may be green before the finder is used, and at least 116
        // must be green after it. The gap between the two bounds is what proves the marks.
        Assert.InRange(before.Share(IsGreen, 0, 300, 1920, 600), 0, 1e-5);
        Assert.InRange(finder.Share(IsGreen, 0, 300, 1920, 600), 1e-4, 0.05);
        Assert.InRange(flight.Share(IsBall, 0, 0, 1920, 420), 1e-6, 0.01);
        Assert.InRange(before.Share(IsGroundbait, 0, 420, 1920, 330), 0, 2e-3);
        // Before the throw at most 1,267 of the 633,600 pixels may have the groundbait's colour,
        // and afterwards at least 6,336 must, so a few pixels of similar tone in the scene do not
        // count as a ring.
        Assert.InRange(ring.Share(IsGroundbait, 0, 420, 1920, 330), 0.01, 0.5);

        // A pixel of (220, 160, 100) counts: its three values lie in their ranges, and 220 is
        // above 100 + 100.
        static bool IsBall(Raylib_cs.Color pixel) => pixel is { R: > 200, G: > 130 and < 200, B: > 60 and < 130 } && pixel.R > pixel.B + 100;

        // A pixel of (190, 170, 140) counts, as 190 is above both 140 + 35 and 170 + 8; an even
        // grey of (175, 175, 165) does not.
        static bool IsGroundbait(Raylib_cs.Color pixel) => pixel is { R: > 170, G: > 150 and < 200, B: > 110 and < 170 } && pixel.R > pixel.B + 35 && pixel.R > pixel.G + 8;
    }

    /// <summary>
    /// Offline and with a fixed seed, the player skips the tutorial, starts a match, lands one
    /// fish, and then leaves the game to itself until the result offers another round. The long
    /// waits give the other side time for its catch and the match time to end.
    /// </summary>
    [Fact]
    public async Task A_whole_match_goes_from_the_roulette_through_a_catch_on_each_side_to_the_result()
    {
        // The two long waits come to 18,000 frames. At sixty a second they would take the whole
        // five minutes after which Start ends a game, so the script counts on frames passing
        // faster than that.
        await File.WriteAllTextAsync(_data.PathOf("script.txt"), """
            see 낚시하러 가기
            click Fishing button
            see 낚시터 선택
            click Skip button
            click OK button
            see 낚시터 선택
            frames 20
            click Match button
            click Match start button
            frames 200
            screenshot roulette.png
            see 캐스팅 파워
            frames 100
            key Q
            see 입질!
            strike
            reel-until 잡았다!
            frames 100
            click Match OK button
            frames 3000
            screenshot match.png
            frames 15000
            see 다시 하기
            frames 150
            screenshot result.png
            """);

        // The seed fixes the roulette's map, hour and condition, and the sea's fish and their bites.
        await Play("--offline", "--no-ads", "--seed", "2", "--script", _data.PathOf("script.txt"));

        using Picture roulette = Shot("roulette"), match = Shot("match"), result = Shot("result");
        Assert.InRange(roulette.Share(IsWhite, 600, 300, 720, 400), 0.3, 1);
        // The two bars mirror each other about the canvas's middle at x 960: the left one ends at
        // 845 and the right one begins at 1075, 115 to either side. Blue on the left and red on
        // the right show that both sides have caught something.
        Assert.InRange(match.Share(pixel => pixel.B > pixel.R + 100 && pixel.G > 100, 365, 140, 480, 20), 0.1, 1);
        Assert.InRange(match.Share(pixel => pixel.R > 200 && pixel.G < 110, 1075, 140, 480, 20), 0.1, 1);
        Assert.InRange(result.Share(IsOrange, 560, 850, 350, 90), 0.5, 1);
    }

    /// <summary>
    /// The order of the runs matters: the player is stored first, the coupon is added by the
    /// operator's command while no game is running, the second game redeems it and changes the
    /// volume, and the third shows that both were kept. The purse goes from 200,000 to 203,000.
    /// </summary>
    [Fact]
    public async Task A_coupon_from_the_operator_pays_and_the_music_volume_set_in_the_options_is_kept_across_a_restart()
    {
        await PlayScript($"""
            {NewPlayerInMapSelect("쿠폰왕")}
            click Close button
            see 쿠폰왕
            """);
        await Play("db", "add-coupon", "SEA2026", "3000");
        await PlayScript("""
            see 데이터가 확인되었습니다.
            click Start button
            see 200,000
            click Options button
            click Tabs/Tab 3
            click Coupon button
            click Coupon field
            type SEA2026
            click Coupon OK button
            see 3000골드를 획득합니다.
            screenshot coupon.png
            click Coupon result OK button
            click Tabs/Tab 0
            click Music volume row/Music volume
            key Right
            key Right
            click Options panel/Close button
            see 203,000
            """);
        await PlayScript("""
            see 데이터가 확인되었습니다.
            click Start button
            see 203,000
            click Options button
            frames 10
            screenshot options.png
            """);

        // The listing is taken after the coupon was used, and the code must not be readable in it.
        string coupons = await Play("db", "coupons");
        Assert.DoesNotContain("SEA2026", coupons, StringComparison.Ordinal);
        // Two presses of the right key on the slider must have left this value in the options
        // file, which is separate from the player's record.
        Assert.Contains("<BgmVolume>0.7</BgmVolume>", await File.ReadAllTextAsync(_data.PathOf("OptionSetting.xml")), StringComparison.Ordinal);
        using Picture coupon = Shot("coupon"), options = Shot("options");
        Assert.InRange(coupon.Share(IsOrange, 860, 620, 200, 60), 0.6, 1);
        // The slider's blue must cover x 1250 to 1330 and be all but gone from 1420 on, so after
        // the restart its end lies between the two.
        Assert.InRange(options.Share(IsBlue, 1250, 456, 80, 10), 0.8, 1);
        Assert.InRange(options.Share(IsBlue, 1420, 456, 100, 10), 0, 0.1);
    }

    /// <summary>
    /// Runs two games at once, so it calls Start directly, since Play would wait for the first to
    /// end. The second must be turned away with exit code 1, and afterwards the first game's sale
    /// and catch must be in the database.
    /// </summary>
    [Fact]
    public async Task A_second_game_on_the_folder_of_a_running_one_is_refused_and_the_first_keeps_every_write()
    {
        await File.WriteAllTextAsync(_data.PathOf("script.txt"), $"""
            {NewPlayerAtJeongdongjin}
            frames 30
            land 5 45.5 1.23 3024
            frames 90
            click Sell button
            click Confirm button
            frames 10
            """);
        // The continuation is made to run elsewhere because the result is set from within the
        // reading of the first game's log; otherwise the test could go on inside that reader and
        // hold up the lines that follow.
        var holds = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        (Process first, Task<string> firstLog) = Start(["--script", _data.PathOf("script.txt")], line =>
        {
            // This line in the log tells that the first game has taken the folder. TrySetResult,
            // unlike SetResult, does not throw if such a line comes again.
            if (line.Contains("is this game's", StringComparison.Ordinal))
                holds.TrySetResult();
        });
        using (first)
        {
            // The second game may start only once the first holds the folder, or it could win the
            // folder itself. If the line does not come within two minutes, the wait throws.
            await holds.Task.WaitAsync(TimeSpan.FromMinutes(2));
            (Process second, Task<string> secondLog) = Start(["--screenshot-after", "1"], _ => { });
            using (second)
            {
                // The log has to be awaited before the exit code is read: its task ends after the
                // process has, and ExitCode throws while a process is still running.
                string refusal = await secondLog;
                Assert.Equal(1, second.ExitCode);
                Assert.Contains($"The data folder {_data.Root} is in use by another game.", refusal, StringComparison.Ordinal);
            }

            string log = await firstLog;
            Assert.True(first.ExitCode == 0, $"The first game ended with {first.ExitCode}:\n{log}");
        }

        // The export is a run of the program on the same folder, so it waits until the first game
        // has ended.
        await Play("db", "export", _data.PathOf("tree.json"));
        JsonNode record = JsonNode.Parse(await File.ReadAllTextAsync(_data.PathOf("tree.json")))!["UserInformation"]!.AsObject().Single().Value!["data"]!;
        Assert.Equal(200_000 + 3024, (int)record["_gold"]!);
        Assert.Equal(45.5, (double)record["jeongdongjinRank"]!["5"]!["_length"]!);
    }

    /// <summary>
    /// Three sold catches fill the book in the first game. The pass is then written into the
    /// record, and a second game opens its tab. The first game also visits the quest widget, the
    /// fish's details and the mini-map with its area and filter.
    /// </summary>
    [Fact]
    public async Task The_pass_screen_shows_done_current_and_ahead_rows_the_book_its_stars_and_the_mini_map_its_filtered_area()
    {
        await PlayScript($"""
            {NewPlayerAtJeongdongjin}
            frames 30
            {SoldCatch(13)}
            {SoldCatch(14)}
            {SoldCatch(1)}
            click Quest widget
            frames 70
            click Pause button
            click Book button
            frames 5
            screenshot book.png
            click Book screen/Slot 12
            frames 5
            screenshot detail.png
            click Book screen fish info/Close button
            click Map button
            click Area 4
            click Filter button
            frames 5
            screenshot filtered.png
            click Map button
            frames 5
            screenshot minimap.png
            """);
        string tree = _data.PathOf("tree.json"), changed = _data.PathOf("changed.json");
        await Play("db", "export", tree);
        JsonNode root = JsonNode.Parse(await File.ReadAllTextAsync(tree))!;
        // The pass is marked as owned with its index at 3, so that the tab has rows behind, at and
        // ahead of the current one without a player having to earn them.
        foreach ((string _, JsonNode? account) in root["UserInformation"]!.AsObject())
            (account!["data"]!["_haveJeongdongjinPass"], account["data"]!["_currentJeongdongjinPassIndex"]) = (true, 3);
        await File.WriteAllTextAsync(changed, root.ToJsonString());
        await Play("db", "import", changed);
        await PlayScript($"""
            {ReturningPlayerAtJeongdongjin}
            click Pause button
            click Book button
            click Book screen/Tab 1
            frames 5
            screenshot pass.png
            """);

        static bool IsGold(Raylib_cs.Color pixel) => pixel is { R: > 200, G: > 150, B: < 100 };
        static bool IsGreenButton(Raylib_cs.Color pixel) => pixel.G > pixel.R + 60 && pixel.G > pixel.B + 30;
        // The three channels must lie close together at a middle brightness: (130, 130, 140)
        // counts, while white and near black do not.
        static bool IsGrey(Raylib_cs.Color pixel) => Math.Abs(pixel.R - pixel.G) < 25 && Math.Abs(pixel.G - pixel.B) < 30 && pixel.R is > 90 and < 180;
        using Picture book = Shot("book"), detail = Shot("detail"), filtered = Shot("filtered"), minimap = Shot("minimap"), pass = Shot("pass");
        // The star is gold in one place of the book and must be missing at the same height 336
        // further right, so it marks single fish and is not drawn throughout.
        Assert.InRange(book.Share(IsGold, 395, 222, 30, 30), 0.3, 1);
        Assert.InRange(book.Share(IsGold, 731, 222, 30, 30), 0, 0.02);
        Assert.InRange(detail.Share(IsWhite, 330, 700, 400, 100), 0.9, 1);
        Assert.InRange(filtered.Share(IsGold, 395, 222, 30, 30), 0.3, 1);
        // Red must show in one area of the mini-map and be absent from another, so the mark
        // belongs to a place and is not spread over the whole map.
        Assert.InRange(minimap.Share(IsRed, 880, 630, 160, 30), 0.03, 1);
        Assert.InRange(minimap.Share(IsRed, 460, 400, 160, 30), 0, 0.001);
        // The two columns of the pass are read at x 1390 and 1740. On the left a done row is grey
        // and the current one has a green button; on the right the current row is blue and one
        // ahead is grey.
        Assert.InRange(pass.Share(IsGrey, 1390, 266, 30, 12), 0.8, 1);
        Assert.InRange(pass.Share(IsGreenButton, 1390, 392, 30, 12), 0.8, 1);
        Assert.InRange(pass.Share(IsBlue, 1740, 392, 30, 12), 0.8, 1);
        Assert.InRange(pass.Share(IsGrey, 1740, 640, 30, 12), 0.8, 1);
    }

    /// <summary>
    /// Lands and sells one fish, then waits ten frames so that the next catch can follow. The
    /// angler has to be at the spot before it. The ninety frames give the card time to reveal
    /// itself before its button is clicked.
    /// </summary>
    private static string SoldCatch(int species) => $"""
        land {species} 25.5 0.4 300
        frames 90
        click Sell button
        click Confirm button
        frames 10
        """;

    /// <summary>The texts on a fishing spot's HUD before the cast, each where it stands on the screen.</summary>
    private static readonly (string Text, int Left, int Top, int Width, int Height)[] HudTexts =
    [
        ("the clock", 1710, 52, 140, 53),
        ("캐스팅 파워", 870, 925, 180, 38),
        ("the legend", 38, 502, 367, 323),
        ("퀘스트", 1732, 157, 113, 41),
        ("릴 감기", 1612, 590, 113, 40),
        ("브레이크", 1605, 660, 142, 38),
        ("도구", 57, 187, 70, 38),
    ];

    /// <summary>A new player's road to Jeongdongjin, a cast after so many frames of the gauge, and a strike at the bite.</summary>
    private static string HookedAtJeongdongjin(int castAfter) => $"""
        {NewPlayerAtJeongdongjin}
        frames {castAfter}
        key Q
        see 입질!
        strike
        """;

    /// <summary>A new player's road to the Jeongdongjin spot, until the power gauge swings.</summary>
    private static string NewPlayerAtJeongdongjin => NewPlayerInMapSelect("낚시꾼") + "\n" + AtJeongdongjin;

    /// <summary>A stored player's road from the start to the Jeongdongjin spot, until the power gauge swings.</summary>
    private static string ReturningPlayerAtJeongdongjin => """
        see 데이터가 확인되었습니다.
        click Start button
        click Fishing button
        """ + "\n" + AtJeongdongjin;

    /// <summary>
    /// Expects map select to be open with no prompt in the way. A raw string has no line break at
    /// its end, which is why the two roads that use it join it on with one.
    /// </summary>
    private const string AtJeongdongjin = """
        click jeongdongjin card
        click Start button
        see 캐스팅 파워
        """;

    /// <summary>A new player's road to map select: the name, the start, and the tutorial skipped.</summary>
    private static string NewPlayerInMapSelect(string name) => NewPlayerInLobby(name) + "\n" + """
        click Fishing button
        click Skip button
        click OK button
        """;

    /// <summary>
    /// Reads what a script saved with a step such as "screenshot lobby.png" in the data folder. The
    /// caller owns the picture and has to dispose of it.
    /// </summary>
    private Picture Shot(string name) => new(_data.PathOf($"{name}.png"));

    /// <summary>
    /// Overwrites script.txt, so the games of one test have to be played one after another. The log
    /// is dropped; a test that needs it writes the script itself and calls Play.
    /// </summary>
    private async Task PlayScript(string script)
    {
        await File.WriteAllTextAsync(_data.PathOf("script.txt"), script);
        await Play("--script", _data.PathOf("script.txt"));
    }

    /// <summary>Puts a float on the stored player's line, as the gear window would.</summary>
    private Task EquipFloat() => ChangeRecord(data => data["equipment"]!["float"] = 0);

    /// <summary>Gives the stored player a purple rod, a lure, a float and a sinker, with the float and the sinker on.</summary>
    private Task GiveTackle() => ChangeRecord(data =>
    {
        (data["equipment"]!["float"], data["equipment"]!["sinker"]) = (0, 1);
        (data["rod"]!["5"], data["bait"]!["15"], data["float"]!["0"], data["sinker"]!["1"]) = (1, 5, 1, 1);
    });

    /// <summary>
    /// Exports the database and returns the data of its one account. Single throws when there is
    /// none or more than one, so this serves tests that have stored exactly one player. The game
    /// must have ended before, or its last changes may be missing.
    /// </summary>
    private async Task<JsonNode> StoredRecord()
    {
        await Play("db", "export", _data.PathOf("after.json"));
        return JsonNode.Parse(await File.ReadAllTextAsync(_data.PathOf("after.json")))!["UserInformation"]!.AsObject().Single().Value!["data"]!;
    }

    /// <summary>Gives the stored player three krill balls and equips them, as the gear window would.</summary>
    private Task EquipPastebait() => ChangeRecord(data =>
    {
        // The equipment names the kind by its key, and the stock below counts the pieces under the
        // same key. The two have to agree, or the player would hold a kind that is not in stock.
        data["equipment"]!["pastebait"] = 1;
        data["pastebait"]!["1"] = 3;
    });

    /// <summary>Changes every stored player's record through the operator's export and import.</summary>
    private async Task ChangeRecord(Action<JsonNode> change)
    {
        string tree = _data.PathOf("tree.json"), changed = _data.PathOf("changed.json");
        await Play("db", "export", tree);
        JsonNode root = JsonNode.Parse(await File.ReadAllTextAsync(tree))!;
        // The change works on the nodes in place, so root carries it when it is written out below.
        // A tree without accounts would pass through unchanged and without an error.
        foreach ((string _, JsonNode? account) in root["UserInformation"]!.AsObject())
            change(account!["data"]!);
        await File.WriteAllTextAsync(changed, root.ToJsonString());
        await Play("db", "import", changed);
    }

    /// <returns>The developer log.</returns>
    private async Task<string> Play(params string[] arguments)
    {
        (Process started, Task<string> ended) = Start(arguments, _ => { });
        using Process game = started;
        // The log's task ends only after the process has, which makes the exit code readable on
        // the next line. A game ended for taking too long fails there as well, with its log up to
        // that point.
        string log = await ended;
        Assert.True(game.ExitCode == 0, $"The game ended with {game.ExitCode}:\n{log}");
        return log;
    }

    /// <param name="heard">Gets each line of the log as it comes.</param>
    /// <returns>The running game, and its whole log once it has ended, or been ended after five minutes.</returns>
    private (Process Game, Task<string> Log) Start(string[] arguments, Action<string> heard)
    {
        // The automatic server number lets several virtual displays run side by side. Without Xvfb
        // the array is empty, and the command below begins with dotnet itself.
        string[] display = File.Exists(Xvfb) ? [Xvfb, "--auto-servernum", "--server-args=-screen 0 1920x1080x24"] : [];
        // The shared data folder comes first and the caller's arguments after it, so the database
        // commands work on the same folder as the games. The server test passes a --data of its
        // own behind this one to give each game a separate folder.
        string[] command =
            [.. display, "dotnet", Path.Combine(AppContext.BaseDirectory, "SeaFishing.App.dll"), "--data", _data.Root, .. arguments];
        // The arguments are passed as a list, so paths with spaces need no quoting. Both streams
        // are redirected and therefore have to be read throughout, or the game would stall once a
        // pipe is full.
        var game = Process.Start(
            new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // Ended runs up to its first await before Start returns, so the five minutes and the
        // reading of both streams have begun by the time the caller gets the process.
        return (game, Ended());

        async Task<string> Ended()
        {
            // On a virtual display the process started here is xvfb-run and the game is its
            // descendant. The whole tree is killed, as a surviving game would keep the pipes open
            // and the reading below would not end.
            using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(5));
            using CancellationTokenRegistration kill = patience.Token.Register(() => game.Kill(entireProcessTree: true));

            // Some versions of xvfb-run fold the error stream into the output.
            string log = string.Concat(await Task.WhenAll(Lines(game.StandardOutput), Lines(game.StandardError)));
            // The streams can close shortly before the process is gone, so its end is awaited too;
            // callers read the exit code as soon as they have the log.
            await game.WaitForExitAsync();
            return log;
        }

        // One of these runs for each stream, so the callback may be called by both at the same
        // time and has to bear that. If it throws, the log's task fails with its exception.
        async Task<string> Lines(StreamReader stream)
        {
            var log = new System.Text.StringBuilder();
            // ReadLineAsync gives null at the end of the stream, while an empty line is an empty
            // string and is kept in the log.
            while (await stream.ReadLineAsync() is { } line)
            {
                heard(line);
                log.AppendLine(line);
            }

            return log.ToString();
        }
    }
}
