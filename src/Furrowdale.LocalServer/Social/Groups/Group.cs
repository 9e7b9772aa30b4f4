namespace Furrowdale.LocalServer;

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
