/*
 * Holds a caravan's configuration as plain fields for MessagePack, which keys them by member name,
 * so renaming one changes which data it reads.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>Attributes of a caravan, which carries loaded resources to a destination.</summary>
[ObjectAttributes("caravan")]
[MessagePackObject(true)]
public sealed class RawCaravanAttributes
{
    public Cost[] start_costs;
    public int[] enabled_resources;
    public int map_bg_file_id;
    public string animation;
    public Cost[] usage_costs;
    public int traveler_file_id;
    public List<IRawCommentatorData> commentators;
    public int reward_resource_id;
    public int slot_count;
    public int max_slots;
    public int max_resource_amount;
    public RawCaravanPointData[] points;
    public int state_busy_id;
    public int state_full_id;
    public int state_idle_id;
    public int state_cooldown_id;
    /// <summary>
    /// Nullable, so that having no share icon stays distinct from an id of 0.
    /// </summary>
    public int? share_icon_file_id;
    public string cooldown_descr;
    public RawFakeCharacterGoalsConfigData fake_character_goals;
}
