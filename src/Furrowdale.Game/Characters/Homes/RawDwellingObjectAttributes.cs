/*
 * Carries a dwelling's attributes as MessagePack reads them, keyed by member name, so renaming a
 * field changes the key it is read from.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Characters;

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
