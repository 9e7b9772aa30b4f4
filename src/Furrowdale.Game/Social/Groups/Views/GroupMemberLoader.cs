namespace Furrowdale.Social.Groups;

/// <summary>The members of a group, highest role first; in the player's own group their rows carry buttons.</summary>
public class GroupMemberLoader : BaseGroupLoader<GroupMemberItem, GroupMemberModel>
{
    public bool isMyGroup { get; set; }
    public GroupHandler? groupHandler { get; private set; }

    public void Init(GroupHandler handler)
    {
        groupHandler = handler;
        Init(GroupMemberItem.TYPE);
    }

    protected override void AddListeners(GroupMemberItem item)
    {
        base.AddListeners(item);
        item.isMyGroupMember = isMyGroup;
        item.DrawItem();
    }
}
