namespace Furrowdale.Quests.Containers;

/// <summary>Opens the achievements window at a tab.</summary>
public class ShowAchievementsWindowAction(UserData user, string? category) : IAction
{
    public void Execute() => user.questsHandler.ShowAchievementsWindow(category);
}
