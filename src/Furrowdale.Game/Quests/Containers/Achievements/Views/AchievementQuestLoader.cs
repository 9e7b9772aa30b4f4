namespace Furrowdale.Quests.Containers;

/// <summary>The levels of an achievement.</summary>
public class AchievementQuestLoader : ScrollableItemLoader<AchievementQuestItem, AchievementQuestModel>;
