namespace Furrowdale.Seasons;

/// <summary>A day of the calendar: closed until it comes, active while it is the current day, used after.</summary>
public class DailyBonusDayModel(DailyBonusDayData staticModel, DailyBonusHandler dailyBonusHandler)
    : IRenderableItem,
        ITriggerable,
        IShareModel
{
    public const string STATUS_CLOSED = "closed";
    public const string STATUS_ACTIVE = "active";
    public const string STATUS_USED = "used";

    public readonly Signal refreshSignal = new();
    public readonly Signal timerSignal = new();

    public DailyBonusDayData staticModel { get; } = staticModel;
    public DailyBonusHandler dailyBonusHandler { get; } = dailyBonusHandler;

    public string status
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            isProcessing = false;
            refreshSignal.Invoke();
        }
    } = STATUS_CLOSED;

    /// <summary>The calendar's day timer while this day is the current one.</summary>
    public BaseTimer? timer
    {
        get;
        set
        {
            field?.tickSignal.Remove(OnTick);
            field = value;
            field?.tickSignal.Add(OnTick);
        }
    }

    /// <summary>A claim of the day is under way.</summary>
    public bool isProcessing { get; set; }

    public bool isViewWithHint
    {
        get;
        set
        {
            field = value;
            refreshSignal.Invoke();
        }
    }

    public bool isActive => status == STATUS_ACTIVE;
    public bool isClosed => status == STATUS_CLOSED;
    public bool isUsed => status == STATUS_USED;

    /// <summary>Active and no longer counting down.</summary>
    public bool isClaimable => isActive && timer is not { running: true };

    public int day => staticModel.day;
    public int delta => staticModel.delta;
    public AbstractResourceData? resource => staticModel.resource;

    public int instanceId => day;

    public void OnTrigger() { }

    /// <summary>The tap on the day: a claim, unless one is under way.</summary>
    public void HandleGetReward()
    {
        if (!isProcessing)
            dailyBonusHandler.GetDayReward();
    }

    /// <summary>Back to closed, as the next month begins.</summary>
    public void Reset()
    {
        timer = null;
        isProcessing = false;
        status = STATUS_CLOSED;
    }

    void OnTick() => timerSignal.Invoke();

    public string headerText => Translator.Translate("ui_share_header_daily_bonus");
    public string shareMessage => Translator.Translate("ui_share_daily_bonus_reward_description");
    public string? iconUrl => null;
    public string? backgroundImageUrl => dailyBonusHandler.userData.resourcesHandler.locationImageUrl;

    public void ShareAction(List<LootModel>? rewards) =>
        dailyBonusHandler.userData.sharingActivity.ShareDailyBonusReward(
            day,
            resource?.name ?? "",
            delta,
            staticModel.shareIconFileUrl
        );
}
