/*
 * Checks how OptionSetting.xml is read at start-up, replaced when damaged, and saved, all under a
 * culture with decimal commas. Tests put the file in place before the first Step, since that is
 * when the game reads it. InUse and Stored list the live and the saved options as text in one
 * order, so both can be compared with the same constant.
 */
using System.Xml.Linq;

namespace SeaFishing.Game.Tests.Core;

public sealed class OptionsFileTests : IDisposable
{
    /// <summary>
    /// The order is music volume, music mute, effect volume, effect mute, vibration, landscape.
    /// </summary>
    private const string Defaults = "0.5 False 0.5 False True False";
    /// <summary>
    /// Mixes TRUE, true and True because the reader must accept any of these spellings.
    /// </summary>
    private const string Custom = """
        <Option><BgmVolume>0.25</BgmVolume><BgmMute>TRUE</BgmMute><EffectVolume>1</EffectVolume>
        <EffectMute>true</EffectMute><Vibration>False</Vibration><Landscape>True</Landscape></Option>
        """;

    /// <summary>
    /// Must stay above the game: fields are initialised from top to bottom, so the game is created
    /// with this culture already in force. Dispose goes the other way round.
    /// </summary>
    private readonly CommaDecimalCulture _culture = new();
    private readonly TestGame _game = new();

    private static string InUse => FormattableString.Invariant(
        $"{Audio._bgmVolume} {Audio._bgmMute} {Audio._effectVolume} {Audio._effectMute} {Flags._vibration} {Flags._landscape}");

    private static AudioManager Audio => AudioManager.INSTANCE;

    private static DataManager Flags => DataManager.INSTANCE;

    private string OptionsFile => _game.Folder.PathOf("OptionSetting.xml");

    /// <summary>
    /// Reads the raw text of the elements, so a volume saved as "0,5" would show.
    /// </summary>
    private string Stored => string.Join(' ', XDocument.Load(OptionsFile).Element("Option")!.Elements().Select(element => element.Value));

    public void Dispose()
    {
        _game.Dispose();
        _culture.Dispose();
    }

    [Fact]
    public void Saves_that_race_each_leave_a_whole_file_for_the_owner_alone_and_no_draft()
    {
        string file = Path.Combine(_game.Folder.PathOf("editor"), "OptionSetting.xml");

        // Which save finishes last is left to chance, so the test looks only for a whole document
        // and a folder without leftover files, not for a certain volume.
        Parallel.For(0, 200, new ParallelOptions { MaxDegreeOfParallelism = 4 }, save => new DeviceOptions(BgmVolume: save / 200f).Save(file));

        Assert.Equal("Option", XDocument.Load(file).Root!.Name.LocalName);
        Assert.Equal([file], Directory.GetFiles(Path.GetDirectoryName(file)!));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            // A folder needs the execute bit as well, or its owner could not open the files in it.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.GetDirectoryName(file)!));
        }
    }

    [Fact]
    public void A_sound_file_is_applied_at_start_up()
    {
        File.WriteAllText(OptionsFile, Custom);

        _game.Step();

        Assert.Equal("0.25 True 1 True False True", InUse);
        Assert.Equal((0.25f, ScreenOrientation.LandscapeRight), (Audio._bgmPlayer.Volume, _game.Loop.App.Screen.Orientation));
    }

    /// <summary>
    /// The rows stand for no file, a missing element, a volume that is no number, a decimal comma,
    /// and XML that does not parse. One bad value discards the whole file, so the other custom
    /// options are lost too.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("<EffectMute>true</EffectMute>", "")]
    [InlineData("0.25", "abc")]
    [InlineData("0.25", "0,25")]
    [InlineData("</Option>", "")]
    public void A_missing_or_damaged_file_is_replaced_by_the_defaults_and_the_screen_is_not_turned(string? damaged, string? replacement)
    {
        if (damaged is not null)
            File.WriteAllText(OptionsFile, Custom.Replace(damaged, replacement, StringComparison.Ordinal));
        // Serves as a marker: a damaged file must leave the orientation untouched, whereas the
        // document with another root turns the screen to LandscapeLeft.
        _game.Loop.App.Screen.Orientation = ScreenOrientation.LandscapeRight;

        _game.Step();

        Assert.Equal((Defaults, Defaults, ScreenOrientation.LandscapeRight), (InUse, Stored, _game.Loop.App.Screen.Orientation));
    }

    [Fact]
    public void A_document_with_another_root_gives_the_defaults_and_is_left_alone()
    {
        File.WriteAllText(OptionsFile, "<Other/>");
        _game.Loop.App.Screen.Orientation = ScreenOrientation.LandscapeRight;

        _game.Step();

        Assert.Equal((Defaults, ScreenOrientation.LandscapeLeft), (InUse, _game.Loop.App.Screen.Orientation));
        Assert.Equal("<Other/>", File.ReadAllText(OptionsFile));
    }

    [Fact]
    public void The_values_in_use_are_saved_until_a_new_player_resets_them()
    {
        _game.OpenNicknamePanel();
        // As a float the product prints as 0.3. Widened to double before being written, it would
        // appear as 0.30000001192092896.
        Audio.BGMSetting(3 * 0.1f, false);
        Audio.EffectSetting(0f, true);

        DBManager.INSTANCE.SaveXml(isFirst: false);
        Assert.Equal("0.3 False 0 True True False", Stored);
        Assert.Equal("""<?xml version="1.0" encoding="utf-8" standalone="yes"?>""", File.ReadLines(OptionsFile).First());

        _game.ChooseNickname("mina");
        _game.Until(() => _game.IsReadyToStart);
        // Finishing the nickname step resets the options in memory and in the file.
        Assert.Equal((Defaults, Defaults), (InUse, Stored));
    }
}
