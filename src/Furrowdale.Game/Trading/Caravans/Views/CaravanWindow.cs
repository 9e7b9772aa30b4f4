namespace Furrowdale.Trading;

public class CaravanWindowModel(CaravanModel caravan) : UpgradableObjectWindowModel(caravan, "caravan")
{
    public CaravanModel caravan { get; } = caravan;

    /// <summary>The storage picker starts afresh at the next loading.</summary>
    public override void OnWindowClose()
    {
        base.OnWindowClose();
        caravan.ResetStoragePicker();
    }
}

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
    CaravanModel? targetCaravanModel;
    string? lastComment;

    CaravanModel caravan => targetCaravanModel!;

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
        buttonSend.onClick.Add(OnSendClick);
        buttonSkip.onClick.Add(OnSkipCaravanTimer);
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

    protected override void RemoveTargetListeners()
    {
        objectTimer?.tickSignal.Remove(OnTimerTick);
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
        objectTimer!.tickSignal.Remove(OnTimerTick);
        var running = caravan.hasRunningTimer;
        if (running)
            objectTimer.tickSignal.Add(OnTimerTick);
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
        rewardPanel.SetExpRewardAmount(exp);
        rewardPanel.SetCoinAmount(min, value - min);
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
                    .Flexible()
            ),
            Kit.Column(12, Kit.Text(out slotListDescr), Kit.ItemRow(out slotList, 16)).Ref(out slotsBlock),
            Kit.Commentators(out commentatorController)
        );
}

/// <summary>What a trip would bring: experience, coins certain and extra, chance finds, and how long it takes.</summary>
public class CaravanRewardPanel : UIContainer
{
    CaravanRewardView expReward = null!;
    CaravanRewardView coinReward = null!;
    SimpleItemLoader randomRewards = null!;
    SimpleTimerView timerView = null!;
    UiNode timerContainer = null!;
    TextBox rewardLabelTF = null!;
    TextBox timerDescription = null!;

    public override void Init()
    {
        base.Init();
        rewardLabelTF.text = Translator.Translate("ui_window_reward") + ":";
        var config = Library.Instance.config;
        expReward.Init(Library.Instance.GetResourceData(config.experienceResourceId));
        coinReward.Init(Library.Instance.GetResourceData(config.basicResourceId));
        randomRewards.Init("resource-reward-small-with-x");
        timerView.Init();
        InitTimerView(0);
    }

    public void InitTimerView(int seconds)
    {
        timerDescription.text = Translator.Translate("ui_time_required") + ":";
        timerView.SetBackgroundVisibility(false);
        timerView.SetTimerText(StringUtils.TimeInUSFormat(seconds, 3, " "));
    }

    public void SetCoinAmount(int amount, int extraAmount)
    {
        coinReward.SetAmount(amount);
        coinReward.SetExtraAmount(extraAmount);
        coinReward.DrawItem();
    }

    public void SetExpRewardAmount(int amount)
    {
        expReward.SetAmount(amount);
        expReward.DrawItem();
    }

    public void SetRandomRewards(List<CostModel> rewards)
    {
        randomRewards.Clear();
        if (rewards.Count > 0)
            randomRewards.Show(rewards);
    }

    public void ShowTime(int seconds)
    {
        if (!timerContainer.Active)
            InitTimerView(seconds);
        timerView.SetTimerText(StringUtils.TimeInUSFormat(seconds, 3, " "));
        timerContainer.Active = true;
        timerView.visible = true;
    }

    public void HideTime() => timerContainer.Active = false;

    public static UiNode Build(out CaravanRewardPanel panel)
    {
        panel = new();
        return Kit.Panel(
                Kit.Column(
                    14,
                    Kit.Heading(out panel.rewardLabelTF),
                    Kit.Row(
                        28,
                        CaravanRewardView.Build(out panel.expReward),
                        CaravanRewardView.Build(out panel.coinReward)
                    ),
                    Kit.Rewards(out panel.randomRewards, "resource-reward-small-with-x"),
                    Kit.Row(12, Kit.Text(out panel.timerDescription), Kit.Timer(out panel.timerView))
                        .Ref(out panel.timerContainer)
                )
            )
            .With(panel);
    }
}

/// <summary>A reward with its amount, or its amount, what is added to it, and the sum.</summary>
public class CaravanRewardView : BaseRenderableItem
{
    protected AbstractResourceData? resourceData;
    protected int amount;
    protected int extraAmount;

    public override float baseWidth => (title?.UiNode.AnchoredPosition.X ?? 0) + (title?.textWidth ?? 0) + 2;

    public virtual void Init(AbstractResourceData? resource)
    {
        resourceData = resource;
        icon?.canvasGroup.TakesHits = true;
    }

    public void SetAmount(int amount) => this.amount = amount;

    public void SetExtraAmount(int extra) => extraAmount = extra;

    public override void DrawItem()
    {
        SetIconUrl(GetIconUrl());
        SetTitleText("");
    }

    protected override TextBox.TextBoxAlign GetTitleAlign() => TextBox.TextBoxAlign.Vertical;

    protected override string? GetIconUrl() => resourceData?.iconUrl;

    protected override void SetTitleText(string text) =>
        base.SetTitleText(
            extraAmount != 0 ? $"{amount} + {extraAmount} = {amount + extraAmount}" : TitleWithoutExtraAmount()
        );

    protected virtual string TitleWithoutExtraAmount() => $"{amount}";

    public static UiNode Build(out CaravanRewardView view) => Build(view = new(), out _);

    protected static UiNode Build<T>(T view, out UiNode picture)
        where T : CaravanRewardView =>
        Kit.Row(10, Kit.Picture(out view.imageLoader, 64).Ref(out picture), Kit.Line(out view.title, TextStyles.Number))
            .With(view);
}

/// <summary>
/// One slot of the cargo: its goods with a spinner while it is filled, a fill button while it is empty, the upgrade
/// that opens it while it is the next to open, and a lock for later ones.
/// </summary>
[ItemView<CaravanSlotModel>(CaravanSlotModel.ITEM_TYPE)]
public class CaravanSlotItem : BaseRenderableItem<CaravanSlotModel>
{
    public const float WIDTH = 212;
    public const float HEIGHT = 250;
    const float BUTTON_WIDTH = WIDTH - 28;

    ActionButton fillButton = null!;
    CaravanSlotCostItem resourceItem = null!;
    ActionButton unlockSlotButton = null!;
    UiNode imageLock = null!;
    UiShape slotBackground = null!;

    public CaravanSlotModel slotModel => model;

    protected override void OnCreated()
    {
        base.OnCreated();
        fillButton.SetLabel(Translator.Translate("ui_button_fill"));
        fillButton.onClick.Add(OnFillClick);
        unlockSlotButton.SetLabel(Translator.Translate("ui_button_upgrade"));
        unlockSlotButton.onClick.Add(OnUpgradeClick);
        resourceItem.onDiscardSlotAction.Add(OnDiscardSlot);
    }

    public override void Init(CaravanSlotModel slot)
    {
        base.Init(slot);
        Listen(slot.setResourceSignal, Refresh);
        Listen(slot.animateSlotResource, resourceItem.AnimateBinCost);
    }

    public override void DrawItem()
    {
        Clear();
        if (model.isFill)
            DrawFillState();
        else if (model.isNextUnlock && model.isLocked)
            DrawNextUnlockState();
        else if (model.isLocked)
            DrawLockState();
        else
            DrawEmptyState();
    }

    public override void Clear()
    {
        imageLock.Active = false;
        slotBackground.Node.GetOrAdd<UiGroup>().Opacity = 1;
        fillButton.visible = false;
        resourceItem.visible = false;
        unlockSlotButton.visible = false;
    }

    public override void Refresh()
    {
        Clear();
        DrawItem();
    }

    void DrawFillState()
    {
        resourceItem.Init(model);
        resourceItem.visible = true;
        resourceItem.editorVisible = model.editMode;
        resourceItem.DrawItem();
    }

    void DrawNextUnlockState()
    {
        unlockSlotButton.visible = true;
        unlockSlotButton.enable = model.editMode;
        unlockSlotButton.canvasGroup.Grey = model.editMode ? 0 : 1;
    }

    void DrawLockState()
    {
        imageLock.Active = true;
        slotBackground.Node.GetOrAdd<UiGroup>().Opacity = 0.3f;
    }

    void DrawEmptyState() => fillButton.visible = model.editMode;

    void OnFillClick()
    {
        HintController.Instance.RemoveHint(removeTarget: true);
        model.OpenStorage();
    }

    void OnUpgradeClick()
    {
        if (model.editMode)
            model.Upgrade();
    }

    void OnDiscardSlot()
    {
        Clear();
        model.Discard();
        DrawEmptyState();
    }

    [Template("Prefabs/Items/Caravan/CaravanSlotItem")]
    Node Build() =>
        Ui.Box(
                Ui.Shape(out slotBackground, Shapes.Panel).Stretch(),
                CaravanSlotCostItem.Build(out resourceItem).Stretch().Hidden(),
                // As wide as the card less its rim, so that a longer label shrinks rather than runs over the next card.
                Kit.Button(out fillButton, ButtonStyle.Green, size: ButtonSize.Small)
                    .Snug()
                    .Sized(BUTTON_WIDTH, (float)ButtonSize.Small)
                    .Pin(Place.Center)
                    .Hidden(),
                Kit.Button(out unlockSlotButton, ButtonStyle.Yellow, size: ButtonSize.Small)
                    .Snug()
                    .Sized(BUTTON_WIDTH, (float)ButtonSize.Small)
                    .Pin(Place.Center)
                    .Hidden(),
                Kit.Icon("ui_icon_lock", 72).Pin(Place.Center).Ref(out imageLock).Hidden()
            )
            .Sized(WIDTH, HEIGHT);
}

/// <summary>The goods in a slot: what one unit is worth, the name and amount, and buttons for one more or one less.</summary>
public class CaravanSlotCostItem : UIContainer
{
    public readonly Signal onDiscardSlotAction = new();

    SimpleItemLoader valueCostItem = null!;
    BaseButton minusButton = null!;
    BaseButton plusButton = null!;
    BinCostItem costView = null!;
    TextBox titleTB = null!;
    TextBox amountTB = null!;
    CaravanSlotModel? bin;
    Tween? shine;

    public bool editorVisible
    {
        set
        {
            minusButton.visible = value;
            plusButton.visible = value;
        }
    }

    public void Init(CaravanSlotModel slot)
    {
        bin = slot;
        Init();
        Listen(slot.changeFakeAmountSignal, OnChangeFakeAmount);
        Listen(slot.changeDeltaSignal, OnChangeFakeAmount);
        if (slot.valueCost is { } value)
            valueCostItem.Show([value]);
        if (slot.cost is { } cost)
            costView.Init(cost.resource);
    }

    public void DrawItem()
    {
        if (bin?.cost is not { } cost)
            return;
        titleTB.text = cost.resource.name;
        amountTB.text = $"{cost.delta}";
        DrawButtonStates();
    }

    public void AnimateBinCost()
    {
        shine?.Kill();
        shine = costView.Animate();
        shine.OnComplete(() =>
        {
            AnimationUtil.Pulse(minusButton.Node, 1.15f, 1);
            if (bin is { isMaxReached: false })
                Ticker.SetTimeout(
                    () =>
                    {
                        if (bin is { isMaxReached: false } && !IsDestroyed)
                            AnimationUtil.Pulse(plusButton.Node, 1.15f, 1);
                    },
                    500
                );
        });
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(plusButton.onClick, OnRightSpinnerClick);
        Listen(minusButton.onClick, OnLeftSpinnerClick);
    }

    protected virtual void OnRightSpinnerClick() => bin?.Increase();

    /// <summary>The last unit empties the slot rather than leaving it at 0.</summary>
    protected virtual void OnLeftSpinnerClick()
    {
        if (bin?.cost is not { } cost)
            return;
        if (cost.delta == 1)
            onDiscardSlotAction.Invoke();
        else
            bin.Decrease();
    }

    void OnChangeFakeAmount()
    {
        if (bin?.cost is { } cost)
            amountTB.text = $"{cost.delta}";
        DrawButtonStates();
    }

    void DrawButtonStates()
    {
        plusButton.interactable = bin is { isMaxReached: false };
        minusButton.interactable = bin?.cost?.delta > 0;
    }

    public static UiNode Build(out CaravanSlotCostItem view)
    {
        view = new();
        // The unit's worth in a corner, the name over the picture, and the spinner at the foot.
        return Ui.Box(
                Kit.Rewards(out view.valueCostItem, "resource-value-cost-item").Pin(Place.TopLeft, 10, -8),
                Kit.Line(out view.titleTB, TextStyles.Small).Pin(Place.Top, 0, -52),
                BinCostItem.Build(out view.costView, 72).Pin(Place.Center, 0, 10),
                Kit.Row(
                        8,
                        Kit.RoundButton(out view.minusButton, Glyphs.MINUS, ButtonStyle.Yellow, 56),
                        Kit.Line(out view.amountTB, TextStyles.Number),
                        Kit.RoundButton(out view.plusButton, Glyphs.PLUS, ButtonStyle.Green, 56)
                    )
                    .Pin(Place.Bottom, 0, 10)
            )
            .With(view);
    }
}
