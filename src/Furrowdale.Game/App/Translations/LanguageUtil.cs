namespace Furrowdale.App;

// TODO(app): build this; so far it holds only what its callers need, and is inert.
public static class LanguageUtil
{
    public static string GetDefaultLanguage() => Platform.Settings.GetString("language", "en");
}
