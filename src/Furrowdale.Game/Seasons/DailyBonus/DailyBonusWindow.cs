namespace Furrowdale.Seasons;

/// <summary>
/// The calendar of the daily bonus: the days of the month, the countdown to the next claim, and, once the whole month
/// is used, the countdown to the next month. When the month's extra reward comes the calendar gives way to its chest.
/// Closing the window claims a day that is due.
/// </summary>
[Window(DailyBonusWindowModel.WINDOW_TYPE)]
public class DailyBonusWindow : BaseWindow<DailyBonusWindowModel>
{
    const float WIDTH = 1500;
    const float INNER = WIDTH - 140;

    // The chest that comes forward with the month's reward takes more room than the days and the chest beside them.
    const float EXTRA_REWARD_HEIGHT = 640;

    CalendarLayout calendar = null!;
    ExtraRewardLayout extraRewardLayout = null!;
    UiNode content = null!;
    TextBox textTimer = null!;
    UiNode textTimerPill = null!;
    UiNode timerWithBackground = null!;
    TextBox timerDescription = null!;
    TextBox timerTime = null!;
    TextBox cooldownLabel = null!;
    DailyBonusConfig? bonusConfig;

    public override void Init(WindowConfigData config)
    {
        bonusConfig = config as DailyBonusConfig;
        base.Init(config);
        calendar.Init();
        extraRewardLayout.Init(bonusConfig);
        extraRewardLayout.visible = false;
        timerDescription.text = Translator.Translate("ui_daily_bonus_new_month_available_in");
        cooldownLabel.text = Translator.Translate("ui_daily_bonus_completed_days");
    }

    protected override void InitHeader() => header = Templates.Create<DailyBonusHeader>();

    protected override void DrawContent()
    {
        if (windowModel.timer is { } timer)
            Listen(timer.tickSignal, OnTick);
        Listen(windowModel.extraRewardSignal, ShowExtraReward);
        Listen(windowModel.redrawSignal, DrawContent);
        Listen(extraRewardLayout.onGetRewardSignal, Close);
        calendar.chest.SetRewards(windowModel.monthRewards);
        calendar.Draw(windowModel.days, bonusConfig?.extraRewardWaitingImageFileUrl);
        var complete = windowModel.isCompleteMonth;
        calendar.visible = !complete;
        textTimer.visible = !complete;
        timerWithBackground.Active = complete;
        cooldownLabel.visible = complete;
        extraRewardLayout.visible = false;
        content.Height = CalendarLayout.HEIGHT;
        calendar.ShowMonthState(complete);
        OnTick();
        // Closing the window by any means claims a day that is due.
        if (!windowModel.closeSignal.Has(windowModel.GetDayReward))
            windowModel.closeSignal.Add(windowModel.GetDayReward);
    }

    void OnTick()
    {
        var time = windowModel.timer?.GetTimeActiveFormat() ?? "";
        textTimer.text = time;
        timerTime.text = time;
        // While a present is due there is no wait to count: a clock at zero beside the chest would look stuck.
        textTimer.visible = textTimerPill.Active =
            !windowModel.isCompleteMonth && !extraRewardLayout.visible && windowModel.timer is { running: true };
    }

    void ShowExtraReward(List<LootModel> loot)
    {
        calendar.visible = false;
        textTimer.visible = textTimerPill.Active = cooldownLabel.visible = false;
        timerWithBackground.Active = false;
        content.Height = EXTRA_REWARD_HEIGHT;
        extraRewardLayout.visible = true;
        extraRewardLayout.Show(loot);
    }

    [Template("Prefabs/Windows/DailyBonus/DailyBonusWindow")]
    Node Build() =>
        Kit.Window(
            WIDTH,
            0,
            Ui.Box(
                    CalendarLayout.Build(out calendar, INNER, TextTimer()).Pin(Place.Top),
                    ExtraRewardLayout.Build(out extraRewardLayout, INNER).Pin(Place.Center),
                    Kit.Column(
                            18,
                            Kit.Line(out cooldownLabel, TextStyles.Heading),
                            Kit.Plate(
                                Kit.Row(
                                    12,
                                    Kit.Line(out timerDescription, TextStyles.Light),
                                    Kit.Line(out timerTime, TextStyles.LightLarge)
                                )
                            )
                        )
                        .Ref(out timerWithBackground)
                        .Pin(Place.Center)
                        .Hidden()
                )
                .Ref(out content)
                .Sized(INNER, CalendarLayout.HEIGHT)
        );

    /// <summary>The wait for the next present, on a pill with a clock, as the game's other countdowns stand.</summary>
    UiNode TextTimer() =>
        Kit.Row(8, Kit.Icon("ui_icon_clock", 44), Kit.Line(out textTimer, TextStyles.Number).MinSized(150, 0))
            .Padded(new(10, 6, 22, 6))
            .Background(new(Palette.Parchment, ShapeStyle.Round) { Stroke = Palette.WoodLight, StrokeWidth = 2 })
            .Ref(out textTimerPill);
}
