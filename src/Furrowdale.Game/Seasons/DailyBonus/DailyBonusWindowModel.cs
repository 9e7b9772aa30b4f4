namespace Furrowdale.Seasons;

/// <summary>The calendar's window: the days, the month's reward, and the countdown to the next claim or month.</summary>
public class DailyBonusWindowModel : WindowBaseModel
{
    public const string WINDOW_TYPE = "daily_bonus";

    /// <summary>The month's extra reward has come: the chest, with what it holds.</summary>
    public readonly Signal<List<LootModel>> extraRewardSignal = new();
    public readonly Signal redrawSignal = new();

    public DailyBonusWindowModel(DailyBonusHandler dailyBonusHandler)
        : base(WINDOW_TYPE)
    {
        this.dailyBonusHandler = dailyBonusHandler;
        headerText = Translator.Translate("ui_window_header_daily_bonus");
    }

    public DailyBonusHandler dailyBonusHandler { get; }
    public List<DailyBonusDayModel> days => dailyBonusHandler.days;
    public List<CostModel> monthRewards { get; set; } = [];
    public bool isCompleteMonth { get; set; }
    public BaseTimer? timer { get; set; }

    /// <summary>Claims the current day when it is due; closing the window does this too.</summary>
    public void GetDayReward()
    {
        if (timer is not { running: true })
            dailyBonusHandler.GetDayReward();
    }
}
