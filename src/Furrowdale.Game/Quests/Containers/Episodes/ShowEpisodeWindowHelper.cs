namespace Furrowdale.Quests.Containers;

/// <summary>Closes every window and opens the map at the condition's episode.</summary>
public class ShowEpisodeWindowHelper(UserData user, int episodeId) : Helper(user)
{
    protected override IAction? FindAction() => CloseAllAnd(new ShowEpisodeWindowAction(userData, episodeId));
}
