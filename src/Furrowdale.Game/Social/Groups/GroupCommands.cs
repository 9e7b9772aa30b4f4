namespace Furrowdale.Social.Groups;

/// <summary>Founds the player's group; the answer's user section brings the player into it.</summary>
public class GroupCreateCommand(RawGeneralGroupData groupData, TaskCompletionSource completion)
    : BaseCommand(
        CommonCommandTypes.GROUP_CREATE,
        ("name", groupData.name),
        ("join_type", groupData.join_type),
        ("is_hidden", groupData.is_hidden),
        ("description", groupData.description),
        ("min_level", groupData.min_level),
        ("emblem_id", groupData.emblem_id),
        ("emblem_color_id", groupData.emblem_color_id),
        ("emblem_background_id", groupData.emblem_background_id),
        ("user_count", groupData.user_count)
    )
{
    protected override void OnHandleComplete() => completion.TrySetResult();

    public override void HandleError(SocketCommandError error)
    {
        base.HandleError(error);
        completion.TrySetException(new InvalidOperationException("Response error"));
    }
}

/// <summary>Buys a paid emblem symbol or background for the player's group.</summary>
public class UserGroupEmblemUnlockCommand(int emblemId, TaskCompletionSource completion)
    : BaseCommand(CommonCommandTypes.GROUP_EMBLEM_UNLOCK, ("id", emblemId))
{
    public int emblemId { get; } = emblemId;

    protected override void OnHandleComplete() => completion.TrySetResult();

    public override void HandleError(SocketCommandError error)
    {
        base.HandleError(error);
        completion.TrySetException(new InvalidOperationException("Server responded with error"));
    }
}

/// <summary>The player is in a group now: a player who had none sees it in the group window.</summary>
[Push(CommonCommandTypes.GROUP_JOINED)]
public class UserGroupJoinedCommand() : BaseCommand(CommonCommandTypes.GROUP_JOINED)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        var before = userData.player.groupId;
        base.ProcessUpdate(data);
        if (before == 0 && userData.player.groupId != 0)
            userData.groupHandler.ShowGroupWindow(GroupCategoryName.MY_GROUP);
    }
}

/// <summary>The group's settings changed: an open group window shows the player's group again.</summary>
[Push(CommonCommandTypes.GROUP_EDITED)]
public class GroupEditedCommand() : BaseCommand(CommonCommandTypes.GROUP_EDITED)
{
    protected override void AfterGroupUpdate() =>
        userData.groupHandler.changeWindowCategorySignal.Invoke(GroupCategoryName.MY_GROUP, true, false);
}

/// <summary>A member's role changed.</summary>
[Push(CommonCommandTypes.GROUP_MEMBER_EDITED)]
public class GroupMemberEditNotification() : BaseCommand(CommonCommandTypes.GROUP_MEMBER_EDITED);

/// <summary>A member left or was excluded; one excluded finds the group's message in the inbox.</summary>
[Push(CommonCommandTypes.GROUP_MEMBER_LEFT)]
public class GroupMemberLeftNotification() : BaseCommand(CommonCommandTypes.GROUP_MEMBER_LEFT)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.resourcesHandler.UpdateInboxResources(data.inbox_resources);
    }
}

/// <summary>A group invited the player.</summary>
[Push(CommonCommandTypes.GROUP_INVITE_SENT)]
public class UserGroupInviteSentCommand() : BaseCommand(CommonCommandTypes.GROUP_INVITE_SENT)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.groupHandler.UpdateInvites(data.group_invites);
    }
}
