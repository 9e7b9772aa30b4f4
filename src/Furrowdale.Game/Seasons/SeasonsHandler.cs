namespace Furrowdale.Seasons;

// TODO(seasons): build this; so far it holds only what its callers need, and is inert.
public class SeasonsHandler
{
    public SeasonsHandler(UserData userData) { }

    public Signal showPassWindowSignal { get; } = new();
    public SeasonModel? activeSeason => null;

    public void Init(Dictionary<int, RawUserSeasonData>? seasons) { }

    public void UpdateSeasons(Dictionary<int, RawUserSeasonData>? seasons, bool checkInbox) { }

    public void OnLocationInitialized() { }

    public void AddSeasonToCollection(IEnumerable<ISeasonEntity> entities, int seasonId) { }

    public void RemoveSeasonFromCollection(IEnumerable<ISeasonEntity> entities, int seasonId) { }

    public void AddSeasonToEntity(ISeasonEntity entity) { }
}
