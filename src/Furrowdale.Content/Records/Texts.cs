using System.Text.RegularExpressions;
using Furrowdale.Content.Sources;

namespace Furrowdale.Content.Records;

/// <summary>The English texts by alias, those written inside records included, and their translations.</summary>
public sealed partial class Texts(SourceSet sources)
{
    readonly SortedDictionary<string, string> english = new(
        sources["texts"].Map.ToDictionary(text => text.Key, text => text.Value.Scalar),
        StringComparer.Ordinal
    );

    /// <summary>The alias that the value names, or a new one if the value is itself English.</summary>
    public string Alias(Source value, string newAlias)
    {
        var text = value.Scalar;
        if (value.Tag is null && LooksLikeAlias().IsMatch(text))
            return english.ContainsKey(text) ? text : throw value.Error($"\"{text}\" has no English text");
        if (english.GetValueOrDefault(newAlias, text) != text)
            throw value.Error($"the alias \"{newAlias}\" is already in texts");
        english[newAlias] = text;
        return newAlias;
    }

    /// <summary>
    /// Every text in the language. A language other than English must translate every English text, so that a
    /// player who chooses it never meets a window that mixes two languages.
    /// </summary>
    public SortedDictionary<string, string> In(string language)
    {
        var texts = new SortedDictionary<string, string>(english, StringComparer.Ordinal);
        var translated = sources["translations"][language]?.Map ?? [];
        foreach (var (alias, text) in translated)
        {
            if (!english.TryGetValue(alias, out var original))
                throw text.Error($"\"{alias}\" has no English text");
            if (!Placeholders(text.Scalar).SequenceEqual(Placeholders(original)))
                throw text.Error($"\"{alias}\" must keep the placeholders of \"{original}\"");
            texts[alias] = text.Scalar;
        }
        var untranslated = english.Keys.Where(alias => !translated.ContainsKey(alias)).ToList();
        if (language != "en" && untranslated.Count > 0)
            throw (sources["config"]["enabled_languages"] ?? sources["config"]).Error(
                $"the language \"{language}\" lacks {untranslated.Count} of the English texts: "
                    + string.Join(", ", untranslated)
            );
        return texts;
    }

    static IEnumerable<string> Placeholders(string text) =>
        Placeholder().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal);

    [GeneratedRegex(@"\[[A-Za-z_]+\]|\{[^{}]*\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex("^[a-z][a-z0-9_.-]*$")]
    private static partial Regex LooksLikeAlias();
}
