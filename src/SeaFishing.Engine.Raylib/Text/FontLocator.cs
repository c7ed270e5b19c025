/*
 * Loads candidate font files in turn and returns the first that has Hangul. The candidates come
 * from a lazy iterator, so fc-match runs only when the chosen file is absent or fails, and the
 * fixed paths are reached last. The first face that loads without Hangul is remembered as the
 * fallback.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace SeaFishing.Engine.Raylib.Text;

/// <summary>Finds a font with Hangul: the one in the settings, else fontconfig's choice, else one in a well-known place.</summary>
internal static class FontLocator
{
    private static readonly string[] WellKnownFiles =
    [
        "/usr/share/fonts/truetype/nanum/NanumGothicBold.ttf",
        "/usr/share/fonts/truetype/nanum/NanumGothic.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Bold.ttc",
        "/System/Library/Fonts/AppleSDGothicNeo.ttc",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Fonts), "malgunbd.ttf"),
    ];

    /// <returns>Without any Korean font, one that at least shows digits and Latin letters; null when there is none at all.</returns>
    public static FontFace? Find(string? chosenFile)
    {
        FontFace? latin = null;
        foreach (string file in Candidates(chosenFile))
        {
            var face = FontFace.Load(file);
            if (face is { HasHangul: true })
                return face;
            if (file == chosenFile)
                Log.Warning($"{file} is not a readable font with Hangul; looking for another.");
            latin ??= face;
        }

        Log.Error("No Korean font was found, so Korean text shows as boxes. Install one (Debian: fonts-nanum) or pass --font FILE.");
        return latin;
    }

    private static IEnumerable<string> Candidates(string? chosenFile)
    {
        if (chosenFile is not null)
            yield return chosenFile;
        // fc-match names its nearest font even when none covers Korean, so Find still checks this
        // one for Hangul.
        if (AskFontconfig() is { Length: > 0 } matched)
            yield return matched;
        foreach (string file in WellKnownFiles)
            yield return file;
    }

    private static string? AskFontconfig()
    {
        try
        {
            using Process? match = Process.Start(
                new ProcessStartInfo("fc-match", ["--format=%{file}", ":lang=ko:weight=bold"]) { RedirectStandardOutput = true });
            return match?.StandardOutput.ReadToEnd();
        }
        catch (Win32Exception)
        {
            // Process.Start throws when fc-match cannot be started, as on a system without
            // fontconfig; null then lets the search go on to the fixed paths.
            return null;
        }
    }
}
