/*
 * Gives the rest of the game one way to look up quests, change the lists they appear in and open
 * their windows. The signals and the season lists can be null, so callers must check them.
 */
namespace Furrowdale.Quests;

/// <summary>The quests of whoever's location is shown.</summary>
public interface IQuestsHandler
{
    Signal<AchievementCategoryModel>? showAchievementsSignal { get; }
    Signal<ObjectModel>? showDecorationInfoWindowSignal { get; }

    /// <summary>
    /// Null means that there is no model for the quest; QuestLocker then falls back to the
    /// library's data.
    /// </summary>
    QuestModel? GetQuestModel(int id);

    /// <summary>Only the displayed conditions of active, visible quests are found.</summary>
    QuestConditionModel? GetConditionModel(int id);
    void RemoveQuest(int id);
    void AddQuestToDialogQueue(QuestModel quest);
    void InitEventEntities();
    void AddEpisodeToQuests(int episodeId);
    void AddEpisodeQuestsToPanel(int episodeId);
    void AddEpisodeToAchievements(EpisodeModel episode);
    void AddSeasonToQuests(int seasonId);
    void RemoveSeasonFromQuests(int seasonId);
    List<QuestModel>? GetNewSeasonQuests(int seasonId);
    List<QuestModel>? GetCompletedSeasonQuests(int seasonId);
    void ShowAchievementsWindow(string? category);
}
