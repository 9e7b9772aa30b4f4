#nullable disable

using MessagePack;

namespace Furrowdale.Resources;

/// <summary>An object, character or resource of the build-and-buy catalogue.</summary>
[MessagePackObject(true)]
public sealed class RawWareData
{
    public int id;
    public int? event_id;
    public int? episode_id;
    public int? season_id;
    public int? season_stage_index;
    public int character_id;
    public string type;
    public string description_alias;
    public string action_alias;
    public string alias;
    public List<string> categories;
    public int? vip_level;
    public RawWareLevelLimit[] level_limits;
    public Dictionary<string, int> index;
    public int? file_id;
    public int? share_icon_file_id;
    public string place_mode;
    public int enabled;
    public string cursor;
    public RawWareAttribute attributes;
    public List<int> required_quest_ids;
    public int? research_id;
    public int[] tags;
}

/// <summary>What a ware sells; its type decides which fields count.</summary>
[MessagePackObject(true)]
public sealed class RawWareAttribute
{
    public int? object_id;
    public int? character_id;
    public int? temporary_worker_cycle;
    public Cost[] resource_costs;
    public int location_id;
    public string collect_type;
    public string harvest_count_alias;
}

/// <summary>A ware's price, rewards and limit from a player level on.</summary>
[MessagePackObject(true)]
public sealed class RawWareLevelLimit
{
    public Cost[] costs;
    public int? level;
    public int? limit;
    public int? old_price;
}
