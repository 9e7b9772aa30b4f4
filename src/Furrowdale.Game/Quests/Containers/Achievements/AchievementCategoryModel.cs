namespace Furrowdale.Quests;

// TODO(containers): a tab of the achievements window.
public class AchievementCategoryModel;
