namespace Furrowdale.Social.Groups;

/// <summary>The group's calls to the server that ask nothing first: search, creation, editing, invitations and the rest.</summary>
public partial class GroupHandler
{
    Task<List<GroupModel>>? cachedSearchAllGroupsPromise;
    InviteMemberWindowModel? inviteWindowModel;
    List<CostData>? requestResourceData;

    public bool isResourceRequestProcessing { get; private set; }

    public async Task<List<GroupModel>> Search(string text) => (await Find(text)).found;

    async Task<(List<GroupModel> found, bool failed)> Find(string text)
    {
        var sentAt = ++clubsStamp;
        var answer = await Api.Post<Dictionary<string, RawGroupData?>>(
            GroupApiCommand.GROUP_SEARCH,
            new() { ["name"] = text }
        );
        if (answer.error != null)
        {
            Logger.LogError($"Search groups error. {answer.error.message}");
            return ([], true);
        }
        List<GroupModel> found = [];
        foreach (var (key, record) in answer.data ?? [])
        {
            if (record == null)
            {
                var message =
                    $" [group] Server returned 'null' for group {key}. Command: \"{GroupApiCommand.GROUP_SEARCH}\"";
                Logger.LogError(message);
                ExternalLogger.LogError(message);
                continue;
            }
            // A club changed since the search was sent, or read since, is shown as the change or the read left it.
            found.Add(record.id is { } id && IsOlderThanShown(id, sentAt) ? groups[id] : Apply(record, sentAt));
        }
        return (found, false);
    }

    /// <summary>Every group, read once for the run; a group leaves it when it is gone, and a founded one joins it.</summary>
    public Task<List<GroupModel>> GetSearchAllPromise()
    {
        // A list that did not come is asked for again, rather than kept empty for the run.
        if (cachedSearchAllGroupsPromise is { IsCompleted: true } done && (done.IsFaulted || searchAllFailed))
            cachedSearchAllGroupsPromise = null;
        return cachedSearchAllGroupsPromise ??= SearchAll();
    }

    bool searchAllFailed;

    async Task<List<GroupModel>> SearchAll()
    {
        searchAllFailed = false;
        var (all, failed) = await Find("");
        searchAllFailed = failed;
        foreach (var group in all)
            RemoveWhenGone(all, group);
        return all;
    }

    static void RemoveWhenGone(List<GroupModel> list, GroupModel group) =>
        group.removeSignal.AddOnce(gone => list.Remove(gone));

    public async Task CreateUserGroup(RawGeneralGroupData data)
    {
        var completion = new TaskCompletionSource();
        userData.SendCommand(new GroupCreateCommand(data, completion));
        if (cachedSearchAllGroupsPromise == null)
            return;
        await completion.Task;
        var group = await GetUserGroup();
        var all = await cachedSearchAllGroupsPromise;
        if (group != null && !all.Contains(group))
        {
            all.Add(group);
            RemoveWhenGone(all, group);
        }
    }

    public void SaveUserGroup(RawGeneralGroupData data) =>
        Post(
                GroupApiCommand.GROUP_EDIT,
                ("group_id", $"{userGroupId}"),
                ("join_type", data.join_type),
                ("is_hidden", data.is_hidden is { } hidden ? $"{hidden}" : ""),
                ("name", data.name),
                ("description", data.description),
                ("min_level", $"{data.min_level}"),
                ("emblem_id", $"{data.emblem_id}"),
                ("emblem_color_id", $"{data.emblem_color_id}"),
                ("emblem_background_id", $"{data.emblem_background_id}")
            )
            .Forget();

    /// <summary>
    /// Invites the players into the player's group. Only an invitation that the server took marks them invited; its
    /// answer goes to the caller either way.
    /// </summary>
    public async Task<RawApiResponseData<object>?> Invite(List<UserModel>? users)
    {
        if (users == null || users.Count == 0)
            return null;
        var groupId = userGroupId;
        var answer = await Post(
            GroupApiCommand.SEND_INVITE,
            ("group_id", $"{groupId}"),
            ("user_ids", string.Join(",", users.Select(user => user.id)))
        );
        if (answer.error != null)
        {
            Logger.LogWarn($"[group] the invitation was refused. {answer.error.message}");
            Refused(answer.error, null);
            return answer;
        }
        foreach (var user in users)
            user.inviteGroupIds.Add(groupId);
        return answer;
    }

    public void ShowInviteWindow()
    {
        inviteWindowModel ??= new InviteMemberWindowModel(userData);
        userData.uiModel.CloseAllWindows();
        userData.uiModel.ShowWindow(inviteWindowModel, isModal: true);
    }

    public void ShowReportWindow(GroupModel group) =>
        userData.uiModel.ShowWindow(new ReportWindowModel(this, group), isModal: true);

    public Task<RawApiResponseData<object>> SendReport(int groupId, string reason, string message) =>
        Post(GroupApiCommand.GROUP_REPORT, ("group_id", $"{groupId}"), ("reason", reason), ("message", message));

    public Task<RawApiResponseData<object>> CancelRequest(int userId) =>
        Post(GroupApiCommand.CANCEL_REQUEST, ("group_id", $"{userGroupId}"), ("user_id", $"{userId}"));

    public Task<RawApiResponseData<object>> AcceptRequest(int userId) =>
        Post(GroupApiCommand.ACCEPT_REQUEST, ("group_id", $"{userGroupId}"), ("user_id", $"{userId}"));

    public Task<RawApiResponseData<object>> CancelInvite(int groupId) =>
        Post(GroupApiCommand.CANCEL_INVITE, ("group_id", $"{groupId}"));

    /// <summary>
    /// Asks the group for a resource, once at a time: the mark stays until the player's new request is shown, and a
    /// refusal or a failure clears it, so that the next request is not told to wait for nothing.
    /// </summary>
    public bool RequestResource(int resourceId)
    {
        if (isResourceRequestProcessing)
        {
            userData.uiModel.ShowErrorNotification(Translator.Translate("ui_button_wait", useReplacements: false));
            return false;
        }
        isResourceRequestProcessing = true;
        SendResourceRequest(resourceId).Forget();
        return true;
    }

    async Task SendResourceRequest(int resourceId)
    {
        try
        {
            var answer = await Post(GroupApiCommand.REQUEST_RESOURCE, ("resource_id", $"{resourceId}"));
            if (answer.error != null)
            {
                Logger.LogWarn($"[group] the resource request was refused. {answer.error.message}");
                ResetResourceRequestProcessingFlag();
                Refused(answer.error, null);
            }
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[group] the resource request failed. {e.Message}");
            ResetResourceRequestProcessingFlag();
            userData.uiModel.ShowErrorNotification(Translator.Translate("ui_group_action_refused"));
        }
    }

    public void ResetResourceRequestProcessingFlag() => isResourceRequestProcessing = false;

    public List<CostData> GetRequestResourceData() =>
        requestResourceData ??= [
            .. (config?.request_resource ?? []).Select(entry => new CostData(entry.resource_id, entry.capacity)),
        ];

    public Task UnlockEmblem(int paidEmblemId)
    {
        var completion = new TaskCompletionSource();
        userData.SendCommand(new UserGroupEmblemUnlockCommand(paidEmblemId, completion));
        return completion.Task;
    }

    // Contests are not held: these hooks stay empty.

    public void InitContest(object? contests) { }

    public void UpdateContest(Dictionary<string, object>? groupContests) { }

    public void ShowHistoryWindow(int groupId) { }

    public Task<RawApiResponseData<object>?> GetContestHistory(int groupId) =>
        Api.Get<RawApiResponseData<object>>(
            GroupApiCommand.CONTEST_MILESTONE_HISTORY,
            new() { ["group_id"] = $"{groupId}" }
        );
}
