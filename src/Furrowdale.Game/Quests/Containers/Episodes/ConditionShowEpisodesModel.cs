namespace Furrowdale.Quests.Containers;

/// <summary>
/// Reports the map once it has been looked at: at once for a condition of no episode, or when the category that
/// holds its episode is drawn.
/// </summary>
public class ConditionShowEpisodesModel(ConditionShowEpisode data, QuestData quest, UserData user)
    : QuestConditionModel(data, quest, user)
{
    readonly int episodeId = data.episodeId;

    Signal<List<int>?> signal => userData.locationHandler.episodesAccessHandler.showWindowSignal;

    public override void Init()
    {
        if (!completed)
            signal.Add(OnShowWindow);
    }

    public override void Dispose()
    {
        base.Dispose();
        signal.Remove(OnShowWindow);
    }

    void OnShowWindow(List<int>? episodeIds)
    {
        if (episodeId >= 1 && (episodeIds == null || !episodeIds.Contains(episodeId)))
            return;
        signal.Remove(OnShowWindow);
        userData.SendCommand(new EpisodesWindowShowCommand());
    }
}
