namespace Furrowdale.Seasons;

// TODO(seasons): build this; so far it holds only what its callers need, and is inert.
public class DailyBonusHandler
{
    public DailyBonusHandler(UserData userData) { }

    public bool isInitialized => false;

    public void Init(RawDailyBonusUserData data) { }

    public void UpdateDailyBonus(RawDailyBonusUserData? data, List<Cost>? rewards) { }

    public void OnLocationLoad() { }
}
