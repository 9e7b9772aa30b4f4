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

    /// <summary>Every text in the language, in English where it has no translation.</summary>
    public SortedDictionary<string, string> In(string language)
    {
        var texts = new SortedDictionary<string, string>(english, StringComparer.Ordinal);
        foreach (var (alias, text) in sources["translations"][language]?.Map ?? [])
            texts[alias] = english.ContainsKey(alias)
                ? text.Scalar
                : throw text.Error($"\"{alias}\" has no English text");
        return texts;
    }

    [GeneratedRegex("^[a-z][a-z0-9_.-]*$")]
    private static partial Regex LooksLikeAlias();
}
