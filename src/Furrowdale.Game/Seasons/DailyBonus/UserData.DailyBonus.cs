/*
 * Hands a daily bonus record and its rewards to the handler; an uninitialised handler gets Init
 * with that record first, unless it is null.
 */
namespace Furrowdale.Data;

// The daily bonus.
public partial class UserData
{
    private DailyBonusHandler dailyBonusHandler => Handler<DailyBonusHandler>()!;

    public void UpdateDailyBonus(RawDailyBonusUserData? data, List<Cost>? rewards)
    {
        if (data != null && !dailyBonusHandler.isInitialized)
            dailyBonusHandler.Init(data);
        dailyBonusHandler.UpdateDailyBonus(data, rewards);
    }
}
