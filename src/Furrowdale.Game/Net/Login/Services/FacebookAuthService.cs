/*
 * Gets a Facebook token for the game server from the platform's sign-in. SignIn reuses the token
 * at hand until it expires, and otherwise goes through LogIn, which stops the game clock while the
 * service's screens are up. The picture address comes from a separate query, read by FbRequest
 * into records nested as the JSON is.
 */
namespace Furrowdale.Net;

/// <summary>Facebook sign-in and the player's profile picture, through the device's sign-in service.</summary>
public class FacebookAuthService : IAuthService
{
    private static readonly string[] permissions = ["public_profile", "email"];

    /// <summary>
    /// True for an expired token as well; SignIn checks the expiry itself.
    /// </summary>
    public bool isAuthorized => Platform.SignIn.Token != null;
    public bool isPlatformSupported => true;

    public static bool WasLoggedWithFacebook() =>
        Platform.Settings.GetString(AuthStorageDataKey.AuthType) == AuthType.FACEBOOK;

    /// <summary>
    /// The moment of expiry already counts as expired: a token that ends at 12:00:00 is refused at
    /// 12:00:00.
    /// </summary>
    public static bool IsTokenExpired(AccessToken? token) => token == null || token.Expires <= Clock.UtcNow;

    /// <summary>A player who last signed in with Facebook is asked again even without being forced.</summary>
    public async Task<AuthServiceResponse?> SignIn(bool force)
    {
        var token = Platform.SignIn.Token;
        // With an expired token and no force, a stored "facebook" leads to LogIn, while a stored
        // "" gives null and the game login goes on by device.
        if (IsTokenExpired(token))
            token = force || WasLoggedWithFacebook() ? await LogIn() : null;
        return token == null ? null : new AuthServiceResponse(AuthType.FACEBOOK, token.Text);
    }

    public void SignOut() => Platform.SignIn.LogOut();

    public async Task<string?> GetProfilePictureUrl() =>
        (await FbRequest<RawPicture>("me?fields=picture.type(large){url}", "avatar picture"))?.picture?.data?.url;

    private static async Task<T?> FbRequest<T>(string query, string errorTarget)
    {
        // The query stands outside the try, so its own exceptions pass unchanged; only a failure
        // to read the JSON becomes InvalidDataException.
        var json = await Platform.SignIn.Query(query);
        try
        {
            return WireJson.Read<T>(json);
        }
        catch (Exception e)
        {
            throw new InvalidDataException($"Unable to deserialize {errorTarget} response. {e.Message}", e);
        }
    }

    /// <summary>
    /// Cancelling and failing both return null and differ only in the log.
    /// </summary>
    private static async Task<AccessToken?> LogIn()
    {
        OnHideGame(isGameShown: false);
        try
        {
            var token = await Platform.SignIn.LogIn(permissions);
            if (token == null)
                Logger.LogInfo("[facebook] user cancelled login");
            return token;
        }
        catch (Exception e)
        {
            Logger.LogError($"[facebook] login error. {e.Message}");
            return null;
        }
        finally
        {
            // Runs after success, cancel and error alike; without it the time scale would stay 0
            // and the game paused.
            OnHideGame(isGameShown: true);
        }
    }

    /// <summary>The game pauses under the service's screens.</summary>
    private static void OnHideGame(bool isGameShown) => Clock.TimeScale = isGameShown ? 1 : 0;

    private record RawPicture(RawPictureData? picture);

    private record RawPictureData(RawPictureUrl? data);

    private record RawPictureUrl(string? url);
}
