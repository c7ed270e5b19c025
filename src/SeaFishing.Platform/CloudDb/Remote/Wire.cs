using System.Text.Json;
using System.Text.Json.Serialization;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Platform.CloudDb.Remote;

/// <summary>One database request as it travels to the server. Values stay JSON text, so that nothing is re-encoded on the way.</summary>
/// <param name="RequestId">Set on writes: the server applies a request id once, and answers a repeat with the first answer.</param>
public sealed record WireRequest(DbOperation Operation, string[] Path, WireChange[] Changes, string Expected, long Limit, string? RequestId)
{
    public static WireRequest Of(DbRequest request, string? requestId) => new(
        request.Operation,
        [.. request.Path.Keys],
        [.. request.Changes.Select(change => new WireChange([.. change.Path.Keys], change.Json))],
        request.ExpectedJson,
        request.Limit,
        requestId);

    /// <summary>The request again, its paths rebuilt key by key, so that no key can mean more than it says.</summary>
    public DbRequest ToRequest() => new(
        Operation,
        PathOf(Path),
        [.. (Changes ?? []).Select(change => new DbChange(PathOf(change.Path), change.Json ?? ""))],
        Expected ?? "null")
    {
        Limit = Limit,
    };

    private static DbPath PathOf(string[]? keys) => (keys ?? []).Aggregate(DbPath.Root, (path, key) => path.ChildKey(key ?? ""));
}

public sealed record WireChange(string[] Path, string Json);

/// <summary>How a request ended, and the node it found.</summary>
public sealed record WireAnswer(OutcomeStatus Status, string Reason, string Key, string Json)
{
    public static WireAnswer Of(Outcome<Snapshot> outcome) => outcome.Succeeded
        ? new WireAnswer(outcome.Status, "", outcome.Value.Key, outcome.Value.Json)
        : new WireAnswer(outcome.Status, outcome.Reason, "", "null");

    public Outcome<Snapshot> ToOutcome()
    {
        if (Status != OutcomeStatus.Succeeded)
            return new Outcome<Snapshot>(Status, Reason ?? "");
        try
        {
            return Outcome.Success(new Snapshot(Key ?? "", DbValue.Parse(Json ?? "null")));
        }
        catch (DbRefusal refusal)
        {
            return Outcome.Failure<Snapshot>($"The server's answer holds no tree: {refusal.Message}");
        }
    }
}

/// <summary>What a game sends to be given a token for its account.</summary>
/// <param name="Credential">What proves, from the second sign-in on, that this is the installation that first used the account.</param>
public sealed record WireSignIn(string Id, string Email, string Credential);

public sealed record WireToken(string Token);

public sealed record WireAccount(string Id, string Email, bool EmailVerified)
{
    public static WireAccount Of(Account account) => new(account.Id, account.Email, account.EmailVerified);

    public Account ToAccount() => new(Id, Email, EmailVerified);
}

/// <summary>The server's routes and the one way both sides write the wire's JSON.</summary>
public static class Wire
{
    public const string SignInRoute = "/v1/sign-in";
    public const string SessionRoute = "/v1/session";
    public const string DatabaseRoute = "/v1/db";
    public const string HealthRoute = "/v1/health";

    public static JsonSerializerOptions Options { get; } = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        MaxDepth = 16,

        // Korean text travels as itself, a third of its escaped size; the wire is no page, so nothing needs hiding from HTML.
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
}
