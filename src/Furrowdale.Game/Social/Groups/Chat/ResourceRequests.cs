namespace Furrowdale.Social.Groups;

/// <summary>
/// A member's request for one resource, shown in the service tab with its progress: free (a member gives whatever he
/// holds, "generate" 1) or paid (a member gives one unit of his own). It leaves when full or when its time is up.
/// </summary>
public class ResourceRequestMessageModel : BaseChatMessageModel, ITriggerable
{
    public const string PREFAB = "Prefabs/Chat/Message/ResourceRequestMessageItem";
    public const string PAID_PREFAB = "Prefabs/Chat/Message/ResourceRequestPaidMessageItem";

#pragma warning disable IDE1006 // as the game's design names it
    readonly int _capacity;
    bool _isAlreadyDonated;
    int _donateCount;
#pragma warning restore IDE1006

    public ResourceRequestMessageModel(RawGroupMessage data, UserData userData, UserModel? userModel, int myUserId)
        : base(data, userModel, myUserId)
    {
        this.userData = userData;
        var details = data.data;
        resourceId = details?.resource_id ?? 0;
        resource = userData.resourcesHandler.GetResource(resourceId);
        timerBehavior = new ResourceRequestTimerBehavior(this, userData.timerController);
        timerBehavior.UpdateTime(details?.time_left ?? data.time_left);
        _capacity = details?.capacity ?? 0;
        donateLimit = details?.help_count ?? 0;
        Update(data);
    }

    public UserData userData { get; }
    public GameResource? resource { get; }
    public int resourceId { get; }
    public ResourceRequestTimerBehavior timerBehavior { get; }
    public BaseTimer timer => timerBehavior.timer;
    public int capacity => _capacity;
    public int progress { get; private set; }
    public int donateLimit { get; }
    public int donateCount => _donateCount;
    public bool isAlreadyDonated => _isAlreadyDonated;
    public Signal<int> changeProgressSignal { get; } = new();
    public Signal<ResourceRequestMessageModel> donateSignal { get; } = new();

    public virtual int instanceId => user?.id ?? 0;

    public virtual bool isEnoughResource => true;

    public int GetProgress() => progress;

    public GameResource? GetResource() => resource;

    public string? GetResourceImageUrl() => resource?.iconUrl;

    public override string GetItemPrefab(string itemType) => PREFAB;

    protected override float CalculateCellSize() => isMe ? 207 : 257;

    /// <summary>A newer state of the request; none tells the progress again, as after a refused donation.</summary>
    public override void Update(RawGroupMessage? messageData)
    {
        if (messageData == null)
        {
            changeProgressSignal.Invoke(progress);
            return;
        }
        var p = messageData.data?.progress ?? 0;
        if (p == progress && !(p >= _capacity && _capacity > 0 && !isRemoved))
            return;
        _donateCount = messageData.data?.users?.GetValueOrDefault(myUserId) ?? 0;
        if (!_isAlreadyDonated)
            _isAlreadyDonated = _donateCount >= donateLimit;
        progress = p;
        changeProgressSignal.Invoke(p);
        if (progress >= _capacity && !isRemoved)
            Remove();
    }

    public void Donate() => donateSignal.Invoke(this);

    /// <summary>Thanks the giver once the server took the donation.</summary>
    public void ShowDonatedNotification() =>
        userData.uiModel.ShowTextNotification(
            Translator.Translate("ui_resource_request_donate_notification"),
            "#018b00"
        );

    public void OnTrigger()
    {
        if (!isRemoved)
            Remove();
    }

    public void ShowGiftWindow()
    {
        userData.uiModel.CloseAllWindows();
        userData.uiModel.changeLocationPopupService.showGiftsWindowSignal.Invoke("group_request");
    }

    public void ShowAlreadyDonatedNotification() =>
        userData.uiModel.ShowErrorNotification(
            Translator.Translate("ui_resource_request_already_donated_notification")
        );

    public void ShowNotEnoughResourceNotification() =>
        userData.uiModel.ShowErrorNotification(
            Translator.Translate("ui_resource_request_not_enough_resource_notification")
        );

    public override void Clear() => timerBehavior.Clear();
}

/// <summary>A request that a member answers with a unit of his own; it shows how many he holds.</summary>
public class ResourceRequestPaidMessageModel(
    RawGroupMessage data,
    UserData userData,
    UserModel? userModel,
    int myUserId
) : ResourceRequestMessageModel(data, userData, userModel, myUserId)
{
    public override string GetItemPrefab(string itemType) => PAID_PREFAB;

    public override bool isEnoughResource => (resource?.fakeAmount ?? 0) > 0;
}

/// <summary>Counts down a request's life; when it ends the request leaves, and the server is told nothing.</summary>
public class ResourceRequestTimerBehavior(ResourceRequestMessageModel request, TimerController timerController)
    : TimerBehavior(request, timerController)
{
    protected override void OnTrigger() => request.OnTrigger();

    protected override BaseTimer CreateTimer(ITriggerable target) => new ResourceRequestTimer(target);
}

/// <summary>The timer of a resource request.</summary>
public class ResourceRequestTimer(ITriggerable target) : BaseTimer(target, "group_resource_request");

/// <summary>While the player's own request lives, the player cannot ask again: this counts that time down.</summary>
public class ResourceRequestCooldown : ITriggerable
{
    public ResourceRequestCooldown(GroupChatHandler chatHandler, TimerController timerController)
    {
        this.chatHandler = chatHandler;
        this.timerController = timerController;
        timerBehavior = new CooldownTimerBehavior(this, timerController);
    }

    public Signal startCooldownSignal { get; } = new();
    public GroupChatHandler chatHandler { get; }
    public TimerController timerController { get; }
    public TimerBehavior timerBehavior { get; }
    public Signal tickSignal => timerBehavior.timer.tickSignal;
    public Signal triggerSignal => timerBehavior.timer.triggerSignal;
    public bool running => timerBehavior.timer.running;
    public int instanceId => 0;

    public int GetTime() => timerBehavior.timer.secondsLeft;

    public void InitCooldown(int? time)
    {
        timerBehavior.UpdateTime(time);
        if (time > 0)
            startCooldownSignal.Invoke();
    }

    public void OnTrigger() { }

    sealed class CooldownTimerBehavior(ITriggerable target, TimerController controller)
        : TimerBehavior(target, controller)
    {
        protected override void OnTrigger() { }

        protected override BaseTimer CreateTimer(ITriggerable target) => new(target, "group_request_cooldown");
    }
}

/// <summary>
/// A group inbox entry shown in the service tab: a thank-you for a donation with its reward, or the group's word to
/// the player. Collecting it takes its reward.
/// </summary>
public class ResourceInboxMessageModel(GroupResourceInboxModel inbox, RawUserInboxResourceData rawData)
    : BaseChatMessageModel(new RawGroupMessage { id = rawData.id, time = (int)(rawData.create_time ?? 0) }, null, 0)
{
    public const string PREFAB = "Prefabs/Chat/Message/ResourceInboxMessageItem";

    public GroupResourceInboxModel inbox { get; } = inbox;
    public RawUserInboxResourceData rawData { get; } = rawData;
    public bool hasRewards => inbox.hasRewards;

    public override string GetItemPrefab(string itemType) => PREFAB;

    public override bool isMe => inbox.user is { } sender && sender == inbox.player;

    public override bool isNotifyRequired => !isRemoved && !(isMe && !isNew);

    public override string GetMessage() =>
        !string.IsNullOrEmpty(rawData.message)
            ? rawData.message
            : Translator.Translate(isMe ? "my_group_resource_inbox_message" : "group_resource_inbox_message");

    protected override float CalculateCellSize() => CalculateMessageHeightByTextLength(PREFAB) + (hasRewards ? 78 : 0);
}

/// <summary>Gives to a member's request; a refusal lets the request's view be used again.</summary>
public class GroupResourceRequestDonateCommand(string id, Action onError, Action? onSuccess = null)
    : BaseCommand(CommonCommandTypes.GROUP_RESOURCE_DONATE, ("id", id))
{
    public string id { get; } = id;

    // The giver hears of the new progress in the answer; the other members by push.
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.groupHandler.UpdateResourceRequests(data.group_messages);
        onSuccess?.Invoke();
    }

    protected override void ProcessErrorResponse() => onError();
}

/// <summary>A member asked the group for a resource; the asker hears it too, which ends the wait.</summary>
[Push(CommonCommandTypes.GROUP_REQUEST_RESOURCE_SENT)]
public class GroupResourceRequestSentCommand() : BaseCommand(CommonCommandTypes.GROUP_REQUEST_RESOURCE_SENT)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.groupHandler.AddNewResourceRequests(data.group_messages);
    }
}

/// <summary>Someone gave to a request.</summary>
[Push(CommonCommandTypes.GROUP_MESSAGE_UPDATED)]
public class GroupResourceRequestUpdateCommand() : BaseCommand(CommonCommandTypes.GROUP_MESSAGE_UPDATED)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.groupHandler.UpdateResourceRequests(data.group_messages);
    }
}

/// <summary>A member wrote to the group, the player too.</summary>
[Push(CommonCommandTypes.GROUP_MESSAGE_SENT)]
public class GroupMessageSentCommand() : BaseCommand(CommonCommandTypes.GROUP_MESSAGE_SENT)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.groupHandler.AddNewMessages(data.group_messages);
    }
}

/// <summary>Something befell the group's members: the service tab's notices.</summary>
[Push(CommonCommandTypes.GROUP_NOTIFICATION_SENT)]
public class UserGroupNotificationCommand() : BaseCommand(CommonCommandTypes.GROUP_NOTIFICATION_SENT)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.groupHandler.UpdateNotifications(data.group_notifications);
    }
}
