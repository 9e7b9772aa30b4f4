namespace Furrowdale.Seasons;

// TODO(seasons): build this; so far it holds only what its callers need, and is inert.
public class PiggyBankHandler
{
    public PiggyBankHandler(UserData userData, Dictionary<int, RawPiggyBankAuthData>? piggyBanks) { }

    public void UpdatePiggyBanks(Dictionary<int, RawPiggyBankAuthData>? piggyBanks) { }
}
