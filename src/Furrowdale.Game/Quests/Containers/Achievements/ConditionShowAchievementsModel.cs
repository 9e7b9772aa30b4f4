namespace Furrowdale.Quests.Containers;

/// <summary>Waits for the player to look at a tab of the achievements window, and tells the server once.</summary>
public class ConditionShowAchievementsModel(ConditionShowAchievement data, QuestData quest, UserData user)
    : QuestConditionModel(data, quest, user)
{
    public ConditionShowAchievement condition { get; } = data;

    public override void Init()
    {
        if (!completed)
            userData.questsHandler.showAchievementsSignal.Add(OnAchievementsShow);
    }

    public override void Dispose()
    {
        base.Dispose();
        userData.questsHandler.showAchievementsSignal.Remove(OnAchievementsShow);
    }

    void OnAchievementsShow(AchievementCategoryModel category)
    {
        if (category.name != condition.category)
            return;
        userData.SendCommand(new AchievementWindowShowCommand(category.name));
        userData.questsHandler.showAchievementsSignal.Remove(OnAchievementsShow);
    }
}
