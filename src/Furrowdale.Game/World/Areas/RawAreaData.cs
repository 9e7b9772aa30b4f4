#nullable disable

using MessagePack;

namespace Furrowdale.World;

/// <summary>A part of a location that the player unlocks.</summary>
[MessagePackObject(true)]
public sealed class RawAreaData
{
    public int id;
    public RawDefaultObjectData[] default_objects;
    public string alias;
    public int index;
    public string description_alias;
    public int icon_file_id;
    public int? share_icon_file_id;
    public int location_id;
    public RawAreaAttributes attributes;
    public int? level;
    public int[] parent_area_ids;
    public List<int> required_quest_ids;
    public AreaUnlockedEntities unlock_entities_config;
}

/// <summary>How an area is unlocked.</summary>
[MessagePackObject(true)]
public sealed class RawAreaAttributes
{
    public string unlock_button_alias;
    public int unlock_icon_file_id;
    public string unlock_description_alias;
    public RawBuildup[] buildups;
    public RawHighlight highlight;
    public RawPosition helper_arrow_point;
}

/// <summary>One stage of the work that unlocks an area.</summary>
[MessagePackObject(true)]
public sealed class RawBuildup
{
    public int? time;
    public Cost[] costs;
    public int? index;
    public string animation;
    public RawFrameRect work_bounds;
    public int? worker_count;
    public List<IActionPointDataObject> action_points;
}

/// <summary>The highlight of a locked area under the pointer; only its presence matters.</summary>
[MessagePackObject(true)]
public sealed class RawHighlight
{
    public float? alpha;
    public string color;
}

/// <summary>An object that stands on an area before the player changes anything.</summary>
[MessagePackObject(true)]
public sealed class RawDefaultObjectData
{
    public int id;
    public int? object_id;
    public float x;
    public float y;
    public int? event_id;
    public int? area_id;
    public int? flipped;
    public int? upgrade_index;
    public int visible;
}

/// <summary>What unlocking an area makes available.</summary>
[MessagePackObject(true)]
public sealed class AreaUnlockedEntities
{
    public int[] object_ids;
    public int[] character_ids;
    public int[] resource_ids;
}
