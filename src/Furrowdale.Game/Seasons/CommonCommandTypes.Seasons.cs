/*
 * Holds command names as compile-time strings in one slice of a partial static class, so that a
 * command is named by a constant and not by a repeated literal. LocalRatingGetRewardCommand, for
 * one, hands LOCAL_RATING_GET_REWARD to its base constructor along with the contest's id. Being
 * const, a value is copied into the assemblies that use it, so those must be rebuilt when a string
 * changes.
 */
namespace Furrowdale.Net;

// The names of the commands of seasons, events, the daily bonus, local ratings, the piggy bank and the wheel.
public static partial class CommonCommandTypes
{
    /// <summary>
    /// Two spellings live side by side: hyphens throughout, as here, or a slash after the group, as
    /// in event/start. The string can't be worked out from the constant's name.
    /// </summary>
    public const string DAILY_BONUS_GET_EXTRA_REWARD = "daily-bonus-get-extra-reward";
    public const string DAILY_BONUS_GET_REWARD = "daily-bonus-get-reward";
    public const string EVENT_START = "event/start";
    public const string EVENT_STOP = "event/stop";
    public const string LOCAL_RATING_GET_REWARD = "local-rating/get-reward";
    public const string LOCAL_RATING_TRIGGER = "local-rating/trigger";
    public const string PIGGY_BANK_ADDED = "piggy-bank-added";
    public const string SEASON_SHOW_WINDOW = "season/show-window";
    public const string SEASON_SKIP_DAILY_TASK_SLOT_TIMER = "season/skip-daily-task-slot-timer";
    public const string SEASON_SKIP_LEVEL = "season/skip-level";
    public const string SEASON_START = "season/start";
    public const string SEASON_TAKE = "season/take";
    public const string SEASON_TAKE_LEVEL_UP_PREMIUM_REWARD = "season/take-level-up-premium-reward";
    public const string SEASON_TAKE_LEVEL_UP_REWARD = "season/take-level-up-reward";
    public const string SEASON_TAKE_QUESTS = "season/take-quests";
    public const string SEASON_TAKE_TASKS_REWARDS = "season/take-tasks-rewards";
    public const string SEASON_TRIGGER = "season/trigger";
    public const string SEASON_TRIGGER_DAILY_TASK_SLOT = "season/trigger-daily-task-slot";
    public const string SEASON_TRIGGER_DELAY_RATING_TIMER = "season/trigger-delay-rating-timer";
    public const string SEASON_TRIGGER_GLOBAL_TASK_STAGE = "season/trigger-global-task-stage";
    public const string SEASON_TRIGGER_RESET_TIMER = "season/trigger-reset-timer";
    public const string WHEEL_SKIP_COOLDOWN = "wheel-skip-cooldown";
    public const string WHEEL_SPIN = "wheel-spin";
}
