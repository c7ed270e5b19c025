namespace SeaFishing.Platform.SignIn;

/// <summary>Signs the desktop user in to a local account. Whoever can read the data folder's secret is that user.</summary>
public sealed class LocalGameServices(Account account, string dataFolder) : IGameServices
{
    private readonly TokenAuthority _tokens = new(dataFolder);
    private SignInOptions _options = new();

    public bool IsSignedIn { get; private set; }

    public string IdToken { get; private set; } = "";

    public string Email { get; private set; } = "";

    /// <summary>How the next sign-ins end instead of succeeding, as when a player declines.</summary>
    public Queue<OutcomeStatus> ScriptedRefusals { get; } = new();

    public void Activate(SignInOptions options) => _options = options;

    public void SignIn(Action<Outcome> done)
    {
        Outcome outcome = ScriptedRefusals.TryDequeue(out OutcomeStatus status) ? new Outcome(status, "Scripted refusal.") : IssueToken();
        if (_options.DebugLog)
            Log.Info($"Sign-in: {outcome.Status}. {outcome.Reason}");
        done(outcome);
    }

    public void SignOut() => (IsSignedIn, IdToken, Email) = (false, "", "");

    private Outcome IssueToken()
    {
        try
        {
            Account shared = _options.RequestEmail ? account : account with { Email = "" };
            IdToken = _options.RequestIdToken ? _tokens.Issue(shared) : "";
            (IsSignedIn, Email) = (true, shared.Email);
            return new Outcome(OutcomeStatus.Succeeded);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new Outcome(OutcomeStatus.Failed, error.Message);
        }
    }
}
