namespace Furrowdale.LocalServer;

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
