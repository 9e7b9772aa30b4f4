namespace Furrowdale.Quests.Containers;

/// <summary>Tells the server that the player has looked at a tab of the achievements window.</summary>
public class AchievementWindowShowCommand(string category)
    : BaseCommand(CommonCommandTypes.USER_SHOW_ACHIEVEMENT, ("category", category));
