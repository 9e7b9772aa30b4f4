namespace Furrowdale.Social.Groups;

// TODO(groups): the sender, the chat message and the views.
/// <summary>Resources or a notice from a member of the player's group.</summary>
public class GroupResourceInboxModel(RawUserInboxResourceData data, IUserData userData)
    : BaseResourceInboxModel(data, userData)
{
    const int LIFETIME_SECONDS = 48 * 60 * 60;

    readonly float createTime = data.create_time ?? 0;

    public int groupId { get; } = data.group_id ?? 0;
    public int fromUserId { get; } = data.from_user_id ?? 0;
    public bool isExpired =>
        fromUserId == userData.player.id
        && !hasRewards
        && DateTimeExtension.TimeFrom1970() - createTime >= LIFETIME_SECONDS;
}
