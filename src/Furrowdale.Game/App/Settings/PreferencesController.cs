namespace Furrowdale.App;

/// <summary>Owns the player's preferences and language, and sends the settings to the server when they change.</summary>
// TODO(app): the settings windows, language options, gift codes and account deletion.
public class PreferencesController
{
    private readonly IDataAccessLayer dataAccessLayer;
    private LoginData? loginData;

    public PreferencesController(
        IDataAccessLayer dataAccessLayer,
        LoginHandler loginHandler,
        HelpshiftHandler helpshiftHandler
    ) => this.dataAccessLayer = dataAccessLayer;

    /// <summary>Replaced at login, so nothing may hold on to it before that.</summary>
    public PlayerPreferences preferences { get; private set; } = new();

    public string? activeLanguage => loginData?.language;

    public string GetLanguage() => activeLanguage ?? LanguageUtil.GetDefaultLanguage();

    public void SetLoginData(LoginData data)
    {
        loginData = data;
        // TODO(app): DeveloperPreferences when data.developerMode is not 0.
        preferences = new PlayerPreferences();
        preferences.saveSettingsSignal.Add(SaveSettings);
        LanguageUtil.StoreSelectedLanguage(GetLanguage());
    }

    public void SetSettings(RawSettingsData? settings, PlayerModel player, UserInterfaceModel uiModel) =>
        preferences.InitSettings(settings);

    public void SelectLanguage(string language)
    {
        if (language == GetLanguage())
            return;
        LanguageUtil.StoreSelectedLanguage(language);
        ApplicationBase.Reload();
    }

    public void OnLocationInitialized() { }

    private void SaveSettings() =>
        dataAccessLayer.SendCommand(new UserSetSettingsCommand(preferences.GetSettingsData()));
}
