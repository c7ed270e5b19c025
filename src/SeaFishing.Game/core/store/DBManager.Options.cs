using System.Xml;

namespace SeaFishing.Game.Core;

// The options file: the settings that belong to the device rather than to the player.
public sealed partial class DBManager
{
    private string OptionsPath => Path.Combine(App.IsEditor ? App.EditorDataFolder : App.DataFolder, "OptionSetting.xml");

    /// <summary>Reads and applies the file. One that is missing or cannot be read completely is replaced by the defaults.</summary>
    public void OptionXmlLoad()
    {
        try
        {
            var options = DeviceOptions.Load(OptionsPath);
            Apply(options);
            App.Screen.Orientation = options.Landscape ? ScreenOrientation.LandscapeRight : ScreenOrientation.LandscapeLeft;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or XmlException or FormatException)
        {
            SaveXml(isFirst: true);
        }
    }

    /// <param name="isFirst">Write and apply the defaults, instead of writing the values in use.</param>
    public void SaveXml(bool isFirst)
    {
        if (isFirst)
            Apply(new DeviceOptions());

        (AudioManager audio, DataManager data) = (AudioManager.INSTANCE, DataManager.INSTANCE);
        try
        {
            new DeviceOptions(audio._bgmVolume, audio._bgmMute, audio._effectVolume, audio._effectMute, data._vibration, data._landscape)
                .Save(OptionsPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The options could not be saved and last only for this run: {error.Message}");
        }
    }

    private static void Apply(DeviceOptions options)
    {
        AudioManager.INSTANCE.BGMSetting(options.BgmVolume, options.BgmMute);
        AudioManager.INSTANCE.EffectSetting(options.EffectVolume, options.EffectMute);
        DataManager.INSTANCE._vibration = options.Vibration;
        DataManager.INSTANCE._landscape = options.Landscape;
    }
}
