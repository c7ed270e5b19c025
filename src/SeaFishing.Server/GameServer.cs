using System.Text.Json.Serialization;
using Npgsql;
using SeaFishing.Platform.CloudDb.Embedded;
using SeaFishing.Platform.CloudDb.Remote;
using SeaFishing.Platform.SignIn;
using SeaFishing.Server.Store;

namespace SeaFishing.Server;

/// <summary>
/// The game's database and sign-in over HTTP. It keeps nothing of its own but the token secret: every answer comes from
/// PostgreSQL, so several servers can stand behind one load balancer on one store.
/// </summary>
internal static class GameServer
{
    private static readonly TimeSpan RequestMemory = TimeSpan.FromHours(1);

    public static WebApplication Build(ServerOptions options, string[]? args = null)
    {
        EmbeddedDatabase.CreateDataFolder(options.DataFolder);
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder(args ?? []);
        builder.WebHost.UseUrls(options.Listen);

        // A write may be 16 MB of JSON, and JSON inside the wire's JSON is escaped once more.
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = 80L * 1024 * 1024);
        builder.Services.ConfigureHttpJsonOptions(json =>
        {
            json.SerializerOptions.Converters.Add(new JsonStringEnumConverter());
            json.SerializerOptions.MaxDepth = Wire.Options.MaxDepth;
        });
        builder.Logging.SetMinimumLevel(LogLevel.Warning);

        NpgsqlDataSource source = NpgsqlDataSource.Create(options.Database);
        TreeStore store = Schema.Migrated(source, options.EventCoupons);
        var accounts = new Accounts(store, new TokenAuthority(options.DataFolder), TimeProvider.System);

        WebApplication app = builder.Build();
        app.Lifetime.ApplicationStopped.Register(source.Dispose);
        var forgetting = new Timer(_ => Forget(store), null, TimeSpan.Zero, TimeSpan.FromMinutes(10));
        app.Lifetime.ApplicationStopping.Register(() => forgetting.Dispose());

        app.MapGet(Wire.HealthRoute, () => Results.Text("ok"));
        app.MapPost(Wire.SignInRoute, (WireSignIn request) => Answer(() =>
            accounts.SignIn(request) is { } token ? Results.Ok(new WireToken(token)) : Results.Unauthorized()));
        app.MapPost(Wire.SessionRoute, (HttpRequest http) =>
            accounts.Verify(http.Headers.Authorization) is { } account ? Results.Ok(WireAccount.Of(account)) : Results.Unauthorized());
        app.MapPost(Wire.DatabaseRoute, (HttpRequest http, WireRequest request) =>
        {
            if (accounts.Verify(http.Headers.Authorization) is not { } account)
                return Results.Unauthorized();
            if (request.RequestId is { Length: 0 or > 64 })
                return Results.BadRequest();

            // Scoped to the account, so that nobody can read another account's answer by sending its request id.
            string? id = request.RequestId is { } given ? $"{account.Id}/{given}" : null;
            return Answer(() => Results.Ok(WireAnswer.Of(store.Execute(request.ToRequest(), account.Id, id))));
        });
        return app;
    }

    /// <summary>A store that cannot be reached is the client's cue to try again, with the same request id.</summary>
    private static IResult Answer(Func<IResult> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is StoreUnavailableException or NpgsqlException or TimeoutException)
        {
            return Results.StatusCode(StatusCodes.Status503ServiceUnavailable);
        }
    }

    private static void Forget(TreeStore store)
    {
        try
        {
            store.ForgetRequestsOlderThan(RequestMemory);
        }
        catch (Exception error) when (error is StoreUnavailableException or NpgsqlException)
        {
            // The next round tries again; a few more remembered ids cost nothing.
        }
    }
}
