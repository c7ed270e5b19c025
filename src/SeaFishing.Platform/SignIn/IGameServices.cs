namespace SeaFishing.Platform.SignIn;

/// <summary>What the game asks of a sign-in. Without <paramref name="RequestIdToken"/> no token is issued.</summary>
public sealed record SignInOptions(bool RequestIdToken = false, bool RequestEmail = false, bool DebugLog = false);

/// <summary>The device's game-services account.</summary>
public interface IGameServices
{
    bool IsSignedIn { get; }

    /// <summary>Proves the sign-in to the database's authentication; empty while there is none.</summary>
    string IdToken { get; }

    /// <summary>Empty unless it was requested.</summary>
    string Email { get; }

    void Activate(SignInOptions options);

    /// <summary>The answer may come on any thread, and before this call has returned.</summary>
    void SignIn(Action<Outcome> done);

    void SignOut();
}
