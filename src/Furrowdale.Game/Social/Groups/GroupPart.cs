namespace Furrowdale.Social.Groups;

/// <summary>
/// Makes the player's group from the login's answer: its invitations, its requests' cooldown and its stickers. The
/// group's new notices come with any answer or push, whatever made them.
/// </summary>
[Handler(loaded = 900, section = 2400)]
sealed class GroupPart : HandlerPart
{
    public override void Load(UserData user, AuthResponse answer)
    {
        var groupHandler = new GroupHandler(user, user.player);
        user.Keep(groupHandler);
        groupHandler.UpdateInvites(answer.group_invites);
        groupHandler.InitResourceRequestCooldown(answer.group_request_resources);
        groupHandler.UpdateStickers(answer.stickers);
    }

    public override void Apply(UserData user, ServerResponse data, AppliedCostData costs) =>
        user.groupHandler.UpdateNotifications(data.group_notifications);
}
