#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>The definition of a bonus that the server grants for a time.</summary>
[MessagePackObject(true)]
public sealed class RawModifierData
{
    public RawModifierDataAttributes attributes;
    public string effect_mode;
    public int id;
    public string type;
}

/// <summary>The values of all modifier types; each type uses a few of them.</summary>
[MessagePackObject(true)]
public sealed class RawModifierDataAttributes
{
    public int bonus_capacity;
    public float? bonus_percentage;
    public int character_count_bonus;
    public int hidden;
    public List<int> object_ids;
    public int? resource_id;
    public List<RawModifierDataResource> resources;
    public int speed_up;
    public List<string> task_types;
    public int speed_mode;
    public int? probability_bonus;
}

/// <summary>An exploring bonus for one resource.</summary>
[MessagePackObject(true)]
public sealed class RawModifierDataResource
{
    public int capacity_bonus;
    public float probability_bonus;
    public int resource_id;
}
