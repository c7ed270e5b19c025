using SeaFishing.Platform.SignIn;

namespace SeaFishing.Platform.CloudDb;

/// <summary>Decides on whose behalf the database's requests are made. Both operations take their turn among those requests.</summary>
public interface ICloudAuthentication
{
    /// <summary>Signs in with an ID token of the game services. The answer comes on a thread of the database's own.</summary>
    void SignIn(string idToken, Action<Outcome<Account>> done);

    void SignOut();
}
