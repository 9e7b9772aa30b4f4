#nullable disable

using MessagePack;

namespace Furrowdale.Objects.Production;

/// <summary>A research, done in stages at a research centre.</summary>
[MessagePackObject(true)]
public sealed class RawResearchData
{
    public int id;
    public string alias;
    public int resource_id;
    public int object_id;
    public List<RawStageData> stages;
    public int group_id;
    public string title;
    public string type;
    public RawResearchUnlockedEntities unlocked_entities;
    public int image_file_id;
    public int index;
}

/// <summary>One stage of a research; <c>index</c> counts from 1.</summary>
[MessagePackObject(true)]
public sealed class RawStageData
{
    public int time;
    public Cost[] costs;
    public int index;
    public int worker_count;
}

/// <summary>What a completed research unlocks.</summary>
[MessagePackObject(true)]
public sealed class RawResearchUnlockedEntities
{
    public List<int> ware_ids;
    public List<int> outfit_ids;
    public List<int> plan_ids;
}

/// <summary>A group in which a research centre lists its researches.</summary>
[MessagePackObject(true)]
public sealed class RawResearchGroupData
{
    public int id;
    public string alias;
    public List<Cost> rewards;
    public int? object_id;
    public int? index;
}

/// <summary>Attributes of a research centre.</summary>
[ObjectAttributes("research_center")]
[MessagePackObject(true)]
public sealed class RawResearchCenterObjectAttributes
{
    public int state_full_stage_id;
    public int state_full_complete_id;
    public int state_busy_id;
    public int state_idle_id;
    public int share_icon_file_id;
    public string action_alias;
    public string use_state_alias;
    public List<IRawCommentatorData> commentators;
    public RawWorkersConfigData workers_config;
}

/// <summary>A player's progress in one research, in the library's own form; the server sends it in another.</summary>
[MessagePackObject(true)]
public sealed class RawResearch
{
    public int stage_index;
    public string status;
}
