namespace Furrowdale.Social.Groups;

/// <summary>
/// The player's group and every group met: one model per id, the player's own as one shared read, the reactions to
/// joining and leaving, what the player's role allows, and the flows that ask first. It lives for the whole run.
/// </summary>
public partial class GroupHandler : IGroupHandler
{
    public const string EMBLEM_VIEW_TEMPLATE = "Prefabs/Items/UserGroup/Emblem/UserGroupEmblemView";
    public const string MEMBER_TINY_ITEM = "group-member-tiny-item";

    readonly Dictionary<string, string> actionEditByRole = new()
    {
        [GroupMemberRole.LEADER] = GroupActions.EDIT_LEADER,
        [GroupMemberRole.CO_LEADER] = GroupActions.EDIT_COLEADER,
        [GroupMemberRole.ELDER] = GroupActions.EDIT_ELDER,
        [GroupMemberRole.ROOKIE] = GroupActions.EDIT_ROOKIE,
    };

    readonly Dictionary<int, GroupModel> groups = [];
    readonly Dictionary<int, Task<GroupModel?>> groupTasks = [];
    Task<GroupModel?>? _userGroupPromise;
    ShowGroupHallWindowAction? _showGroupWindowAction;

    public GroupHandler(UserData userData, PlayerModel player)
    {
        this.userData = userData;
        this.player = player;
        player.changeGroupSignal.Add(OnPlayerChangeGroup);
        chatHandler = new GroupChatHandler(this, userData);
        userData.uiModel.panelModel.leftPanelModel.chatButtonClickSignal.Add(OnChatButtonClick);
    }

    public UserData userData { get; }
    public PlayerModel player { get; }
    public GroupChatHandler chatHandler { get; }

    public Signal changeGroupSignal { get; } = new();
    Signal? IGroupHandler.changeGroupSignal => changeGroupSignal;

    /// <summary>Fired once a group hall has finished its last build-up step.</summary>
    public Signal groupHallConstructSignal { get; } = new();

    /// <summary>Asks an open group window to switch to a category, or, with none, to redraw its own.</summary>
    public Signal<string?, bool, bool> changeWindowCategorySignal { get; } = new();

    /// <summary>0 without a group.</summary>
    public int userGroupId => player.groupId;

    public int playerLevel => userData.resourcesHandler.GetLevel();

    public bool hasGroupHall =>
        userData.locationHandler.GetObjectsByType(FindGroupHallAction.GROUP_HALL, isConstructed: true).Count > 0;

    public ShowGroupHallWindowAction showGroupWindowAction => _showGroupWindowAction ??= new(userData);
    ShowGroupHallWindowAction? IGroupHandler.showGroupWindowAction => showGroupWindowAction;

    public bool hasInvites => chatHandler.hasInvites;

    static RawGroupConfig? config => Library.Instance.config.groupConfig;

    // The player's group and the cache

    /// <summary>
    /// The player's group, read once and shared. A read that failed is not kept: the next caller reads again, rather
    /// than the group being lost for the rest of the run.
    /// </summary>
    public async Task<GroupModel?> GetUserGroup()
    {
        if (_userGroupPromise is { IsFaulted: true })
            _userGroupPromise = null;
        if (_userGroupPromise != null)
            return await _userGroupPromise;
        if (userGroupId == 0)
        {
            _userGroupPromise = Task.FromResult<GroupModel?>(null);
            return null;
        }
        var promise = _userGroupPromise = GetGroupModel(userGroupId, forceServerRequest: true);
        var group = await promise;
        if (group != null && _userGroupPromise == promise)
        {
            group.isJoinRequested = false;
            InitUserGroup(group);
        }
        return group;
    }

    public Task<GroupModel?> GetGroupModel(int groupId, bool forceServerRequest)
    {
        if (groupId == 0)
            return Task.FromResult<GroupModel?>(null);
        if (!forceServerRequest && groups.TryGetValue(groupId, out var known))
            return Task.FromResult<GroupModel?>(known);
        if (groupTasks.TryGetValue(groupId, out var running))
            return running;
        var task = GetGroupFromApi(groupId);
        if (!task.IsCompleted)
            groupTasks[groupId] = task;
        return task;
    }

    public async Task<GroupModel?> GetGroupFromApi(int groupId)
    {
        RawApiResponseData<RawGroupData> answer;
        int sentAt;
        try
        {
            sentAt = ++clubsStamp;
            answer = await GetGroupData(groupId);
            // Sent before a change of the club that the game applied meanwhile, or before a search whose record of it
            // was applied meanwhile, the answer may be older than what the game shows (a member who left since, or the
            // player): the club is read again.
            for (var again = 0; answer.data != null && ChangedSince(groupId, sentAt) && again < REREADS; again++)
            {
                sentAt = ++clubsStamp;
                answer = await GetGroupData(groupId);
            }
        }
        catch (Exception e)
        {
            Logger.LogError(e);
            groupTasks.Remove(groupId);
            throw;
        }
        groupTasks.Remove(groupId);
        if (answer.error != null)
        {
            Logger.LogError($"[group] {answer.error.message}");
            throw new InvalidOperationException(answer.error.message);
        }
        if (answer.data == null)
        {
            var message =
                $"[group] Server returned `null` for group {groupId}. Command \"{GroupApiCommand.GROUP_GET}\"";
            Logger.LogError(message);
            ExternalLogger.LogError(message);
            return null;
        }
        // Still older after the reads again, as changes kept coming: what the game shows stands.
        return IsOlderThanShown(groupId, sentAt) ? groups[groupId] : Apply(answer.data, sentAt);
    }

    // The reads of clubs sent and the changes of clubs applied, in one count: a club's record that an answer or a push
    // brought, each change of the player's own club, which counts for every club, and each read or search, which is
    // stamped as it is sent. A read answered after a change of its club that was applied after it was sent is not
    // applied over that change, nor over a record of the club that a read or search sent after it brought: a search
    // and a read of the club go by HTTP, and may be answered in either order.
    const int REREADS = 3;
    int clubsStamp;
    int ownClubChangedAt;
    readonly Dictionary<int, int> changedAt = [];

    void NoteChange(int groupId) => changedAt[groupId] = ++clubsStamp;

    /// <summary>Applies the record of a club that a read or search sent at that count brought.</summary>
    GroupModel Apply(RawGroupData record, int sentAt)
    {
        var group = GetGroup(record);
        changedAt[group.id] = Math.Max(changedAt.GetValueOrDefault(group.id), sentAt);
        return group;
    }

    /// <summary>Whether a change of the club, or a record of it read later, was applied after a read sent at that count.</summary>
    bool ChangedSince(int groupId, int sentAt) =>
        Math.Max(changedAt.GetValueOrDefault(groupId), ownClubChangedAt) > sentAt;

    /// <summary>Whether the game shows the club as a change or a later read left it, applied after a read sent at that count.</summary>
    bool IsOlderThanShown(int groupId, int sentAt) => groups.ContainsKey(groupId) && ChangedSince(groupId, sentAt);

    public Task<RawApiResponseData<RawGroupData>> GetGroupData(int group_id) =>
        Api.Post<RawGroupData>(GroupApiCommand.GROUP_GET, new() { ["group_id"] = $"{group_id}" });

    public GroupModel GetGroup(RawGroupData groupData)
    {
        var groupId = groupData.id ?? 0;
        if (!groups.TryGetValue(groupId, out var group))
            groups[groupId] = group = new GroupModel(this);
        group.Update(groupData).Forget();
        return group;
    }

    /// <summary>A model known already, without asking the server.</summary>
    public GroupModel? GetCachedGroup(int groupId) => groups.GetValueOrDefault(groupId);

    public async Task UpdateUserGroup(RawGroupData group)
    {
        if (await GetUserGroup() is { } userGroup)
        {
            NoteChange(userGroup.id);
            await userGroup.Update(group);
        }
    }

    // Reactions

    public void OnPlayerChangeGroup()
    {
        ownClubChangedAt = ++clubsStamp;
        if (_userGroupPromise is { } old)
        {
            ContinueOnMain(old, BeforeLeaveFromGroup);
            _userGroupPromise = null;
        }
        chatHandler.OnChangeGroup();
        if (userGroupId != 0)
            ShowMyGroupCategory().Forget();
        else
            OnLeaveFromGroup();
        changeGroupSignal.Invoke();
    }

    static async void ContinueOnMain(Task<GroupModel?> task, Action<GroupModel?> then)
    {
        try
        {
            then(await task);
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[group] {e.Message}");
        }
    }

    public void BeforeLeaveFromGroup(GroupModel? group)
    {
        if (group == null)
            return;
        // A record of the group that left the player out counted them out already.
        if (group.members?.Remove(player) != false)
            group.userCount--;
        group.changeSignal.Remove(OnUserGroupChange);
        group.changeSignal.Invoke();
    }

    public void OnLeaveFromGroup()
    {
        userData.neighboursHandler.SetGroupMembers([]).Forget();
        userData.uiModel.panelModel.leftPanelModel.SetUserGroup(null);
        chatHandler.OnLeaveFromGroup();
        changeWindowCategorySignal.Invoke(GroupCategoryName.SEARCH_GROUP, true, false);
    }

    public Task OnJoinToGroup() => ShowMyGroupCategory();

    public void InitUserGroup(GroupModel userGroup)
    {
        userGroup.changeSignal.Add(OnUserGroupChange);
        UpdateNeighboursPanel(userGroup);
        chatHandler.UpdateChatButtonNotificationCount().Forget();
    }

    public void UpdateNeighboursPanel(GroupModel userGroup)
    {
        userData.uiModel.panelModel.leftPanelModel.SetUserGroup(userGroup);
        if (userGroup.members != null)
            userData.neighboursHandler.SetGroupMembers(userGroup.members).Forget();
    }

    public void OnUserGroupChange() => Refresh().Forget();

    async Task Refresh()
    {
        if (await GetUserGroup() is { } group)
            UpdateNeighboursPanel(group);
        else
            userData.uiModel.panelModel.leftPanelModel.SetUserGroup(null);
    }

    public async Task ShowMyGroupCategory()
    {
        await GetUserGroup();
        changeWindowCategorySignal.Invoke(GroupCategoryName.MY_GROUP, true, true);
    }

    // Permissions

    /// <summary>Whether the player's role may do this. No role, no entry for the action, or too short a row: no.</summary>
    public bool GetPermission(string groupAction)
    {
        var index = GroupModel.RoleIndex(player.groupRole);
        if (index < 0 || config?.permissions?.GetValueOrDefault(groupAction) is not { } row)
            return false;
        return index < row.Length && row[index] != 0;
    }

    public bool GetPermissionEditMember(string? groupRole) =>
        groupRole != null && actionEditByRole.TryGetValue(groupRole, out var action) && GetPermission(action);

    public bool GetPermissionKickMember(UserModel user) =>
        !IsMe(user) && user.groupId == player.groupId && GetPermissionEditMember(user.groupRole);

    public bool IsMe(UserModel user) => user == player;

    // Leaving

    /// <summary>A leader must hand the lead to another member before leaving, unless alone.</summary>
    public async Task<bool> NeedDelegateLeaderBeforeLeave()
    {
        if (player.groupRole != GroupMemberRole.LEADER)
            return false;
        return await GetUserGroup() is { } group && (group.members?.Count ?? group.userCount) > 1;
    }

    public async Task TryToLeave()
    {
        if (await GetUserGroup() is not { } group)
            return;
        var isLastMember = (group.members?.Count ?? group.userCount) == 1;
        userData.uiModel.ShowWindow(
            GetRemoveGroupConfirmModel(group, new EmblemPicture(group.emblem, 160), isLastMember),
            isModal: true
        );
    }

    public Task<RawApiResponseData<object>> LeaveFromGroup() =>
        Post(GroupApiCommand.GROUP_LEAVE, ("group_id", $"{userGroupId}"));

    public GroupConfirmWindowModel GetRemoveGroupConfirmModel(GroupModel group, object emblemView, bool isLastMember) =>
        new(
            new(
                emblemView,
                Translator.Translate(
                    isLastMember ? "ui_destroy_group_confirm" : "ui_leave_group_confirm",
                    replacementOptions: new() { ["group_name"] = group.name }
                ),
                "ui_button_confirm",
                "ui_button_cancel",
                () => Leave(isLastMember).Forget(),
                () => { }
            )
        );

    async Task Leave(bool isLastMember)
    {
        var groupId = userGroupId;
        var answer = await LeaveFromGroup();
        if (answer.error == null && isLastMember && groups.Remove(groupId, out var gone))
            gone.OnRemove();
    }

    public GroupConfirmWindowModel GetDelegateRoleRequiredConfirmModel(object emblemView) =>
        new(
            new(emblemView, "ui_require_delegate_leader_description", "ui_btn_ok", "ui_button_cancel", () => { }, null)
        );

    // Joining

    /// <summary>
    /// Joins an open group, or any group by its invitation. A refusal of the server is a refusal here: the
    /// invitation stays and nothing is taken as done.
    /// </summary>
    public void Join(int groupId, InviteMessageModel? invite, Action? onComplete, Action<string>? onReject) =>
        RunJoin(groupId, invite, onComplete, onReject).Forget();

    async Task RunJoin(int groupId, InviteMessageModel? invite, Action? onComplete, Action<string>? onReject)
    {
        if (userGroupId != 0)
        {
            var target = await GetGroupModel(groupId, forceServerRequest: false);
            ShowConfirm(
                new(
                    target == null ? null : new EmblemPicture(target.emblem, 160),
                    "ui_require_leave_group_description",
                    "ui_btn_ok",
                    null,
                    () => { },
                    null
                )
            );
            onReject?.Invoke("You must leave the current group before joining another.");
            return;
        }
        try
        {
            var answer = await Post(
                GroupApiCommand.GROUP_JOIN,
                ("group_id", $"{groupId}"),
                ("invite", invite != null ? "1" : "0")
            );
            if (answer.error != null)
            {
                Refused(answer.error, onReject);
                return;
            }
            invite?.Remove();
            onComplete?.Invoke();
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[group] the join failed. {e.Message}");
            userData.uiModel.ShowErrorNotification(Translator.Translate("ui_group_action_refused"));
            onReject?.Invoke(e.Message);
        }
    }

    /// <summary>Asks a closed group to take the player in; the group is marked asked only when the server took it.</summary>
    public void RequestJoin(GroupModel group, Action? onComplete, Action<string>? onReject) =>
        RunRequestJoin(group, onComplete, onReject).Forget();

    async Task RunRequestJoin(GroupModel group, Action? onComplete, Action<string>? onReject)
    {
        if (userGroupId != 0)
        {
            onReject?.Invoke("Join request error, user already has group.");
            return;
        }
        var answer = await Post(GroupApiCommand.SEND_REQUEST, ("group_id", $"{group.id}"));
        if (answer.error != null)
        {
            Refused(answer.error, onReject);
            return;
        }
        group.isJoinRequested = true;
        onComplete?.Invoke();
    }

    /// <summary>Tells the player why the server said no, and the caller.</summary>
    void Refused(ApiError error, Action<string>? onReject)
    {
        userData.uiModel.ShowErrorNotification(Translator.Translate("ui_group_action_refused"));
        onReject?.Invoke(error.message ?? "Server responded with error");
    }

    // The posts

    static Task<RawApiResponseData<object>> Post(string path, params (string key, string? value)[] fields) =>
        Api.Post<object>(path, fields.ToDictionary(field => field.key, field => field.value));
}
