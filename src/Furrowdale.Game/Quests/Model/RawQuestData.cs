#nullable disable

using MessagePack;

namespace Furrowdale.Quests;

/// <summary>A quest. Chains follow <c>parent_id</c>.</summary>
[MessagePackObject(true)]
public sealed class RawQuestData
{
    public string alias;
    public string background_color;
    public List<RawIcon> background_images;
    public Cost[] bonus_reward_part;
    public string description_alias;
    public int? difficulty;
    public int enabled;
    public int? end_time;
    public int? episode_id;
    public int? event_id;
    public int hidden;
    public int icon_file_id;
    public int id;
    public int? level;
    public int? object_id;
    public int parent_id;
    public RawPosition position;
    public List<RawQuestActionData> quest_actions;
    public Cost[] rewards;
    public int? season_id;
    public int? share_icon_file_id;
    public int? sort_major_index;
    public int? sort_minor_index;
    public string type;
    public string[] platform_only;
}

/// <summary>The characters that a quest brings or takes away, under "activate" and "deactivate".</summary>
[MessagePackObject(true)]
public sealed class RawQuestActionData
{
    public Dictionary<string, List<RawCharacterQuestActionData>> characters;
}

/// <summary>A character of a quest action, and the cell where it appears.</summary>
[MessagePackObject(true)]
public sealed class RawCharacterQuestActionData
{
    public int character_id;
    public float x;
    public float y;
    public string description;
}
