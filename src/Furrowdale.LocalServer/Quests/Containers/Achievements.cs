namespace Furrowdale.LocalServer;

/// <summary>
/// Achievements: each level is a quest of the type "achievement", handed out when the level before it is claimed; the
/// first level of a permanent one at once. A level that can no longer be done (its event has ended) may be bought.
/// </summary>
static class Achievements
{
    const string QuestType = "achievement";

    extension(Player player)
    {
        /// <summary>The library's achievement whose chain holds the quest, found by walking up to its first level.</summary>
        public AchievementRecord? AchievementOf(int questId)
        {
            var quests = player.Library.Records<QuestRecord>();
            var quest = quests.Find(questId);
            for (var depth = 0; quest is not null && depth < 100; depth++)
            {
                var start = quest.Id;
                var found = player
                    .Library.Records<AchievementRecord>()
                    .All.FirstOrDefault(rule => rule.StartQuestId == start);
                if (found is not null)
                    return found;
                quest = quests.Find(quest.ParentId);
            }
            return null;
        }

        /// <summary>A quest of a permanent achievement that begins by itself: the first level, or one whose parent is claimed.</summary>
        internal bool IsDueAchievementLevel(QuestRecord rule) =>
            rule.Type == QuestType
            && player.AchievementOf(rule.Id) is { } achievement
            && achievement.EventId == 0
            // An episode's achievements begin while it is open, and climb on after it, so that what is left of
            // them can be bought.
            && (
                achievement.EpisodeId is not (> 0 and var episodeId)
                || (
                    achievement.StartQuestId == rule.Id
                        ? player.EpisodeIsOn(episodeId)
                        : player.EpisodeRun(episodeId).Status != Episodes.Inactive
                )
            )
            && (achievement.StartQuestId == rule.Id || player.State<Accomplishments>().Quests.Contains(rule.ParentId));
    }

    [Command("quest-skip")]
    static void Skip(Player player, int questId)
    {
        var quest = player.Quest(questId);
        var rule = player.Library.Records<QuestRecord>().Get(questId);
        Refusal.Unless(rule.Type == QuestType, "Only a level of an achievement can be bought.");
        Refusal.Unless(quest.State == QuestState.Active, "That level is not open.");
        var achievement = player.AchievementOf(questId);
        var eventRule = player.Library.Records<EventRecord>().Find(achievement?.EventId ?? 0);
        var episodeRule = player.Library.Records<EpisodeRecord>().Find(achievement?.EpisodeId ?? 0);
        Refusal.Unless(
            eventRule is not null && player.IsOver(eventRule.EndTime)
                || episodeRule is not null
                    && player.EpisodeRun(episodeRule.Id).Status == Episodes.Finished
                    && !episodeRule.PermanentAccess,
            "That level can still be done."
        );
        player.Pay("quest_skip", new Cost(player.Library.Premium, -PriceOf(player, quest)));
        quest.Conditions.ForEach(condition => condition.Complete());
    }

    /// <summary>What the open part of each condition is worth at its rate, in single precision as the client prices it.</summary>
    static int PriceOf(Player player, Quest quest)
    {
        var sum = 0f;
        foreach (var condition in quest.Conditions)
            sum +=
                (float)(player.TypeOf(condition)?.PremiumSkipRate ?? 0)
                * (1 - condition.Progress / (float)Math.Max(1, condition.Capacity));
        return (int)Math.Max(1, MathF.Ceiling(sum));
    }

    // What a show_achievement condition of that tab counts.
    [Counts("show_achievement")]
    [Command("user/show-achievement")]
    static void Show(Player player, string category)
    {
        Refusal.Unless(category is "achievement" or "event_achievement", "There is no such tab.");
        player.Raise(new Deed("show_achievement") { Detail = ("category", category) });
    }
}
