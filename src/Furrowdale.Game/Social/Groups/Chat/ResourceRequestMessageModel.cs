/*
 * Holds the state of one resource request in the group chat: what is asked, how much has come in,
 * how often the player gave, and the time left. The constructor reads the fixed facts and hands
 * the time to the timer behavior; after that Update is the one place where progress and the gift
 * count change, and it announces the result through changeProgressSignal. Removal comes from two
 * sides, a full bar in Update or OnTrigger from the timer, and both check isRemoved first.
 */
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
        // Runs last because it compares against _capacity and donateLimit; with capacity 10 and
        // progress 10 in the first data, the request is removed right here.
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

    /// <summary>
    /// The paid model overrides this with fakeAmount &gt; 0, and the button behavior asks it before
    /// a donation.
    /// </summary>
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
            // The unchanged progress is sent again so that
            // ResourceRequestMessageItem.OnChangeValue clears its processing flag and enables the
            // button.
            changeProgressSignal.Invoke(progress);
            return;
        }
        var p = messageData.data?.progress ?? 0;
        // An unchanged progress ends here, donor counts unread, unless the request is full and
        // still listed. With capacity 10, 4 after 4 returns, 10 after 10 goes on to Remove;
        // capacity 0 does not count as full in this test.
        if (p == progress && !(p >= _capacity && _capacity > 0 && !isRemoved))
            return;
        _donateCount = messageData.data?.users?.GetValueOrDefault(myUserId) ?? 0;
        // Once true it stays true: a later update with a lower count does not let the player give
        // again.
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
        // Comes first, or it would close the gifts window that the signal asks for.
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
