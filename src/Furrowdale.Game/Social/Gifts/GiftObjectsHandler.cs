namespace Furrowdale.Social;

/// <summary>
/// The gift objects that visitors left on the player's location, by sender: one model for each sender, and one for
/// all the anonymous gifts. Built from the location when first asked, and kept up as gifts come and go.
/// </summary>
public class GiftObjectsHandler(UserData userData)
{
    public const string GIFT_OBJECT_TYPE = "stock";

    /// <summary>A sender's model went, as its last gift did.</summary>
    public readonly Signal updateCategoryItemSignal = new();

    /// <summary>A gift just placed joined a model.</summary>
    public readonly Signal updateCategorySignal = new();

    /// <summary>The count of new gifts may have changed.</summary>
    public readonly Signal updateCategoryButtonSignal = new();

    List<GiftObjectModel>? _giftObjectModels;
    GiftObjectsDetailedWindowModel? _detailedWindowModel;
    readonly HashSet<ObjectModel> followed = [];

    NeighbourHandler neighbours => userData.neighboursHandler;

    public List<GiftObjectModel> GetGiftObjectData(bool sort)
    {
        var models = _giftObjectModels ?? InitGiftObjectData();
        if (sort)
            SortGiftModels(models);
        return models;
    }

    /// <summary>The new gifts of every sender.</summary>
    public int hasNew => GetGiftObjectData(false).Sum(model => model.hasNew);

    /// <summary>The gifts of a blocked sender are left out; those of anyone else, and the anonymous ones, are kept.</summary>
    List<GiftObjectModel> InitGiftObjectData()
    {
        _giftObjectModels = [];
        var gifts = userData
            .locationHandler.GetObjectsByType(GIFT_OBJECT_TYPE, isConstructed: false, onlyThisLocation: true)
            .Where(gift => gift.fromUserId > 0 || (gift.fromUserId == 0 && gift.isAnonymousGift));
        foreach (var gift in gifts)
        {
            if (neighbours.IsBlocked(gift.fromUserId))
                continue;
            Follow(gift);
            (FindModel(gift) ?? CreateModel(gift)).AddGift(gift);
        }
        AddUsersToGiftObjectModels();
        return _giftObjectModels;
    }

    void Follow(ObjectModel gift)
    {
        if (followed.Add(gift))
            gift.removeEntitySignal.Add(() => HandleGiftObjectRemove(gift));
    }

    GiftObjectModel? FindModel(ObjectModel gift) =>
        _giftObjectModels?.Find(model =>
            gift.isAnonymousGift
                ? model.isAnonymousGifts
                : !model.isAnonymousGifts && model.fromUserId == gift.fromUserId
        );

    GiftObjectModel CreateModel(ObjectModel gift)
    {
        var model = new GiftObjectModel(this, gift.isAnonymousGift ? 0 : gift.fromUserId, gift.isAnonymousGift);
        _giftObjectModels!.Add(model);
        return model;
    }

    /// <summary>
    /// Senders not in the user cache are asked for in one request; each model without one waits for its answer.
    /// </summary>
    void AddUsersToGiftObjectModels()
    {
        var ids = new List<int>();
        foreach (var model in _giftObjectModels ?? [])
        {
            if (model.user != null)
                continue;
            if (userData.userCache.GetUser(model.fromUserId) is { } cached)
                model.user = cached;
            else if (!ids.Contains(model.fromUserId))
                ids.Add(model.fromUserId);
        }
        if (ids.Count == 0)
            return;
        var request = RequestUsers(ids);
        foreach (var model in _giftObjectModels!.Where(model => model.user == null))
            model.requestUserPromise = request;
    }

    async Task<Dictionary<int, UserModel>> RequestUsers(List<int> ids)
    {
        var answer = await neighbours.SendSimpleUserRequest(ids);
        return (answer.data ?? []).ToDictionary(
            pair => pair.Key,
            pair => userData.userCache.CreateUser(pair.Value, requireUpdate: true)
        );
    }

    /// <summary>Helping friends first, then the named senders before the anonymous gifts, then the newest gift first.</summary>
    public static void SortGiftModels(List<GiftObjectModel> models) =>
        models.Sort(
            (a, b) =>
                b.IsArtificialFriend().CompareTo(a.IsArtificialFriend()) is not 0 and var friend ? friend
                : a.isAnonymousGifts.CompareTo(b.isAnonymousGifts) is not 0 and var anonymous ? anonymous
                : b.indexOfLastGift.CompareTo(a.indexOfLastGift)
        );

    /// <summary>Gifts that the server has just made from waiting ones: their models are told, or made.</summary>
    public void HandleGiftObjectsPlacing(List<ObjectModel> objects)
    {
        if (_giftObjectModels == null)
            return;
        var (created, anyNew) = (0, false);
        foreach (var gift in objects)
        {
            anyNew |= gift.isNew;
            Follow(gift);
            if (FindModel(gift) is { } model)
            {
                model.AddGift(gift);
                model.updateItemSignal.Invoke();
            }
            else
            {
                CreateModel(gift).AddGift(gift);
                created++;
            }
            updateCategorySignal.Invoke();
        }
        if (created > 0)
            AddUsersToGiftObjectModels();
        if (anyNew)
            updateCategoryButtonSignal.Invoke();
    }

    public void HandleGiftObjectRemove(ObjectModel gift)
    {
        followed.Remove(gift);
        if (_giftObjectModels is not { Count: > 0 } models || FindModel(gift) is not { } model)
            return;
        model.RemoveGift(gift);
        model.updateItemSignal.Invoke();
        if (gift.isNew)
            updateCategoryButtonSignal.Invoke();
        if (model.GetNumberGifts() == 0)
            models.Remove(model);
        updateCategoryItemSignal.Invoke();
    }

    public void ClearGiftObjectData()
    {
        _giftObjectModels?.Clear();
        _giftObjectModels = null;
    }

    public void ShowDetailedWindow(GiftObjectModel target)
    {
        _detailedWindowModel ??= new(this);
        _detailedWindowModel.SetGiftObjectModel(target);
        userData.uiModel.ShowWindow(_detailedWindowModel, isModal: true, ignoreIfQueued: false);
    }

    /// <summary>An object elsewhere asks to travel there first; one here is shown with the arrow.</summary>
    public void HandleShowGift(ObjectModel gift)
    {
        if (!gift.isOnActiveLocation)
        {
            gift.ShowUserLocationPopup();
            return;
        }
        userData.uiModel.CloseAllWindows();
        gift.ShowObjectOnMap();
    }

    public void VisitFriendLocation(NeighbourModel neighbour) =>
        userData.uiModel.ShowLocationsPopup(neighbour.GetUnlockedLocations(), null, false);

    public void SendCommandViewed(List<int> ids, GiftObjectModel model) =>
        userData.SendCommand(new GiftViewCommand(ids, this, model));

    public Task<GroupModel?> GetGroupModel(int groupId) => userData.groupHandler.GetGroupModel(groupId, false);

    public bool IsObjectOnLocation(ObjectModel model) => userData.locationHandler.IsObjectOnLocation(model);

    public NeighbourHandler neighbourHandler => neighbours;
}

/// <summary>The gift objects of one sender now on the location, or all the anonymous ones.</summary>
public class GiftObjectModel(GiftObjectsHandler handler, int fromUserId, bool isAnonymousGifts) : IRenderableItem
{
    public readonly Signal updateItemSignal = new();

    public List<ObjectModel> gifts { get; } = [];
    public int fromUserId { get; } = fromUserId;
    public bool isAnonymousGifts { get; } = isAnonymousGifts;
    public int indexOfLastGift { get; private set; }
    public Task<Dictionary<int, UserModel>>? requestUserPromise { get; set; }
    public UserModel? user { get; set; }
    public GiftObjectsHandler handler { get; } = handler;

    public void AddGift(ObjectModel gift)
    {
        if (gifts.Contains(gift))
            return;
        gifts.Add(gift);
        indexOfLastGift = Math.Max(indexOfLastGift, gift.instanceId);
    }

    public int RemoveGift(ObjectModel gift)
    {
        gifts.Remove(gift);
        if (indexOfLastGift == gift.instanceId)
            indexOfLastGift = gifts.Aggregate(0, (largest, left) => Math.Max(largest, left.instanceId));
        return gifts.Count;
    }

    public int GetNumberGifts() => gifts.Count;

    public int hasNew => gifts.Count(gift => gift.isNew);

    /// <summary>The sender as a friend; anyone else is none.</summary>
    public NeighbourModel? GetNeighbour() =>
        handler.neighbourHandler.GetNeighbour(fromUserId) is { isFriend: true } friend ? friend : null;

    public bool IsArtificialFriend() => GetNeighbour()?.isArtificialFriend == true;

    public async Task<UserModel?> GetUserPromise()
    {
        if (user != null)
            return user;
        if (requestUserPromise != null)
            user ??= (await requestUserPromise).GetValueOrDefault(fromUserId);
        return user;
    }

    public async Task<string> GetUserNamePromise()
    {
        try
        {
            return (await GetUserPromise())?.name ?? "";
        }
        catch (Exception error)
        {
            Logger.LogWarn($"[gifts on map] the sender {fromUserId} could not be asked for: {error.Message}");
            return "";
        }
    }

    /// <summary>This sender's gifts, the newest first.</summary>
    public List<RenderableGiftObjectModel> GetRenderableGiftObjects() =>
        [.. gifts.OrderByDescending(gift => gift.instanceId).Select(gift => new RenderableGiftObjectModel(this, gift))];

    public void ShowDetailedWindow() => handler.ShowDetailedWindow(this);

    public void HandleShowGift(ObjectModel? gift)
    {
        if ((gift ?? gifts.FirstOrDefault()) is { } shown)
            handler.HandleShowGift(shown);
    }

    public void HandleVisitButton(NeighbourModel neighbour) => handler.VisitFriendLocation(neighbour);

    public void SendCommandViewed(List<int> ids) => handler.SendCommandViewed(ids, this);

    public Task<GroupModel?> GetGroupModel(int groupId) => handler.GetGroupModel(groupId);

    public override string ToString() => isAnonymousGifts ? "[gifts anonymous]" : $"[gifts from {fromUserId}]";
}

/// <summary>One gift object in the detailed window.</summary>
public class RenderableGiftObjectModel(GiftObjectModel giftObjectModel, ObjectModel giftObject) : IRenderableItem
{
    public string? iconUrl { get; } = giftObject.GetWareIcon();
    public string title { get; } = giftObject.GetName();
    public GiftObjectModel? giftObjectModel { get; private set; } = giftObjectModel;
    public ObjectModel? giftObject { get; private set; } = giftObject;

    public bool isNew => giftObject?.isNew == true;
    public int instanceId => giftObject?.instanceId ?? 0;

    public void HandleShowGift() => giftObjectModel?.HandleShowGift(giftObject);

    public void Dispose() => (giftObjectModel, giftObject) = (null, null);
}

/// <summary>Tells the server which new gift objects the player has looked at.</summary>
public class GiftViewCommand(List<int> userObjectIds, GiftObjectsHandler handler, GiftObjectModel model)
    : BaseCommand(CommonCommandTypes.OBJECT_GIFT_VIEW)
{
    GiftObjectModel? processed = model;

    protected override void GetParams() => payload["user_object_ids"] = userObjectIds;

    protected override void OnHandleComplete()
    {
        processed?.updateItemSignal.Invoke();
        processed = null;
        handler.updateCategoryButtonSignal.Invoke();
    }

    protected override void ProcessErrorResponse() => processed = null;
}

/// <summary>The gifts window's tab of the gift objects, one row for each sender.</summary>
public class GiftObjectsCategory : GiftResourceNotifiableCategory
{
    public readonly Signal redrawCategorySignal = new();

    /// <summary>Nothing fires it.</summary>
    public readonly Signal updateTotalSignal = new();

    readonly List<ObjectModel> newPlaceObjects = [];

    public GiftObjectsCategory(GiftResourcesHandler handler, GiftObjectsHandler giftObjectsHandler)
        : base("gift_objects", handler)
    {
        this.giftObjectsHandler = giftObjectsHandler;
        giftObjectsHandler.updateCategorySignal.Add(HandleCategoryUpdate);
        giftObjectsHandler.updateCategoryItemSignal.Add(HandleCategoryUpdate);
        giftObjectsHandler.updateCategoryButtonSignal.Add(UpdateGiftButtonNotification);
    }

    public GiftObjectsHandler giftObjectsHandler { get; }
    public GiftObjectsCategoryItem? item { get; private set; }

    public override BaseRenderableItem? Render(string itemType) => item = Made<GiftObjectsCategoryItem>();

    public override List<IRenderableItem> GetItemModels() => [.. giftObjectsHandler.GetGiftObjectData(true)];

    public override BaseButton GetButton()
    {
        var button = base.GetButton();
        UpdateGiftButtonNotification();
        return button;
    }

    /// <summary>The tab keeps its own mark, "!" while a gift is new; the gift count does not include it.</summary>
    public override void UpdateCategoryNotificationsCount() => UpdateGiftButtonNotification();

    public void UpdateGiftButtonNotification() =>
        (categoryButton as BaseCategoryButton)?.SetNotification(giftObjectsHandler.hasNew >= 1 ? "!" : null);

    public void UpdateNotification(List<ObjectModel> objects)
    {
        foreach (var gift in objects)
            gift.removeEntitySignal.Add(HandleRemoveObject);
        newPlaceObjects.AddRange(objects);
    }

    void HandleRemoveObject()
    {
        newPlaceObjects.RemoveAll(gift => !giftObjectsHandler.IsObjectOnLocation(gift));
        UpdateGiftButtonNotification();
    }

    void HandleCategoryUpdate() => redrawCategorySignal.Invoke();
}

/// <summary>
/// The detailed window's model, shared by every sender: the sender shown, and the new gifts that have been on screen
/// while it was open, which its closing reports.
/// </summary>
public class GiftObjectsDetailedWindowModel : WindowBaseModel
{
    public readonly Signal updateWindowSignal = new();

    /// <summary>Nothing fires it.</summary>
    public readonly Signal closeWindowSignal = new();

    readonly GiftObjectsHandler handler;
    List<RenderableGiftObjectModel>? renderableGiftObjects;
    bool open;

    public GiftObjectsDetailedWindowModel(GiftObjectsHandler handler)
        : base("gift_objects_detailed")
    {
        headerText = Translator.Translate("ui_window_header_gift_objects_detailed");
        this.handler = handler;
    }

    /// <summary>Kept for the life of the model: an id reported once is reported again while its gift is listed.</summary>
    public List<int> viewedGiftIds { get; } = [];

    public GiftObjectModel? giftObjectModel { get; private set; }

    public void SetGiftObjectModel(GiftObjectModel model)
    {
        giftObjectModel?.updateItemSignal.Remove(HandleUpdateWindow);
        giftObjectModel = model;
        model.updateItemSignal.Add(HandleUpdateWindow);
    }

    public List<RenderableGiftObjectModel> GetGifts() =>
        renderableGiftObjects ??= giftObjectModel?.GetRenderableGiftObjects() ?? [];

    public Task<string> GetUserNamePromise() => giftObjectModel?.GetUserNamePromise() ?? Task.FromResult("");

    /// <summary>The new gifts among those on screen are noted as seen.</summary>
    public void HandlePageChange(List<int> ids)
    {
        foreach (var gift in GetGifts())
            if (gift.isNew && ids.Contains(gift.instanceId) && !viewedGiftIds.Contains(gift.instanceId))
                viewedGiftIds.Add(gift.instanceId);
    }

    /// <summary>Sends the seen ids of the gifts still listed, if any.</summary>
    public void SendCommandViewed()
    {
        if (giftObjectModel == null)
            return;
        var listed = giftObjectModel.gifts.Select(gift => gift.instanceId).ToHashSet();
        var seen = viewedGiftIds.Where(listed.Contains).ToList();
        if (seen.Count > 0)
            giftObjectModel.SendCommandViewed(seen);
    }

    public void DisposeRenderableGiftObjects()
    {
        foreach (var gift in renderableGiftObjects ?? [])
            gift.Dispose();
        renderableGiftObjects = null;
    }

    /// <summary>The sender's gifts changed: the list is drawn again, and the window closes with the last gift.</summary>
    public void HandleUpdateWindow()
    {
        DisposeRenderableGiftObjects();
        if (giftObjectModel?.GetNumberGifts() is null or 0)
        {
            CloseWindow();
            return;
        }
        updateWindowSignal.Invoke();
    }

    protected override void AfterWindowOpened() => open = true;

    /// <summary>A window's closing is told more than once; it reports once.</summary>
    protected override void AfterWindowClosed()
    {
        if (!open)
            return;
        open = false;
        giftObjectModel?.updateItemSignal.Remove(HandleUpdateWindow);
        SendCommandViewed();
        DisposeRenderableGiftObjects();
    }
}
