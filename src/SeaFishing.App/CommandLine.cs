/*
 * Turns the words typed at the start into an AppSettings, or throws a UsageException with a
 * message for the player. The Options table feeds three users: BuildRoot hands its options to
 * System.CommandLine, Help prints them, and Parse applies them. Work on a value has two stages:
 * while the library parses, Read converts the word and records a fault as a parse error; only when
 * there are no errors does Parse run the rows' actions on fresh settings, in the order of the
 * table. MessageOf picks which fault to show.
 */
using System.Globalization;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net.Mail;
using System.Reflection;
using System.Text;
using SeaFishing.Game.Core;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Scenes;
using SeaFishing.Platform.Ble;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.CloudDb.Remote;
using SeaFishing.Platform.Links;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.App;

/// <summary>One table of options, from which the parser, the help and the settings all come. A new option is one row.</summary>
internal static class CommandLine
{
    /// <summary>Every scene that <c>--scene</c> may name.</summary>
    public static IReadOnlyList<string> SceneNames { get; } = [.. GameScenes.Names, Gallery.SceneName, .. PanelScenes.Names];

    /// <summary>
    /// Static fields are initialised in the order of the text, so this table has to stay above
    /// Root, whose builder reads it. A row's parse function sees only its own word; a check that
    /// depends on another setting belongs in the row's action, as with --server. Rows that change
    /// Game or Platform copy the record with one part replaced, so their effects add up. --account
    /// keeps the e-mail address set so far, and --email, further down, then replaces it.
    /// </summary>
    private static readonly Setting[] Options =
    [
        Setting.Value("--data", "FOLDER", "where the database, the options and screenshots are kept", Folder,
            (s, folder) => s.DataFolder = folder),
        Setting.Switch("--fullscreen", "start in full screen", s => s.FullScreen = true),
        Setting.Value("--size", "WxH", "the window's size (1280x720)", ParseSize, (s, size) => s.WindowSize = size),
        Setting.Value("--render-scale", "S", "draw the 3D world at this share of the window, 0.25 to 1, or auto: smaller on a software renderer (auto)",
            ParseRenderScale, (s, scale) => s.RenderScale = scale > 0f ? scale : null),
        Setting.Value("--font", "FILE", "a font with Hangul, instead of the system's", text => text, (s, file) => s.FontFile = file),
        Setting.Switch("--offline", "play without sign-in; no progress is kept", s => s.Game = s.Game with { IsOffline = true }),
        Setting.Value("--account", "NAME", "play as another local account", text => text,
            (s, name) => s.Account = Account.Local(name, s.Account.Email)),
        Setting.Value("--email", "ADDRESS", "a new account's e-mail address (user@localhost)", ParseEmail,
            (s, email) => s.Account = s.Account with { Email = email }),
        // Before --server, whose check it loosens: the rows are applied in this order, whatever the order typed.
        Setting.Switch("--insecure", "let --server be plain http:// to another machine", s => s.InsecureServer = true),
        Setting.Value("--server", "URL", "play on a shared game server instead of the database in the data folder", text => text,
            (s, url) => s.Platform = s.Platform with { Server = ParseServer(url, s.InsecureServer) }),
        Setting.Switch("--no-ads", "skip the advertisements", s => s.Platform = s.Platform with { ShowsAds = false }),
        Setting.Switch("--deny-location", "withhold the permission that a device scan needs",
            s => s.Platform = s.Platform with { LocationGranted = false }),
        Setting.Value("--devices", "KIND", "auto, real or simulated: the rod and reel through BlueZ, the simulated pair, or both (auto)",
            ParseDevices, (s, devices) => s.Platform = s.Platform with { Devices = devices }),
        Setting.Value("--store-url", "URL", "the page that the update prompt opens", ParseUrl,
            (s, url) => s.Game = s.Game with { StoreUrl = url }),
        Setting.Value("--forum-url", "URL", "the players' forum that the options open", ParseUrl,
            (s, url) => s.Game = s.Game with { ForumUrl = url }),
        Setting.Value("--channel-url", "URL", "the video channel that the options open", ParseUrl,
            (s, url) => s.Game = s.Game with { ChannelUrl = url }),
        Setting.Value("--event-coupons", "A,B", "the two codes that every player may redeem once", ParseCoupons, (s, codes) =>
            (s.Platform, s.Game) = (s.Platform with { Database = s.Platform.Database with { EventCoupons = codes } }, s.Game with { EventCoupons = codes })),
        Setting.Switch("--editor", "run the editor's branches: development account, no sign-in", s => s.Runtime = RuntimePlatform.Editor),
        Setting.Switch("--editor-test", "like --editor, but do not open the lobby after the record load",
            s => (s.Runtime, s.Game) = (RuntimePlatform.Editor, s.Game with { IsEditorTest = true })),
        Setting.Value("--scene", "NAME", $"go straight to a scene, such as {Gallery.SceneName}", ParseScene, (s, name) => s.Scene = name),
        Setting.Value("--script", "FILE", "play the steps in a file, then quit", ScriptedPlayer.ReadSteps, (s, steps) => s.Script = steps),
        Setting.Value("--screenshot-after", "FRAMES", "save screenshot.png in the data folder after that many frames, then quit",
            PositiveNumber, (s, frames) => s.ScreenshotFrame = frames),
        Setting.Value("--seed", "N", "seed the draws of map select and every fishing scene, so a run replays", PositiveNumber,
            (s, seed) => s.Game = s.Game with { FishingSeed = seed }),
        Setting.Value("--bite", "SPECIES", "for development: a fish of that species number takes the first resting hook at once",
            ParseSpecies, (s, species) => s.Game = s.Game with { BiteSpecies = species }),
        Setting.Switch("--version", "show the game's version and the database version that it plays on", s => s.ShowsVersion = true),
        Setting.Switch("--help", "show this", s => s.ShowsHelp = true),
    ];

    /// <summary>
    /// Built once, from the finished Options table, and reused by each call of Parse.
    /// </summary>
    private static readonly RootCommand Root = BuildRoot();

    /// <summary>
    /// Put together from the table on each read. A switch has no HelpName, which leaves a space
    /// after its name that Row trims before padding the column.
    /// </summary>
    public static string Help => $"""
        Usage: SeaFishing.App [options]             play the game
               SeaFishing.App [options] db COMMAND  look after the database

        Options:
        {string.Join('\n', Options.Select(setting => Row($"{setting.Option.Name} {setting.Option.HelpName}", setting.Option.Description)))}

        Scenes:
        {Wrapped(SceneNames)}

        {DatabaseCommands.Help}

        """;

    /// <summary>
    /// Build shortens the commit after the plus sign to at most seven characters: 1.2.0+0123456789
    /// shows as 1.2.0+0123456. A version without exactly one plus sign is shown whole.
    /// </summary>
    public static string Version => $"""
        {GameScenes.Title} {DBManager._version} (build {Build})
        It plays on a database whose version is {DBManager._version}: see db set-version.

        """;

    /// <summary>The build's version and the commit that it was built from.</summary>
    private static string Build =>
        typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion is { } version
            ? version.Split('+') is [var number, var commit] ? $"{number}+{commit[..Math.Min(7, commit.Length)]}" : version
            : "unknown";

    /// <summary>Words with commas between them, in indented lines of the help's width.</summary>
    private static string Wrapped(IReadOnlyList<string> words)
    {
        // The width counts the indent of two spaces but not the line break.
        const int Width = 100;
        var text = new StringBuilder("  ");
        // The index in text at which the current line begins, so text.Length - lineStart is the
        // length of that line so far.
        int lineStart = 0;
        for (int i = 0; i < words.Count; i++)
        {
            // The comma is part of the word, so it counts towards the width and cannot be carried
            // to the next line alone.
            string word = i < words.Count - 1 ? $"{words[i]}," : words[i];
            // The 1 is for the space before the word. With 90 characters on the line, a word of 9
            // makes exactly 100 and fits, while one of 10 wraps. The first word is never wrapped,
            // so there is no empty line before it.
            if (i > 0 && text.Length - lineStart + word.Length + 1 > Width)
            {
                // Taken before the append: the new line starts one past the line break that is
                // about to be added.
                lineStart = text.Length + 1;
                text.Append("\n  ");
            }
            else if (i > 0)
            {
                text.Append(' ');
            }

            text.Append(word);
        }

        return text.ToString();
    }

    /// <summary>A line of the help: what to type, and what it does.</summary>
    public static string Row(string usage, string? description) => $"  {usage.TrimEnd(),-28}{description}";

    /// <exception cref="UsageException">The words cannot be understood.</exception>
    public static AppSettings Parse(string[] arguments)
    {
        ParseResult result = Root.Parse(arguments);
        // Leaving here keeps the actions below from seeing the default values that Read returns
        // for words it could not convert.
        if (result.Errors.Count > 0)
            throw new UsageException(MessageOf(result));

        var settings = new AppSettings();
        // An action may throw a UsageException too, as --server does for a bad address; it leaves
        // Parse directly, without passing through MessageOf.
        foreach (Setting setting in Options)
            setting.ApplyTo(settings, result);
        settings.Command = DatabaseCommands.Find(result);
        return settings;
    }

    /// <summary>
    /// Text that is no number falls back to 0, so it is refused by the same test as a typed 0 or a
    /// negative number.
    /// </summary>
    public static int PositiveNumber(string text) =>
        Numbers.ParseOr(text, 0) is > 0 and var number ? number : throw new UsageException($"'{text}' is not a whole number above 0.");

    private static RootCommand BuildRoot()
    {
        var root = new RootCommand(GameScenes.Title);

        // The table's own --help and --version say what this game needs them to say; directives are no option of ours.
        root.Options.Clear();
        root.Directives.Clear();
        // The same Option objects are kept in the rows, which later use them to look up their
        // results.
        foreach (Setting setting in Options)
            root.Options.Add(setting.Option);
        // With subcommands and no action of its own, a root command makes the library report a
        // missing command as an error. The empty action below is what lets the plain game start
        // parse without one.
        root.Subcommands.Add(DatabaseCommands.Command);

        // Without a command the game is played.
        root.SetAction(_ => { });
        return root;
    }

    /// <summary>The first fault, in the words of the game's own help.</summary>
    private static string MessageOf(ParseResult result)
    {
        // A value that is missing, or whose place the next option took, or that does not do.
        foreach (ParseError error in result.Errors)
        {
            // An option without a single token had no value after it: a lone --size at the end
            // gives "--size needs WxH."
            if (error.SymbolResult is OptionResult { Option: var missing, Tokens.Count: 0 })
                return $"{missing.Name} needs {missing.HelpName}.";
            // Covers the errors that Read adds, which hang on the option's argument: "--size 10"
            // gives "'10' is not a size such as 1280x720."
            if (error.SymbolResult is OptionResult or ArgumentResult { Parent: OptionResult })
                return error.Message;
        }

        // Looked for before the commands, because the value of an unknown option is left unmatched
        // as well: "--sizes 1280x720" should be answered with --sizes, not with a missing command
        // 1280x720.
        if (result.UnmatchedTokens.FirstOrDefault(word => word.StartsWith('-')) is { } option)
            return $"There is no option {option}.";
        if (DatabaseCommands.FaultOf(result) is { } fault)
            return fault;
        // Errors[0] relies on the caller having checked that there is at least one error.
        return result.UnmatchedTokens is [var word, ..] ? $"There is no command '{word}'." : result.Errors[0].Message;
    }

    /// <summary>
    /// Only an existing file is refused. A folder that does not exist yet passes, and the text is
    /// handed on as typed.
    /// </summary>
    private static string Folder(string text) => File.Exists(text)
        ? throw new UsageException($"'{text}' is a file, not a folder.")
        : text;

    /// <summary>A window size that the display server and the graphics library can make: larger or narrower ones end the game.</summary>
    /// <returns>The scale, or 0 for the automatic choice.</returns>
    private static float ParseRenderScale(string text)
    {
        // 0 stands for automatic between here and the row's action, which turns it into null. It
        // cannot be mistaken for a typed 0, which is below the least scale and refused.
        if (text == "auto")
            return 0f;
        // The style admits a decimal point but no sign, space or exponent, so 0.5 passes while
        // -0.5 and 5e-1 do not. The invariant culture keeps the point a point in any system
        // language.
        if (!float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float scale)
            || scale < Engine.Raylib.GameWindow.MinimumRenderScale || scale > 1f)
        {
            throw new UsageException($"'{text}' is not a render scale from 0.25 to 1, nor auto.");
        }

        return scale;
    }

    private static (int, int) ParseSize(string text)
    {
        const int LeastWidth = 320;
        const int LeastHeight = 180;
        const int Largest = 16384;
        const int Narrowest = 8;
        // There must be exactly two parts of plain digits: "1280", "1280x720x2", "+1280x720" and
        // "1280 x 720" are all refused here.
        if (text.Split('x') is not [var widthText, var heightText]
            || !int.TryParse(widthText, NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(heightText, NumberStyles.None, CultureInfo.InvariantCulture, out int height))
        {
            throw new UsageException($"'{text}' is not a size such as 1280x720.");
        }

        // Both sides are held to their ranges first, then to the ratio: 2560x320 is exactly 8 to 1
        // and passes, 2561x320 does not.
        return width is < LeastWidth or > Largest || height is < LeastHeight or > Largest
            || Math.Max(width, height) > Narrowest * (long)Math.Min(width, height)
            ? throw new UsageException($"'{text}' is no window size: from 320x180 to 16384x16384, and no side more than 8 times the other.")
            : (width, height);
    }

    /// <summary>
    /// Being a number is not enough; it has to be a key of SpeciesBook.All, so BiteSpecies cannot
    /// be set from here to a species that the book lacks.
    /// </summary>
    private static int ParseSpecies(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && SpeciesBook.All.ContainsKey(number)
            ? number
            : throw new UsageException($"'{text}' is not a species number.");

    /// <summary>
    /// MailAddress also takes forms such as "User &lt;user@localhost&gt;", whose Address is only
    /// the part in brackets; comparing it with the text refuses them. The test of the host's labels
    /// refuses empty ones, as in user@a..b, and lets a host without a dot pass.
    /// </summary>
    private static string ParseEmail(string text) =>
        MailAddress.TryCreate(text, out MailAddress? address)
        && address.Address == text
        && !text.Any(char.IsWhiteSpace)
        && address.Host.Split('.').All(label => label.Length > 0)
            ? text
            : throw new UsageException($"'{text}' is not an e-mail address such as user@localhost.");

    /// <summary>
    /// Called from the row's action rather than as its parse function, because it needs
    /// InsecureServer, which is only known once the earlier rows have been applied.
    /// </summary>
    private static Uri ParseServer(string text, bool insecure)
    {
        try
        {
            return ServerAddress.Parse(text, insecure);
        }
        catch (FormatException error)
        {
            // Callers of Parse are promised a UsageException, so the address parser's own
            // exception is turned into one with the same message.
            throw new UsageException(error.Message);
        }
    }

    private static string ParseUrl(string text) =>
        SystemBrowser.IsWebAddress(text, out _) ? text : throw new UsageException($"'{text}' is not an http or https address.");

    private static DeviceChoice ParseDevices(string text) => text switch
    {
        "auto" => DeviceChoice.Auto,
        "real" => DeviceChoice.Real,
        "simulated" => DeviceChoice.Simulated,
        _ => throw new UsageException($"'{text}' is none of auto, real and simulated."),
    };

    /// <summary>
    /// The pattern wants exactly two parts, so "A" and "A,B,C" are refused, and both codes must be
    /// valid as database keys.
    /// </summary>
    private static string[] ParseCoupons(string text) => text.Split(',') is [_, _] codes && codes.All(DbKey.IsValid)
        ? codes
        : throw new UsageException($"Give two codes with a comma between them and none of {DbKey.ForbiddenCharacters} in them.");

    private static string ParseScene(string text) => SceneNames.Contains(text)
        ? text
        : throw new UsageException($"There is no scene '{text}'; there are {string.Join(", ", SceneNames)}.");

    /// <summary>An option, and what it does to the settings when it is given.</summary>
    private abstract class Setting
    {
        public abstract Option Option { get; }

        /// <param name="helpName">What the value is called in the help.</param>
        /// <param name="parse">Turns the word into a value, or throws a <see cref="UsageException"/> that says what is wrong.</param>
        public static Setting Value<T>(
            string name, string helpName, string description, Func<string, T> parse, Action<AppSettings, T> apply) =>
            new Of<T>(
                new Option<T>(name)
                {
                    HelpName = helpName,
                    Description = description,
                    // Deliberately: given twice, the last one counts, as it always has, so that a wrapper's choice can be overridden.
                    Arity = ArgumentArity.OneOrMore,
                    Recursive = true,
                    CustomParser = result => Read(result, parse),
                },
                apply);

        /// <summary>
        /// A switch takes no value, so being given is all that counts and the action ignores the
        /// bool. Recursive lets it be typed after a db command as well as before.
        /// </summary>
        public static Setting Switch(string name, string description, Action<AppSettings> apply) =>
            new Of<bool>(
                new Option<bool>(name) { Description = description, Arity = ArgumentArity.Zero, Recursive = true },
                (s, _) => apply(s));

        public abstract void ApplyTo(AppSettings settings, ParseResult result);

        /// <summary>
        /// Runs inside the library's parsing, once for an option's collected words.
        /// </summary>
        private static T Read<T>(ArgumentResult result, Func<string, T> parse)
        {
            var option = (OptionResult)result.Parent!;
            // Repeats of an option gather their words in one result, and the last is the one
            // converted: "--size 640x360 --size 1280x720" gives 1280x720, and the first size is
            // not checked.
            string word = result.Tokens[^1].Value;
            try
            {
                // The parser would take the next option for the value.
                return word.Length == 0 || result.Tokens.Any(token => token.Value.StartsWith("--", StringComparison.Ordinal))
                    ? throw new UsageException($"{option.Option.Name} needs {option.Option.HelpName}.")
                    : parse(word);
            }
            catch (UsageException error)
            {
                // Recorded rather than thrown on, so that parsing finishes and MessageOf can find
                // the message through the option that it belongs to.
                result.AddError(error.Message);
                return default!;
            }
        }

        /// <summary>
        /// Keeps the typed option beside its action, so that GetValue returns a T, while the table
        /// can hold rows of different types as plain Settings.
        /// </summary>
        private sealed class Of<T>(Option<T> option, Action<AppSettings, T> apply) : Setting
        {
            public override Option Option => option;

            public override void ApplyTo(AppSettings settings, ParseResult result)
            {
                // There is no result for an option that was not typed, and an implicit one is made
                // by the library itself. Skipping both leaves the defaults of AppSettings in
                // place.
                if (result.GetResult(option) is { Implicit: false })
                    apply(settings, result.GetValue(option)!);
            }
        }
    }
}
