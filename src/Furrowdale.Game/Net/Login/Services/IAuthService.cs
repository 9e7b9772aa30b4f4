namespace Furrowdale.Net;

/// <summary>An outside identity service to which a game account can be linked.</summary>
public interface IAuthService
{
    bool isAuthorized { get; }
    bool isPlatformSupported { get; }

    /// <summary>Null when nobody signed in. Shows the service's own screens only when forced.</summary>
    Task<AuthServiceResponse?> SignIn(bool force);

    void SignOut();
}

/// <summary>A service's proof of the player's identity, for the game server.</summary>
public class AuthServiceResponse(string? authType, string? token)
{
    public string? authType { get; } = authType;
    public string? token { get; } = token;
}

/// <summary>The server's names of the identity services.</summary>
public static class AuthType
{
    public const string FACEBOOK = "facebook";
    public const string APPLE = "apple";
    public const string GOOGLE = "google";
}

/// <summary>Keys of the device's stored settings.</summary>
public static class AuthStorageDataKey
{
    /// <summary>The service of the last sign-in; empty after a device login.</summary>
#pragma warning disable IDE1006 // as the game's design names it
    public const string AuthType = "login_type";
#pragma warning restore IDE1006
}
