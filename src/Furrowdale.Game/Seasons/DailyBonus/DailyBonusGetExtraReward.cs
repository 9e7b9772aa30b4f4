namespace Furrowdale.Seasons;

/// <summary>Asks for the month's extra reward by itself; the calendar's claim brings it without this.</summary>
public class DailyBonusGetExtraReward() : BaseCommand(CommonCommandTypes.DAILY_BONUS_GET_EXTRA_REWARD);
