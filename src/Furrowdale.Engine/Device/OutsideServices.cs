namespace Furrowdale.Engine.Device;

public interface IAnalytics
{
    void Send(string name, IReadOnlyDictionary<string, object?>? parameters = null);
}

public interface ICrashReports
{
    void Report(Exception exception);
}

public interface IHelpDesk
{
    /// <summary>Opens a conversation with support; <paramref name="details"/> tell them who is asking.</summary>
    void Contact(string address, string subject, IReadOnlyDictionary<string, string> details);
    Task<int> CountUnreadMessages();
}

public interface ISharing
{
    /// <returns>The path of the saved picture, if one was given and saved as a file.</returns>
    string? Share(string textOrLink, byte[]? pngPicture = null);
}

/// <summary>The store that the game was installed from.</summary>
public interface IAppStore
{
    /// <returns>The number of the newest build on offer; null when the store names none. A failed query throws.</returns>
    Task<int?> GetAvailableBuild();

    /// <returns>False when the store cannot ask for a review inside the game.</returns>
    Task<bool> RequestReview();
}

public sealed record AccessToken(string Text, DateTimeOffset Expires)
{
    public override string ToString() => $"Access token until {Expires:u}";
}

/// <summary>The player's account with a social network.</summary>
public interface ISignIn
{
    /// <summary>True when no real network stands behind it; the game says so on its sign-in button.</summary>
    bool IsSimulated { get; }

    /// <summary>Null while nobody is signed in.</summary>
    AccessToken? Token { get; }

    /// <summary>Asks the player to sign in. Null means that they cancelled; a refusal throws.</summary>
    Task<AccessToken?> LogIn(IReadOnlyList<string> permissions);
    void LogOut();

    /// <summary>The network's JSON answer to a query about the player. A refusal throws.</summary>
    Task<string> Query(string query);
}
