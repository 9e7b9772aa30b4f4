/*
 * Builds a group from its settings and paid emblem parts, with the leader as its first member, and
 * adds it to the shared GroupsStore.
 */
namespace Furrowdale.LocalServer;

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
        // Never lowered, and raised even for a known id: founding 7 moves a NextId of 5 to 8, but
        // leaves 9.
        groups.NextId = Math.Max(groups.NextId, GroupId + 1);
        // Applied again, the operation must not add a second group under this id.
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
