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
        extraRewardLayout.onGetRewardSignal.Add(Close);
    }

    protected override void InitHeader() => header = Templates.Create<DailyBonusHeader>();

    protected override void DrawContent()
    {
        if (windowModel.timer is { } timer)
            Listen(timer.tickSignal, OnTick);
        Listen(windowModel.extraRewardSignal, ShowExtraReward);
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
        windowModel.redrawSignal.Remove(DrawContent);
        windowModel.redrawSignal.AddOnce(DrawContent);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        windowModel.redrawSignal.Remove(DrawContent);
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

/// <summary>The days of the month in a row of cards, and the month's chest with what it holds.</summary>
public class CalendarLayout : UIComponent
{
    public DailyBonusInteractiveImage chest = null!;
    public readonly List<DailyBonusItem> dailyBonusItems = [];

    UiNode dayItemsContainer = null!;
    TextBox extraRewardText1 = null!;
    TextBox extraRewardText2 = null!;
    TextBox timeLeftText = null!;
    ShineEffectView shineEffect = null!;

    public new void Init()
    {
        base.Init();
        chest.Init(Translator.Translate("ui_daily_bonus_bonus_reward_hint_title"));
        chest.onLoadComplete.Add(shineEffect.Show);
        extraRewardText1.text = Translator.Translate("daily_bonus_extra_reward_description_1");
        extraRewardText2.text = Translator.Translate("daily_bonus_extra_reward_description_2");
        timeLeftText.text = Translator.Translate("ui_daily_bonus_new_month_is_over_in");
        shineEffect.Show();
    }

    /// <summary>A card for each day, in day order: made for the first showing, reused after.</summary>
    public void Draw(IReadOnlyList<DailyBonusDayModel> days, string? chestUrl)
    {
        for (var i = 0; i < days.Count; i++)
        {
            if (i < dailyBonusItems.Count)
            {
                dailyBonusItems[i].Init(days[i]);
                dailyBonusItems[i].DrawItem();
                continue;
            }
            if (((IRenderableItem)days[i]).Render(DailyBonusItem.ITEM_TYPE) is not DailyBonusItem item)
                continue;
            item.Node.SetParent(dayItemsContainer);
            item.DrawItem();
            dailyBonusItems.Add(item);
        }
        for (var i = 0; i < dailyBonusItems.Count; i++)
            dailyBonusItems[i].visible = i < days.Count;
        chest.LoadImage(chestUrl);
    }

    public void ShowMonthState(bool complete)
    {
        extraRewardText1.visible = extraRewardText2.visible = complete;
        timeLeftText.visible = !complete;
    }

    /// <summary>The days' cards over a band that holds the chest, what it is for, and the wait for the next present.</summary>
    public const float HEIGHT = DailyBonusItem.HEIGHT + GAP + BAND_HEIGHT;

    // A week of cards spans the width: seven and their six gaps.
    const float DAY_GAP = 12;
    const float GAP = 24;
    const float BAND_HEIGHT = 220;

    public static UiNode Build(out CalendarLayout view, float width, UiNode timer)
    {
        view = new();
        return Kit.Column(
                GAP,
                Kit.Row(DAY_GAP).Ref(out view.dayItemsContainer).Sized(width, DailyBonusItem.HEIGHT),
                Kit.Row(
                        28,
                        Ui.Box(
                                "Chest",
                                Kit.Rays(out view.shineEffect, 280).Hidden(),
                                Kit.ClickablePicture(out view.chest, ExtraRewardView.CHEST_SIZE - 20)
                            )
                            .Sized(BAND_HEIGHT),
                        Kit.Column(
                                6,
                                Kit.Line(out view.extraRewardText1, TextStyles.Heading, Place.Left),
                                Kit.Text(out view.extraRewardText2, TextStyles.Body, Place.Left),
                                Kit.Text(out view.timeLeftText, TextStyles.Body, Place.Left)
                            )
                            .Flexible(),
                        timer
                    )
                    .Padded(new(12, 0, 36, 0))
                    .Background(Shapes.Panel)
                    .Sized(width, BAND_HEIGHT)
            )
            .With(view);
    }
}

/// <summary>The calendar's title on its plain ribbon.</summary>
public class DailyBonusHeader : WindowHeaderBase
{
    [Template("Prefabs/Windows/DailyBonus/DailyBonusHeader")]
    Node Build() => Kit.Ribbon(out labelTF);
}
