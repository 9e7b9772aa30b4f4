namespace Furrowdale.App;

/// <summary>The answer to a deletion request or its cancellation: 1 while the deletion is pending.</summary>
public class AccountDeleteApiResponse
{
    public int deletion_requested;
}

/// <summary>
/// Asks the server to delete the account, after a warning and a typed confirmation, or to keep it after all. While a
/// deletion is pending, a notice on the screen says so.
/// </summary>
public class AccountDeleteHandler
{
    /// <summary>The notice's info button was pressed.</summary>
    public readonly Signal onNotificationClickSignal = new();

    private LoginData? _loginData;
    private bool _isProcessing;
    private UserInterfaceModel? uiModel;

    public bool deletionRequested => _loginData?.deletionRequested == 1;

    public void SetDependencies(LoginData loginData, UserInterfaceModel ui) => (_loginData, uiModel) = (loginData, ui);

    public void HandleAccountDelete()
    {
        if (_isProcessing)
            ShowWait();
        else
            ShowDeleteWarningWindow();
    }

    public void ShowDeleteWarningWindow() =>
        uiModel?.ShowWindow(new AccountDeleteConfirmWindowModel(ShowDeleteConfirmWithInputWindow), isModal: true);

    /// <summary>The word must be typed, in any case, before the deletion can be confirmed.</summary>
    public void ShowDeleteConfirmWithInputWindow() =>
        uiModel?.ShowWindow(
            new ConfirmWithInputWindowModel(
                () =>
                {
                    uiModel.CloseAllWindows();
                    SendAccountDeleteRequest();
                },
                "ui_account_delete_confirm_warning",
                "ui_account_delete_confirm"
            ),
            isModal: true
        );

    public void HandleAccountCancelDelete()
    {
        if (_isProcessing)
            ShowWait();
        else
            SendAccountCancelDeleteRequest();
    }

    public void SendAccountDeleteRequest() => Send("user/deletion-request", "ui_error_delete_account_error").Forget();

    public void SendAccountCancelDeleteRequest() =>
        Send("user/deletion-cancel", "ui_error_delete_account_cancel_error").Forget();

    public void UpdateNotificationStatus()
    {
        var notifications = uiModel?.notificationService;
        if (!deletionRequested)
            notifications?.RemoveAccountDeleteNotification();
        else
            notifications?.ShowAccountDeleteNotification(
                OnNotificationInteraction,
                Translator.Translate("ui_notification_account_delete")
            );
    }

    public void OnNotificationInteraction() => onNotificationClickSignal.Invoke();

    public void OnLocationInitialized() => UpdateNotificationStatus();

    /// <summary>A request that fails outright also ends the busy state, so that the player can try again.</summary>
    private async Task Send(string path, string errorAlias)
    {
        _isProcessing = true;
        RawApiResponseData<AccountDeleteApiResponse>? answer = null;
        try
        {
            answer = await Api.Post<AccountDeleteApiResponse>(path, []);
        }
        catch (Exception e)
        {
            Logger.LogError($"[account] {path} error. {e.Message}");
        }
        finally
        {
            _isProcessing = false;
        }
        if (answer is { error: null, data: { } data } && _loginData != null)
        {
            _loginData.deletionRequested = data.deletion_requested;
            UpdateNotificationStatus();
        }
        else
            uiModel?.ShowErrorNotification(Translator.Translate(errorAlias));
    }

    private void ShowWait() => uiModel?.ShowErrorNotification(Translator.Translate("ui_button_wait"));
}
