namespace Furrowdale.App;

/// <summary>Turns aliases into texts of the player's language, and fills in their "[key]" tokens.</summary>
public static class Translator
{
#pragma warning disable IDE1006 // as the game's design names it
    public const string leftSeparator = "[";
    public const string rightSeparator = "]";
#pragma warning restore IDE1006

    private static Dictionary<string, Func<string?>>? replacementConfig;

    /// <summary>Counts the loads begun, so that one overtaken by a later load (a start given up while its texts were
    /// on the way, then begun again in another language) does not put its texts over the later ones.</summary>
    private static int loads;

    static Translator() =>
        Statics.OnReset(() =>
        {
            (translations, replacementConfig, showAliases, Missed, language) = (null, null, false, null, null);
            loads++;
        });

    /// <summary>Raised with every alias that is asked for and has no text.</summary>
    public static event Action<string>? Missed;

    public static Dictionary<string, string>? translations
    {
        get;
        set
        {
            field = value;
            StringUtils.ClearTranslationCache();
        }
    }

    /// <summary>For developers: shows every alias in place of its text.</summary>
    public static bool showAliases { get; set; }

    /// <summary>The language of the loaded texts.</summary>
    public static string? language { get; private set; }

    public static async Task Load(string language)
    {
        var load = ++loads;
        var loaded = await TranslationLoadManager.Load(LocalSetting.GetTranslationAssetUrl(language));
        if (load != loads)
            return;
        translations = loaded;
        Translator.language = language;
    }

    /// <summary>A name as it stands inside a sentence: lower-case, but in a language that writes its nouns capitalised.</summary>
    public static string InSentence(string name) => language == "de" ? name : name.ToLowerInvariant();

    /// <summary>Registers the tokens that stand for the player's own names.</summary>
    public static void Init(UserData userData) =>
        replacementConfig = new()
        {
            ["user_avatar_name"] = () => userData.locationHandler.GetAvatarName(),
            ["user_avatar_title"] = () => userData.locationHandler.GetAvatarTitle(),
            ["avatar_possessive_determiner"] = () => userData.locationHandler.GetAvatar()?.possessiveDeterminer,
            ["user_village_name"] = () => userData.player.GetVillageName(),
            ["user_name"] = () => userData.player.name,
        };

    /// <summary>A translated text with the player's own names filled in, once they are known.</summary>
    public static string WithPlayerNames(string text) =>
        replacementConfig == null || !text.Contains(leftSeparator) ? text : ReplaceAll(text, replacementConfig);

    public static bool HasTranslation(string? text) => text != null && translations?.ContainsKey(text) == true;

    public static string Translate(
        string? alias,
        Dictionary<string, string>? replacementOptions = null,
        bool useReplacements = true
    )
    {
        if (alias == null)
            return "[null alias]";
        if (translations == null)
            return $"[{alias}]";
        if (showAliases)
            return alias;
        if (!translations.TryGetValue(alias.ToLowerInvariant(), out var text))
            return ReportMissing(alias, "alias is not added to translation");
        if (string.IsNullOrEmpty(text))
            return ReportMissing(alias, "is not translated");
        if (!useReplacements || !text.Contains(leftSeparator))
            return text;
        // A token that the caller fills (another player's "user_name") is not the player's own.
        if (replacementConfig != null)
            text = replacementConfig.Aggregate(text, (result, token) =>
                replacementOptions?.ContainsKey(token.Key) == true
                    ? result
                    : result.Replace(leftSeparator + token.Key + rightSeparator, token.Value())
            );
        return replacementOptions == null ? text : ReplaceAll(text, replacementOptions);
    }

    /// <summary>The text of an alias that follows an amount: after one, its "_one" form where the texts have one
    /// ("1 day", "1 Tag"), else the alias's own ("[day] days").</summary>
    public static string TranslateFor(
        int amount,
        string alias,
        Dictionary<string, string>? replacementOptions = null
    ) =>
        Translate(Math.Abs(amount) == 1 && HasTranslation(alias + "_one") ? alias + "_one" : alias, replacementOptions);

    public static string ReplaceAll(
        string text,
        Dictionary<string, Func<string?>> replaceParameters,
        string left = leftSeparator,
        string right = rightSeparator
    ) => replaceParameters.Aggregate(text, (result, token) => result.Replace(left + token.Key + right, token.Value()));

    public static string ReplaceAll(
        string text,
        Dictionary<string, string> replaceParameters,
        string left = leftSeparator,
        string right = rightSeparator
    ) => replaceParameters.Aggregate(text, (result, token) => result.Replace(left + token.Key + right, token.Value));

    /// <summary>Gives what is shown in place of the missing text.</summary>
    internal static string ReportMissing(string alias, string complaint)
    {
        Missed?.Invoke(alias);
        return $"[{alias}] {complaint}";
    }
}
