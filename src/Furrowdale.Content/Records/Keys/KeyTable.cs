using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Furrowdale.Content.Records;

/// <summary>
/// The rules of several features as one: what a key refers to and which keys a nested record holds. Rules come in
/// three ranks, keys of plain values, then keys of texts, then references; within a rank a file's own order holds,
/// but no file comes before another, so two files that claim one key for different things fail the build.
/// </summary>
public sealed class KeyTable
{
    readonly (Regex Pattern, string Table, string Source)[][] references;
    readonly (Regex Pattern, string Noun, string[] Keys, string Source)[] nestedRecords;
    readonly ConcurrentDictionary<string, string?> tables = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, (string Noun, string[] Keys)?> records = new(StringComparer.Ordinal);

    public KeyTable(IEnumerable<KeyRules> features)
    {
        var all = features.ToList();
        references =
        [
            .. all.SelectMany(rules => rules.References.Select(rule => (Match(rule.Pattern), rule.Table, rules.Source)))
                .GroupBy(rule => Rank(rule.Table))
                .OrderBy(rank => rank.Key)
                .Select(rank => rank.ToArray()),
        ];
        nestedRecords =
        [
            .. all.SelectMany(rules =>
                rules.Records.Select(rule => (Match(rule.Pattern), rule.Noun, Keys.Words(rule.Keys), rules.Source))
            ),
        ];
    }

    /// <summary>
    /// What a nested record under "parent.key" is called, and the keys that the client reads in it; null for a record
    /// whose keys are not checked here. A key outside these is a slip of the pen (a misspelling, or the rest of an
    /// unquoted text that YAML took for a key), which the client's reader would otherwise drop without a word.
    /// </summary>
    public (string Noun, string[] Keys)? RecordOf(string parent, string key) =>
        records.GetOrAdd($"{parent}.{key}", path =>
            Only(path, nestedRecords.Where(rule => rule.Pattern.IsMatch(path)), rule => rule.Noun, rule => rule.Source)
                is { } found
                ? (found.Noun, found.Keys)
                : null
        );

    /// <summary>The table that the key refers to, or null for a key that holds a plain value.</summary>
    public string? TableOf(string parent, string key) => tables.GetOrAdd($"{parent}.{key}", path =>
        {
            foreach (var rank in references)
                if (
                    Only(
                        path,
                        rank.Where(rule => rule.Pattern.IsMatch(path)),
                        rule => rule.Table,
                        rule => rule.Source
                    ) is
                    { } found
                )
                    return found.Table == KeyRules.Plain ? null : found.Table;
            return null;
        });

    // The first rule of each file that matches, as long as they claim the key for one thing; null for none.
    static T? Only<T>(string path, IEnumerable<T> matches, Func<T, string> claim, Func<T, string> source)
        where T : struct
    {
        var found = matches.DistinctBy(source).ToList();
        if (found.DistinctBy(claim).Skip(1).Any())
            throw new InvalidDataException(
                $"the key \"{path}\" is claimed for "
                    + string.Join(" and ", found.Select(rule => $"{claim(rule)} in {source(rule)}"))
                    + ": make one of the patterns narrower"
            );
        return found.Count == 0 ? null : found[0];
    }

    static int Rank(string table) =>
        table switch
        {
            KeyRules.Plain => 0,
            KeyRules.Texts => 1,
            _ => 2,
        };

    static Regex Match(string pattern) => new($"(?:{pattern})$");
}
