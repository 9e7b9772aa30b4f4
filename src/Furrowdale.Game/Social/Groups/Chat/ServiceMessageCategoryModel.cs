/*
 * Gathers the tab's messages from several sources and keeps them current as pushes arrive. Server
 * lists are cached as tasks: the first GetMessages starts them, later calls reuse them, and pushes
 * add to the lists inside them and queue the new messages for the view. Invitations live in a
 * plain list instead, because they must outlast a change of group and exist without one.
 * OnChangeGroup drops the group's tasks so that the next ask loads afresh, and loads still running
 * compare clubChanges to discard late answers.
 */
namespace Furrowdale.Social.Groups;

/// <summary>
/// The service tab: join requests (for a member who may accept them), the group's notices, the members' resource
/// requests, the invitations of other groups and the player's group inbox, each with its own source, merged in that
/// order whenever the view asks.
/// </summary>
public partial class ServiceMessageCategoryModel : ChatCategoryModelBase
{
    /// <summary>
    /// Used by the view's Template attribute and by CreateItem, which must name the same template.
    /// </summary>
    public const string ITEM_TEMPLATE = "Prefabs/Chat/Category/ServiceMessageCategoryItem";
    public const int REQUEST_UPDATE_INTERVAL = 60000;

    /// <summary>
    /// Newest batch first; it may hold an invitation to the player's current group, which
    /// GetInvites filters out.
    /// </summary>
    readonly List<GroupMessageModel> invites = [];
    /// <summary>
    /// Keyed by user id, so that a poll finds the model it already made for someone still asking.
    /// </summary>
    readonly Dictionary<int, RequestMessageModel> cachedRequest = [];
    /// <summary>
    /// Null until the first GetGroupResourceInbox, and pushes are ignored until then.
    /// </summary>
    List<ResourceInboxMessageModel>? groupResourceInbox;
    uint requestIntervalId;

    public ServiceMessageCategoryModel(GroupChatHandler chatHandler, GroupHandler groupHandler, UserData userData)
        : base(chatHandler, groupHandler, userData) { }

    /// <summary>
    /// Null means not asked for; OnChangeRole also reads it as the sign that join requests are not
    /// being shown.
    /// </summary>
    public Task<List<GroupMessageModel>>? joinRequestsPromise { get; private set; }
    public Task<List<GroupMessageModel>>? notificationsPromise { get; private set; }
    public Task<List<GroupMessageModel>>? resourceRequestPromise { get; private set; }

    protected override string GetCategoryName() => ChatCategoryName.SERVICE;

    public override Task<List<GroupMessageModel>>? GetReadableMessagesPromise() => notificationsPromise;

    /// <summary>
    /// Without a group only the invitations are returned. Otherwise a failure in any of the awaited
    /// loads fails the whole call.
    /// </summary>
    public override async Task<List<GroupMessageModel>> GetMessages()
    {
        if (!hasGroup)
            return [.. GetInvites()];
        // Removed before it is added, so repeated calls leave a single listener.
        me.changeRoleSignal.Remove(OnChangeRole);
        me.changeRoleSignal.Add(OnChangeRole);
        // Both loads start here, before anything is awaited, so they run side by side.
        var notifications = GetNotificationPromise();
        var requests = GetResourceRequestPromise();
        List<GroupMessageModel> merged = [];
        // Without the permission, the join requests are not even asked for, which leaves
        // joinRequestsPromise null for OnChangeRole to compare with.
        if (groupHandler.GetPermission(GroupActions.ACCEPT_MEMBER))
        {
            var joins = GetJoinRequestsPromise();
            await Task.WhenAll(joins, notifications, requests);
            merged.AddRange(await joins);
        }
        else
            await Task.WhenAll(notifications, requests);
        merged.AddRange(await notifications);
        merged.AddRange(await requests);
        merged.AddRange(GetInvites());
        merged.AddRange(GetGroupResourceInbox());
        return merged;
    }

    // Invitations

    public IEnumerable<InviteMessageModel> GetInvites() =>
        invites.OfType<InviteMessageModel>().Where(invite => invite.groupId != groupHandler.userGroupId);

    /// <summary>
    /// A copy that, unlike GetInvites, includes an invitation to the player's own group.
    /// </summary>
    public IReadOnlyList<InviteMessageModel> allInvites => [.. invites.OfType<InviteMessageModel>()];

    public InviteMessageModel? GetInviteFrom(int groupId) =>
        invites.OfType<InviteMessageModel>().FirstOrDefault(invite => invite.groupId == groupId);

    public Signal changeInvitesSignal { get; } = new();

    /// <summary>
    /// Applies a push keyed by group id: a null record withdraws that group's invitation, a known
    /// group is left as it is, and an unknown one gets a new invitation. With group 4 known, a push
    /// of 4 as null and 8 with a record removes 4 and adds 8.
    /// </summary>
    public void UpdateInvites(Dictionary<string, RawGroupMessage>? groupInvites)
    {
        if (groupInvites == null)
            return;
        List<GroupMessageModel> collected = [];
        foreach (var (key, record) in groupInvites)
        {
            // A key that is not a whole number is skipped without stopping the rest.
            if (!int.TryParse(key, out var groupId))
                continue;
            if (record == null)
            {
                // Withdrawn: the group or its inviter took it back.
                GetInviteFrom(groupId)?.Remove();
                continue;
            }
            if (GetInviteFrom(groupId) != null)
                continue;
            // A record without an id takes the group id as its own.
            record.id ??= key;
            var invite = new InviteMessageModel(record, groupHandler, userData);
            invite.removeSignal.AddOnce(_ =>
            {
                // Only an invitation that was really in the list may lower the badge.
                if (!invites.Remove(invite))
                    return;
                DecreaseUnreadMessageCount();
                UpdateNotificationCount().Forget();
                changeInvitesSignal.Invoke();
            });
            collected.Add(invite);
        }
        // The signal goes out even with nothing added, since the push may have withdrawn
        // invitations.
        if (collected.Count == 0)
        {
            changeInvitesSignal.Invoke();
            return;
        }
        invites.InsertRange(0, collected);
        // A null count stays null rather than starting from this batch alone.
        if (unreadMessageCount != null)
            unreadMessageCount += collected.Count;
        AddNewMessagesToQueue(collected);
        UpdateNotificationCount().Forget();
        SoundManager.PlayChatNotificationSound();
        changeInvitesSignal.Invoke();
    }

    // Notices

    public Task<List<GroupMessageModel>> GetNotificationPromise() =>
        notificationsPromise ??= hasGroup
            ? CreateGetNotificationsPromise()
            : Task.FromResult<List<GroupMessageModel>>([]);

    public async Task<List<GroupMessageModel>> CreateGetNotificationsPromise()
    {
        var club = clubChanges;
        var answer = await Api.Post<RawNotificationsResponse>(GroupApiCommand.GET_GROUP_NOTIFICATIONS, []);
        if (club != clubChanges)
            return [];
        // An error fails the load, while an answer without notifications gives an empty list.
        if (answer.error != null)
            throw new InvalidOperationException(answer.error.message);
        return [.. (answer.data?.notifications ?? []).Select(CreateNotificationMessageModel)];
    }

    public GroupMessageModel CreateNotificationMessageModel(RawGroupMessage record)
    {
        var user = record.user == null ? null : new UserModel(record.user);
        // Contest notices become moderator messages, which take no user; every other type is a
        // group notification.
        BaseChatMessageModel message = record.type
            is NotificationType.CONTEST_STARTED
                or NotificationType.CONTEST_FINISHED
            ? new ModeratorMessageModel(record)
            : new GroupNotificationMessageModel(record, me.id, user);
        message.isNew = GetIsMessageNew(message, record.time);
        SetReadListener(message);
        TryIncreaseUnreadMessageCount(message);
        SetRemoveListener(message);
        return message;
    }

    public void UpdateNotifications(Dictionary<string, RawGroupMessage>? newNotificationData) =>
        RunUpdateNotifications(newNotificationData).Forget();

    async Task RunUpdateNotifications(Dictionary<string, RawGroupMessage>? data)
    {
        if (data == null || notificationsPromise == null)
            return;
        // Compared again after the wait, so that a push for the former group is not added to a
        // list already dropped.
        var promise = notificationsPromise;
        var loaded = await promise;
        if (promise != notificationsPromise)
            return;
        List<GroupMessageModel> collected = [];
        // Oldest first, with a missing time counted as 0: times 30, 10 and none are added as none,
        // 10, 30.
        foreach (var (key, record) in data.OrderBy(entry => entry.Value?.time ?? 0))
        {
            if (record == null || loaded.Exists(known => known.id == key))
                continue;
            record.id ??= key;
            var message = CreateNotificationMessageModel(record);
            // Goes into the cached task's own list, which both later merges and the duplicate
            // check above read.
            loaded.Add(message);
            collected.Add(message);
        }
        if (collected.Count == 0)
            return;
        AddNewMessagesToQueue(collected);
        await UpdateNotificationCount();
        SoundManager.PlayChatNotificationSound();
    }

    // The group inbox

    public List<ResourceInboxMessageModel> GetGroupResourceInbox()
    {
        // Prepared on the first call only; otherwise each GetMessages would attach the listeners
        // again.
        if (groupResourceInbox == null)
        {
            groupResourceInbox = userData.resourcesHandler.inboxResourceHandler.groupChatInbox;
            PrepareResourceInboxMessages(groupResourceInbox);
        }
        return groupResourceInbox;
    }

    public void PrepareResourceInboxMessages(IEnumerable<ResourceInboxMessageModel> inboxMessages)
    {
        foreach (var entry in inboxMessages)
        {
            entry.removeSignal.AddOnce(OnRemoveChatInbox);
            // Only entries with isMe set can be new, the reverse of the rule for resource
            // requests.
            entry.isNew = entry.isMe && GetIsMessageNew(entry, entry.time);
            SetReadListener(entry);
        }
    }

    public void OnRemoveChatInbox(GroupMessageModel message)
    {
        DecreaseUnreadMessageCount();
        UpdateNotificationCount().Forget();
    }

    public void UpdateGroupResourceInbox(List<ResourceInboxMessageModel>? newResourceInbox)
    {
        if (newResourceInbox is not { Count: > 0 } || groupResourceInbox == null)
            return;
        if (unreadMessageCount != null)
            unreadMessageCount += newResourceInbox.Count;
        AddNewMessagesToQueue(newResourceInbox);
        UpdateNotificationCount().Forget();
        PrepareResourceInboxMessages(newResourceInbox);
        SoundManager.PlayChatNotificationSound();
    }

    // Changes

    public override void OnChangeGroup()
    {
        // Listeners come off the old group's models, so a later removal there cannot lower the new
        // group's badge. The tasks are taken before the fields are cleared below.
        if (joinRequestsPromise is { } joins)
            ForgetListeners(joins).Forget();
        if (resourceRequestPromise is { } requests)
            ForgetListeners(requests).Forget();
        notificationsPromise = null;
        resourceRequestPromise = null;
        joinRequestsPromise = null;
        // Left in place, a cached model would be reused if the same user asked to join the next
        // group.
        cachedRequest.Clear();
        ClearRequestUpdateInterval();
        // Copied because Remove takes the invitation out of invites during the loop.
        foreach (var invite in invites.OfType<InviteMessageModel>().ToList())
        {
            // The server spends a club's invitation as the player comes into that club, whichever way they came in:
            // kept, it would be sent back as a join by invitation once they had left, and refused.
            if (invite.groupId == groupHandler.userGroupId)
                invite.Remove();
            else
                invite.Refresh();
        }
        base.OnChangeGroup();
    }

    /// <summary>
    /// Also waits for a load still running; a failed one is only logged, as nobody else may be
    /// awaiting it.
    /// </summary>
    static async Task ForgetListeners(Task<List<GroupMessageModel>> task)
    {
        try
        {
            foreach (var message in await task)
                message.removeSignal.RemoveAll();
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[chat] {e.Message}");
        }
    }

    public void OnChangeRole()
    {
        var granted = groupHandler.GetPermission(GroupActions.ACCEPT_MEMBER);
        // True when permission and state disagree: granted with no requests loaded, or revoked
        // with requests loaded. Either way everything is reset; a role change that leaves this
        // permission alone does nothing.
        if (granted == (joinRequestsPromise == null))
        {
            joinRequestsPromise = null;
            OnChangeGroup();
        }
    }

    protected override BaseChatCategoryItem CreateItem()
    {
        var made = Templates.Create<ServiceMessageCategoryItem>(ITEM_TEMPLATE);
        made.Init(this);
        return made;
    }
}
