/*
 * Implements IQuestsHandler with no quests behind it: lookups, season lists and signals are null,
 * and changes do nothing. Code written against the interface can run without asking which handler
 * it holds, as long as it accepts null.
 */
namespace Furrowdale.Quests;

/// <summary>Stands in during a visit: another player's location has none of the player's quests.</summary>
public class VisitQuestHandler : IQuestsHandler
{
    /// <summary>
    /// Null rather than a signal that never fires, so a listener has to check before it subscribes.
    /// </summary>
    public Signal<AchievementCategoryModel>? showAchievementsSignal => null;
    public Signal<ObjectModel>? showDecorationInfoWindowSignal => null;

    public QuestModel? GetQuestModel(int id) => null;

    public QuestConditionModel? GetConditionModel(int id) => null;

    public List<QuestModel>? GetNewSeasonQuests(int seasonId) => null;

    public List<QuestModel>? GetCompletedSeasonQuests(int seasonId) => null;

    public void RemoveQuest(int id) { }

    public void AddQuestToDialogQueue(QuestModel quest) { }

    public void InitEventEntities() { }

    public void AddEpisodeToQuests(int episodeId) { }

    public void AddEpisodeQuestsToPanel(int episodeId) { }

    public void AddEpisodeToAchievements(EpisodeModel episode) { }

    public void AddSeasonToQuests(int seasonId) { }

    public void RemoveSeasonFromQuests(int seasonId) { }

    public void ShowAchievementsWindow(string? category) { }
}
