/*
 * Checks the lobby's options panel: the volume sliders and mutes, the ticks, the notification
 * toggles, the links, the logout and the saved file. The panel works on shared state in
 * AudioManager and DataManager, which the tests read to see a change take effect at once. Open
 * presses the real lobby button, while Close just hides the panel, so closing through the helper
 * does not go through the button that writes the options file.
 */
using System.Xml.Linq;

namespace SeaFishing.Game.Tests.Lobby;

public sealed class OptionsTests : LobbyTest
{
    private static AudioManager Audio => AudioManager.INSTANCE;

    private string OptionsFile => Game.Folder.PathOf("OptionSetting.xml");

    [Fact]
    public void Opening_plays_one_click_and_shows_the_first_tab_and_the_settings_in_use()
    {
        // These values are set behind the panel's back before it opens, so the panel has to read
        // the settings in use and not its own defaults.
        Audio.BGMSetting(0.3f, true);
        DataManager.INSTANCE._vibration = false;
        Open();
        // Leaves the third tab selected before hiding, so the next showing must return to the
        // first one by itself.
        Options.ButtonSelcet(2);
        Close();

        Assert.Equal("mainClick", SoundsOf(Open));

        Assert.Equal([true, false, false, false], Options.settingWindows.Select(window => window.ActiveSelf));
        Assert.Equal([1f, 0.4f, 0.4f, 0.4f], Options.tab.Select(tab => tab.Color.A));
        // The slider runs at ten times the volume: 0.3 shows as 3. The mute changes the picture
        // and not the slider.
        Assert.Equal((3f, true, Options._offSprite, false), (Options.bgmSlider.Value, Options._isMute_BGM, Options._bgmImage.Sprite, Options._vibrationCheck.ActiveSelf));
        Assert.Equal((0.3f, true), (Audio._bgmVolume, Audio._bgmMute));
    }

    [Fact]
    public void A_slider_sets_the_volume_and_a_mute_keeps_it_where_it_is()
    {
        Open();
        Options.bgmSlider.Value = 7f;
        Assert.Equal((0.7f, false), (Audio._bgmVolume, Audio._bgmMute));

        // Index 0 is the music and index 1 the effects. Muting plays "exit" and unmuting
        // "mainClick", and the volume stays 0.7 throughout.
        Assert.Equal("exit", SoundsOf(() => Options.ClickVolumImage(0)));
        Assert.Equal((7f, 0.7f, true, Options._offSprite), (Options.bgmSlider.Value, Audio._bgmVolume, Audio._bgmMute, Options._bgmImage.Sprite));
        Assert.Equal("mainClick", SoundsOf(() => Options.ClickVolumImage(0)));
        Assert.False(Audio._bgmMute);

        Options.effectSlider.Value = 2f;
        Options.ClickVolumImage(1);
        Assert.Equal((0.2f, true, 0.7f), (Audio._effectVolume, Audio._effectMute, Audio._bgmVolume));
    }

    [Theory]
    [InlineData(0, "exit mainClick", "mainClick mainClick")]
    [InlineData(1, "exit mainClick", "mainClick mainClick")]
    public void A_tick_sounds_as_it_turns_and_the_setting_follows_it_at_once(int button, string off, string on)
    {
        Open();
        // The starting state is read and not assumed, because it decides which pair of sounds
        // comes first.
        bool before = button == 0 ? DataManager.INSTANCE._vibration : DataManager.INSTANCE._landscape;
        string first = SoundsOf(() => Options.ClickButton(button));
        string second = SoundsOf(() => Options.ClickButton(button));

        Assert.Equal(before ? (off, on) : (on, off), (first, second));
        // Two presses have brought the setting back to where it began, so this third one leaves it
        // at the opposite of before.
        Options.ClickButton(button);
        bool now = button == 0 ? DataManager.INSTANCE._vibration : DataManager.INSTANCE._landscape;
        Assert.Equal((!before, !before), (now, (button == 0 ? Options._vibrationCheck : Options._landscapeCheck).ActiveSelf));
        if (button == 1)
            Assert.Equal(now ? ScreenOrientation.LandscapeRight : ScreenOrientation.LandscapeLeft, Loop.App.Screen.Orientation);
    }

    [Fact]
    public void The_notification_toggles_start_on_and_live_only_in_the_panel()
    {
        Open();
        Assert.Equal((true, true, true), (Options._isNoticeOn, Options._isMailOn, Options._isEventOn));

        // Mail is pressed twice and ends on; events are pressed once and end off. Hiding and
        // reopening the panel must keep both.
        Assert.Equal("exit", SoundsOf(() => Options.ClickButton2(1)));
        Assert.Equal("mainClick", SoundsOf(() => Options.ClickButton2(1)));
        Assert.Equal("exit", SoundsOf(() => Options.ClickButton2(2)));
        Close();
        Open();

        Assert.Equal((true, true, false, false), (Options._isNoticeOn, Options._isMailOn, Options._isEventOn, Options._eventCheck.ActiveSelf));
        Assert.Equal("equipRemove", SoundsOf(Options.ClickDefaultSetting));
    }

    [Fact]
    public void Only_the_close_button_writes_the_options_file()
    {
        // With the file deleted first, its mere existence later proves that something wrote it.
        File.Delete(OptionsFile);
        Open();
        Options.bgmSlider.Value = 3f;
        Options.ClickVolumImage(1);
        Options.ClickButton(0);
        // Leaving the scene with the panel open must not save, though the changed settings live on
        // in memory.
        Loop.Scenes.Load(SceneNames.MapSelect);
        Game.Step();
        Assert.False(File.Exists(OptionsFile));

        Loop.Scenes.Load(SceneNames.Lobby);
        Game.Step();
        Open();
        Assert.Equal("exit", SoundsOf(() => Game.Click("Close button")));

        Assert.False(Options.GameObject.ActiveSelf);
        // 0.3 comes from the slider's 3, the second number is the effect volume, which was not
        // moved, and the True after it is the effect mute. All were set before the scene change,
        // so the later close writes what memory holds.
        Assert.Equal(
            "0.3 False 0.5 True False False",
            string.Join(' ', XDocument.Load(OptionsFile).Element("Option")!.Elements().Select(element => element.Value)));
    }

    [Fact]
    public void The_links_open_their_pages_and_the_logout_goes_through_the_loading_scene()
    {
        var opened = new List<string>();
        // Stands in for starting a browser: the address is the last argument, and it is collected
        // without anything being launched.
        Game.Platform.Browser.Launch = start => opened.Add(start.ArgumentList[^1]);
        Open();
        Options.ButtonSelcet(3);

        Game.Click("Forum button");
        Game.Click("Channel button");
        Assert.Equal([new GameSettings().ForumUrl, new GameSettings().ChannelUrl], opened);

        Game.Click("Sign out button");
        Assert.True(DataManager.INSTANCE._isTryLogout);
        // The loading scene is awaited before the login scene, so a logout that jumped straight to
        // login would fail here.
        Game.Until(() => Loop.Scenes.ActiveName == SceneNames.Loading);
        Game.Until(() => Loop.Scenes.ActiveName == SceneNames.Login);
    }

    private void Open()
    {
        Game.Click("Options button");
        Game.Step();
    }

    private void Close() => Options.GameObject.SetActive(false);
}
