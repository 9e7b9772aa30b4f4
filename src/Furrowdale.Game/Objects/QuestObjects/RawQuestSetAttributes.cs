#nullable disable

using MessagePack;

namespace Furrowdale.Objects.QuestObjects;

/// <summary>Attributes of an object that hands out sets of quests.</summary>
[ObjectAttributes("quest_set")]
[MessagePackObject(true)]
public sealed class RawQuestSetAttributes : RawBaseQuestSetAttributes
{
    public int? max_quests;
    public int? min_quests;
    public int[] random_resource_ids;
}
