namespace SeaFishing.App;

/// <summary>The command line, or a script that it names, cannot be understood.</summary>
internal sealed class UsageException(string message) : Exception(message);
