namespace Furrowdale.Quests.Containers;

// TODO(containers): build this; so far it holds only what its callers need, and is inert.
public class EpisodeModel(BaseTimer timer) : ITemporary
{
    public BaseTimer timer { get; } = timer;
    public bool isEndless { get; init; }

    public bool isCompleted { get; init; }
    public bool enableEntities { get; init; }
    public bool isTimerViewRequired { get; init; }

    public bool changeLocationEnabled { get; init; }

    public void AddEventLocation(UserLocationModel location) { }
}
