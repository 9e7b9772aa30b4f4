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
