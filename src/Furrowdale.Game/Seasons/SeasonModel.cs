namespace Furrowdale.Seasons;

// TODO(seasons): build this; so far it holds only what its callers need, and is inert.
public class SeasonModel(BaseTimer timer) : ITemporary
{
    public BaseTimer timer { get; } = timer;

    public bool enableEntities { get; init; }

    public int activeStageIndex { get; init; }
}
