namespace Furrowdale.Social;

/// <summary>
/// Resource gifts between friends and the player's wishlist: the giftable resources, the receivers the player picks,
/// the gift, accept, decline and wishlist commands, and the inbox count on the top panel. The server keeps the gifts,
/// the cooldowns and the wishlist; nothing here changes before its answer.
/// </summary>
public class GiftResourcesHandler
{
    /// <summary>The most receivers that one send may address.</summary>
    public const int REQUESTS_LIMIT_COUNT = 50;

    readonly UserData userData;
    readonly NeighbourHandler neighbourHandler;
    readonly List<NeighbourModel> selectedFriends = [];
    List<ResourceGiftModel>? giftModels;
    GiftableNeighbourCategoryStrategy? giftableFriendsStrategy;
    PlayerModel? player;
    GiftSendWindowModel? giftSendWindowModel;
    GiftsWindowModel? giftsWindowModel;
    readonly GiftSendCategory giftSendCategory;
    readonly GiftAcceptCategory giftAcceptCategory;
    readonly GiftObjectsCategory giftObjectsCategory;
    readonly GiftResourceRequestCategory giftResourceRequestCategory;

    public readonly Signal giftableFriendSelectedSignal = new();

    public GiftObjectsHandler giftObjectsHandler { get; }

    public GiftResourcesHandler(UserData userData, NeighbourHandler neighbourHandler)
    {
        this.userData = userData;
        this.neighbourHandler = neighbourHandler;
        giftObjectsHandler = new(userData);
        neighbourHandler.neighbourSelectedSignal.Add(HandleSelectGiftableFriend);
        neighbourHandler.giftAcceptSignal.Add(OnGiftAccept);
        neighbourHandler.giftDeclineSignal.Add(HandleGiftDecline);
        neighbourHandler.changeNeighboursSignal.Add(OnUpdateInbox);
        neighbourHandler.giftWindowShowSignal.Add(OnShowGiftsWindowSignal);
        giftSendCategory = new(this);
        giftAcceptCategory = new(this);
        giftObjectsCategory = new(this, giftObjectsHandler);
        giftResourceRequestCategory = new(this)
        {
            updateResourceRequestInboxSignal = userData
                .resourcesHandler
                .inboxResourceHandler
                .updateResourceRequestInboxSignal,
        };
        ui.panelModel.topPanelModel.topPanelDropdownModel.showGiftsWindowSignal.Add(OnShowGiftsWindowSignal);
        ui.changeLocationPopupService.showGiftsWindowSignal.Add(OnShowGiftsWindowSignal);
    }

    public void Init(PlayerModel player) => this.player = player;

    UserInterfaceModel ui => userData.uiModel;

    public int wishlistSize => Library.Instance.config.wishlistSize;

    public Signal? changeWishlistSignal => player?.changeWishlistSignal;

    public Signal changeNeighboursSignal => neighbourHandler.changeNeighboursSignal;

    public int selectedFriendsCount => selectedFriends.Count;

    public bool hasSelectedFriends => selectedFriends.Count > 0;

    public List<ResourceGiftModel> GetGiftModels() =>
        giftModels ??= [
            .. (userData.resourcesHandler.GetResourcesByParams(new GiftableResourcesStrategy()) ?? []).Select(
                resource => new ResourceGiftModel(this, resource)
            ),
        ];

    public ResourceGiftModel? GetGiftResourceModel(int id) => GetGiftModels().Find(model => model.resourceId == id);

    /// <summary>The wished resources in wishlist order; a wish with no giftable resource is passed over.</summary>
    public List<ResourceGiftModel> GetWishlistResources() =>
        player?.wishlist is { Count: > 0 } wishes
            ? [.. wishes.Select(GetGiftResourceModel).OfType<ResourceGiftModel>()]
            : [];

    public void ShowSendGiftWindow(ResourceGiftModel toSend)
    {
        sendWindowAsked = true;
        giftSendWindowModel ??= new(this);
        giftSendWindowModel.selectedGift = toSend;
        ui.ShowWindow(giftSendWindowModel);
    }

    /// <summary>
    /// Opens the gifts window on the tab named, or on the one open before. The group's tab comes between the gifts
    /// and the gift objects once the group has its hall.
    /// </summary>
    public void OnShowGiftsWindowSignal(string categoryName)
    {
        if (giftsWindowModel == null)
        {
            List<GiftResourceCategory> categories = [giftSendCategory, giftAcceptCategory, giftObjectsCategory];
            var groups = userData.groupHandler;
            if (groups.hasGroupHall)
                categories.Insert(categories.Count - 1, giftResourceRequestCategory);
            else
                groups.groupHallConstructSignal.AddOnce(() =>
                    giftsWindowModel?.AddCategoryByIndex(
                        giftResourceRequestCategory,
                        giftsWindowModel.categories.Count - 1
                    )
                );
            giftsWindowModel = new(categories, this);
            UpdateInboxNotifications();
        }
        giftsWindowModel.categoryName = categoryName;
        ui.ShowWindow(giftsWindowModel);
    }

    // Whether the send window was asked for since the gifts window last went.
    bool sendWindowAsked;

    /// <summary>
    /// The gifts window has gone: the friends picked for a gift are let go, unless it went for the send window, which
    /// lets go of them as it goes. Kept, the friend that a portrait of the strip picked for its gift button went with a
    /// later gift from anywhere.
    /// </summary>
    public void OnGiftsWindowRemoved()
    {
        if (!sendWindowAsked)
            ClearSelectedFriends();
        sendWindowAsked = false;
    }

    public GiftableNeighbourCategoryStrategy GetGiftableNeighboursStrategy() =>
        giftableFriendsStrategy ??= new(NeighbourCategoryType.CATEGORY_NEIGHBOUR, null);

    /// <summary>Every relation that can receive a gift now.</summary>
    public List<NeighbourModel> GetNeighbours() =>
        neighbourHandler.GetNeighboursByStrategy(GetGiftableNeighboursStrategy());

    /// <summary>The relations that can receive a gift now and wish for this one.</summary>
    public List<NeighbourModel> GetNeighboursByWish(ResourceGiftModel gift) =>
        neighbourHandler.GetNeighboursByStrategy(
            new GiftableNeighbourCategoryStrategy(NeighbourCategoryType.CATEGORY_NEIGHBOUR, gift)
        );

    public void HandleSelectGiftableFriend(NeighbourModel target)
    {
        if (target.selected)
            RemoveFromSelectedFriends(target);
        else
            AddToSelectedFriends(target);
    }

    public void AddToSelectedFriends(NeighbourModel target)
    {
        target.selected = true;
        selectedFriends.Add(target);
        giftableFriendSelectedSignal.Invoke();
    }

    public void RemoveFromSelectedFriends(NeighbourModel target)
    {
        if (!selectedFriends.Contains(target))
            return;
        target.selected = false;
        selectedFriends.Remove(target);
        giftableFriendSelectedSignal.Invoke();
    }

    public void ClearSelectedFriends()
    {
        if (selectedFriends.Count == 0)
            return;
        foreach (var friend in selectedFriends)
            friend.selected = false;
        selectedFriends.Clear();
        giftableFriendSelectedSignal.Invoke();
    }

    public List<NeighbourModel> GetSelectedFriends() => selectedFriends;

    /// <summary>
    /// Sends the gift to the first 50 friends of the list, who wait for the answer; those past the 50th are neither
    /// sent to nor marked. A refusal frees the whole list.
    /// </summary>
    public void HandleSendGifts(ResourceGiftModel giftResource, List<NeighbourModel> giftableFriends)
    {
        var taken = giftableFriends.Take(REQUESTS_LIMIT_COUNT).ToList();
        if (taken.Count == 0)
            return;
        var ids = new List<int>();
        foreach (var friend in taken)
        {
            ids.Add(friend.id);
            friend.isProcessing = true;
        }
        ClearSelectedFriends();
        if (userData.userPreferences.giftNotificationEnabled)
            ui.ShowGameNotification(new GiftSendNotification(giftResource));
        userData.SendCommand(new SocialGiftSend([.. giftableFriends], ids, giftResource.resourceId));
    }

    public void HandleGiftAccept(List<int>? userIds)
    {
        if (userIds is not { Count: > 0 })
        {
            Logger.LogError("[gifts] Can't accept all gifts.Empty user ids array");
            return;
        }
        userData.SendCommand(new SocialGiftAccept(userIds));
    }

    public void OnGiftAccept(int id) => HandleGiftAccept([id]);

    public void HandleGiftDecline(int id) => userData.SendCommand(new SocialGiftDecline(id));

    public bool CanAddedToWishlist(ResourceGiftModel target) =>
        player?.wishlist is not { Count: > 0 } wishes
        || (wishes.Count < wishlistSize && !wishes.Contains(target.resourceId));

    /// <summary>Asks for the wishlist with the resource added; a full list, or one that holds it, only says so.</summary>
    public void AddToWishlist(ResourceGiftModel target)
    {
        if (!CanAddedToWishlist(target))
        {
            ui.ShowErrorNotification(Translator.Translate("ui_resource_added_notification"));
            return;
        }
        userData.SendCommand(new SocialWishlistSet([.. player?.wishlist ?? [], target.resourceId]));
    }

    public void RemoveFromWishlist(ResourceGiftModel target) =>
        userData.SendCommand(new SocialWishlistSet([.. (player?.wishlist ?? []).Where(id => id != target.resourceId)]));

    /// <summary>The followers with a gift waiting, who are not blocked.</summary>
    public List<NeighbourModel> GetInboxGifts() => neighbourHandler.GetInboxGifts();

    public List<GroupResourceInboxModel> GetResourceRequestInboxModels() =>
        userData.resourcesHandler.inboxResourceHandler.groupRequestInbox;

    public void AcceptAllResourceRequestInboxes() =>
        userData.resourcesHandler.inboxResourceHandler.AcceptAllResourceRequestInboxes();

    /// <summary>The gifts waiting and the group's resource requests, which the top panel's gift button counts.</summary>
    public int UpdateCategoryNotifications()
    {
        var (gifts, requests) = (GetInboxGifts().Count, GetResourceRequestInboxModels().Count);
        giftAcceptCategory.SetNotificationCount(gifts);
        giftResourceRequestCategory.SetNotificationCount(requests);
        return gifts + requests;
    }

    public void UpdateInboxNotifications() =>
        ui.panelModel.topPanelModel.topPanelDropdownModel.UpdateGiftCount(UpdateCategoryNotifications());

    public void OnUpdateInbox() => UpdateInboxNotifications();

    public void UpdateGiftObjectNotification(List<ObjectModel> objects) =>
        giftObjectsCategory.UpdateNotification(objects);

    public void HandleGiftObjectsPlacing(List<ObjectModel> objects) =>
        giftObjectsHandler.HandleGiftObjectsPlacing(objects);

    public void ClearGiftObjectHandler() => giftObjectsHandler.ClearGiftObjectData();
}
