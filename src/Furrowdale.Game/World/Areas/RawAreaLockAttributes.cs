#nullable disable

using MessagePack;

namespace Furrowdale.World;

/// <summary>Attributes of an area's lock, with the state it shows at each stage of the unlocking.</summary>
[ObjectAttributes("area_lock_object")]
[MessagePackObject(true)]
public sealed class RawAreaLockAttributes
{
    public int? state_id;
    public Dictionary<string, int> area_buildup_states;
}

/// <summary>Attributes of an object that unlocks an area.</summary>
[ObjectAttributes("area_unlock")]
[MessagePackObject(true)]
public sealed class RawAreaUnlockObjectAttributes : RawBaseObjectAttributes
{
    public int level;
    public Cost[] costs;
    public int? area_id;
    public int? state_id;
    public string description_alias;
    public List<int> required_quest_ids;
    public string unlock_button_description;
    public string build_button_description;
}
