/*
 * Admits an event achievement outright, an episode one only once GetActualQuestModel finds a
 * level.
 */
namespace Furrowdale.Quests.Containers;

public class EventAchievementCategoryStrategy : AchievementCategoryStrategy
{
    public override bool CheckParams(AchievementModel? model) =>
        model != null && (model.eventId > 0 || model.episodeId > 0 && model.GetActualQuestModel() != null);
}
