/*
 * Joins the top-level sections of all YAML files under a folder into one map per section. The
 * constructor adds file after file, checking names on the way. The extend section is applied last,
 * so an addition may come from a file that sorts before the record it changes.
 */
using Furrowdale.Content.Records;

namespace Furrowdale.Content.Sources;

/// <summary>All YAML files of the content folder, joined section by section.</summary>
public sealed class SourceSet
{
    /// <summary>Sections that several files may write into; in all others a name is declared once.</summary>
    static readonly string[] Merged = ["config", "villages", "server", "defaults", "translations", "extend", "shared"];

    readonly Dictionary<string, Source> sections = [];

    public SourceSet(string folder)
    {
        // Where two files set the same scalar, the later path counts, so the order must not depend
        // on the file system.
        var files = Directory.GetFiles(folder, "*.yaml", SearchOption.AllDirectories).Order(StringComparer.Ordinal);
        foreach (var (section, body) in files.SelectMany(file => Source.Load(file).Map))
            Add(section, body);
        foreach (var (section, records) in this["extend"].Map)
        foreach (var (name, addition) in records.Map)
            sections[section].Map[name] = (this[section][name] ?? throw Unknown(addition, section, name)).Merge(
                addition
            );
    }

    public Source this[string section] => sections.GetValueOrDefault(section) ?? Source.EmptyMap(section);

    static ContentException Unknown(Source at, string section, string name) =>
        at.Error($"there is no \"{name}\" in {section} to extend");

    void Add(string section, Source body)
    {
        if (!Merged.Contains(section))
        {
            if (section is not ("texts" or "states" or "areas") && !Keys.Tables.Contains(section))
                throw body.Error($"\"{section}\" is no section of the library");
            // Checked before the merge, against what is already joined; a text may repeat with the
            // same wording.
            foreach (var (name, record) in body.Map)
                if (this[section][name] is { } first && (section != "texts" || first.Text != record.Text))
                    throw record.Error($"\"{name}\" is already in {section}, at {first.Place}");
        }
        // Merging a nil body would replace the earlier map, so an empty section is skipped.
        if (!body.IsNil)
            sections[section] = sections.TryGetValue(section, out var earlier) ? earlier.Merge(body) : body;
    }
}
