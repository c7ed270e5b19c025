/*
 * Checks who may act on the tree: raw HTTP posts carry good and bad tokens, and signed-in games
 * try their own and another account's data. Post sends a body with any authorization text and
 * returns the status, while WholeTree reads the tree as the operator, so a refused request can be
 * shown to have changed nothing. The server binds an account to the installation folder that first
 * signed in with it, so the folder passed to Connect matters.
 */
using System.Net;
using System.Net.Http.Json;
using SeaFishing.Platform;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Server.Tests;

/// <summary>Only the server's own, unaltered, unexpired tokens act on the tree, and each only as the account it names.</summary>
public sealed class SignInTests : IDisposable
{
    private static readonly Account Mina = Account.Local("mina", "mina@example.com");
    private static readonly Account Joon = Account.Local("joon");

    private readonly TestServer _server = new();
    private readonly HttpClient _http;

    public SignInTests() => _http = new HttpClient { BaseAddress = _server.Address };

    [PostgresFact]
    public void A_request_without_a_valid_token_is_refused_with_401_and_changes_nothing()
    {
        using var elsewhere = new TempFolder();
        // Opened on the server's own data folder, so its tokens are accepted by the server, as the
        // last post shows.
        var ours = new TokenAuthority(_server.Folder.PathOf("server"));
        string good = ours.Issue(Mina, DateTimeOffset.UtcNow.AddHours(1));
        // Covers a missing or incomplete header, a token cut short or lengthened, a wrong or
        // absent scheme, an expired token, one issued without an expiry argument, one from another
        // folder's authority, and the first part of Mina's token joined to the second part of
        // Joon's.
        string[] refused =
        [
            "", "Bearer", "Bearer ", "Bearer not-a-token", $"Bearer {good[..^1]}", $"Bearer {good}x", $"Basic {good}", good,
            $"Bearer {ours.Issue(Mina, DateTimeOffset.UtcNow.AddSeconds(-1))}",
            $"Bearer {ours.Issue(Mina)}",
            $"Bearer {new TokenAuthority(elsewhere.Root).Issue(Mina, DateTimeOffset.UtcNow.AddHours(1))}",
            $"Bearer {good.Split('.')[0]}.{ours.Issue(Joon, DateTimeOffset.UtcNow.AddHours(1)).Split('.')[1]}",
        ];
        string before = WholeTree();

        foreach (string authorization in refused)
        {
            Assert.Equal(HttpStatusCode.Unauthorized, Post(Wire.DatabaseRoute, Write(Mina, 1), authorization));
            Assert.Equal(HttpStatusCode.Unauthorized, Post(Wire.SessionRoute, new { }, authorization));
        }

        Assert.Equal(before, WholeTree());
        // The same body goes through with a good token, so the refusals above were due to the
        // authorization and not to the request.
        Assert.Equal(HttpStatusCode.OK, Post(Wire.DatabaseRoute, Write(Mina, 1), $"Bearer {good}"));
        Assert.NotEqual(before, WholeTree());
    }

    [PostgresFact]
    public void An_account_belongs_to_the_installation_that_first_signed_in_with_it()
    {
        using var thief = new TempFolder();
        _server.Connect(Mina, _server.Folder.PathOf("game"));

        // Built by hand because Connect asserts that sign-in succeeds, and here it has to fail.
        var services = new ServerGameServices(Mina, thief.Root, new ServerConnection(_server.Address));
        services.Activate(new SignInOptions(RequestIdToken: true));
        Outcome signedIn = Outcome.WaitFor<Outcome>(services.SignIn);

        Assert.Equal(OutcomeStatus.Failed, signedIn.Status);
        // A failed sign-in must leave no token behind that could be used afterwards.
        Assert.Equal("", services.IdToken);
        Assert.True(_server.Connect(Joon, thief.Root) is not null, "Another account is the thief's own to take.");
    }

    [PostgresFact]
    public void A_signed_in_game_acts_only_as_its_own_account()
    {
        RemoteDatabase mina = _server.Connect(Mina, _server.Folder.PathOf("game"));

        Outcome own = Outcome.WaitFor<Outcome>(done => mina.Child($"UserInformation/{Mina.Id}/data/_gold").Set(5, done));
        Outcome other = Outcome.WaitFor<Outcome>(done => mina.Child($"UserInformation/{Joon.Id}/data/_gold").Set(5, done));

        Assert.True(own.Succeeded);
        Assert.Contains("Permission denied", other.Reason, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// The value is written as JSON text in the invariant culture, so the machine's language cannot
    /// alter it.
    /// </summary>
    private static WireRequest Write(Account account, int gold)
    {
        DbPath path = DbPath.Root.Child($"UserInformation/{account.Id}/data/_gold");
        return WireRequest.Of(new DbRequest(DbOperation.Write, path, [new DbChange(path, gold.ToString(System.Globalization.CultureInfo.InvariantCulture))]), "r1");
    }

    private HttpStatusCode Post<T>(string route, T body, string authorization)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, route) { Content = JsonContent.Create(body, options: Wire.Options) };
        // Empty text sends no header at all. The others are added without validation, since
        // HttpClient would reject malformed ones before they reached the server.
        if (authorization.Length > 0)
            message.Headers.TryAddWithoutValidation("Authorization", authorization);
        using HttpResponseMessage response = _http.Send(message);
        return response.StatusCode;
    }

    /// <summary>
    /// The operator's database needs no token, so this works whatever the posts were answered.
    /// </summary>
    private string WholeTree() => Outcome.WaitFor<Outcome<Snapshot>>(_server.Operator.Root().Read).Value.Json;
}
