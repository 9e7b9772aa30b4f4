namespace Furrowdale.LocalServer;

/// <summary>
/// Groups of players: founding one, joining, asking and inviting, roles, the emblem and leaving. Every check stands on
/// what the store says of the caller: the caller's own group, role and the permission table of the configuration
/// "user_group", never on a group or a member that a field names. A group holds at most <see cref="MaxUsers"/>.
/// </summary>
public static partial class Groups
{
    public const string JoinedPush = "group/joined";
    public const string NewMembersPush = "group/new-members";
    public const string MemberLeftPush = "group/member-left";
    public const string MemberEditedPush = "group/member-edited";
    public const string EditedPush = "group/edited";
    public const string EmblemUnlockedPush = "group/emblem-unlocked";
    public const string InviteSentPush = "group/invite-sent";

    public const string Open = "open";
    public const string Closed = "closed";

    public const string Leader = "leader";
    public const string CoLeader = "co-leader";
    public const string Elder = "elder";
    public const string Rookie = "rookie";

    /// <summary>The ranks, highest first: the columns of the permission table.</summary>
    public static readonly string[] Roles = [Leader, CoLeader, Elder, Rookie];

    /// <summary>The most members a group holds, whatever the configuration shows as its capacity.</summary>
    public const int MaxUsers = 20;

    /// <summary>The shortest name or description that will do.</summary>
    const int MinTextLength = 3;

    const int ReportLength = 500;

    extension(Player player)
    {
        internal GroupConfig GroupConfig => player.Library.Part<GroupConfig>();

        /// <summary>The group the player is in now, or null.</summary>
        public Group? OwnGroup => player.Shared<GroupsStore>().Of(player.Id);

        /// <summary>Whether the player's role in their group allows the action; an action not in the table does not.</summary>
        public bool May(string action) =>
            player.OwnGroup?.Member(player.Id) is { } member && player.RoleMay(member.Role, action);

        /// <summary>Whether the account's request to join the player's group stands and the player may answer it.</summary>
        public bool MayAnswerRequestOf(int account) =>
            player.OwnGroup?.Requests.Exists(request => request.UserId == account) == true
            && player.May("accept_member");

        bool RoleMay(string role, string action)
        {
            var index = Array.IndexOf(Roles, role);
            var row = player.GroupConfig.Permissions.GetValueOrDefault(action) ?? [];
            return index >= 0 && index < row.Length && row[index] != 0;
        }

        int KeepNotices => player.GroupConfig.NotificationMaxCount;

        int LevelOf(int account) => account == player.Id ? player.User.Level : player.Visit(account).User.Level;
    }

    /// <summary>The caller's own group, which a field that names another does not change.</summary>
    internal static Group Mine(Player player, int? groupId = null)
    {
        var group = player.OwnGroup;
        Refusal.Unless(group is not null, "You are in no group.");
        Refusal.Unless(groupId is null or 0 || groupId == group.Id, "That is not your group.");
        return group;
    }

    internal static void Require(Player player, string action) =>
        Refusal.Unless(player.May(action), "Your role in the group does not allow that.");

    static string EditAction(string role) =>
        role switch
        {
            Leader => "edit_leader",
            CoLeader => "edit_coleader",
            Elder => "edit_elder",
            _ => "edit_rookie",
        };

    /// <summary>What a player who is about to come into the group must pass, as the group stands.</summary>
    static void CheckNewcomer(Player player, Group group, int account)
    {
        Refusal.Unless(!group.Deleted, "The group is no more.");
        Refusal.Unless(player.Shared<GroupsStore>().Of(account) is null, "That player is in a group already.");
        Refusal.Unless(group.Members.Count < MaxUsers, "The group is full.");
        Refusal.Unless(
            player.LevelOf(account) >= group.MinLevel,
            $"The group takes players from level {group.MinLevel}."
        );
    }

    /// <summary>Checks and reads the settings that a founder or an editor sends.</summary>
    static GroupSettings Settings(
        Player player,
        string name,
        string description,
        string joinType,
        int? isHidden,
        int minLevel,
        int emblemId,
        int emblemColorId,
        int emblemBackgroundId
    )
    {
        var config = player.GroupConfig;
        (name, description) = (name.Trim(), description.Trim());
        Refusal.Unless(
            name.Length >= MinTextLength && name.Length <= Math.Max(MinTextLength, config.NameLength),
            "That name will not do."
        );
        Refusal.Unless(
            description.Length >= MinTextLength
                && description.Length <= Math.Max(MinTextLength, config.DescriptionLength),
            "That description will not do."
        );
        Refusal.Unless(!name.Any(char.IsControl) && !description.Any(char.IsControl), "Those words will not do.");
        Refusal.Unless(joinType is Open or Closed, "A group is open or closed.");
        minLevel = minLevel == 0 ? 1 : minLevel;
        Refusal.Unless(
            minLevel >= Math.Max(1, config.MinLevel) && minLevel <= Math.Max(1, config.MaxLevel),
            "That level will not do."
        );
        Refusal.Unless(
            player.Library.Records<GroupEmblemRecord>().Find(emblemId) is not null,
            "There is no such symbol."
        );
        Refusal.Unless(
            player.Library.Records<GroupEmblemColorRecord>().Find(emblemColorId) is not null,
            "There is no such colour."
        );
        Refusal.Unless(
            player.Library.Records<GroupEmblemBackgroundRecord>().Find(emblemBackgroundId) is not null,
            "There is no such background."
        );
        return new(
            name,
            description,
            joinType,
            joinType == Closed && isHidden == 1,
            minLevel,
            emblemId,
            emblemColorId,
            emblemBackgroundId
        );
    }

    internal static void Set(Group group, GroupSettings settings)
    {
        (group.Name, group.Description, group.JoinType, group.Hidden, group.MinLevel) = (
            settings.Name,
            settings.Description,
            settings.JoinType,
            settings.Hidden,
            settings.MinLevel
        );
        (group.EmblemId, group.EmblemColorId, group.EmblemBackgroundId) = (
            settings.EmblemId,
            settings.EmblemColorId,
            settings.EmblemBackgroundId
        );
    }

    /// <summary>A player is in a group now: what they asked of others, and what others offered them, is done with.</summary>
    internal static void Settle(GroupsStore groups, int account, int groupId)
    {
        foreach (var other in groups.All)
        {
            other.Requests.RemoveAll(request => request.UserId == account);
            if (other.Id == groupId)
                other.Invites.RemoveAll(invite => invite.UserId == account);
        }
    }

    /// <summary>Whether an emblem's symbol or background has a price: a group buys it once, and then owns it.</summary>
    // Founding and the emblem

    [Counts("user_group_join")]
    [Command("group/create")]
    static void Create(
        Player player,
        string name,
        string joinType,
        string description,
        int minLevel,
        int emblemId,
        int emblemColorId,
        int emblemBackgroundId,
        int? isHidden = null,
        int? userCount = null
    )
    {
        Refusal.Unless(player.OwnGroup is null, "You are in a group already.");
        var settings = Settings(
            player,
            name,
            description,
            joinType,
            isHidden,
            minLevel,
            emblemId,
            emblemColorId,
            emblemBackgroundId
        );
        var symbol = player.Library.Records<GroupEmblemRecord>().Get(emblemId);
        var background = player.Library.Records<GroupEmblemBackgroundRecord>().Get(emblemBackgroundId);
        player.Pay("group_create", player.GroupConfig.CreateCosts);
        if (symbol.IsPaid)
            player.Pay("group_emblem", symbol.Costs);
        if (background.IsPaid)
            player.Pay("group_emblem", background.Costs);
        player.Share(
            new GroupFounded(
                player.Shared<GroupsStore>().NextId,
                player.Id,
                settings,
                symbol.IsPaid ? [emblemId] : [],
                background.IsPaid ? [emblemBackgroundId] : [],
                player.Now
            )
        );
        // A founder is in a club as much as one who joined it.
        player.Raise(new Deed("user_group_join"));
        player.Echo("user");
    }

    /// <summary>Buys a paid symbol or background for the caller's group; its id is a symbol's, or else a background's.</summary>
    [Command("group/emblem-unlock")]
    static void UnlockEmblem(Player player, int id)
    {
        var group = Mine(player);
        Require(player, "edit_group");
        var symbol = player.Library.Records<GroupEmblemRecord>().Find(id);
        var part = (PricedRecord?)symbol ?? player.Library.Records<GroupEmblemBackgroundRecord>().Find(id);
        Refusal.Unless(part is { IsPaid: true }, "There is no such paid part of an emblem.");
        var isBackground = symbol is null;
        Refusal.Unless(
            !(isBackground ? group.UnlockedBackgrounds : group.UnlockedEmblems).Contains(id),
            "The group has that part already."
        );
        player.Pay("group_emblem", part!.Costs);
        player.Share(new EmblemUnlocked(group.Id, id, isBackground, [.. group.MemberIds]));
        player.Echo("group");
    }

    // Looking at groups

    [Api("group/get")]
    static object Get(Player player, int groupId)
    {
        var group = player.Shared<GroupsStore>().Find(groupId);
        Refusal.Unless(group is not null, "There is no such group.");
        return Record(player, group, withUsers: true);
    }

    /// <summary>The groups whose names hold the text, all of them for none; a dissolved group is found by none.</summary>
    [Api("group/search")]
    static Dictionary<string, object> Search(Player player, string name = "")
    {
        name = name.Trim();
        return player
            .Shared<GroupsStore>()
            .All.Where(group =>
                !group.Deleted && (name == "" || group.Name.Contains(name, StringComparison.OrdinalIgnoreCase))
            )
            .ToDictionary(group => $"{group.Id}", group => Record(player, group, withUsers: false));
    }

    // What the client is told

    [Section("group")]
    static object? Section(Player player) =>
        player.OwnGroup is { } group ? Record(player, group, withUsers: false) : null;

    /// <summary>The invitations to the player, keyed by the inviting group's id, which is also the message's id.</summary>
    [Section("group_invites")]
    static Dictionary<string, object> Invites(Player player)
    {
        var invites = new Dictionary<string, object>();
        foreach (var group in player.Shared<GroupsStore>().All.Where(group => !group.Deleted))
            if (group.Invites.Find(invite => invite.UserId == player.Id) is { } invite)
                invites[$"{group.Id}"] = new
                {
                    id = $"{group.Id}",
                    time = invite.Time,
                    type = "invite",
                    user = new
                    {
                        id = invite.By,
                        group_id = group.Id,
                        group_role = group.Member(invite.By)?.Role,
                    },
                };
        return invites;
    }

    [Describe]
    static object Membership(Player player, User user) => Membership(player);

    [Describe]
    static object PublicMembership(Player player, PublicUser user) => Membership(player);

    static object Membership(Player player)
    {
        var group = player.OwnGroup;
        var member = group?.Member(player.Id);
        return new
        {
            group_id = group?.Id ?? 0,
            group_role = member?.Role,
            group_join_time = member?.JoinTime,
        };
    }

    /// <summary>A group as the client reads it: whole, as one record, never only the members that changed.</summary>
    sealed record GroupRecord(
        int Id,
        string Name,
        string Description,
        string JoinType,
        int IsHidden,
        int MinLevel,
        int EmblemId,
        int EmblemColorId,
        int EmblemBackgroundId,
        int UserCount,
        Dictionary<string, MemberRecord> Members,
        List<int> UnlockedEmblem,
        List<int> UnlockedEmblemBackground,
        int IsDeleted,
        int JoinRequested,
        List<JsonObject>? Users
    );

    /// <summary>A member and the role.</summary>
    sealed record MemberRecord(int Id, string Role);

    static object Record(Player player, Group group, bool withUsers) =>
        new GroupRecord(
            group.Id,
            group.Name,
            group.Description,
            group.JoinType,
            group.Hidden.Flag(),
            group.MinLevel,
            group.EmblemId,
            group.EmblemColorId,
            group.EmblemBackgroundId,
            group.Members.Count,
            group.Members.ToDictionary(
                member => $"{member.UserId}",
                member => new MemberRecord(member.UserId, member.Role)
            ),
            group.UnlockedEmblems,
            group.UnlockedBackgrounds,
            group.Deleted.Flag(),
            // Whether the reader's request to join waits: one turned down is not told of, and its group is read again.
            group.Requests.Exists(request => request.UserId == player.Id).Flag(),
            withUsers ? Users(player, group) : null
        );

    /// <summary>
    /// The members' public records, as a neighbour's: a member's record also refreshes the player that the client
    /// knows, whose wishlist the gifts read.
    /// </summary>
    static List<JsonObject> Users(Player player, Group group) =>
        [
            .. group
                .Members.Where(member => member.UserId == player.Id || player.IsPlayer(member.UserId))
                .Select(member =>
                    Neighbourhood.Profile(
                        player,
                        member.UserId,
                        Neighbourhood.NeighbourFields,
                        own: member.UserId == player.Id
                    )
                ),
        ];
}
