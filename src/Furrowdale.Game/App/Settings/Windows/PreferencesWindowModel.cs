namespace Furrowdale.App;

/// <summary>A settings window that changes the player's preferences; its header is "ui_window_header_" and its type.</summary>
public abstract class PreferencesWindowModel : WindowBaseModel
{
    protected PreferencesWindowModel(string type, PlayerPreferences preferences)
        : base(type)
    {
        this.preferences = preferences;
        headerText = Translator.Translate($"ui_window_header_{type}");
    }

    public PlayerPreferences preferences { get; }
}

public class SettingsWindowAdditionalModel(PlayerPreferences preferences)
    : PreferencesWindowModel("settings_additional", preferences);

public class SettingsWindowNotificationsModel(PlayerPreferences preferences)
    : PreferencesWindowModel("settings_notifications", preferences);
