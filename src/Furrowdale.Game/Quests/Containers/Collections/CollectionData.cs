namespace Furrowdale.Quests.Containers;

// TODO(containers): the rest of the record; this is what the library itself needs.
/// <summary>A set of finds that is exchanged for rewards.</summary>
public class CollectionData(RawCollection data) : INamedData
{
    public int id { get; } = data.id;
    public int index { get; } = data.index ?? 0;
    public string? alias { get; } = data.alias;
    public string name { get; set; } = "";
}
