/*
 * Keeps the command names in one place, so that each command class passes a constant to its base
 * instead of a literal.
 */
namespace Furrowdale.Net;

// The names of the commands of collections, daily tasks, episodes and achievements.
public static partial class CommonCommandTypes
{
    public const string COLLECTION_EXCHANGE = "collection-exchange";
    public const string DAILY_TASK_SKIP_DAY = "daily-task/skip-day";
    /// <summary>
    /// Shared by DailyTaskSubmitFailCommand and DailyTaskStartOverCommand, so changing it affects
    /// both.
    /// </summary>
    public const string DAILY_TASK_SUBMIT_FAIL = "daily-task/submit-fail";
    public const string DAILY_TASK_TAKE_REWARD = "daily-task/take-reward";
    /// <summary>
    /// Sent by both daily task countdowns, the day's and the failed day's, without parameters.
    /// </summary>
    public const string DAILY_TASK_TRIGGER = "daily-task/trigger";
    public const string EPISODE_COMPLETE = "episode/complete";
    public const string EPISODE_GENERATOR_USE = "episode/generator-use";
    public const string EPISODE_PROLONG = "episode/prolong";
    public const string EPISODE_SHOW = "episode/show";
    public const string EPISODE_START = "episode/start";
    public const string USER_SHOW_ACHIEVEMENT = "user/show-achievement";
}
