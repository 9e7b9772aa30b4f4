/*
 * Carries the raw attributes as MessagePack delivers them, keyed by member name, so renaming a
 * field breaks its link to the data; reference fields may be null.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Characters;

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
