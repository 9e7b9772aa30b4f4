namespace Furrowdale.App;

/// <summary>Decides the language before anything is loaded: the player's earlier choice, or else the system's.</summary>
public static class LanguageUtil
{
#pragma warning disable IDE1006 // as the game's design names it
    public const string DefaultLanguageISOCode = "en";

    private const string languageSaveKey = "language";
#pragma warning restore IDE1006

    private static readonly string[] knownCodes = (
        "af ar eu by bg ca zh cs da nl en et fo fi fr de el iw hu is in it ja ko lv lt no pl pt ro ru sh sk sl es sv "
        + "th tr uk vi"
    ).Split(' ');

    /// <summary>
    /// The player's earlier choice, else the device's language, each only if the game is made for it: a spoilt file may
    /// leave no language code, and a device may speak one that the game has no texts for, which would stop every start
    /// at the texts' download. English where neither is.
    /// </summary>
    public static string GetDefaultLanguage() =>
        Platform.Settings.GetString(languageSaveKey) is var stored && IsOffered(stored) ? stored
        : GetISOCodeFromSystemLanguage() is var device && IsOffered(device) ? device
        : DefaultLanguageISOCode;

    /// <summary>A language code of one that the game is made for: each ships with the loading screen's texts, under
    /// its code in small letters, as the servers name their files.</summary>
    public static bool IsOffered(string? text) =>
        IsCode(text) && text == text!.ToLowerInvariant() && PreloaderTranslator.ShipsIn(text);

    /// <summary>
    /// Whether a text is shaped as a language code, such as "en" or "pt-br", as the servers take them: one that is not
    /// would be refused at every login after it was kept, and it names a file of the program.
    /// </summary>
    public static bool IsCode(string? text) =>
        text is { Length: > 0 and <= 16 }
        && text.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_');

    public static void StoreSelectedLanguage(string language) => Platform.Settings.Set(languageSaveKey, language);

    /// <summary>The servers know some languages by codes of their own.</summary>
    public static string GetISOCodeFromSystemLanguage() =>
        Platform.Info.Language.ToLowerInvariant().Split('-') switch
        {
            ["be", ..] => "by",
            ["he", ..] => "iw",
            ["id", ..] => "in",
            ["sr" or "hr" or "bs", ..] => "sh",
            ["nb" or "nn", ..] => "no",
            ["zh", _, ..] => DefaultLanguageISOCode,
            [var code, ..] when knownCodes.Contains(code) => code,
            _ => DefaultLanguageISOCode,
        };
}
