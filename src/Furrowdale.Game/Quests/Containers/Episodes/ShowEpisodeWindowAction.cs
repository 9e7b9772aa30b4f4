namespace Furrowdale.Quests.Containers;

/// <summary>Opens the episodes map at an episode.</summary>
public class ShowEpisodeWindowAction(IUserData userData, int targetEpisodeId) : IAction
{
    public void Execute() => userData.locationHandler.episodesAccessHandler?.ShowEpisodesWindow(targetEpisodeId);
}
