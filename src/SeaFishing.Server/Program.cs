/*
 * Parses the leading options, then prints the usage, runs one db command or serves the game until
 * it is shut down. Both working paths bring the store up to the current schema first, the db path
 * here and the server path inside GameServer.Build. Errors of the expected kinds become one
 * message on standard error and an exit code: 2 for a mistake on the command line, 1 for a failure
 * in the work itself.
 */
using Npgsql;
using SeaFishing.Server.Store;

namespace SeaFishing.Server;

/// <summary>Serves the game, or runs one operator command on its store.</summary>
internal static class Program
{
    /// <summary>
    /// The empty last line ends this text with a line break, so that the appended Help starts on a
    /// line of its own.
    /// </summary>
    private const string Usage = """
        Usage: SeaFishing.Server [--database CONNECTION] [--listen URL] [--data FOLDER] [--event-coupons A,B]
               SeaFishing.Server [--database CONNECTION] db COMMAND

          --database CONNECTION  the PostgreSQL store, as an Npgsql connection string ("Host=...;Database=...");
                                 or set SEAFISHING_SERVER_DATABASE, which keeps a password out of the process list
          --listen URL           where to answer; http://127.0.0.1:5080 unless set. Put HTTPS in front: see the README
          --data FOLDER          the folder for the secret that signs the tokens
          --event-coupons A,B    the two codes that every player may redeem once; a new store starts with them

        """ + OperatorCommands.Help;

    public static int Main(string[] args)
    {
        try
        {
            (ServerOptions options, string[] command) = Parse(args);
            if (command is ["help"])
            {
                Console.WriteLine(Usage);
                return 0;
            }

            // A bare "db" matches too, with no words left, and Run answers it with a
            // UsageException that carries the help.
            if (command is ["db", .. string[] words])
            {
                using NpgsqlDataSource source = NpgsqlDataSource.Create(options.Database);
                // Even a command that only reads may create the tables and seed a new store here.
                // A store with a newer schema throws InvalidOperationException and ends in exit
                // code 1.
                TreeStore store = Schema.Migrated(source, options.EventCoupons);
                OperatorCommands.Run(words, store, Console.Out);
                return 0;
            }

            WebApplication app = GameServer.Build(options);
            Console.WriteLine($"Serving the game at {options.Listen}.");
            app.Run();
            return 0;
        }
        catch (UsageException error)
        {
            Console.Error.WriteLine(error.Message);
            return 2;
        }
        catch (Exception error) when (error is IOException or NpgsqlException or InvalidOperationException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static (ServerOptions Options, string[] Command) Parse(string[] args)
    {
        // Read before the options, so that --database overrides the variable.
        string? database = Environment.GetEnvironmentVariable(ServerOptions.DatabaseVariable);
        var (listen, data, coupons) = ((string?)null, (string?)null, (string[]?)null);
        int i = 0;
        for (; i < args.Length && args[i].StartsWith("--", StringComparison.Ordinal); i++)
        {
            // Returns before the check for a database; the empty one only satisfies the required
            // property, and Main prints the usage without using it.
            if (args[i] == "--help")
                return (new ServerOptions { Database = "" }, ["help"]);
            // Taking the value moves i onto it, so the option's name is at i - 1 from here on.
            // With "--listen URL db check", i goes from 0 to 1, the loop steps it to 2, and "db
            // check" is left as the command.
            string value = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new UsageException($"{args[i]} needs a value.");
            switch (args[i - 1])
            {
                case "--database": database = value; break;
                case "--listen": listen = value; break;
                case "--data": data = value; break;
                case "--event-coupons": coupons = value.Split(','); break;
                default: throw new UsageException($"There is no option {args[i - 1]}.");
            }
        }

        if (string.IsNullOrEmpty(database))
            throw new UsageException($"Give the store with --database or {ServerOptions.DatabaseVariable}.");
        var options = new ServerOptions { Database = database };
        // Only options that were given replace a value, so the defaults in ServerOptions stand for
        // the rest.
        options = listen is null ? options : options with { Listen = listen };
        options = data is null ? options : options with { DataFolder = data };
        options = coupons is null ? options : options with { EventCoupons = coupons };
        return (options, args[i..]);
    }
}
