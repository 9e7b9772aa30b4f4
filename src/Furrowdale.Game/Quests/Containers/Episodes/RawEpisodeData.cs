/*
 * Carries the definition of an episode as a MessagePack map keyed by member name, so renaming a
 * field changes the key it is read from. Nullable checks are off here, so a string, array or
 * nested object may be null without a compiler warning.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Quests.Containers;

/// <summary>An episode: a story on a location of its own. Dates are Unix seconds.</summary>
[MessagePackObject(true)]
public sealed class RawEpisodeData
{
    public int id;
    public int parent_id;
    public string alias;
    public string description_alias;
    public int start_date;
    public int end_date;
    public int? end_time;
    public int? time;
    public int area_id;
    public Cost[] start_costs;
    public int level;
    public int[] required_quest_ids;
    public RawProlongEntityData[] prolong;
    public int permanent_access;
    public int after_complete_time;
    public RawEpisodeGenerator generator;
    public RawEpisodeUI ui;
    public int enabled;
    public int complete_quest_id;
    public int[] progress_quest_ids;
    public int category_id;
    public string parent_status;
    public int sticker_new;
    public int sticker_best_choice;
}
