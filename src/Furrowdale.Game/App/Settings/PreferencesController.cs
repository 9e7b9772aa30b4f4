using System.Net;

namespace Furrowdale.App;

/// <summary>
/// Owns the player's preferences and language: sends the settings to the server when they change, switches the
/// language, opens the settings windows, applies gift codes and passes on the account's deletion.
/// </summary>
public class PreferencesController
{
    private readonly IDataAccessLayer dataAccessLayer;
    private readonly LoginHandler _loginHandler;
    private readonly HelpshiftHandler helpshiftHandler;
    private LoginData? loginData;
    private UserInterfaceModel? uiModel;

    public PreferencesController(
        IDataAccessLayer dataAccessLayer,
        LoginHandler loginHandler,
        HelpshiftHandler helpshiftHandler
    )
    {
        (this.dataAccessLayer, _loginHandler, this.helpshiftHandler) = (
            dataAccessLayer,
            loginHandler,
            helpshiftHandler
        );
        accountDeleteHandler.onNotificationClickSignal.Add(OnDeleteAccountNotificationClick);
    }

    /// <summary>Replaced at login, so nothing may hold on to it before that.</summary>
    public PlayerPreferences preferences { get; private set; } = new();

    public PlayerModel? player { get; private set; }
    public AccountDeleteHandler accountDeleteHandler { get; } = new();

    /// <summary>Made once a run, with the settings, and shown again each time.</summary>
    public SettingsWindowModel? settingsWindowModel { get; private set; }
    public SettingsWindowLanguageModel? settingsWindowLanguageModel { get; private set; }
    public List<LanguageOptionModel> languageOptionModels { get; private set; } = [];

    /// <summary>The language that the server's answer at login names, unless what it names is no language code or one
    /// that the game has no texts for.</summary>
    public string? activeLanguage => LanguageUtil.IsOffered(loginData?.language) ? loginData!.language : null;
    public bool deletionRequested => accountDeleteHandler.deletionRequested;

    /// <summary>The server's answer at login wins over what the device asked for.</summary>
    public string GetLanguage() => activeLanguage ?? LanguageUtil.GetDefaultLanguage();

    public void SetLoginData(LoginData data)
    {
        loginData = data;
        if (data.language != null && !LanguageUtil.IsCode(data.language))
            Logger.LogWarn($"[login] the login's answer names no language: {Logger.Excerpt(data.language)}");
        else if (data.language != null && !LanguageUtil.IsOffered(data.language))
            Logger.LogWarn(
                $"[login] the login's answer names a language that the game has no texts for: {data.language}"
            );
        preferences = CreatePreferences(data.developerMode != 0);
        preferences.saveSettingsSignal.Add(SaveSettings);
        LanguageUtil.StoreSelectedLanguage(GetLanguage());
    }

    public void SetSettings(RawSettingsData? settings, PlayerModel player, UserInterfaceModel uiModel)
    {
        preferences.InitSettings(settings);
        (this.player, this.uiModel) = (player, uiModel);
        InitLanguageOptions();
        settingsWindowModel = new SettingsWindowModel(preferences, _loginHandler, player.id, helpshiftHandler);
        settingsWindowLanguageModel = new SettingsWindowLanguageModel(languageOptionModels);
        uiModel.panelModel.TopRightModel.rightPanelDropDownModel.openSettingsWindowSignal.Add(OpenSettingsWindow);
        settingsWindowModel.openSettingsWindowAbout.Add(OpenSettingsWindowAbout);
        settingsWindowModel.openSettingsWindowAdditional.Add(OpenSettingsWindowAdditional);
        settingsWindowModel.openSettingsWindowNotifications.Add(OpenSettingsWindowNotifications);
        settingsWindowModel.openSettingsWindowLanguage.Add(OpenSettingsWindowLanguage);
        settingsWindowModel.openGiftCodeWindow.Add(OpenGiftCodeWindow);
        settingsWindowModel.playerIdCopied.Add(() =>
            uiModel.ShowClipboardNotification(Translator.Translate("ui_notification_id_copied"))
        );
        if (loginData != null)
            accountDeleteHandler.SetDependencies(loginData, uiModel);
    }

    /// <summary>One option for each language that the library enables, in its order.</summary>
    public void InitLanguageOptions() =>
        languageOptionModels = [
            .. (Library.Instance.getEnabledLanguages ?? []).Select(code => new LanguageOptionModel(this, code)),
        ];

    /// <summary>Another language reloads the game, which then logs in with it.</summary>
    public void SelectLanguage(string language)
    {
        if (language == GetLanguage())
            return;
        LanguageUtil.StoreSelectedLanguage(language);
        ApplicationBase.Reload();
    }

    public void OpenSettingsWindow() => Show(settingsWindowModel, isModal: false);

    public void OpenSettingsWindowAbout(bool animateAccountCancelDelete) =>
        Show(new SettingsWindowAboutModel(this, animateAccountCancelDelete));

    public void OpenSettingsWindowAdditional() => Show(new SettingsWindowAdditionalModel(preferences));

    public void OpenSettingsWindowNotifications() => Show(new SettingsWindowNotificationsModel(preferences));

    public void OpenSettingsWindowLanguage() => Show(settingsWindowLanguageModel);

    public void OpenGiftCodeWindow() => Show(new GiftCodeWindowModel(this));

    /// <returns>One of <see cref="CodeApplyStatus"/>, or the status that the server gave.</returns>
    public async Task<string> ApplyGiftCode(string giftCode)
    {
        try
        {
            var answer = await Api.Post<GiftCodeApiResponse>("user/apply_gift_code", new() { ["code"] = giftCode });
            if (answer.error != null)
                return answer.error.statusCode == HttpStatusCode.NotFound
                    ? CodeApplyStatus.MISSING
                    : CodeApplyStatus.INVALID;
            return answer.data?.status ?? CodeApplyStatus.ERROR;
        }
        catch (Exception e)
        {
            Logger.LogError($"[gift code] apply code error {e.Message}");
            return CodeApplyStatus.ERROR;
        }
    }

    public void CloseAllWindows() => uiModel?.CloseAllWindows();

    public void HandleAccountDelete() => accountDeleteHandler.HandleAccountDelete();

    public void HandleAccountCancelDelete() => accountDeleteHandler.HandleAccountCancelDelete();

    public void OnDeleteAccountNotificationClick() => OpenSettingsWindowAbout(true);

    public void OnLocationInitialized() => accountDeleteHandler.OnLocationInitialized();

    private static PlayerPreferences CreatePreferences(bool developerMode) =>
        developerMode ? new DeveloperPreferences() : new PlayerPreferences();

    private void Show(WindowBaseModel? model, bool isModal = true) =>
        uiModel?.ShowWindow(model, isModal, ignoreIfQueued: false);

    private void SaveSettings() =>
        dataAccessLayer.SendCommand(new UserSetSettingsCommand(preferences.GetSettingsData()));
}
