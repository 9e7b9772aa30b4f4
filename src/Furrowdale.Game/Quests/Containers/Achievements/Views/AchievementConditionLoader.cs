namespace Furrowdale.Quests.Containers;

/// <summary>The conditions of a level.</summary>
public class AchievementConditionLoader : SimpleItemLoader;
