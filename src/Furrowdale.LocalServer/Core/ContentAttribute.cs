namespace Furrowdale.LocalServer;

/// <summary>
/// Marks a typed record of the content, kept with the feature that reads it. Every record of the table (of that "type"
/// only, if one is named) is read into it as the server starts, so that a key that the content lacks, or gives a value
/// of another kind, stops the start with the record and the key named. What a record must have are the parameters of
/// its constructor (and any <c>required</c> property); what it may lack are its other properties, which keep the value
/// that they are declared with. Marked more than once, the kind holds the records of each.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class ContentAttribute(string table) : Attribute
{
    public string Table => table;

    /// <summary>Only the records of this "type".</summary>
    public string? Type { get; init; }

    /// <summary>
    /// The key of each record that holds what is read, such as "server"; "attributes" also reads the
    /// "upgrade_attributes" of each "upgrade" step. Absent, it is read as an empty map. Null reads the record itself.
    /// </summary>
    public string? Part { get; init; }
}
