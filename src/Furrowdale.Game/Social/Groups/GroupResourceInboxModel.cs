namespace Furrowdale.Social.Groups;

/// <summary>
/// Resources or a word from a member of the player's group: what a filled request gathered, a donor's thank-you, or
/// the group's message to a member sent away. Its age is told by the server's clock, and once expired it stays so.
/// </summary>
public class GroupResourceInboxModel(RawUserInboxResourceData data, IUserData userData)
    : BaseResourceInboxModel(data, userData),
        IRenderableItem
{
    /// <summary>An entry this old, from the player and without rewards, has had its day.</summary>
    public const int LIFETIME_SECONDS = 172799;

    public const string VIEW_TEMPLATE = "Prefabs/Controls/Item/Gift/ResourceRequestInboxItem";
    public const string ITEM_TYPE = GiftResourceRequestCategoryItem.ROW_TYPE;

#pragma warning disable IDE1006 // as the game's design names it
    bool _isExpired;
#pragma warning restore IDE1006

    public int groupId { get; } = data.group_id ?? 0;
    public int senderUserId { get; } = data.from_user_id ?? 0;
    public int fromUserId => senderUserId;
    public int createTime { get; } = (int)(data.create_time ?? 0);
    public RawUserInboxResourceData data { get; } = data;
    public string type { get; } = data.type ?? "";
    public bool isProcessing { get; set; }
    public UserModel? user { get; set; }
    public Task<Dictionary<int, UserModel>>? requestUserPromise { get; set; }
    public PlayerModel player => userData.player;

    public bool isExpired =>
        _isExpired |=
            senderUserId == userData.player.id
            && !hasRewards
            && userData.timerController.GetActualTime() - createTime > LIFETIME_SECONDS;

    /// <summary>Whether the sender is known and has no picture of the game's own, so is shown in a frame.</summary>
    public bool isRequireFrame => user is { avatarIconId: 0 };

    public Task<GroupModel?> GetGroupPromise() =>
        (userData as UserData)?.groupHandler.GetGroupModel(groupId, false) ?? Task.FromResult<GroupModel?>(null);

    public async Task<UserModel?> GetUserPromise()
    {
        if (user != null)
            return user;
        if (requestUserPromise != null)
        {
            var found = await requestUserPromise;
            user ??= found.GetValueOrDefault(senderUserId);
        }
        return user;
    }
}
