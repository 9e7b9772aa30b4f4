#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>Attributes of the town hall, which gathers taxes.</summary>
[ObjectAttributes("town_hall")]
[MessagePackObject(true)]
public sealed class RawTownHallObjectAttributes
{
    public int? state_empty_id;
    public int? state_full_id;
    public int? cycle_time;
    public int? capacity;
    public int? resource_id;
    public Cost[] usage_costs;
    public int? character_extra_bonus;
}

/// <summary>Attributes of the group hall.</summary>
[ObjectAttributes("group_hall")]
[MessagePackObject(true)]
public sealed class RawGroupHallAttributes
{
    public int state_id;
}

/// <summary>Attributes of a house in which characters settle.</summary>
[ObjectAttributes("dwelling")]
[MessagePackObject(true)]
public sealed class RawDwellingObjectAttributes
{
    public int? bonus;
    public int? capacity;
    public int? town_hall_bonus;
    public int? state_inhabited_id;
    public int? state_uninhabited_id;
    public int? icon_file_id;
    public object fake_work;
}

/// <summary>Attributes of a pet's house.</summary>
[ObjectAttributes("pet_house")]
[MessagePackObject(true)]
public sealed class RawPetHouseObjectAttributes
{
    public int character_id;
    public int state_idle_id;
    public int state_hungry_id;
    public string description_alias;
}
