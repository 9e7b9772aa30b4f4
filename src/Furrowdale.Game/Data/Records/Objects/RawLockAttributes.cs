#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>Attributes of an object that announces future content.</summary>
[ObjectAttributes("coming_soon")]
[MessagePackObject(true)]
public sealed class RawComingSoonAttributes : RawSingleStateAttributes
{
    public string description_alias;
    public int? image_file_id;
}

/// <summary>Attributes of an object that keeps a place blocked.</summary>
[ObjectAttributes("place_locker")]
[MessagePackObject(true)]
public sealed class RawPlaceLockerAttributes : RawSingleStateAttributes
{
    public string cursor_texture_name;
    public string action;
}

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

/// <summary>Attributes of an object that unlocks a character.</summary>
[ObjectAttributes("character_unlock")]
[MessagePackObject(true)]
public sealed class RawCharacterUnlockObjectAttributes : RawBaseObjectAttributes
{
    public Cost[] costs;
    public int level;
    public int state_id;
    public int character_id;
    public string description_alias;
    public int[] required_quest_ids;
    public string unlock_button_description;
    public string build_button_description;
    public int temporary_worker_cycle;
    public int disable_sharing_window;
}
