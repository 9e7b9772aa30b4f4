namespace Furrowdale.Data;

// The daily bonus.
public partial class UserData
{
    private DailyBonusHandler dailyBonusHandler => Handler<DailyBonusHandler>()!;
}
