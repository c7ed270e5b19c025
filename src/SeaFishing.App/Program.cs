/*
 * Runs one invocation of the program and turns its outcome into an exit code. Main hands the
 * console's writers to Run, which parses the arguments and then takes one branch: help, version, a
 * database command or the game. Log entries go to the error writer meanwhile, so output carries
 * only what was asked for. Exceptions outside the caught kinds leave Run without a code.
 */
using Microsoft.Data.Sqlite;

namespace SeaFishing.App;

internal static class Program
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int BadUsage = 2;

    public static int Run(string[] arguments, TextWriter output, TextWriter errors)
    {
        void Print(LogEntry entry) => errors.WriteLine(entry);

        Log.Written += Print;
        try
        {
            AppSettings settings = CommandLine.Parse(arguments);
            // The order decides: when settings ask for both help and a command, only the help is
            // written.
            if (settings.ShowsHelp)
                output.Write(CommandLine.Help);
            else if (settings.ShowsVersion)
                output.Write(CommandLine.Version);
            else if (settings.Command is { } command)
                DatabaseCommands.Run(command, settings, output);
            else
                GameHost.Play(settings);
            return Success;
        }
        catch (UsageException error)
        {
            errors.WriteLine($"{error.Message} See --help.");
            return BadUsage;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or TimeoutException)
        {
            errors.WriteLine(error.Message);
            return Failure;
        }
        catch (SqliteException error)
        {
            // Whatever SQLite says that the store did not turn into a message of its own, said in one line.
            errors.WriteLine($"The database cannot be used: {error.Message}");
            return Failure;
        }
        finally
        {
            // Print captures this call's error writer; left subscribed, it would repeat a later
            // Run's entries there.
            Log.Written -= Print;
        }
    }

    private static int Main(string[] arguments) => Run(arguments, Console.Out, Console.Error);
}
