using System.Globalization;
using System.Xml.Linq;

namespace SeaFishing.Game.Core;

/// <summary>The contents of the options file. Each value is the element of the same name.</summary>
internal sealed record DeviceOptions(
    float BgmVolume = 0.5f,
    bool BgmMute = false,
    float EffectVolume = 0.5f,
    bool EffectMute = false,
    bool Vibration = true,
    bool Landscape = false)
{
    private const string RootName = "Option";

    /// <summary>A sound document with another root is not a damaged file: it holds no options, and gives the defaults.</summary>
    /// <exception cref="FormatException">An element is missing or does not parse.</exception>
    public static DeviceOptions Load(string path)
    {
        using FileStream file = File.OpenRead(path);
        if (XDocument.Load(file).Element(RootName) is not { } root)
            return new DeviceOptions();

        return new DeviceOptions(
            Real(nameof(BgmVolume)),
            Flag(nameof(BgmMute)),
            Real(nameof(EffectVolume)),
            Flag(nameof(EffectMute)),
            Flag(nameof(Vibration)),
            Flag(nameof(Landscape)));

        float Real(string name) => Numbers.TryParse(root.Element(name)?.Value, out float value) ? value : throw new FormatException(name);

        bool Flag(string name) => bool.Parse(root.Element(name)?.Value ?? "");
    }

    public void Save(string path)
    {
        var document = new XDocument(
            new XDeclaration("1.0", "utf-8", "yes"),
            new XElement(
                RootName,
                Real(nameof(BgmVolume), BgmVolume),
                Flag(nameof(BgmMute), BgmMute),
                Real(nameof(EffectVolume), EffectVolume),
                Flag(nameof(EffectMute), EffectMute),
                Flag(nameof(Vibration), Vibration),
                Flag(nameof(Landscape), Landscape)));

        // Beside the file first, so that a crash in between leaves the old options rather than half of the new, under a name
        // of its own, so that two saves at once never write into one draft.
        string draft = $"{path}.{Guid.NewGuid():N}.new";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            using (var file = new FileStream(draft, options))
                document.Save(file);
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            File.Delete(draft);
            throw;
        }

        static XElement Real(string name, float value) => new(name, value.ToString("0.#######", CultureInfo.InvariantCulture));

        static XElement Flag(string name, bool value) => new(name, value.ToString());
    }
}
