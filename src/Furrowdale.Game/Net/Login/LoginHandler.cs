/*
 * Signs the player in and keeps the server's answer in _loginData, which the linked-service checks
 * and the account switch read later. Login tries Facebook without force, posts the device id with
 * whatever identity that gave, then passes the answer's token to Api and stores the service's
 * name. Another account in the answer is only put aside here, and the choice is shown once the
 * location is ready.
 */
namespace Furrowdale.Net;

/// <summary>Logs the player in at start-up, and afterwards links social accounts and switches between game accounts.</summary>
public partial class LoginHandler(IUserData userData, IDataAccessLayer dataAccessLayer)
{
    private readonly FacebookAuthService facebookAuth = new();
    /// <summary>
    /// Null until Login succeeds; until then isFirstSession and the linked checks answer false.
    /// </summary>
    private LoginData? _loginData;

    public bool isFirstSession => _loginData?.isFirstSession == 1;
    public bool isAuthorizedToFacebook => facebookAuth.isAuthorized;

    // There is no Apple service on this platform.
    public bool isAuthorizedToApple => false;
    public bool isAppleAuthSupported => false;

    public bool isFacebookLinked => IsAuthServiceLinked(AuthType.FACEBOOK);
    public bool isAppleLinked => IsAuthServiceLinked(AuthType.APPLE);
    public bool isGoogleLinked => IsAuthServiceLinked(AuthType.GOOGLE);

    /// <summary>
    /// The comparison is exact, case included. Linking adds to the same list, so the result turns
    /// true without a new login.
    /// </summary>
    public bool IsAuthServiceLinked(string serviceName) =>
        _loginData?.linkedServices?.Exists(service => service.name == serviceName) ?? false;

    public Task<string?> GetFacebookProfilePictureUrl() => facebookAuth.GetProfilePictureUrl();

    /// <summary>Logs in with a silent social sign-in if there is one, otherwise by the device alone.</summary>
    public async Task<LoginData> Login()
    {
        if (!dataAccessLayer.CheckInternetReachability())
            throw new NetworkUnreachableException();

        // No sign-in becomes a response of two nulls, which PostIdentity leaves out, so the server
        // is sent only the device id and the language.
        var signIn = await facebookAuth.SignIn(force: false) ?? new AuthServiceResponse(null, null);
        Logger.LogInfo($"[login handler] authenticate with service '{signIn.authType}'");
        var answer = await PostIdentity("login", signIn, LanguageUtil.GetDefaultLanguage());
        if (answer.error != null)
            throw new GameApiException($"Game API error. {answer.error.message}");

        _loginData = answer.data ?? throw new GameApiException("Server responded with null login data");
        Api.SetToken(_loginData.token);
        SaveLastLoginAuthType(signIn.authType);
        // The local account stays null because its current amounts are read only when the location
        // is ready. The sign-in is kept, as the switch request must send it again.
        if (_loginData.alternativeWorld is { } other)
            afterLocationInitSwitchData = new AccountSwitchData(null, other, signIn.authType, signIn.token);
        return _loginData;
    }

    private static Task<RawApiResponseData<LoginData>> PostIdentity(
        string path,
        AuthServiceResponse signIn,
        string? language = null
    )
    {
        var fields = new Dictionary<string, string?> { ["deviceId"] = Platform.Info.Id };
        foreach (
            var (key, value) in new[]
            {
                ("authType", signIn.authType),
                ("authToken", signIn.token),
                ("language", language),
            }
        )
        {
            // Empty values are left out rather than sent blank: a linking check passes no
            // language, so its request has no "language" field.
            if (!string.IsNullOrEmpty(value))
                fields[key] = value;
        }
        return Api.Post<LoginData>(path, fields);
    }

    /// <summary>
    /// A device login stores "", which overwrites an earlier "facebook" and so keeps the next
    /// silent sign-in from opening the service's screens.
    /// </summary>
    private static void SaveLastLoginAuthType(string? authType) =>
        Platform.Settings.Set(AuthStorageDataKey.AuthType, authType ?? "");

    private void ShowErrorNotification(string? msg) =>
        userData.uiModel.ShowErrorNotification(msg ?? "", null, directUp: true);

    private void ShowError(string alias) => ShowErrorNotification(Translator.Translate(alias));
}
