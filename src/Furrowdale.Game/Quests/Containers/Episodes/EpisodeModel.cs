namespace Furrowdale.Quests.Containers;

// TODO(containers): build this; so far it holds only what its callers need, and is inert.
public class EpisodeModel(BaseTimer timer) : ITemporary
{
    public BaseTimer timer { get; } = timer;
    public int instanceId { get; init; }
    public bool isEndless { get; init; }

    public bool isCompleted { get; init; }
    public bool enableEntities { get; init; }
    public bool isTimerViewRequired { get; init; }

    public bool changeLocationEnabled { get; init; }

    public void AddEventLocation(UserLocationModel location) { }

    /// <summary>Finished, and without permanent access: what it left undone may be bought.</summary>
    public bool CanSkipEpisodeAchievement() => false;
}
