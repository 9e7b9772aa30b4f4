/*
 * Gives short ways to the player's preferences and language, both looked up through the
 * PreferencesController handler at each access.
 */
namespace Furrowdale.Data;

// The player's settings and language.
public partial class UserData
{
    private PreferencesController preferencesController => Handler<PreferencesController>()!;
    public PlayerPreferences userPreferences => preferencesController.preferences;
    public string language => preferencesController.GetLanguage();
}
