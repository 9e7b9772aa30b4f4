namespace Furrowdale.Social.Groups;

/// <summary>The names of the chat panel's two tabs.</summary>
public static class ChatCategoryName
{
    public const string CHAT = "chat";
    public const string SERVICE = "service";
    public static readonly string[] CATEGORY_NAMES = [CHAT, SERVICE];
}

/// <summary>The kinds of the service tab's notices.</summary>
public static class NotificationType
{
    public const string CHANGE_ROLE = "change_role";
    public const string JOIN = "join";
    public const string LEAVE = "leave";
    public const string KICK = "kick";
    public const string CONTEST_STARTED = "contest_started";
    public const string CONTEST_FINISHED = "contest_finished";
}

/// <summary>A row of the chat or of its service tab: it names the view that draws it and how tall that is.</summary>
public abstract class GroupMessageModel : IRenderableEnhancedModel
{
#pragma warning disable IDE1006 // as the game's design names it
    protected readonly int _time;
    protected bool _isRemoved;
    protected float? _cellSize;
#pragma warning restore IDE1006

    protected GroupMessageModel(RawGroupMessage? data)
    {
        id = data?.id ?? "";
        _time = data?.time ?? 0;
    }

    public string id { get; protected set; }
    public int time => _time;
    public Signal<GroupMessageModel> removeSignal { get; } = new();
    public bool isRemoved => _isRemoved;

    public abstract string GetItemPrefab(string itemType);

    public virtual bool flipSnippet => false;
    public virtual bool isNotifyRequired => !_isRemoved;

    /// <summary>The height of its row; worked out once.</summary>
    public float cellSize => _cellSize ??= CalculateCellSize();

    public virtual void Remove()
    {
        _isRemoved = true;
        removeSignal.Invoke(this);
        removeSignal.RemoveAll();
    }

    protected virtual float CalculateCellSize() => MessageLayout.BaseHeight(GetItemPrefab(""));

    public virtual string GetCellIdentifier() => GetType().Name;
}

/// <summary>A message that may be new to the player, with its author and the author's role when it was written.</summary>
public abstract class BaseChatMessageModel : GroupMessageModel
{
#pragma warning disable IDE1006 // as the game's design names it
    protected bool _isNew;
    protected Signal<BaseChatMessageModel>? _readSignal;
    protected UserModel? _user;
#pragma warning restore IDE1006

    protected BaseChatMessageModel(RawGroupMessage? data, UserModel? user, int myUserId)
        : base(data)
    {
        _user = user;
        this.myUserId = myUserId;
        originUserRole = data?.user?.group_role;
        senderName = data?.user?.name ?? "";
        type = data?.type ?? "";
    }

    /// <summary>The author's name as the message carries it, for an author whom the cache knows without one.</summary>
    public string senderName { get; }

    public int myUserId { get; }
    public string? originUserRole { get; }
    public string type { get; }
    public Signal<BaseChatMessageModel>? readSignal => _readSignal;
    public UserModel? user => _user;

    /// <summary>Setting it false fires the read signal: that is what marks the message read.</summary>
    public bool isNew
    {
        get => _isNew;
        set
        {
            if (value)
                _readSignal ??= new();
            else
                _readSignal?.Invoke(this);
            _isNew = value;
        }
    }

    public override bool isNotifyRequired => _isNew && !_isRemoved;
    public override bool flipSnippet => isMe;
    public virtual bool isMe => _user != null && _user.id == myUserId;

    public virtual string GetMessage() => "";

    public virtual void Update(RawGroupMessage? updateData) { }

    public virtual void Clear() { }

    /// <summary>Tells the player something about this message; only a member's own words have anything to tell.</summary>
    public virtual void ShowTextNotification(string text, Color color) =>
        Logger.LogError($"[chat] A {GetType().Name} shows no text notification: {text}");

    public override void Remove()
    {
        base.Remove();
        if (_readSignal != null)
        {
            _readSignal.Invoke(this);
            _readSignal.RemoveAll();
        }
        Clear();
    }

    protected float CalculateMessageHeightByTextLength(string prefab) =>
        MessageLayout.HeightForText(prefab, GetMessage());
}

/// <summary>A member's text or sticker in the chat; a sticker's text is its id.</summary>
public class ChatMessageModel(RawGroupMessage data, UserModel? user, int myUserId, UserData userData)
    : BaseChatMessageModel(data, user, myUserId)
{
    public const string TEXT_PREFAB = "Prefabs/Chat/Message/ChatMessageItem";
    public const string STICKER_PREFAB = "Prefabs/Chat/Message/StickerMessageItem";

    public string message { get; } = data.data?.message ?? "";
    public bool isSticker => type == "sticker";

    public override string GetItemPrefab(string itemType) => isSticker ? STICKER_PREFAB : TEXT_PREFAB;

    public override string GetMessage() => message;

    protected override float CalculateCellSize() =>
        isSticker ? MessageLayout.BaseHeight(STICKER_PREFAB) : CalculateMessageHeightByTextLength(TEXT_PREFAB);

    public override void ShowTextNotification(string text, Color color) =>
        userData.uiModel.ShowTextNotification(text, color);

    public override string GetCellIdentifier() => isSticker ? nameof(StickerMessageItem) : nameof(ChatMessageItem);
}

/// <summary>A notice of the service tab: someone came, went, was sent away or given another role.</summary>
public class GroupNotificationMessageModel : BaseChatMessageModel
{
    public const string PREFAB = "Prefabs/Chat/Message/NotificationMessageItem";

    public GroupNotificationMessageModel(RawGroupMessage data, int myUserId, UserModel? user)
        : base(data, user, myUserId)
    {
        subjectUser = data.data?.by_user is { } by ? new UserModel(by) : null;
        message = CreateMessage(data.data);
    }

    /// <summary>The other member of the notice: who let the member in, sent them away or gave the new role.</summary>
    public UserModel? subjectUser { get; }

    /// <summary>The notice's text, made once.</summary>
    public string message { get; }

    public override string GetItemPrefab(string itemType) => PREFAB;

    // A notice is the group's, never the player's own words: it stands on the left.
    public override bool flipSnippet => false;

    public override string GetMessage() => message;

    string CreateMessage(RawGroupMessageData? details)
    {
        var member = _user?.name ?? senderName;
        var subject = subjectUser?.name ?? "";
        var (alias, with) = type switch
        {
            NotificationType.JOIN when subjectUser != null => (
                "ui_group_notification_join_by",
                new Dictionary<string, string> { ["member_name"] = member, ["subject_name"] = subject }
            ),
            NotificationType.JOIN => ("ui_group_notification_join", new() { ["member_name"] = member }),
            NotificationType.LEAVE => ("ui_group_notification_leave", new() { ["member_name"] = member }),
            NotificationType.KICK => (
                "ui_group_notification_kick",
                new() { ["member_name"] = member, ["subject_name"] = subject }
            ),
            NotificationType.CHANGE_ROLE => (
                "ui_group_notification_change_role",
                new()
                {
                    ["member_name"] = member,
                    ["subject_name"] = subject,
                    ["from_role"] = RoleName(details?.previous_group_role),
                    ["to_role"] = RoleName(details?.new_group_role),
                }
            ),
            _ => (null, null),
        };
        if (alias == null)
        {
            Logger.LogError($"Notification type {type} is not defined.");
            return type;
        }
        return Translator.Translate(alias, replacementOptions: with);
    }

    static string RoleName(string? role) =>
        string.IsNullOrEmpty(role) ? "" : Translator.Translate("ui_group_role_" + role);

    protected override float CalculateCellSize() => CalculateMessageHeightByTextLength(PREFAB);
}

/// <summary>What the game itself says to the group, as the start or end of a contest.</summary>
public class ModeratorMessageModel : BaseChatMessageModel
{
    public const string PREFAB = "Prefabs/Chat/Message/ModeratorMessageItem";

    public ModeratorMessageModel(RawGroupMessage data)
        : base(data, null, 0)
    {
        switch (data.type)
        {
            case NotificationType.CONTEST_STARTED:
                message = Translator.Translate("ui_group_notification_contest_started");
                break;
            case NotificationType.CONTEST_FINISHED:
                message = Translator.Translate("ui_group_notification_contest_finished");
                break;
            default:
                Logger.LogWarn($"Moderator message type {data.type} is not defined.");
                message = data.type ?? "";
                break;
        }
    }

    public string message { get; }

    public override string GetItemPrefab(string itemType) => PREFAB;

    public override string GetMessage() => message;

    protected override float CalculateCellSize() => CalculateMessageHeightByTextLength(PREFAB);
}

/// <summary>A row of the service tab with accept and reject buttons.</summary>
public abstract class ServiceMessageModel(RawGroupMessage data, GroupHandler groupHandler, UserData userData)
    : GroupMessageModel(data)
{
    public GroupHandler groupHandler { get; } = groupHandler;
    public UserData userData { get; } = userData;
    public RawGroupMessage data { get; } = data;

    public abstract void AcceptRequest(Action? onSuccess, Action<string>? onReject);

    public abstract void RejectRequest(Action? onSuccess, Action<string>? onReject);

    /// <summary>
    /// Posts the player's answer to the row. The row goes once the server took it; a refusal or a failure leaves it,
    /// tells the player so in the game's own words, and gives the caller the reason.
    /// </summary>
    protected async Task Answer(
        Func<Task<RawApiResponseData<object>>> post,
        Action? onSuccess,
        Action<string>? onReject
    )
    {
        try
        {
            var answer = await post();
            if (answer.error != null)
            {
                Logger.LogWarn(
                    $"[group] the server did not take the answer to {GetType().Name} {id}. {answer.error.message}"
                );
                Refuse(
                    Translator.Translate("ui_group_action_refused"),
                    answer.error.message ?? "Server responded with error",
                    onReject
                );
                return;
            }
            Remove();
            onSuccess?.Invoke();
        }
        catch (Exception e)
        {
            Logger.LogError(e.Message);
            Refuse(Translator.Translate("ui_group_action_refused"), e.Message, onReject);
        }
    }

    /// <summary>Tells the player why the row's action did not go through, and its caller the reason.</summary>
    protected void Refuse(string told, string reason, Action<string>? onReject)
    {
        userData.uiModel.ShowErrorNotification(told);
        onReject?.Invoke(reason);
    }
}

/// <summary>A group's invitation to the player; its key and id are the inviting group's id.</summary>
public class InviteMessageModel : ServiceMessageModel
{
    public const string PREFAB = "Prefabs/Chat/Message/InviteMessageItem";

#pragma warning disable IDE1006 // as the game's design names it
    readonly int _groupId;
    Task<GroupModel?>? _getGroupPromise;
#pragma warning restore IDE1006

    public InviteMessageModel(RawGroupMessage data, GroupHandler groupHandler, UserData userData)
        : base(data, groupHandler, userData)
    {
        joinBehavior = new JoinBehavior(groupHandler);
        _groupId = int.TryParse(data.id, out var parsed) ? parsed : 0;
    }

    public JoinBehavior joinBehavior { get; }
    public Signal refreshSignal { get; } = new();
    public int groupId => _groupId;

    public Task<GroupModel?> getGroupPromise => _getGroupPromise ??= GetGroup();

    public override string GetItemPrefab(string itemType) => PREFAB;

    async Task<GroupModel?> GetGroup()
    {
        var group = await groupHandler.GetGroupModel(groupId, forceServerRequest: false);
        UpdateJoinBehavior(group);
        if (!groupHandler.hasGroupHall)
            groupHandler.groupHallConstructSignal.AddOnce(Refresh);
        return group;
    }

    public void UpdateJoinBehavior(GroupModel? group)
    {
        joinBehavior.SetGroup(group);
        refreshSignal.Invoke();
    }

    public void Refresh() => RunRefresh().Forget();

    async Task RunRefresh()
    {
        var group = await getGroupPromise;
        if (group == null || group.isDeleted)
            Remove();
        else
            UpdateJoinBehavior(group);
    }

    /// <summary>Joins by the invitation; it is used up once the join went through, and stays when it was refused.</summary>
    public override void AcceptRequest(Action? onSuccess, Action<string>? onReject) =>
        RunAccept(onSuccess, onReject).Forget();

    async Task RunAccept(Action? onSuccess, Action<string>? onReject)
    {
        try
        {
            await getGroupPromise;
            joinBehavior.Execute(
                () =>
                {
                    // The join used it up already.
                    if (!isRemoved)
                        Remove();
                    onSuccess?.Invoke();
                },
                reason => onReject?.Invoke(reason)
            );
        }
        catch (Exception e)
        {
            // The inviting club could not be read: the invitation stays, and the player hears the join did not go.
            Logger.LogError(e.Message);
            Refuse(Translator.Translate("ui_group_action_refused"), e.Message, onReject);
        }
    }

    /// <summary>Turns the invitation down; it stays when the server did not take that.</summary>
    public override void RejectRequest(Action? onSuccess, Action<string>? onReject) =>
        Answer(() => groupHandler.CancelInvite(groupId), onSuccess, onReject).Forget();

    public async Task ShowGroup()
    {
        if (!groupHandler.hasGroupHall)
        {
            new FindGroupHallAction(userData).Execute();
            return;
        }
        var group = await getGroupPromise;
        if (group == null || group.isDeleted)
        {
            Remove();
            userData.uiModel.ShowErrorNotification(Translator.Translate("ui_group_deleted_notification"));
            return;
        }
        userData.uiModel.CloseAllWindows();
        groupHandler.ShowSearchGroupCategory(groupId, openWindow: true);
    }

    public void Update() { }

    protected override float CalculateCellSize() => MessageLayout.BaseHeight(PREFAB);
}

/// <summary>A player's wish to join the player's group, for a member who may accept it.</summary>
public class RequestMessageModel(RawJoinRequest data, GroupHandler groupHandler, UserData userData)
    : ServiceMessageModel(data, groupHandler, userData)
{
    public const string PREFAB = "Prefabs/Chat/Message/RequestMessageItem";

    public int userId { get; } = data.user_id;

    public override string GetItemPrefab(string itemType) => PREFAB;

    public UserModel? GetCachedUser() => userData.userCache.GetUser(userId);

    public async Task<UserModel?> GetUser(bool force)
    {
        if (!force && GetCachedUser() is { } cached)
            return cached;
        var answer = await userData.neighboursHandler.SendSimpleUserRequest([userId]);
        if (answer.data?.GetValueOrDefault(userId) is { } record)
            return userData.userCache.CreateUser(record, requireUpdate: true);
        return GetCachedUser();
    }

    /// <summary>
    /// Lets the player in, once the club has room and the player the level, and no club yet. One who found a club
    /// meanwhile is told of and the request goes; a full club or a level too low keeps it. Each refusal, the server's
    /// too, comes back to the caller with its reason.
    /// </summary>
    public override void AcceptRequest(Action? onSuccess, Action<string>? onReject) =>
        RunAccept(onSuccess, onReject).Forget();

    async Task RunAccept(Action? onSuccess, Action<string>? onReject)
    {
        try
        {
            var answer = await userData.neighboursHandler.SendSimpleUserRequest([userId]);
            if (answer.data?.GetValueOrDefault(userId) is not { } record)
            {
                // The player cannot be read now (the server said no, or is out of reach): the request stays.
                Refuse(Translator.Translate("ui_group_action_refused"), $"User {userId} not found.", onReject);
                return;
            }
            if (record.group_id is > 0)
            {
                Refuse(Translator.Translate("ui_user_already_has_group"), "User already has a group.", onReject);
                Remove();
                return;
            }
            var group = await groupHandler.GetUserGroup();
            if (group is { isFull: true })
            {
                Refuse(
                    Translator.Translate("ui_group_join_request_abort_by_member_limit"),
                    "Member limit reached.",
                    onReject
                );
                return;
            }
            if (group != null && (record.level ?? 0) < group.minMemberLevel)
            {
                Refuse(
                    Translator.Translate("ui_group_join_request_abort_by_level_message"),
                    "Level is too low.",
                    onReject
                );
                return;
            }
        }
        catch (Exception e)
        {
            Logger.LogError(e.Message);
            Refuse(Translator.Translate("ui_group_action_refused"), e.Message, onReject);
            return;
        }
        await Answer(() => groupHandler.AcceptRequest(userId), onSuccess, onReject);
    }

    public override void RejectRequest(Action? onSuccess, Action<string>? onReject) =>
        Answer(() => groupHandler.CancelRequest(userId), onSuccess, onReject).Forget();

    /// <summary>Offers the requester's locations to visit, from where the player tapped.</summary>
    public void ShowVisitLocationPopup(Point position) => RunShowVisit(position).Forget();

    async Task RunShowVisit(Point position)
    {
        if (await GetUser(false) is null)
            return;
        var neighbours = userData.neighboursHandler;
        (neighbours.GetNeighbour(userId) ?? neighbours.CreateNeighbourFromUserCache(userId))?.ShowLocationsList(
            position
        );
    }

    protected override float CalculateCellSize() => MessageLayout.BaseHeight(PREFAB);
}
