namespace Furrowdale.Social;

/// <summary>
/// Another player as the social features see them: their user, what the server keeps of the pair, the player's own
/// marks on them, and the behaviour of the relation, which decides what may be done with them.
/// </summary>
public class NeighbourModel : ISelectableUser, IRenderableItem
{
    public readonly Signal changeStateSignal = new();
    public readonly Signal<int> changeVisitEnergySignal = new();
    public readonly Signal changeBlockStateSignal = new();

    public NeighbourHandler handler { get; }
    public int id { get; }
    public NeighbourBehavior behavior { get; private set; }
    public int giftResourceId { get; private set; }
    public int? giftTimeLeft { get; private set; }
    public int visitEnergyUsed { get; private set; }
    public int? visitTimeLeft { get; private set; }
    public bool deleted { get; private set; }
    public bool declined { get; private set; }
    public bool isVisitStarted { get; private set; }

    /// <summary>The trace of the follower's last visit, while the player's village has not replayed it.</summary>
    public VisitorData? visitorData { get; private set; }

    private bool _blocked;
    private bool _favourite;
    private bool _isProcessing;
    private bool _isMyGroupMember;
    private List<LocationListItemModel>? locationModels;

    public NeighbourModel(RawUserFollowerData data, NeighbourHandler handler)
    {
        this.handler = handler;
        id = data.id;
        behavior = new NeighbourBehavior(handler, this);
        Update(data);
    }

    public NeighbourModel(RawUserData data, NeighbourHandler handler)
    {
        this.handler = handler;
        id = data.id;
        behavior = new NeighbourBehavior(handler, this);
    }

    public int level => user!.level;
    public string facebookId => user?.facebookId ?? "";
    public bool hasUserModel => user != null;
    public bool hasGift => giftResourceId > 0;
    public bool isFriend => behavior is FriendBehavior;
    public bool isArtificialFriend => behavior is ArtificialBehavior;
    public bool objectSocialUseEnabled => behavior.objectSocialUseEnabled;
    public bool objectSocialGiftEnabled => behavior.objectSocialGiftEnabled;
    public bool canBeUnfollowed => behavior.canBeUnfollowed;
    public bool canBeBlocked => behavior.canBeBlocked;
    public bool canBeGiftable => behavior.canBeGiftable && giftResourceId == 0;
    public int visitEnergyAmount => objectSocialUseEnabled ? handler.maxEnergyPerVisit - visitEnergyUsed : 0;
    public bool checkMinVisitLevelReached => handler.CheckMinVisitLevelReached();

    public bool favourite
    {
        get => _favourite;
        set
        {
            if (_favourite == value)
                return;
            _favourite = value;
            _isProcessing = false;
            DispatchChangeState();
        }
    }

    public bool isProcessing
    {
        get => _isProcessing;
        set
        {
            _isProcessing = value;
            if (!value)
                DispatchChangeState();
        }
    }

    public bool blocked
    {
        get => _blocked;
        set
        {
            _blocked = value;
            changeBlockStateSignal.Invoke();
        }
    }

    public bool isMyGroupMember
    {
        get => _isMyGroupMember;
        set
        {
            _isMyGroupMember = value;
            DispatchChangeState();
        }
    }

    public bool IsBelongToCategory(string? category) => behavior.IsBelongToCategory(category);

    // The relation picks the row: a follower's has a follow button, a friend's a favourite's mark. A row type that a
    // neighbour has none of is a fault of the list that asks: it is logged, and the neighbour is left out of that list.

    BaseRenderableItem? IRenderableItem.Render(string itemType) => ViewOf(itemType)?.Render(this);

    BaseRenderableItem? IRenderableItem.ReRender(string itemType, BaseRenderableItem? item) =>
        ViewOf(itemType)?.ReRender(this, item);

    Type? IRenderableItem.GetViewType(string itemType) => ViewOf(itemType)?.viewType;

    ItemView? ViewOf(string itemType)
    {
        var view = behavior.GetItemView(itemType) ?? ItemView.Find(this, itemType);
        if (view == null)
            Logger.LogError($"[neighbours] a neighbour has no row of the type {itemType}");
        return view;
    }

    public void SetFriendBehavior() => SetBehavior(CreateBehavior("friend"));

    public void SetFollowingBehavior() => SetBehavior(CreateBehavior("following"));

    public void SetFollowerBehavior() => SetBehavior(CreateBehavior("follower"));

    public void SetSuggestedBehavior() => SetBehavior(CreateBehavior("suggested"));

    public void SetArtificialBehavior() => SetBehavior(CreateBehavior("artificial"));

    NeighbourBehavior CreateBehavior(string? type) =>
        type switch
        {
            "friend" => new FriendBehavior(handler, this),
            "following" => new FollowingBehavior(handler, this),
            "follower" => new FollowerBehavior(handler, this),
            "artificial" => new ArtificialBehavior(handler, this),
            "suggested" => new SuggestedBehavior(handler, this),
            _ => throw new NotSupportedException($"Create neighbour behavior error. Type {type} is not supported"),
        };

    /// <summary>An artificial friend stays one.</summary>
    void SetBehavior(NeighbourBehavior value)
    {
        if (!behavior.canChangeBehavior)
            return;
        behavior.Clear();
        behavior = value;
        // The record's cooldowns have run since it came: the new behaviour takes what is left of them, or it would
        // hold the friend back longer than the server does.
        var passed = (int)((Clock.UtcNow.ToUnixTimeMilliseconds() - recordedAt) / 1000);
        behavior.UpdateGiftTimer(Math.Max(0, (giftTimeLeft ?? 0) - passed));
        behavior.UpdateVisitTimer(Math.Max(0, (visitTimeLeft ?? 0) - passed));
        DispatchChangeState();
    }

    /// <summary>When the last record came, in milliseconds of the clock that the timers count by.</summary>
    long recordedAt;

    /// <summary>Takes a newer record of the relation, which also ends any action under way.</summary>
    public void Update(RawUserFollowerData data)
    {
        if (data.visit_energy_used is { } used)
        {
            var old = visitEnergyUsed;
            visitEnergyUsed = used;
            changeVisitEnergySignal.Invoke(old - used);
        }
        giftResourceId = data.gift_resource_id ?? giftResourceId;
        giftTimeLeft = data.gift_time_left ?? 0;
        visitTimeLeft = data.visit_time_left ?? 0;
        recordedAt = Clock.UtcNow.ToUnixTimeMilliseconds();
        deleted = data.deleted == 1;
        declined = data.declined == 1;
        behavior.UpdateGiftTimer(giftTimeLeft.Value);
        behavior.UpdateVisitTimer(visitTimeLeft.Value);
        visitorData = data.visit_character != null ? new VisitorData(data) : null;
        _isProcessing = false;
    }

    public void DispatchChangeState()
    {
        changeStateSignal.Invoke();
        user?.changeNeighborStateSignal.Invoke();
    }

    // The player's actions, each ignored while one is under way.

    public void HandleFollow() => Guarded(!blocked, "Unable to follow blocked user ", behavior.Follow);

    public void HandleUnfollow() => Guarded(!blocked, "Unable to unfollow blocked user ", behavior.Unfollow);

    public void HandleBlock() => Guarded(!blocked, "User already blocked. ", behavior.Block);

    public void HandleUnblock() => Guarded(blocked, "User is not blocked. ", behavior.Unblock);

    public void HandleDecline()
    {
        if (isProcessing)
            return;
        Require(!blocked, "Unable to decline blocked user ");
        Guarded(!declined, "User already declined  ", behavior.Decline);
    }

    public void HandleChangeFavouriteState() =>
        Guarded(!blocked, "Unable to change favourite state for blocked user ", () =>
        {
            if (favourite)
                handler.SendFavouriteRemove(this);
            else
                handler.SendFavouriteAdd(this);
        });

    public void HandleVisit(int locationId, Action? onLocationReady)
    {
        if (isProcessing)
            return;
        Require(!blocked, "Unable to visit blocked user ");
        if (handler.CheckMinVisitLevelReached())
            handler.Visit(this, locationId, onLocationReady);
    }

    public void SendProductGift()
    {
        if (isProcessing)
            return;
        Require(!blocked, "Unable to decline blocked user ");
        handler.neighbourSendGiftSignal.Invoke(this);
    }

    public override void HandleSelect() => handler.HandleSelectNeighbour(this);

    /// <summary>Takes the friend's gift; the neighbour waits for the answer, which frees it, as a refusal does.</summary>
    public void AcceptGift()
    {
        if (isProcessing)
            return;
        _isProcessing = true;
        handler.AcceptGift(id);
    }

    public void DeclineGift()
    {
        if (isProcessing)
            return;
        _isProcessing = true;
        handler.DeclineGift(id);
    }

    public void SendVisitorClear() => handler.SendVisitorClear(this);

    public bool IsFollowingLimitReached() => handler.IsFollowingLimitReached();

    public void ShowLocationLockedNotification() => handler.ShowLocationLockedNotification();

    public void ShowBlockedNotificationText() => handler.ShowBlockedNeighborNotificationText();

    public void ShowMinVisitLevelNotReachedNotificationText() => handler.ShowMinVisitLevelNotReachedNotificationText();

    void Guarded(bool precondition, string error, Action action)
    {
        if (isProcessing)
            return;
        Require(precondition, error);
        _isProcessing = true;
        action();
    }

    void Require(bool precondition, string error)
    {
        if (!precondition)
            throw new InvalidOperationException(error + ToString());
    }

    // What the social commands call once the server has answered.

    public void OnFollowComplete(RawUserFollowerData data) => Completed(() => behavior.OnFollowComplete(data));

    public void OnUnfollowComplete() => Completed(behavior.OnUnfollowComplete);

    public void OnBlockComplete() => Completed(behavior.OnBlockComplete);

    public void OnUnblockComplete() => Completed(behavior.OnUnblockComplete);

    /// <summary>The follower turned away leaves the followers; the player's following of them, if any, stays.</summary>
    public void OnDeclineComplete()
    {
        handler.RemoveFollower(this);
        handler.UpdateNeighbourViews();
    }

    /// <summary>A refused command ends the action: the neighbour may be acted on again.</summary>
    public void OnCommandError() => behavior.OnFollowError();

    void Completed(Action completion)
    {
        completion();
        _isProcessing = false;
        DispatchChangeState();
    }

    public void Remove()
    {
        behavior.Clear();
        RemoveFromList();
    }

    public void RemoveFromList() => handler.RemoveNeighbour(this);

    // Locations

    public void ShowLocationsList(Point position)
    {
        if (user == null)
            return;
        if (!handler.CheckMinVisitLevelReached())
        {
            handler.ShowVisitLevelNotReachedNotification();
            return;
        }
        handler.ShowLocationsList(GetLocations(), position, canBeGiftable);
        if (canBeGiftable)
            HandleSelect();
    }

    public List<LocationListItemModel> GetLocations() => locationModels ??= InitLocations(user?.locations);

    public List<LocationListItemModel> GetUnlockedLocations() =>
        [.. GetLocations().Where(location => location.unlocked)];

    /// <summary>Every location that the navigation shows and no time limits, unlocked where the user has it.</summary>
    List<LocationListItemModel> InitLocations(List<RawLocationUserData>? records)
    {
        if (records == null || records.Count == 0)
            return [];
        return
        [
            .. Library
                .Instance.GetLocations()
                .Values.Where(location => !location.isTimeLimited && location.uiNavigationEnabled)
                .Select(location => new LocationListItemModel(
                    this,
                    location,
                    records.Any(record => record.location_id == location.id)
                )),
        ];
    }

    public AbstractResourceData? GetGiftResource() =>
        giftResourceId < 1 ? null : Library.Instance.GetResourceData(giftResourceId);

    public bool HasWish(int resourceId) => user?.HasWish(resourceId) == true;

    public bool HasVisitorData() => visitorData != null;

    public void OnVisitStart()
    {
        isVisitStarted = true;
        DispatchChangeState();
    }

    public void OnVisitEnd()
    {
        isVisitStarted = false;
        DispatchChangeState();
    }

    /// <summary>
    /// The energy spent on the friend is whole again: the visit gains what had been spent, and nothing when nothing
    /// was, as every record without a running cooldown renews it.
    /// </summary>
    public void RefillVisitEnergy()
    {
        if (!objectSocialUseEnabled || visitEnergyUsed <= 0)
            return;
        var spent = visitEnergyUsed;
        visitEnergyUsed = 0;
        changeVisitEnergySignal.Invoke(spent);
    }

    public override string ToString() => user?.GetDebugInfo() ?? $"{id}";
}
