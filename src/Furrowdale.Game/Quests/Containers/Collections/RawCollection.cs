#nullable disable

using MessagePack;

namespace Furrowdale.Quests.Containers;

/// <summary>A collection: ingredients that are exchanged for a resource and further rewards.</summary>
[MessagePackObject(true)]
public sealed class RawCollection
{
    public int id;
    public string alias;
    public int resource_id;
    public int delta;
    public int? index;
    public Cost[] ingredients;
    public Cost[] rewards;
    public int enabled;
    public int? event_id;
    public int? episode_id;
    public int? season_id;
    public int[] required_quest_ids;
}
