namespace Furrowdale.Social.Groups;

/// <summary>
/// One group as the client knows it: its settings, emblem and count, and, once a record brought them, its members,
/// kept sorted by role and level. The group handler keeps one per id and updates it in place.
/// </summary>
public class GroupModel(GroupHandler groupHandler) : IRenderableEnhancedModel
{
    public const string LIST_ITEM_TEMPLATE = "Prefabs/Items/UserGroup/GroupInfoListItem";

    List<UserModel>? _members;

    public GroupHandler groupHandler { get; } = groupHandler;
    public int id { get; private set; }

    /// <summary>As the group's editors typed it.</summary>
    public string name { get; private set; } = "";
    public string description { get; private set; } = "";
    public string joinType { get; private set; } = GroupJoinType.OPEN;

    /// <summary>Never below 1.</summary>
    public int minMemberLevel { get; private set; } = 1;

    /// <summary>Only a closed group can be hidden.</summary>
    public bool isHidden { get; private set; }
    public bool isDeleted { get; private set; }
    public EmblemModel emblem { get; } = new();
    public int userCount { get; set; }
    public int contestId { get; private set; }

    /// <summary>The player has asked to join; cleared once it is the player's group.</summary>
    public bool isJoinRequested { get; set; }

    /// <summary>Null until a record brings the members' records.</summary>
    public List<UserModel>? members => _members;
    public List<int>? unlockedEmblemSymbolIds { get; private set; }
    public List<int>? unlockedEmblemBackgroundIds { get; private set; }
    public Task updateMembersTask { get; private set; } = Task.CompletedTask;

    /// <summary>Fired after the members were updated.</summary>
    public Signal changeSignal { get; } = new();

    /// <summary>Fired when the group is gone: dissolved, or left by its last member.</summary>
    public Signal<GroupModel> removeSignal { get; } = new();

    public bool isMy => id != 0 && id == groupHandler.userGroupId;

    /// <summary>The fixed limit of members, whatever the configuration shows as the capacity.</summary>
    public bool isFull => userCount >= Library.Instance.groupMaxUsers;

    public bool availableByLevel => groupHandler.playerLevel >= minMemberLevel;

    public Task Update(RawGroupData data)
    {
        id = data.id ?? id;
        name = data.name ?? "";
        description = data.description ?? "";
        joinType = data.join_type ?? GroupJoinType.OPEN;
        isHidden = joinType == GroupJoinType.CLOSED && data.is_hidden == 1;
        contestId = data.contest_id ?? 0;
        minMemberLevel = data.min_level == 0 ? 1 : data.min_level;
        userCount = data.user_count ?? userCount;
        unlockedEmblemSymbolIds = data.unlocked_emblem;
        unlockedEmblemBackgroundIds = data.unlocked_emblem_background;
        emblem.Update(data.emblem_id, data.emblem_color_id, data.emblem_background_id);
        // A request turned down is not told of: the group's record says whether it still waits.
        if (data.join_requested is { } asked)
            isJoinRequested = asked == 1;
        if (data.is_deleted == 1)
            OnRemove();
        if (data.users != null)
        {
            _members = [];
            InitMembers(data.users);
        }
        return updateMembersTask = UpdateMembers(data.members);
    }

    public void InitMembers(List<RawUserData>? users)
    {
        var player = new PlayerChanges();
        foreach (var record in users ?? [])
        {
            var user = groupHandler.userData.userCache.CreateUser(record, requireUpdate: true);
            player.SetGroupId(user, id);
            if (record.group_role != null)
                player.SetGroupRole(user, record.group_role);
            if (_members != null && !_members.Contains(user))
                _members.Add(user);
            groupHandler.RemoveUserJoinRequest(user.id);
        }
        player.Tell();
    }

    public async Task UpdateMembers(Dictionary<string, RawMemberData>? membersData)
    {
        if (_members == null)
        {
            changeSignal.Invoke();
            return;
        }
        UpdateExistMembers(membersData);
        await UpdateIncompleteMembers(membersData);
        _members.Sort(SortByRoleAndLevel);
        changeSignal.Invoke();
    }

    public void UpdateExistMembers(Dictionary<string, RawMemberData>? membersData)
    {
        if (membersData == null || _members == null)
            return;
        var player = new PlayerChanges();
        for (var at = 0; at < _members.Count; )
        {
            var member = _members[at];
            if (membersData.TryGetValue($"{member.id}", out var entry) && entry != null)
            {
                player.SetGroupRole(member, entry.role);
                entry.isProcessed = true;
                at++;
                continue;
            }
            _members.RemoveAt(at);
            player.SetGroupId(member, 0);
            player.SetGroupRole(member, null);
            groupHandler.RemoveUserResourceRequest(member.id);
        }
        player.Tell();
    }

    /// <summary>
    /// What a record of the group changed of the player's own group and role, which the player's views follow as they
    /// follow the player's own record: each told once, when it changed, and once the members are walked, so that what
    /// listens reads them whole.
    /// </summary>
    sealed class PlayerChanges
    {
        PlayerModel? group;
        PlayerModel? role;

        public void SetGroupId(UserModel user, int groupId)
        {
            if (user.groupId == groupId)
                return;
            user.groupId = groupId;
            group ??= user as PlayerModel;
        }

        public void SetGroupRole(UserModel user, string? groupRole)
        {
            if (user.groupRole == groupRole)
                return;
            user.groupRole = groupRole;
            role ??= user as PlayerModel;
        }

        // The group first, then the role, as the player's own record tells them.
        public void Tell()
        {
            group?.changeGroupSignal.Invoke();
            role?.changeRoleSignal.Invoke();
        }
    }

    public async Task UpdateIncompleteMembers(Dictionary<string, RawMemberData>? membersData)
    {
        if (membersData == null || _members == null)
            return;
        List<int> newIds =
        [
            .. membersData
                .Where(entry => entry.Value is { isProcessed: false })
                .Select(entry => int.TryParse(entry.Key, out var userId) ? userId : 0)
                .Where(userId => userId != 0),
        ];
        List<int> partial =
        [
            .. _members.Where(user => user.locations.Count == 0 && user is not PlayerModel).Select(user => user.id),
        ];
        if (newIds.Count == 0 && partial.Count == 0)
            return;
        var answer = await groupHandler.userData.neighboursHandler.SendNeighbourUserRequest([.. newIds, .. partial]);
        if (answer.data == null)
            return;
        List<RawUserData> records = [];
        foreach (var (userId, record) in answer.data)
        {
            if (record == null)
                continue;
            if (membersData.GetValueOrDefault($"{userId}") is { role: { } role })
                record.group_role = role;
            records.Add(record);
        }
        InitMembers(records);
    }

    public void OnRemove()
    {
        isDeleted = true;
        removeSignal.Invoke(this);
    }

    /// <summary>Higher roles first, then the higher level; a role outside the list comes before the leader.</summary>
    public static int SortByRoleAndLevel(UserModel user1, UserModel user2)
    {
        var index1 = RoleIndex(user1.groupRole);
        var index2 = RoleIndex(user2.groupRole);
        return index1 != index2 ? index1 - index2 : user2.level - user1.level;
    }

    public static int RoleIndex(string? role) => role == null ? -1 : Array.IndexOf(GroupMemberRole.ALL_ROLES, role);

    public object? GetHint() => null;

    /// <summary>Every group has the same row in the search.</summary>
    public string GetItemPrefab(string itemType) => LIST_ITEM_TEMPLATE;
}
