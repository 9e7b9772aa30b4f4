namespace Furrowdale.Social.Groups;

/// <summary>
/// Makes the player's group from the login's answer: its invitations, its requests' cooldown and its stickers.
/// </summary>
[Handler(loaded = 900)]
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
}
