namespace Furrowdale.Quests;

/// <summary>The types of quest. A subclass of <see cref="QuestModel"/> claims one with a <see cref="LibraryTypeAttribute"/>.</summary>
public static class QuestType
{
    public const string ACHIEVEMENT = "achievement";
    public const string QUEST = "quest";
    public const string QUEST_SET = "quest_set";
    public const string QUEST_UNLOCKER = "quest_unlocker";
    public const string DAILY_TASK = "daily_task";
    public const string QUEST_MAP = "quest_map";
    public const string GROUP_CONTEST_QUEST_GIVE = "group_contest_quest_give";
    public const string GROUP_CONTEST_QUEST = "group_contest_quest";
    public const string PHASE_QUEST_SET = "phase_quest_set";
    public const string SEASON_DAILY_TASK = "season_daily_task";
    public const string SEASON_GLOBAL_TASK = "season_global_task";
    public const string LOCAL_RATING_GOAL = "local_rating_goal";
    public const string LOCAL_RATING_UNLOCK = "local_rating_unlock";
    public const string EVENT_MILESTONE_GOAL = "event_milestone_goal";
    public const string EVENT_MILESTONE_UNLOCK = "event_milestone_unlock";
    public const string PIGGY_BANK = "piggy_bank_quest";
}

/// <summary>A completed quest waits for its rewards to be claimed; then it is archived.</summary>
public static class QuestState
{
    public const string ACTIVE = "active";
    public const string COMPLETED = "completed";
    public const string ARCHIVED = "archived";
}

/// <summary>The moments at which a quest may play a story dialog.</summary>
public static class QuestEvent
{
    public const string START = "start";
    public const string END = "end";
    public const string VIEW = "view";
    public const string OPTION = "option";
}
