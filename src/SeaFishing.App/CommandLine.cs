using System.Globalization;
using SeaFishing.Game.Core;
using SeaFishing.Platform.Ble;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.Links;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.App;

/// <summary>One table of options, from which both the parsing and the help come.</summary>
internal static class CommandLine
{
    private static readonly Option[] Options =
    [
        new("--data", "FOLDER", "where the database, the options and screenshots are kept", (s, folder) => s.DataFolder = folder),
        new("--fullscreen", "", "start in full screen", (s, _) => s.FullScreen = true),
        new("--size", "WxH", "the window's size (1280x720)", (s, size) => s.WindowSize = ParseSize(size)),
        new("--font", "FILE", "a font with Hangul, instead of the system's", (s, file) => s.FontFile = file),
        new("--offline", "", "play without sign-in; no progress is kept", (s, _) => s.Game = s.Game with { IsOffline = true }),
        new("--account", "NAME", "play as another local account", (s, name) => s.Account = Account.Local(name, s.Account.Email)),
        new("--email", "ADDRESS", "a new account's e-mail address (user@localhost)",
            (s, email) => s.Account = s.Account with { Email = email }),
        new("--no-ads", "", "skip the advertisements", (s, _) => s.Platform = s.Platform with { ShowsAds = false }),
        new("--deny-location", "", "withhold the permission that a device scan needs",
            (s, _) => s.Platform = s.Platform with { LocationGranted = false }),
        new("--devices", "KIND", "auto, real or simulated: the rod and reel through BlueZ, the simulated pair, or both (auto)",
            (s, choice) => s.Platform = s.Platform with { Devices = ParseDevices(choice) }),
        new("--store-url", "URL", "the page that the update prompt opens", (s, url) => s.Game = s.Game with { StoreUrl = ParseUrl(url) }),
        new("--event-coupons", "A,B", "the two codes that every player may redeem once",
            (s, codes) => s.Platform = s.Platform with { Database = s.Platform.Database with { EventCoupons = ParseCoupons(codes) } }),
        new("--editor", "", "run the editor's branches: development account, no sign-in", (s, _) => s.Runtime = RuntimePlatform.Editor),
        new("--editor-test", "", "like --editor, but do not open the lobby after the record load",
            (s, _) => (s.Runtime, s.Game) = (RuntimePlatform.Editor, s.Game with { IsEditorTest = true })),
        new("--scene", "NAME", $"go straight to a scene, such as {Gallery.SceneName}", (s, name) => s.Scene = name),
        new("--script", "FILE", "play the steps in a file, then quit", (s, file) => s.ScriptFile = file),
        new("--screenshot-after", "FRAMES", "save screenshot.png in the data folder after that many frames, then quit",
            (s, frames) => s.ScreenshotFrame = PositiveNumber(frames)),
        new("--seed", "N", "seed every fishing scene's random draws, so a run replays",
            (s, seed) => s.Game = s.Game with { FishingSeed = PositiveNumber(seed) }),
        new("--bite", "SPECIES", "for development: a fish of that species number takes the first resting hook at once",
            (s, species) => s.Game = s.Game with { BiteSpecies = ParseSpecies(species) }),
        new("--help", "", "show this", (s, _) => s.ShowsHelp = true),
    ];

    public static string Help => $"""
        Usage: SeaFishing.App [options]             play the game
               SeaFishing.App [options] db COMMAND  look after the database

        Options:
        {string.Join('\n', Options.Select(option => $"  {$"{option.Name} {option.Value}",-28}{option.Description}"))}

        {DatabaseCommands.Help}

        """;

    public static AppSettings Parse(string[] arguments)
    {
        var settings = new AppSettings();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out string? word))
        {
            if (!word.StartsWith("--", StringComparison.Ordinal))
            {
                settings.Command = [.. settings.Command, word];
                continue;
            }

            Option option = Array.Find(Options, each => each.Name == word) ?? throw new UsageException($"There is no option {word}.");
            string? value = "";
            if (option.Value.Length > 0 && (!rest.TryDequeue(out value) || value.Length == 0))
                throw new UsageException($"{word} needs {option.Value}.");
            option.Apply(settings, value);
        }

        return settings;
    }

    public static int PositiveNumber(string text) =>
        Numbers.ParseOr(text, 0) is > 0 and var number ? number : throw new UsageException($"'{text}' is not a whole number above 0.");

    private static (int, int) ParseSize(string text) => text.Split('x') is [var width, var height]
        ? (PositiveNumber(width), PositiveNumber(height))
        : throw new UsageException($"'{text}' is not a size such as 1280x720.");

    private static int ParseSpecies(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number)
        && SeaFishing.Game.Fishing.SpeciesBook.All.ContainsKey(number)
        ? number
        : throw new UsageException($"'{text}' is not a species number.");

    private static string ParseUrl(string text) =>
        SystemBrowser.IsWebAddress(text, out _) ? text : throw new UsageException($"'{text}' is not an http or https address.");

    private static DeviceChoice ParseDevices(string text) => text switch
    {
        "auto" => DeviceChoice.Auto,
        "real" => DeviceChoice.Real,
        "simulated" => DeviceChoice.Simulated,
        _ => throw new UsageException($"'{text}' is none of auto, real and simulated."),
    };

    private static string[] ParseCoupons(string text) => text.Split(',') is [_, _] codes && codes.All(DbKey.IsValid)
        ? codes
        : throw new UsageException($"Give two codes with a comma between them and none of {DbKey.ForbiddenCharacters} in them.");

    /// <param name="Value">What the option's value is called in the help; empty for a switch.</param>
    private sealed record Option(string Name, string Value, string Description, Action<AppSettings, string> Apply);
}
