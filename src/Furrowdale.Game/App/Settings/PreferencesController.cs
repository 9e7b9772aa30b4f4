namespace Furrowdale.App;

// TODO(app): build this; so far it holds only what its callers need, and is inert.
public class PreferencesController
{
    public PreferencesController(
        IDataAccessLayer dataAccessLayer,
        LoginHandler loginHandler,
        HelpshiftHandler helpshiftHandler
    ) { }

    public PlayerPreferences preferences { get; } = new();

    public string GetLanguage() => LanguageUtil.GetDefaultLanguage();

    public void SetLoginData(LoginData loginData) { }

    public void SetSettings(RawSettingsData? settings, PlayerModel player, UserInterfaceModel uiModel) { }

    public void OnLocationInitialized() { }
}
