namespace Furrowdale.LocalServer;

/// <summary>
/// Marks a key of a typed record that names records of a table by the names of the content folder, where the builder
/// leaves the names as they are written (in the server's own parts): its text, each text of its list, or each key of its
/// map. A name that the table does not have stops the reading with its place, as a key that is missing does, rather
/// than the request that would look the name up.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NamesAttribute(string table) : Attribute
{
    public string Table => table;
}
