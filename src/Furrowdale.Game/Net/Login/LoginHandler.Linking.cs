namespace Furrowdale.Net;

// Linking a social account while the game runs.
public partial class LoginHandler
{
    private bool isAnyAuthARequested;

    public async void HandleFacebookSignIn(Action? callback, bool checkLinkedState)
    {
        if (checkLinkedState && isFacebookLinked)
        {
            ShowError("ui_notification_service_already_linked");
            return;
        }
        await HandleServiceSignIn(
            facebookAuth,
            onSuccess: () =>
            {
                callback?.Invoke();
                UpdatePlayerAvatarIcon();
            },
            onError: () => ShowError("ui_error_facebook_login_failed")
        );
    }

    /// <summary>Signs in with the service and links it. If it already owns another game account, the player must choose.</summary>
    public async Task HandleServiceSignIn(IAuthService service, Action? onSuccess, Action? onError)
    {
        if (isAnyAuthARequested)
        {
            ShowError("ui_button_wait");
            return;
        }
        var (signIn, declined) = await SignInInteractively(service);
        if (signIn == null)
        {
            if (!declined)
                onError?.Invoke();
            return;
        }

        Logger.LogInfo($"[login handler] login with service {signIn.authType} success");
        SaveLastLoginAuthType(signIn.authType);
        Logger.LogInfo($"[login handler] check alternative world for {signIn.authType}, token:{Api.MASK}");
        var answer = await PostIdentity("check-alternative-world", signIn);
        if (answer.error != null)
        {
            ShowErrorNotification(answer.error.message);
            return;
        }

        if (_loginData != null)
            (_loginData.linkedServices ??= []).Add(new LinkedService { name = signIn.authType });
        onSuccess?.Invoke();
        if (answer.data is { } other)
        {
            // The answer speaks for the other account, so its "alternative" is the one being played.
            userData.uiModel.CloseAllWindows();
            ShowSwitchAccountWindow(
                new AccountSwitchData(other.alternativeWorld, other.ToAccountData(), signIn.authType, signIn.token)
            );
        }
    }

    public void HandleServiceSignOut(IAuthService? service, string type)
    {
        try
        {
            service?.SignOut();
        }
        catch (Exception e)
        {
            ShowError("ui_error_sign_out_failed");
            Logger.LogError($"[login] {type} sign out failed. {e.Message}");
            return;
        }
        RemoveLastLoginAuthType(type);
        ApplicationBase.Reload();
    }

    /// <summary>Has the default profile icon redrawn, since it shows the social picture.</summary>
    public void UpdatePlayerAvatarIcon()
    {
        if (userData.player.avatarIconId == 0)
            userData.player.changeAvatarIconSignal.Invoke();
    }

    private static void RemoveLastLoginAuthType(string authType)
    {
        if (Platform.Settings.GetString(AuthStorageDataKey.AuthType) != authType)
            return;
        Platform.Settings.Remove(AuthStorageDataKey.AuthType);
    }

    /// <summary>
    /// Where no real network stands behind the sign-in, the player is told, as before a simulated purchase, and may back
    /// out: that is no failure.
    /// </summary>
    private async Task<(AuthServiceResponse? signIn, bool declined)> SignInInteractively(IAuthService service)
    {
        isAnyAuthARequested = true;
        try
        {
            if (
                service is FacebookAuthService { isAuthorized: false }
                && Platform.SignIn.IsSimulated
                && !await SimulationWindowModel.Ask(userData.uiModel, "ui_simulated_sign_in_header", (yes, no) =>
                    new ConfirmData(Translator.Translate("ui_simulated_sign_in_note"), yes, no)
                )
            )
                return (null, true);
            return (await service.SignIn(force: true), false);
        }
        catch (Exception e)
        {
            Logger.LogError($"[login handler] auth failed. {e.Message}");
            return (null, false);
        }
        finally
        {
            isAnyAuthARequested = false;
        }
    }
}
