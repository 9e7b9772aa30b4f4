/*
 * Holds one icon as MessagePack reads it, keyed by member name: renaming a field breaks its match
 * with the data, and the nullable ids may be absent.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Characters.Looks;

/// <summary>A profile icon and what unlocks it.</summary>
[MessagePackObject(true)]
public sealed class RawAvatarIconData
{
    public int id;
    public int file_id;
    public int index;
    public Cost[] costs;
    public int? required_resource_id;
    public int? event_id;
    public int? episode_id;
    public int? season_id;
    public string description_alias;
    public short enabled;
    public short visible;
    public short is_new;
}
