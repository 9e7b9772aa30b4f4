namespace Furrowdale.Seasons;

// TODO(seasons): build this; so far it holds only what its callers need, and is inert.
public class LocalRatingsHandler
{
    public LocalRatingsHandler(UserData userData) { }

    public void Init(Dictionary<int, RawUserLocalRatingData>? ratings) { }

    public void UpdateLocalRatings(Dictionary<int, RawUserLocalRatingData>? ratings) { }

    public void OnLocationInitialized() { }
}
