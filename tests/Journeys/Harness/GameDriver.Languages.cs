using System.IO.Compression;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Furrowdale.Journeys;

// A journey names what it presses in English. On a device of another language, the finders look for the same texts
// as that language has them, so that one journey can be played in each.
public sealed partial class GameDriver
{
    static readonly Lazy<Dictionary<string, string>> English = new(() => TextsIn("en"));

    static readonly Lazy<ILookup<string, string>> EnglishAliases = new(() =>
        English.Value.ToLookup(text => text.Value, text => text.Key)
    );

    /// <summary>The English texts with parameters, each as a pattern that takes the parameters' values.</summary>
    static readonly Lazy<(Regex Pattern, string Alias)[]> EnglishPatterns = new(() =>
        [
            .. English
                .Value.Where(text => text.Value.Contains(Translator.leftSeparator))
                // A text of nothing but parameters would take any text at all.
                .Where(text => Parameter().Replace(text.Value, "").Any(char.IsLetter))
                .Select(text =>
                    (new Regex($"^{EscapedParameter().Replace(Regex.Escape(text.Value), "(?<$1>.+?)")}$"), text.Key)
                ),
        ]
    );

    /// <summary>The built texts of a language, by alias, as the game downloads them.</summary>
    public static Dictionary<string, string> TextsIn(string language)
    {
        var bundle = Path.Combine(LocalServer.ContentFolder.Find(), "static", "translations", $"{language}_android");
        using var zip = ZipFile.OpenRead(bundle);
        using var json = zip.GetEntry($"{language}.json")!.Open();
        return JsonSerializer.Deserialize<Dictionary<string, string>>(json)!;
    }

    /// <summary>
    /// An English text as the game shows it in its present language: a text of the tables is translated, one with
    /// parameters gets their values in the translation, and the start of a longer text becomes the translation's
    /// start, up to its first parameter. Names and figures, which no table has, stay as they are.
    /// </summary>
    public static string InLanguage(string english)
    {
        if (Translator.language is null or "en" || english.Length == 0)
            return english;
        if (EnglishAliases.Value[english].FirstOrDefault(Translator.HasTranslation) is { } alias)
            return Translator.Translate(alias);
        // The start of a text is a closer match than a text with parameters, one of which could stand for most of it:
        // "You have found an old key" is not "You have [amount]".
        if (
            English.Value.FirstOrDefault(text => text.Value.StartsWith(english, StringComparison.Ordinal)).Key
                is { } longer
            && Translator.HasTranslation(longer)
        )
        {
            var text = Translator.Translate(longer, useReplacements: false);
            return text.IndexOf(Translator.leftSeparator, StringComparison.Ordinal) is > 0 and var parameter
                ? text[..parameter].TrimEnd()
                : text;
        }
        foreach (var (pattern, parameterised) in EnglishPatterns.Value)
            if (pattern.Match(english) is { Success: true } match && Translator.HasTranslation(parameterised))
                return match
                    .Groups.Values.Skip(1)
                    .Aggregate(Translator.Translate(parameterised, useReplacements: false), (text, value) =>
                        text.Replace($"[{value.Name}]", value.Value)
                    );
        return english;
    }

    [GeneratedRegex(@"\[\w+]")]
    private static partial Regex Parameter();

    [GeneratedRegex(@"\\\[(\w+)]")]
    private static partial Regex EscapedParameter();
}
