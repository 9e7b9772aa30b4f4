/*
 * Lets the player settle which of two game accounts to go on with, and tells the server. A choice
 * found at login waits in afterLocationInitSwitchData until OnLocationInitialized, while one found
 * during linking goes straight to ShowSwitchAccountWindow. A pick opens a confirmation, which runs
 * SwitchAccount; that posts the request, then reloads the game or only closes the windows.
 */
namespace Furrowdale.Net;

// Choosing between two game accounts.
public partial class LoginHandler
{
    private AccountSwitchData? afterLocationInitSwitchData;
    private bool isSwitchWorldRequested;

    /// <summary>Shows the account choice that the login asked for, if any.</summary>
    public void OnLocationInitialized()
    {
        if (afterLocationInitSwitchData == null || _loginData == null)
            return;
        // Coin, premium and experience from the login give way to the amounts the resource handler
        // holds now; id, level and last visit stay as the login told them.
        var local = afterLocationInitSwitchData.localAccount = _loginData.ToAccountData();
        local.coin = userData.resourcesHandler.basicResource.amount;
        local.premium = userData.resourcesHandler.premiumResource.amount;
        local.experience = userData.resourcesHandler.experienceResource.amount;
        ShowSwitchAccountWindow(afterLocationInitSwitchData);
    }

    public void ShowSwitchAccountWindow(AccountSwitchData? data)
    {
        if (data != null)
            userData.uiModel.ShowWindow(new AccountSwitchWindowModel(data, ConfirmSwitch));
    }

    public async Task SwitchAccount(AccountData accountData, string? authType, string? authToken)
    {
        if (isSwitchWorldRequested)
        {
            ShowError("ui_button_wait");
            return;
        }
        isSwitchWorldRequested = true;
        // Picking the account already in play is still posted, but needs no reload: with id "7"
        // logged in, "7" gives false and "9" gives true.
        var reload = accountData.id != _loginData?.id;
        // Only a failed switch may be tried again in this run; a successful one holds until the next start.
        if (!await RequestSwitch(accountData, authType, authToken))
        {
            isSwitchWorldRequested = false;
            return;
        }
        if (reload)
        {
            ApplicationBase.Reload();
            return;
        }
        _loginData?.alternativeWorld = null;
        // The choice window sets canClose to false and its buttons do not close it, so it has to
        // be closed from here.
        userData.uiModel.CloseAllWindows();
    }

    private void ConfirmSwitch(AccountData account, string? authType, string? authToken) =>
        userData.uiModel.ShowWindow(
            new ConfirmWithInputWindowModel(
                () => _ = SwitchAccount(account, authType, authToken),
                "ui_account_switch_confirm_warning",
                "ui_account_switch_confirm"
            ),
            isModal: true
        );

    /// <summary>
    /// True only for an answer with data and no error. Exceptions end as false too, so that
    /// SwitchAccount gets to clear its flag and the player can try again.
    /// </summary>
    private async Task<bool> RequestSwitch(AccountData account, string? authType, string? authToken)
    {
        var fields = new Dictionary<string, string?>
        {
            ["deviceId"] = Platform.Info.Id,
            ["authType"] = authType,
            ["authToken"] = authToken,
            ["switchToId"] = account.id,
        };
        try
        {
            // The error is matched first: an answer with both an error and null data is logged
            // with the server's own message.
            return await Api.Post<LoginData>("user/switch-world", fields) switch
            {
                { error: { } error } => Fail(error.message, "ui_error_account_switch_api_failed"),
                { data: null } => Fail("Server responded with null login data"),
                _ => true,
            };
        }
        catch (Exception e)
        {
            return Fail(e.Message);
        }

        bool Fail(string? reason, string alias = "ui_error_account_switch_failed")
        {
            Logger.LogError($"[login] switch world failed. {reason}");
            ShowError(alias);
            return false;
        }
    }
}
