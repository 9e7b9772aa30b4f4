#nullable disable

using MessagePack;

namespace Furrowdale.Quests.Objects;

/// <summary>Attributes of an object that leads through phases of quest chains.</summary>
[ObjectAttributes("quest_map")]
[MessagePackObject(true)]
public sealed class RawQuestMapObjectAttributes
{
    public int cyclical;
    public int? finished_state_id;
    public int? finished_state_image_file_id;
    public string finished_state_text_alias;
    public List<RawQuestPhaseData> quest_phases;
    public int save_passed_chains;
    public int? show_stage_progress;
    public string stage_alias;
}

/// <summary>A phase of a quest map.</summary>
[MessagePackObject(true)]
public sealed class RawQuestPhaseData
{
    public int index;
    public int time;
    public int prolong_enabled_time;
    public List<RawProlongConfig> prolong_config;
    public int reactivate_time;
    public Cost[] reactivate_costs;
    public int randomize_quest_chain;
    public int state_id;
    public int failed_state_id;
    public int background_file_id;
    public List<RawQuestChainData> quest_chains;
    public string name;
    public string short_description;
    public string start_state_description;
    public string start_state_short_description;
    public string complete_state_description;
    public string complete_state_short_description;
    public string reactivate_description;
}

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

/// <summary>An offer to prolong a phase.</summary>
[MessagePackObject(true)]
public sealed class RawProlongConfig
{
    public int time;
    public Cost[] costs;
}
