/*
 * Apply adds the part to the group's unlocked backgrounds or emblems, as IsBackground picks, and
 * does nothing when the group is not found.
 */
namespace Furrowdale.LocalServer;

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
        // Applying the operation again must not list the part twice.
        if (!unlocked.Contains(PartId))
            unlocked.Add(PartId);
    }
}
