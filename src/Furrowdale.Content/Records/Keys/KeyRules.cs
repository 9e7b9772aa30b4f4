namespace Furrowdale.Content.Records;

/// <summary>
/// What one feature's records say by their keys: which keys name a record of which table, and which keys a nested
/// record of the feature holds. Each feature has a file of its own; <see cref="Keys"/> finds them all.
/// </summary>
public abstract class KeyRules
{
    /// <summary>
    /// Patterns over "parent.key", each matched to the key's end, and the table that a name under such a key is looked
    /// up in. A key that holds a plain value, though it looks like a reference or a text, comes first, whatever file
    /// says so; then those that hold a text; a key that any two others claim for different tables fails the build.
    /// </summary>
    public virtual IEnumerable<(string Pattern, string Table)> References => [];

    /// <summary>
    /// The keys that the client reads in a nested record, by the "parent.key" under which the record stands (or by the
    /// key alone, wherever it stands), for the records whose shape the builder itself relies on.
    /// </summary>
    public virtual IEnumerable<(string Pattern, string Noun, string Keys)> Records => [];

    public string Source => $"src/{GetType().Assembly.GetName().Name}/Records/Keys/{GetType().Name}.cs";

    /// <summary>The table of a key that holds a plain value.</summary>
    public const string Plain = "";

    public const string Texts = "texts";

    /// <summary>"noun_id" and "noun_ids", under any key or after an underscore, name records of "nouns".</summary>
    protected static (string Pattern, string Table) Named(string noun) => ($"[._]{noun}_ids?", noun + "s");
}
