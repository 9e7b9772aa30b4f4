/*
 * Carries the attributes of a pet_house object as MessagePack data keyed by member name, so
 * renaming a field breaks its match with the key in the data.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Characters.Looks;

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
