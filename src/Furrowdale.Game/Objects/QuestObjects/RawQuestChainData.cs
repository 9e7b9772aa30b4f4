/*
 * Holds one quest chain as MessagePack reads it: the attribute's true argument makes each field's
 * name its map key, so renaming a field breaks the match with the data.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Objects.QuestObjects;

/// <summary>A chain of quests within a phase.</summary>
[MessagePackObject(true)]
public sealed class RawQuestChainData
{
    public int index;
    public int? start_quest_id;
    public string arrow_color;
    public int? background_file_id;
    public string name;
    public string description;
    public int? icon_file_id;
    public int? reward_icon_file_id;
    public RawPoint reward_icon_position;
    public Cost[] rewards;
    public int state_id;
    public int failed_state_id;
}
