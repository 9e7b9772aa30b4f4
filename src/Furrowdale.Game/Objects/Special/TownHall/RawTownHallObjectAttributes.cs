/*
 * Holds the town hall's attributes as MessagePack reads them, keyed by member name, so renaming a
 * field changes the key it is read from.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Objects.Special;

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
