namespace Furrowdale.LocalServer;

/// <summary>What a new group begins with: its settings, the paid emblem parts bought with it, and its leader.</summary>
public sealed record GroupSettings(
    string Name,
    string Description,
    string JoinType,
    bool Hidden,
    int MinLevel,
    int EmblemId,
    int EmblemColorId,
    int EmblemBackgroundId
);

/// <summary>A player founded a group and leads it.</summary>
public sealed record GroupFounded(
    int GroupId,
    int Leader,
    GroupSettings Settings,
    int[] Unlocked,
    int[] UnlockedBackgrounds,
    long Time
) : Operation
{
    public override IEnumerable<int> Concerns() => [Leader];

    public override string Push() => Groups.JoinedPush;

    public override void Apply(Shared store)
    {
        var groups = store.State<GroupsStore>();
        groups.NextId = Math.Max(groups.NextId, GroupId + 1);
        if (groups.Find(GroupId) is not null)
            return;
        var group = new Group { Id = GroupId };
        Groups.Set(group, Settings);
        group.UnlockedEmblems.AddRange(Unlocked);
        group.UnlockedBackgrounds.AddRange(UnlockedBackgrounds);
        group.Members.Add(
            new()
            {
                UserId = Leader,
                Role = Groups.Leader,
                JoinTime = Time,
            }
        );
        groups.All.Add(group);
        Groups.Settle(groups, Leader, GroupId);
    }
}

/// <summary>A player came into a group: by themselves, by an invitation, or let in by a member who may accept.</summary>
public sealed record MemberJoined(int GroupId, int UserId, string Role, long Time, int? By, int Keep) : Operation
{
    public override IEnumerable<int> Concerns() => [UserId];

    public override string Push() => Groups.JoinedPush;

    public override void Apply(Shared store)
    {
        var groups = store.State<GroupsStore>();
        if (groups.Find(GroupId) is not { Deleted: false } group || group.Member(UserId) is not null)
            return;
        group.Members.Add(
            new()
            {
                UserId = UserId,
                Role = Role,
                JoinTime = Time,
            }
        );
        group.Note(
            new()
            {
                Id = Id,
                Type = "join",
                UserId = UserId,
                ByUser = By,
                Time = Time,
            },
            Keep
        );
        Groups.Settle(groups, UserId, GroupId);
        // One let in by a member has joined as much as one who walked in: their own save counts it.
        if (By is not null)
            store.Deliver(this, new JoinCounted { To = UserId });
    }
}

/// <summary>A player was let into a group by a member: joining counts for the newcomer's quests.</summary>
public sealed record JoinCounted : Delivery
{
    public override void Take(Player player) => player.Raise(new Deed("user_group_join"));
}

/// <summary>Tells the other members of a group that someone came in; it changes nothing itself.</summary>
public sealed record NewMembersTold(int[] Members) : Operation
{
    public override IEnumerable<int> Concerns() => Members;

    public override string Push() => Groups.NewMembersPush;

    public override void Apply(Shared store) { }
}

/// <summary>A member left, or was excluded by another; the last one to go dissolves the group.</summary>
public sealed record MemberLeft(int GroupId, int UserId, int? KickedBy, int[] Members, long Time, int Keep) : Operation
{
    /// <summary>The texts of the word that an excluded member finds in the inbox.</summary>
    public string? Caption { get; init; }

    public string? Message { get; init; }

    public override IEnumerable<int> Concerns() => [UserId, .. Members];

    public override string Push() => Groups.MemberLeftPush;

    public override void Apply(Shared store)
    {
        if (store.State<GroupsStore>().Find(GroupId) is not { } group || group.Member(UserId) is not { } member)
            return;
        group.Members.Remove(member);
        // What the one gone still asked for is no longer the group's to fill, and what it gathered goes with them; the
        // wait for their next request, here or in another group, goes with them too.
        foreach (var request in group.ResourceRequests.Where(request => request.By.UserId == UserId))
            GroupChat.HandOver(store, this, GroupId, request, Time);
        group.ResourceRequests.RemoveAll(request => request.By.UserId == UserId && request.End > Time);
        if (KickedBy is not null)
            store.Deliver(this, new ExclusionNoticed(GroupId, Caption, Message) { To = UserId });
        group.Note(
            new()
            {
                Id = Id,
                Type = KickedBy is null ? "leave" : "kick",
                UserId = UserId,
                ByUser = KickedBy,
                Time = Time,
            },
            Keep
        );
        if (group.Members.Count == 0)
        {
            foreach (var request in group.ResourceRequests)
                GroupChat.HandOver(store, this, GroupId, request, Time);
            group.Deleted = true;
            group.Requests.Clear();
            group.Invites.Clear();
        }
    }
}

/// <summary>A member was given another role; a new leader makes the one before a co-leader.</summary>
public sealed record MemberRoleChanged(int GroupId, int UserId, string Role, int By, int[] Members, long Time, int Keep)
    : Operation
{
    public override IEnumerable<int> Concerns() => Members;

    public override string Push() => Groups.MemberEditedPush;

    public override void Apply(Shared store)
    {
        if (store.State<GroupsStore>().Find(GroupId) is not { } group || group.Member(UserId) is not { } member)
            return;
        var previous = member.Role;
        if (previous == Role)
            return;
        if (Role == Groups.Leader)
            foreach (var leader in group.Members.Where(other => other.Role == Groups.Leader))
                leader.Role = Groups.CoLeader;
        member.Role = Role;
        group.Note(
            new()
            {
                Id = Id,
                Type = "change_role",
                UserId = UserId,
                ByUser = By,
                PreviousRole = previous,
                NewRole = Role,
                Time = Time,
            },
            Keep
        );
    }
}

/// <summary>The group's settings were edited by a member who may.</summary>
public sealed record GroupEdited(int GroupId, GroupSettings Settings, int[] Members) : Operation
{
    public override IEnumerable<int> Concerns() => Members;

    public override string Push() => Groups.EditedPush;

    public override void Apply(Shared store)
    {
        if (store.State<GroupsStore>().Find(GroupId) is { Deleted: false } group)
            Groups.Set(group, Settings);
    }
}

/// <summary>A paid emblem symbol or background is the group's now.</summary>
public sealed record EmblemUnlocked(int GroupId, int PartId, bool IsBackground, int[] Members) : Operation
{
    public override IEnumerable<int> Concerns() => Members;

    public override string Push() => Groups.EmblemUnlockedPush;

    public override void Apply(Shared store)
    {
        if (store.State<GroupsStore>().Find(GroupId) is not { } group)
            return;
        var unlocked = IsBackground ? group.UnlockedBackgrounds : group.UnlockedEmblems;
        if (!unlocked.Contains(PartId))
            unlocked.Add(PartId);
    }
}

/// <summary>A player asked a closed group to take them in; the members see it when they look.</summary>
public sealed record JoinRequested(int GroupId, int UserId, long Time) : Operation
{
    public override IEnumerable<int> Concerns() => [];

    public override string Push() => "";

    public override void Apply(Shared store)
    {
        if (
            store.State<GroupsStore>().Find(GroupId) is { Deleted: false } group
            && !group.Requests.Any(request => request.UserId == UserId)
        )
            group.Requests.Add(new() { UserId = UserId, Time = Time });
    }
}

/// <summary>A member who may answer requests turned one down.</summary>
public sealed record JoinRequestDeclined(int GroupId, int UserId) : Operation
{
    public override IEnumerable<int> Concerns() => [];

    public override string Push() => "";

    public override void Apply(Shared store) =>
        store.State<GroupsStore>().Find(GroupId)?.Requests.RemoveAll(request => request.UserId == UserId);
}

/// <summary>A member who may invite asked players into the group; each of them is told.</summary>
public sealed record InvitesSent(int GroupId, int By, int[] Users, long Time) : Operation
{
    public override IEnumerable<int> Concerns() => Users;

    public override string Push() => Groups.InviteSentPush;

    public override void Apply(Shared store)
    {
        if (store.State<GroupsStore>().Find(GroupId) is not { Deleted: false } group)
            return;
        foreach (var user in Users)
            if (!group.Invites.Any(invite => invite.UserId == user))
                group.Invites.Add(
                    new()
                    {
                        UserId = user,
                        By = By,
                        Time = Time,
                    }
                );
    }
}

/// <summary>The invited player turned an invitation down.</summary>
public sealed record InviteDeclined(int GroupId, int UserId) : Operation
{
    public override IEnumerable<int> Concerns() => [];

    public override string Push() => "";

    public override void Apply(Shared store) =>
        store.State<GroupsStore>().Find(GroupId)?.Invites.RemoveAll(invite => invite.UserId == UserId);
}

/// <summary>A player reported a group.</summary>
public sealed record GroupReported(GroupReport Report) : Operation
{
    public override IEnumerable<int> Concerns() => [];

    public override string Push() => "";

    public override void Apply(Shared store)
    {
        var reports = store.State<GroupsStore>().Reports;
        if (
            !reports.Any(known => known.GroupId == Report.GroupId && known.By == Report.By && known.Time == Report.Time)
        )
            reports.Add(Report);
    }
}

/// <summary>The group's word to a member it excluded, which lands in their inbox without resources.</summary>
public sealed record ExclusionNoticed(int GroupId, string? Caption, string? Message) : Delivery
{
    public override void Take(Player player) =>
        player.SendToInbox(new InboxEntry($"group-{Id}", "group", Caption, Message, []) { GroupId = GroupId });
}
