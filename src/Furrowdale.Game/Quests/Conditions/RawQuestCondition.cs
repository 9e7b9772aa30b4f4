#nullable disable

using MessagePack;

namespace Furrowdale.Quests;

/// <summary>A condition of a quest; <c>capacity</c> is the progress to reach.</summary>
[MessagePackObject(true)]
public sealed class RawQuestCondition
{
    public RawQuestConditionAttribute attributes;
    public int capacity;
    public string description_alias;
    public int icon_file_id;
    public int? id;
    public int? level;
    public int? object_id;
    public float? premium_skip_rate;
    public int quest_id;
    public int? sort_index;
    public int[] tags;
    public int time;
    public string type;
}

/// <summary>The settings of all condition types; each type uses a few of them.</summary>
[MessagePackObject(true)]
public sealed class RawQuestConditionAttribute
{
    public string action;
    public IActionPointDataObject[] action_points;
    public int[] appearance_ids;
    public int[] area_ids;
    public string busy_state_alias;
    public string category;
    public string character_compare_mode;
    public int[] character_ids;
    public int[] character_tags;
    public int collection_id;
    public string compareMode;
    public int? crop_object_id;
    public int dialog_id;
    public int? episode_id;
    public int event_id;
    public int? location_id;
    public int[] object_ids;
    public List<RawQuestChooseOption> options;
    public int[] outfit_ids;
    public int phase_index;
    public int plan_id;
    public int? pointId;
    public int research_id;
    public int resource_id;
    public int[] resource_ids;
    public int slide_id;
    public string status;
    public string target;
    public int? target_quest_id;
    public int time;
    public int? townId;
    public string type;
    public int? upgrade_index;
    public int ware_id;
    public int[] ware_ids;
    public string worker_animation;
    public int? worker_hide;
    public string[] object_types;
    public List<RawCustomDecorationState> state;
}

/// <summary>An option of a condition that lets the player choose.</summary>
[MessagePackObject(true)]
public sealed class RawQuestChooseOption
{
    public Cost[] costs;
    public int index;
    public int layer_id;
    public int quest_id;
    public Cost[] rewards;
    public string reward_window_message_alias;
}

/// <summary>A custom decoration that a condition asks the player to restyle.</summary>
[MessagePackObject(true)]
public sealed class RawCustomDecorationState
{
    public int object_id;
}
