namespace Furrowdale.Net;

/// <summary>The choice between the account played on this device and another one, with the sign-in that led to it.</summary>
public class AccountSwitchData(
    AccountData? localAccount,
    AccountData serverAccount,
    string? authType,
    string? authToken
)
{
    /// <summary>After a login it is filled in only when the first location is ready.</summary>
    public AccountData? localAccount { get; set; } = localAccount;
    public AccountData serverAccount { get; } = serverAccount;
    public string? authType { get; } = authType;
    public string? authToken { get; } = authToken;
}

/// <summary>Asks which of two accounts to keep playing. Only a choice leads out of it.</summary>
public class AccountSwitchWindowModel : WindowBaseModel
{
    private const string WINDOW_TYPE = "account_switch";

    private readonly AccountSwitchData data;
    private readonly Action<AccountData, string?, string?> switchAction;

    public AccountSwitchWindowModel(AccountSwitchData data, Action<AccountData, string?, string?> switchAction)
        : base(WINDOW_TYPE)
    {
        this.data = data;
        this.switchAction = switchAction;
        Library.Instance.AddWindowConfig(
            WINDOW_TYPE,
            new WindowConfigData(new RawWindowConfigData { type = WINDOW_TYPE })
        );
        headerText = Translator.Translate("ui_window_header_account_switch");
        canClose = false;
    }

    public AccountData? localAccount => data.localAccount;
    public AccountData serverAccount => data.serverAccount;

    public void HandleSwitchToAccount(AccountData selectedAccount) =>
        switchAction(selectedAccount, data.authType, data.authToken);
}
