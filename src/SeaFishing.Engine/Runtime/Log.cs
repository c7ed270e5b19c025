using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace SeaFishing.Engine;

public enum LogType
{
    Log,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the developer log. <paramref name="Source"/> is the class and method, joined by a slash.</summary>
public sealed record LogEntry(LogType Type, string Source, string Message, string StackTrace = "")
{
    public override string ToString() => $"[{Type}] {Source}: {Message}\n{StackTrace}".TrimEnd();
}

/// <summary>The developer log. E-mail addresses and sign-in tokens are blanked out before any listener sees a line.</summary>
public static partial class Log
{
    /// <summary>Raised on the thread that wrote the line, for every loop. A loop's own listeners are on <see cref="EngineLoop.LogWritten"/>.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message, [CallerFilePath] string file = "", [CallerMemberName] string method = "") =>
        Write(LogType.Log, message, file, method);

    public static void Warning(string message, [CallerFilePath] string file = "", [CallerMemberName] string method = "") =>
        Write(LogType.Warning, message, file, method);

    public static void Error(string message, [CallerFilePath] string file = "", [CallerMemberName] string method = "") =>
        Write(LogType.Error, message, file, method);

    public static void Exception(Exception error, [CallerFilePath] string file = "", [CallerMemberName] string method = "") =>
        Write(LogType.Exception, $"{error.GetType().Name}: {error.Message}", file, method, error.StackTrace ?? "");

    private static void Write(LogType type, string message, string file, string method, string stackTrace = "")
    {
        // Files are named after their class, the pieces of a partial class as "Class.Concern.cs", and every class that logs has
        // a file of its own: so the file names the class.
        string className = Path.GetFileName(file).Split('.')[0];
        var entry = new LogEntry(type, $"{className}/{method}", Secrets().Replace(message, "<hidden>"), stackTrace);
        Written?.Invoke(entry);
        EngineLoop.CurrentOrNull?.NoteLog(entry);
    }

    // An e-mail address, or the dot-separated base64url pieces of a signed token.
    [GeneratedRegex(@"[A-Za-z0-9._%+-]+@[A-Za-z0-9][A-Za-z0-9.-]*|eyJ[A-Za-z0-9_-]+(\.[A-Za-z0-9_-]+)+")]
    private static partial Regex Secrets();
}
