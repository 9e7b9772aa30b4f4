/*
 * Groups the gift objects of one sender for the views and passes their actions on to the handler.
 * GiftObjectsHandler makes the model, adds and removes its gifts, and drops it when the last one
 * goes. The model fires nothing itself: the handler invokes updateItemSignal after a change. The
 * sender's user comes either from the cache or later through requestUserPromise.
 */
namespace Furrowdale.Social;

/// <summary>The gift objects of one sender now on the location, or all the anonymous ones.</summary>
public class GiftObjectModel(GiftObjectsHandler handler, int fromUserId, bool isAnonymousGifts) : IRenderableItem
{
    public readonly Signal updateItemSignal = new();

    public List<ObjectModel> gifts { get; } = [];
    public int fromUserId { get; } = fromUserId;
    public bool isAnonymousGifts { get; } = isAnonymousGifts;
    /// <summary>
    /// The largest instanceId among the gifts, or 0 when there are none; the handler sorts senders
    /// by it.
    /// </summary>
    public int indexOfLastGift { get; private set; }
    public Task<Dictionary<int, UserModel>>? requestUserPromise { get; set; }
    public UserModel? user { get; set; }
    public GiftObjectsHandler handler { get; } = handler;

    public void AddGift(ObjectModel gift)
    {
        // A repeated gift is ignored, so that the counts hold and one removal takes it out.
        if (gifts.Contains(gift))
            return;
        gifts.Add(gift);
        indexOfLastGift = Math.Max(indexOfLastGift, gift.instanceId);
    }

    public int RemoveGift(ObjectModel gift)
    {
        gifts.Remove(gift);
        // Only the loss of the largest id needs a new search: of 4, 9 and 7, removing 9 gives 7,
        // while removing 4 leaves 9.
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
        // One request serves several senders, so this one is picked out by id and kept for later
        // calls. With no request, or no entry in its answer, the result is null.
        if (requestUserPromise != null)
            user ??= (await requestUserPromise).GetValueOrDefault(fromUserId);
        return user;
    }

    public async Task<string> GetUserNamePromise()
    {
        // A failed request throws at the await; it is logged and gives an empty name, so callers
        // need not catch it.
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
        // Without a gift the first one added is shown, which need not be the newest; an empty list
        // does nothing.
        if ((gift ?? gifts.FirstOrDefault()) is { } shown)
            handler.HandleShowGift(shown);
    }

    public void HandleVisitButton(NeighbourModel neighbour) => handler.VisitFriendLocation(neighbour);

    public void SendCommandViewed(List<int> ids) => handler.SendCommandViewed(ids, this);

    public Task<GroupModel?> GetGroupModel(int groupId) => handler.GetGroupModel(groupId);

    public override string ToString() => isAnonymousGifts ? "[gifts anonymous]" : $"[gifts from {fromUserId}]";
}
