/*
 * Gives a quest set's events fixed string names, so that code sending one, as through the model's
 * messageSignal, and code matching it can share one spelling.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>What the quest sets tell their windows' commentators.</summary>
public static class QuestSetAction
{
    public const string ACTION_QUEST_COMPLETE = "quest_complete";
    public const string ACTION_QUEST_GET_REWARD = "quest_get_reward";
    public const string ACTION_QUEST_SET_START = "quest_set_start";
    public const string ACTION_QUEST_SET_GET_BONUS = "quest_set_get_bonus";
    public const string ACTION_COOLDOWN_SPEED_UP = "cooldown_speed_up";
    public const string ACTION_MILESTONE_GET_REWARD = "milestone_get_reward";
}
