namespace Furrowdale.Trading;

/// <summary>
/// Where a caravan is loaded and sent: its map with the traveller, its slots, what a trip would bring and how long it
/// takes. While it rests, the rest's countdown instead of slots and takings. Closing it unsent gives the goods back.
/// </summary>
[Window("caravan")]
public class CaravanWindow : UpgradableObjectWindow
{
    public const float CONTENT_WIDTH = 1440;

    CommentatorViewController commentatorController = null!;
    SimpleItemLoader slotList = null!;
    CaravanRewardPanel rewardPanel = null!;
    ActionButton buttonSend = null!;
    PremiumButtonBig buttonSkip = null!;
    CaravanMapView caravanMap = null!;
    ConstructionTimerView cdTimerView = null!;
    TextBox slotListDescr = null!;
    UiNode slotsBlock = null!;
    BaseTimer? objectTimer;

    // The timer while a trip runs, whose ticks move the traveller.
    BaseTimer? tripTimer;
    CaravanModel? targetCaravanModel;
    string? lastComment;

    CaravanModel caravan => targetCaravanModel!;

    public CaravanRewardPanel rewards => rewardPanel;

    public override void Init(WindowConfigData config)
    {
        config.commentatorOffset = commentatorController.commentatorOffset;
        base.Init(config);
        caravanMap.Init(null);
        rewardPanel.Init();
        slotListDescr.text = Translator.Translate("ui_caravan_slot_list_descr");
        slotList.Init(CaravanSlotModel.ITEM_TYPE);
        buttonSend.SetLabel(Translator.Translate("ui_button_send"));
        buttonSkip.Init(Translator.Translate("ui_btn_skip"));
        ListenForLife(buttonSend.onClick, OnSendClick);
        ListenForLife(buttonSkip.onClick, OnSkipCaravanTimer);
    }

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        commentatorController.commentatorsData = targetCaravanModel?.commentatorsData;
        commentatorController.DrawCommentators();
        if (targetCaravanModel != null && lastComment is null)
            Comment(CommentFor(caravan));
    }

    protected override void AfterSetTarget() =>
        targetCaravanModel =
            target as CaravanModel
            ?? throw new InvalidOperationException("[caravan window] the target must be a caravan");

    protected override void InitParameters()
    {
        Listen(caravan.changeValueSignal, OnChangeValue);
        Listen(caravan.caravanSendSignal, OnCaravanSend);
        Listen(caravan.mapController.pickPointSignal, OnPickPoint);
        caravanMap.pointsController = caravan.mapController;
        caravanMap.travelerFileUrl = caravan.travelerFileUrl;
        cdTimerView.SetDescriptionText(caravan.cooldownDescription);
        objectTimer = caravan.timerBehavior.timer;
    }

    protected override void LetGoOfTarget()
    {
        lastComment = null;
        // Goods that did not leave go back to the storage.
        if (targetCaravanModel is { isRun: false } idle)
            idle.ResetSlotCostDelta();
        caravanMap.pointsController = null;
        objectTimer = null;
        targetCaravanModel = null;
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        commentatorController.ClearCommentators();
    }

    protected override void OnObjectStateChange() => Redraw();

    /// <summary>A trip that has just ended, or been skipped, closes the window: the takings are collected on the location.</summary>
    public void Redraw()
    {
        if (caravan.isRun && !caravan.hasRunningTimer || caravan.isFull)
        {
            Close();
            return;
        }
        DrawWindow();
    }

    protected override void DrawContent()
    {
        if (caravan.isFull)
            return;
        DrawUpgradeButton(caravan.HasUpgrade());
        DrawActionButton();
        DrawMap();
        if (caravan.isOnCooldown)
            DrawCooldownState();
        else
            DrawNotCooldownState();
        caravanMap.travelerVisible = caravan.isRun;
    }

    void DrawActionButton()
    {
        // The caravan lets go of its timer's listeners with each record, so the window listens anew at each draw.
        var running = caravan.hasRunningTimer;
        ListenTo(ref tripTimer, running ? objectTimer : null, timer => Listen(timer.tickSignal, OnTimerTick));
        buttonSkip.visible = running;
        buttonSend.visible = caravan.isEditMode;
        buttonSend.enable = !running;
        if (running)
            buttonSkip.SetPrice($"{caravan.skipAmount}");
    }

    void DrawMap()
    {
        caravanMap.SetBg(caravan.mapBgFileUrl);
        caravanMap.DrawView();
        if (!caravan.isRun)
            return;
        caravanMap.ShowTimer();
        caravanMap.SetTime(objectTimer!.secondsLeft, withAnimation: false);
    }

    void DrawCooldownState()
    {
        rewardPanel.visible = false;
        slotsBlock.Active = false;
        buttonSkip.SetLabel(Translator.Translate("ui_btn_skip"));
        cdTimerView.visible = true;
        caravanMap.Unselect();
        OnCooldownTimerTick();
        Comment("caravan_cooldown");
    }

    void DrawNotCooldownState()
    {
        rewardPanel.visible = true;
        slotsBlock.Active = true;
        cdTimerView.visible = false;
        caravanMap.Reselect();
        slotList.Show(caravan.slots);
        caravan.CallChangeValue();
        rewardPanel.SetRandomRewards(caravan.randomRewards);
        if (caravan.isRun)
        {
            buttonSkip.SetLabel(Translator.Translate("ui_button_skip"));
            rewardPanel.HideTime();
            OnRunTimerTick();
            return;
        }
        Comment("caravan_idle");
        OnPickPoint();
    }

    void OnSendClick() => caravan.ConfirmSend();

    void OnSkipCaravanTimer()
    {
        if (caravan.hasRunningTimer)
            caravan.SkipCaravan();
    }

    void OnPickPoint()
    {
        if (caravan.mapController.pickedPoint is { } point && !caravan.isRun)
            rewardPanel.ShowTime(point.time);
    }

    void OnCaravanSend() => buttonSend.enable = false;

    /// <summary>The coins shown are those certain at the lowest rate, and what the stop adds to them.</summary>
    void OnChangeValue()
    {
        if (targetCaravanModel is not { } model)
            return;
        var (exp, value, min) = (model.CalculateExp(), model.CalculateSummaryValue(), model.CalculateSummaryMinValue());
        if (model.mapController.pickedPoint is null)
            rewardPanel.ShowNoTrip();
        else
        {
            rewardPanel.SetExpRewardAmount(exp);
            rewardPanel.SetCoinAmount(min, value - min);
        }
        buttonSend.enable = model.isEditMode && (value > 0 || exp > 0);
    }

    void OnTimerTick()
    {
        if (targetCaravanModel is not { hasRunningTimer: true } model)
            return;
        if (model.isOnCooldown)
            OnCooldownTimerTick();
        else if (model.isRun)
            OnRunTimerTick();
    }

    void OnRunTimerTick()
    {
        buttonSkip.SetPrice($"{caravan.skipAmount}");
        caravanMap.SetTime(objectTimer!.secondsLeft, withAnimation: true);
    }

    void OnCooldownTimerTick()
    {
        buttonSkip.SetPrice($"{caravan.skipAmount}");
        cdTimerView.SetTimerText(StringUtils.TimeInActiveFormat(objectTimer!.secondsLeft));
    }

    static string CommentFor(CaravanModel caravan) => caravan.isOnCooldown ? "caravan_cooldown" : "caravan_idle";

    /// <summary>A remark once for each state: the window is drawn again with every record of the caravan.</summary>
    void Comment(string action)
    {
        if (action == lastComment)
            return;
        lastComment = action;
        commentatorController.ShowActionComment(action);
    }

    [Template("Prefabs/Windows/Caravan/CaravanWindow")]
    Node Build() =>
        Kit.Window(
            CONTENT_WIDTH + 136,
            0,
            Kit.Row(
                28,
                CaravanMapView.Build(out caravanMap),
                Kit.Column(
                        20,
                        CaravanRewardPanel.Build(out rewardPanel),
                        ConstructionTimerView.Build(out cdTimerView, stacked: true).Hidden(),
                        Ui.Spacer(),
                        // The upgrade stands under the trip's buttons, clear of the frame: the slots fill the foot.
                        Kit.Column(
                            12,
                            Kit.Button(out buttonSend, size: ButtonSize.Large),
                            Kit.PriceButton(out buttonSkip, ButtonSize.Large).Hidden(),
                            UpgradeButton.Build().Hidden()
                        )
                    )
                    // As wide as the room beside the map, so that the map keeps its place as the reward grows.
                    .Sized(CONTENT_WIDTH - CaravanMapView.WIDTH - 28, 0)
            ),
            Kit.Column(12, Kit.Text(out slotListDescr), Kit.ItemRow(out slotList, 16)).Ref(out slotsBlock),
            Kit.Commentators(out commentatorController)
        );
}
