namespace Furrowdale.Social.Groups;

/// <summary>
/// The chat side of the group handler: the chat and service tabs, the device's record of what was read, the resource
/// requests' cooldown and the chat panel, once shown. It lives for the whole run.
/// </summary>
public class GroupChatHandler
{
    public GroupChatHandler(GroupHandler groupHandler, UserData userData)
    {
        this.groupHandler = groupHandler;
        this.userData = userData;
        readChecker = new MessageReadStatusChecker();
        requestCooldown = new ResourceRequestCooldown(this, userData.timerController);
        chatCategoryModel = new ChatCategoryModel(this, groupHandler, userData);
        serviceMessageCategoryModel = new ServiceMessageCategoryModel(this, groupHandler, userData);
    }

    public GroupHandler groupHandler { get; }
    public UserData userData { get; }
    public MessageReadStatusChecker readChecker { get; }
    public ResourceRequestCooldown requestCooldown { get; }
    public ChatCategoryModel chatCategoryModel { get; }
    public ServiceMessageCategoryModel serviceMessageCategoryModel { get; }
    public ChatPanelModel? chatPanelModel { get; private set; }

    /// <summary>Fires when an invitation comes or goes.</summary>
    public Signal changeInvitesSignal => serviceMessageCategoryModel.changeInvitesSignal;

    public bool hasInvites => serviceMessageCategoryModel.allInvites.Count > 0;
    public StickerHandler stickerHandler => chatCategoryModel.stickerHandler;

    public void UpdateInvites(Dictionary<string, RawGroupMessage>? data) =>
        serviceMessageCategoryModel.UpdateInvites(data);

    public InviteMessageModel? GetInviteFrom(int groupId) => serviceMessageCategoryModel.GetInviteFrom(groupId);

    public void AddNewMessages(Dictionary<string, RawGroupMessage>? messages) =>
        chatCategoryModel.AddNewMessages(messages);

    public void UpdateResourceRequests(Dictionary<string, RawGroupMessage>? requests) =>
        serviceMessageCategoryModel.UpdateResourceRequests(requests);

    public void AddNewResourceRequests(Dictionary<string, RawGroupMessage>? requests) =>
        serviceMessageCategoryModel.AddNewResourceRequests(requests);

    public void UpdateNotifications(Dictionary<string, RawGroupMessage>? notifications) =>
        serviceMessageCategoryModel.UpdateNotifications(notifications);

    public void UpdateGroupResourceInbox(List<ResourceInboxMessageModel>? inbox) =>
        serviceMessageCategoryModel.UpdateGroupResourceInbox(inbox);

    /// <summary>The player's own open request, told at login, keeps the next one waiting.</summary>
    public void InitResourceRequestCooldown(Dictionary<string, RawGroupMessage>? requests)
    {
        if (requests is not { Count: > 0 })
            return;
        if (requests.Values.First()?.time_left is { } timeLeft)
            serviceMessageCategoryModel.InitResourceRequestCooldown(timeLeft);
    }

    public void UpdateStickers(Dictionary<int, object>? stickers) => stickerHandler.UpdateStickers(stickers);

    public void RemoveUserJoinRequest(int userId) => serviceMessageCategoryModel.RemoveUserJoinRequest(userId);

    public void RemoveUserResourceRequest(int id) => serviceMessageCategoryModel.RemoveUserResourceRequest(id);

    public void OnSocketDisconnect() => serviceMessageCategoryModel.ClearRequestUpdateInterval();

    public void ShowGroupWindow(string? categoryName) => groupHandler.ShowGroupWindow(categoryName);

    /// <summary>The player's group changed: what the old one said is of no more use.</summary>
    public void OnChangeGroup()
    {
        chatCategoryModel.OnChangeGroup();
        serviceMessageCategoryModel.OnChangeGroup();
        chatPanelModel?.OnChangeGroup();
    }

    /// <summary>The wait for the next request is the player's: it goes on in the next group as the server keeps it.</summary>
    public void OnLeaveFromGroup()
    {
        OnChangeGroup();
        readChecker.Clear();
        UpdateChatButtonNotificationCount().Forget();
    }

    /// <summary>The HUD's badge: what both tabs have unread.</summary>
    public async Task UpdateChatButtonNotificationCount()
    {
        var changes = clubChanges;
        var chat = chatCategoryModel.GetNotificationCount();
        var service = serviceMessageCategoryModel.GetNotificationCount();
        await Task.WhenAll(chat, service);
        // A tab that was counted before a change of club meanwhile gave the club left's count.
        if (changes != clubChanges)
            await UpdateChatButtonNotificationCount();
        else
            userData.uiModel.panelModel.leftPanelModel.SetNewMessageCount(await chat + await service);
    }

    int clubChanges => chatCategoryModel.clubChanges + serviceMessageCategoryModel.clubChanges;

    public void ShowUserGroupQuickAccess()
    {
        userData.uiModel.panelModel.leftPanelModel.showUserGroupQuickAccessSignal.Invoke();
        UpdateChatButtonNotificationCount().Forget();
    }

    public void ShowChatPanel(string? categoryName, bool showActionButton)
    {
        chatPanelModel ??= new ChatPanelModel(this, groupHandler, userData);
        chatPanelModel.targetCategory = categoryName;
        chatPanelModel.showActionButton = showActionButton;
        userData.uiModel.CloseAllWindows();
        userData.uiModel.ShowPanel(chatPanelModel);
    }
}
