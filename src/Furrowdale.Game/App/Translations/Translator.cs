namespace Furrowdale.App;

/// <summary>Turns aliases into texts of the player's language.</summary>
// TODO(app): loading, token replacement and the mode that shows aliases.
public static class Translator
{
    static Translator() => Statics.OnReset(() => translations = null);

    public static Dictionary<string, string>? translations
    {
        get;
        set
        {
            field = value;
            StringUtils.ClearTranslationCache();
        }
    }

    public static string Translate(
        string? alias,
        Dictionary<string, string>? replacementOptions = null,
        bool useReplacements = true
    ) =>
        alias == null ? "[null alias]"
        : translations == null ? $"[{alias}]"
        : translations.GetValueOrDefault(alias) ?? $"[{alias}] alias is not added to translation";

    // TODO(app): download the language's bundle.
    public static Task Load(string language) => Task.CompletedTask;

    // TODO(app): register the placeholders that depend on the player.
    public static void Init(UserData userData) { }
}
