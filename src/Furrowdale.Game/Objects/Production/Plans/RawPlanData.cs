#nullable disable

using MessagePack;

namespace Furrowdale.Objects.Production;

/// <summary>A production plan: ingredients, time and product.</summary>
[MessagePackObject(true)]
public sealed class RawPlanData
{
    public int id;
    public int object_id;
    public int cycle;
    public int index;
    public int enabled;
    public Cost reward;
    public int? event_id;
    public int? episode_id;
    public int? season_id;
    public int? season_stage_index;
    public Cost[] ingredients;
    public Cost[] additional_rewards;
    public int? research_id;
    public int? quest_action;
}

/// <summary>A plan that a quest action opens, in the library's own form; no section of the file holds one.</summary>
[MessagePackObject(true)]
public sealed class RawQuestActionPlans
{
    public int plan_id;
}
