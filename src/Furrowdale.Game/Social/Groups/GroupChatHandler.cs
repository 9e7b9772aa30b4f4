namespace Furrowdale.Social.Groups;

/// <summary>
/// The group's chat and service messages, which the group handler makes and forwards to. So far it keeps the
/// invitations, which joining reads and uses up.
/// </summary>
// TODO(groups): the chat and service tabs, the read status, the resource requests' cooldown, the stickers and the
// chat panel.
public class GroupChatHandler(GroupHandler groupHandler, UserData userData)
{
    readonly Dictionary<int, InviteMessageModel> invites = [];

    public GroupHandler groupHandler { get; } = groupHandler;
    public UserData userData { get; } = userData;

    /// <summary>Fires when an invitation comes or goes.</summary>
    public Signal changeInvitesSignal { get; } = new();

    public bool hasInvites => invites.Count > 0;
    public IReadOnlyCollection<InviteMessageModel> inviteMessages => invites.Values;

    /// <summary>The invitations as they stand: a key missing is kept, a null record is one withdrawn.</summary>
    public void UpdateInvites(Dictionary<string, RawGroupMessage>? data)
    {
        if (data == null)
            return;
        foreach (var (key, record) in data)
        {
            if (!int.TryParse(key, out var groupId))
                continue;
            if (record == null)
                invites.Remove(groupId);
            else
                invites[groupId] = new InviteMessageModel(record, groupId, this);
        }
        changeInvitesSignal.Invoke();
    }

    public InviteMessageModel? GetInviteFrom(int groupId) => invites.GetValueOrDefault(groupId);

    public void RemoveInvite(InviteMessageModel invite)
    {
        if (invites.GetValueOrDefault(invite.groupId) == invite && invites.Remove(invite.groupId))
            changeInvitesSignal.Invoke();
    }

    public void AddNewMessages(Dictionary<string, RawGroupMessage>? messages) { }

    public void UpdateResourceRequests(Dictionary<string, RawGroupMessage>? requests) { }

    public void AddNewResourceRequests(Dictionary<string, RawGroupMessage>? requests) { }

    public void UpdateNotifications(Dictionary<string, RawGroupMessage>? notifications) { }

    public void InitResourceRequestCooldown(Dictionary<string, RawGroupMessage>? requests) { }

    public void UpdateStickers(Dictionary<int, object>? stickers) { }

    public void RemoveUserJoinRequest(int userId) { }

    public void RemoveUserResourceRequest(int id) { }

    public void OnSocketDisconnect() { }

    /// <summary>The player's group changed: what the old one said is of no more use.</summary>
    public void OnChangeGroup() { }

    public void OnLeaveFromGroup() { }

    public void UpdateChatButtonNotificationCount() { }

    public void ShowUserGroupQuickAccess()
    {
        userData.uiModel.panelModel.leftPanelModel.showUserGroupQuickAccessSignal.Invoke();
        UpdateChatButtonNotificationCount();
    }

    public void ShowChatPanel(string? categoryName, bool highlightActionButton) { }
}

/// <summary>A group's invitation to the player; its key and id are the inviting group's id.</summary>
// TODO(groups): the service tab's row, its join behaviour and its buttons.
public class InviteMessageModel(RawGroupMessage data, int groupId, GroupChatHandler chatHandler)
{
    public RawGroupMessage data { get; } = data;
    public int groupId { get; } = groupId;
    public bool isRemoved { get; private set; }

    public void Remove()
    {
        isRemoved = true;
        chatHandler.RemoveInvite(this);
    }
}
