namespace Furrowdale.Seasons;

/// <summary>The season's new tasks have been seen. The season stays free meanwhile.</summary>
public class SeasonTakeQuestsCommand(SeasonModel season, List<int> questIds)
    : BaseCommand(CommonCommandTypes.SEASON_TAKE_QUESTS, ("quest_ids", questIds))
{
    public SeasonModel season { get; } = season;
    public List<int> questIds { get; } = questIds;

    protected override void OnHandleComplete() => season.changeStateSignal.Invoke();
}
