namespace Furrowdale.Net;

// The daily bonus.
public partial class ServerResponse
{
    public RawDailyBonusUserData? daily_bonus;
}
