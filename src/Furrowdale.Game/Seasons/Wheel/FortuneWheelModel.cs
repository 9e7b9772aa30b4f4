namespace Furrowdale.Seasons;

/// <summary>
/// A fortune wheel on the map. Each spin stops on the sector that the server chose before it began ("reward_index"):
/// a resource, a free respin or a star. The spins of a cycle cost in turn what the library lists; when the list is
/// spent the wheel rests until its countdown ends, which premium may skip. The spin's rewards wait in the model until
/// the window hands them out, or at once while no window is open.
/// </summary>
public class FortuneWheelModel : FakeWorkTargetModel, IShareModel, IPurchaseResource
{
    public const string NOTIFICATION_KEY = ObjectType.TYPE_FORTUNE_WHEEL;

    readonly ObjectTimerBehavior timerBehavior;
    FortuneWheelShowWindowAction? showWindowAction;

    /// <summary>The bubble while its view lives: one that went with the object's view is made anew.</summary>
    ObjectBubbleWithIcon? bubbleWithIcon
    {
        get => field is { IsDestroyed: false } ? field : null;
        set;
    }

    public FortuneWheelModel(RawUserObjectData record, FortuneWheelObjectData data, IUserData userData)
        : base(record, data, userData)
    {
        timerBehavior = new(this, userData.timerController);
        UpdateDomainProperties(record);
    }

    /// <summary>A purchase of the spin's resource has completed.</summary>
    public readonly Signal updateSignal = new();

    /// <summary>The window is on the stage, and hands the rewards out itself.</summary>
    public bool uiIsShown { get; set; }
    public List<CostModel> extraRewards { get; private set; } = [];
    public List<Cost>? spinReward { get; private set; }
    public List<Cost>? jackpotReward { get; private set; }
    public int winCount { get; private set; }
    public int payedCount { get; private set; }
    public ObjectTimerBehavior cooldownTimerBehavior => timerBehavior;
    public BaseTimer timer => timerBehavior.timer;
    public int rewardIndex { get; private set; }

    /// <summary>"prev_reward_index" as it came: -1 when no free respin waits.</summary>
    public int spinStatus { get; private set; }
    public int prevWinCount { get; private set; }

    /// <summary>The sector of the spin under way or just ended.</summary>
    public int prevRewardIndex { get; private set; }

    /// <summary>The server has answered since the last spin or skip began.</summary>
    public bool isResponded { get; private set; } = true;

    public FortuneWheelAttributes wheel => (FortuneWheelAttributes)objectAttributes;

    public bool canSpin => GetSpinCost() != null;
    public bool isFreeSpin => spinStatus != -1 || GetSpinCost() is { isFree: true };
    public int skipPrice => timerBehavior.GetSkipPrice();
    public bool isExtraReward => prevRewardIndex == 0;
    public bool hasReward => spinReward is { Count: > 0 };

    public string winIcon => wheel.winIcon;
    public string? bgImageURL => wheel.bgImageURL;
    public string? arrowImageURL => wheel.arrowImageURL;
    public string? wheelImageURL => wheel.wheelImageURL;
    public string? centerImageURL => wheel.centerImageURL;

    /// <summary>The cost of the next spin of the cycle; an empty entry is a free one; none once the list is spent.</summary>
    public CostModel? GetSpinCost()
    {
        var costs = wheel.spinCosts;
        if (payedCount < 0 || payedCount >= costs.Count)
            return null;
        return costs[payedCount] is { resource_id: not 0 } cost
            ? userData.resourcesHandler.CreateCostModel(new CostData(cost), CostTarget.FORTUNE_WHEEL_SPIN)
            : new CostModel(null, new CostData(0, 0));
    }

    public List<WheelSectorModel> GetSectors() =>
        [.. wheel.sectors.Select(sector => new WheelSectorModel(sector, wheel, userData.resourcesHandler))];

    public List<CostModel> GetExtraRewards() =>
        extraRewards = userData.resourcesHandler.CreateCostModels(
            wheel.extraRewards.Select(cost => new CostData(cost))
        );

    /// <summary>The reward of the star just won: that of the stars now held, or the last one when they began again.</summary>
    public CostModel? GetCurrentExtraRewardModel()
    {
        var index = winCount - 1;
        if (index < 0)
        {
            if (prevRewardIndex != 0)
                return null;
            index = extraRewards.Count - 1;
        }
        return index >= 0 && index < extraRewards.Count ? extraRewards[index] : null;
    }

    /// <summary>Sends the spin; the window turns the wheel to <see cref="rewardIndex"/> meanwhile.</summary>
    public void Spin()
    {
        (prevWinCount, prevRewardIndex, isResponded) = (winCount, rewardIndex, false);
        new FortuneWheelSpinAction(this, userData).Execute();
    }

    public void Skip() => new FortuneWheelSkipAction(this, userData).Execute();

    /// <summary>The skip has been confirmed: nothing answers it but the wheel's next record.</summary>
    public void OnSkipSent() => isResponded = false;

    /// <summary>
    /// The server refused the spin or the skip, and its record will not come: the wheel stands as it was, and the
    /// window may be used again.
    /// </summary>
    public void OnCommandRefused()
    {
        isResponded = true;
        prevRewardIndex = rewardIndex;
        DispatchChangeStateSignal();
    }

    public void SetRewards(List<Cost>? reward, List<Cost>? jackpot)
    {
        (spinReward, jackpotReward) = (reward, jackpot);
        if (!uiIsShown)
            UpdateAllRewards();
    }

    /// <summary>Drops the spin's rewards at the world's centre, then shows the jackpot.</summary>
    public void UpdateAllRewards()
    {
        var resources = userData.resourcesHandler;
        if (spinReward is { Count: > 0 } reward)
        {
            resources.ProcessDropLocationLoot(reward, DropLootPosition.WORLD_CENTER, collectWindowRequired: true);
            Ticker.SetTimeout(ShowJackpot, 0);
        }
        else
            ShowJackpot();
        spinReward = null;
    }

    void ShowJackpot()
    {
        if (jackpotReward is { Count: > 0 } jackpot)
            userData.sharingActivity.ShowSharingWindow(
                this,
                userData.resourcesHandler.GetLootModelsForLoot(jackpot, collectWindowRequired: true),
                isModal: true
            );
        jackpotReward = null;
    }

    public void ShowPurchaseResourceWindow() => userData.resourcesHandler.OpenPurchaseWindow(this);

    // As a purchase target: the spin's resource.
    public List<CostModel> costs => GetSpinCost() is { } cost ? [cost] : [];
    public string purchaseDescription => Translator.Translate("ui_buy_resource_fortune_wheel");
    public int spinnerMaxCount => 1;
    public string purchaseButtonText => Translator.Translate("ui_button_buy");

    public void OnPurchaseComplete() => updateSignal.Invoke();

    // As a share model: the jackpot.
    public string shareMessage => "";
    public string? backgroundImageUrl => GetLocationContextImageUrl();
    public string headerText => Translator.Translate("ui_share_header_fortune_wheel_jackpot");

    public void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.ShareJackpot(wheel.sharingImageUrl, rewards);

    public override IEntityAction? GetMainAction() => GetShowWindowAction();

    public FortuneWheelShowWindowAction GetShowWindowAction() => showWindowAction ??= new(this, userData);

    protected override GraphicStateData? GetConstructedState() =>
        canSpin || isFreeSpin ? wheel.stateIdle : wheel.stateBusy;

    protected override void UpdateDomainProperties(RawUserObjectData data)
    {
        base.UpdateDomainProperties(data);
        // The base's constructor comes here before the timer is made; the model's own applies the record then.
        if (timerBehavior == null || data is not RawFortuneWheelData { fortune_wheel: { } record })
            return;
        isResponded = true;
        (payedCount, winCount) = (record.payed_count ?? 0, record.star_count ?? 0);
        timerBehavior.UpdateTime(record.time_left);
        spinStatus = record.prev_reward_index ?? 0;
        if (record.reward_index is >= 0 and var index)
            rewardIndex = index;
        UpdateNotification();
        UpdateBubbleView();
    }

    void UpdateNotification()
    {
        if (timer.running)
            userData.pushNotificationsHandler?.ScheduleNotification(NOTIFICATION_KEY, timer.secondsLeft);
        else
            userData.pushNotificationsHandler?.CancelNotification(NOTIFICATION_KEY);
    }

    public override bool haveBubble => true;

    public override ObjectBubbleView GetBubbleView()
    {
        if (bubbleWithIcon == null)
        {
            bubbleWithIcon = CreateBubble(() => GetShowWindowAction().Execute());
            bubbleWithIcon.SetIcon(AssetsBase.bubbleIcons.iconExclamation);
        }
        UpdateBubbleView();
        return bubbleWithIcon;
    }

    public override void ShowBubble() => bubbleWithIcon?.Show();

    public override void HideBubble() => bubbleWithIcon?.Hide();

    public override void UpdateBubbleView()
    {
        if (isReadyToUseBubble && isFreeSpin)
            ShowBubble();
        else
            HideBubble();
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        timerBehavior.Clear();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (bubbleWithIcon != null)
        {
            bubbleWithIcon.Clear();
            bubbleWithIcon.Node.Destroy();
        }
        bubbleWithIcon = null;
    }
}
