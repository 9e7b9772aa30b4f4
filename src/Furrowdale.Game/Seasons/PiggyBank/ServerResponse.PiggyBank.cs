namespace Furrowdale.Net;

// The piggy banks.
public partial class ServerResponse
{
    public Dictionary<int, RawPiggyBankAuthData?>? piggy_banks;
}
