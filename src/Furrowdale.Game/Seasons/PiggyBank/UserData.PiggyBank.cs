namespace Furrowdale.Data;

// The piggy banks.
public partial class UserData
{
    public PiggyBankHandler piggyBankHandler => Handler<PiggyBankHandler>()!;
}
