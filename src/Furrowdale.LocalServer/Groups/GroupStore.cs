namespace Furrowdale.LocalServer;

/// <summary>A member of a group, with the role and the moment they joined.</summary>
public sealed class GroupMember
{
    public required int UserId { get; init; }
    public required string Role { get; set; }
    public long JoinTime { get; init; }
}

/// <summary>A player's wish to join a closed group, which a member who may accept answers.</summary>
public sealed class JoinRequest
{
    public required int UserId { get; init; }
    public long Time { get; init; }
}

/// <summary>A group's invitation to a player: what joins a closed group without a request.</summary>
public sealed class GroupInvite
{
    public required int UserId { get; init; }
    public required int By { get; init; }
    public long Time { get; init; }
}

/// <summary>What befell the group's members, as its service tab tells it: a join, a leave, a kick, a new role.</summary>
public sealed class GroupNotice
{
    public required string Id { get; init; }
    public required string Type { get; init; }
    public required int UserId { get; init; }
    public int? ByUser { get; init; }
    public string? PreviousRole { get; init; }
    public string? NewRole { get; init; }
    public long Time { get; init; }
}

/// <summary>Who wrote or asked, as the group saw them then: the name and the role they had at the time.</summary>
public sealed class Author
{
    public required int UserId { get; init; }
    public string Name { get; init; } = "";
    public string? Role { get; init; }
    public int AvatarIconId { get; init; }
    public int Level { get; init; }
}

/// <summary>A text or a sticker of the group's chat; a sticker's text is its id.</summary>
public sealed class GroupMessage
{
    public required string Id { get; init; }
    public required string Type { get; init; }
    public required string Text { get; init; }
    public required Author By { get; init; }
    public long Time { get; init; }
}

/// <summary>A member's request for one resource, which the others fill a unit at a time until its end.</summary>
public sealed class ResourceRequest
{
    public required string Id { get; init; }
    public required Author By { get; init; }
    public int ResourceId { get; init; }
    public int Capacity { get; init; }
    public int HelpCount { get; init; }

    /// <summary>1: a member gives without paying; else each gift is a unit of the member's own.</summary>
    public int Generate { get; init; }
    public Cost? Reward { get; init; }
    public long Time { get; init; }
    public long End { get; init; }
    public int Progress { get; set; }
    public Dictionary<int, int> Donations { get; init; } = [];

    /// <summary>Closed before it filled, with what it had gathered sent to its asker: nobody gives to it any more.</summary>
    public bool HandedOver { get; set; }

    public bool Full => Progress >= Capacity;

    /// <summary>Whether it takes no more gifts: filled, or what it gathered has gone to its asker.</summary>
    public bool Closed => Full || HandedOver;
}

/// <summary>A player's report of a group, kept for whoever looks after the server.</summary>
public sealed class GroupReport
{
    public required int GroupId { get; init; }
    public required int By { get; init; }
    public required string Reason { get; init; }
    public string Message { get; init; } = "";
    public long Time { get; init; }
}

/// <summary>A group of players, with its emblem, its members and who asked to join or was invited.</summary>
public sealed class Group
{
    public required int Id { get; init; }
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
    public string JoinType { get; set; } = Groups.Open;
    public bool Hidden { get; set; }
    public int MinLevel { get; set; } = 1;
    public int EmblemId { get; set; }
    public int EmblemColorId { get; set; }
    public int EmblemBackgroundId { get; set; }
    public List<int> UnlockedEmblems { get; init; } = [];
    public List<int> UnlockedBackgrounds { get; init; } = [];
    public List<GroupMember> Members { get; init; } = [];
    public List<JoinRequest> Requests { get; init; } = [];
    public List<GroupInvite> Invites { get; init; } = [];
    public List<GroupNotice> Notices { get; init; } = [];
    public List<GroupMessage> Messages { get; init; } = [];
    public List<ResourceRequest> ResourceRequests { get; init; } = [];

    /// <summary>Its last member left: it answers as dissolved, and is found by no search.</summary>
    public bool Deleted { get; set; }

    public GroupMember? Member(int userId) => Members.Find(member => member.UserId == userId);

    public IEnumerable<int> MemberIds => Members.Select(member => member.UserId);

    /// <summary>Keeps the service tab to the configured number of notices, the newest.</summary>
    public void Note(GroupNotice notice, int keep)
    {
        if (Notices.Any(known => known.Id == notice.Id))
            return;
        Notices.Add(notice);
        if (keep > 0 && Notices.Count > keep)
            Notices.RemoveRange(0, Notices.Count - keep);
    }
}

/// <summary>The groups, in the store of what players share.</summary>
public sealed class GroupsStore
{
    public List<Group> All { get; init; } = [];
    public List<GroupReport> Reports { get; init; } = [];
    public int NextId { get; set; } = 1;

    public Group? Find(int id) => All.Find(group => group.Id == id);

    /// <summary>The group the player is in now, or null.</summary>
    public Group? Of(int userId) => All.Find(group => !group.Deleted && group.Member(userId) is not null);
}
