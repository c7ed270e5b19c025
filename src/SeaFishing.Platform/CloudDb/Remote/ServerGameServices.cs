using SeaFishing.Platform.SignIn;

namespace SeaFishing.Platform.CloudDb.Remote;

/// <summary>
/// Signs a local account in to a shared game server. The first installation that uses an account name owns it there: it
/// proves itself with a credential that only its own data folder's secret can make, and that means nothing anywhere else.
/// </summary>
public sealed class ServerGameServices(Account account, string dataFolder, ServerConnection connection) : IGameServices
{
    private readonly TokenAuthority _secret = new(dataFolder);
    private SignInOptions _options = new();

    public bool IsSignedIn { get; private set; }

    public string IdToken { get; private set; } = "";

    public string Email { get; private set; } = "";

    public void Activate(SignInOptions options) => _options = options;

    /// <summary>Answers on a thread of its own: the network may take a while, and its waits must not hold up the thread pool.</summary>
    public void SignIn(Action<Outcome> done) => new Thread(() =>
    {
        Outcome outcome = Ask();
        if (_options.DebugLog)
            Log.Info($"Sign-in at {connection.Server}: {outcome.Status}. {outcome.Reason}");
        done(outcome);
    })
    { Name = "Sign-in", IsBackground = true }.Start();

    public void SignOut() => (IsSignedIn, IdToken, Email) = (false, "", "");

    private Outcome Ask()
    {
        string credential;
        try
        {
            credential = _secret.Issue(account with { Email = $"credential for {connection.Server}" });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new Outcome(OutcomeStatus.Failed, error.Message);
        }

        string email = _options.RequestEmail ? account.Email : "";
        Outcome<WireToken> token = connection.Post<WireSignIn, WireToken>(Wire.SignInRoute, new WireSignIn(account.Id, email, credential), null);
        if (!token.Succeeded)
            return token;
        IdToken = _options.RequestIdToken ? token.Value.Token : "";
        (IsSignedIn, Email) = (true, email);
        return new Outcome(OutcomeStatus.Succeeded);
    }
}
