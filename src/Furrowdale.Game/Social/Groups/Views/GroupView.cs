/*
 * Draws one group as an info block beside a member list. Init must come first, because the info
 * items and member rows take the handler from it. DrawGroup stores the model and picks between two
 * info blocks, made on demand, while DrawMembers fills the list from the stored model and so needs
 * an earlier DrawGroup; Refresh runs both in that order.
 */
namespace Furrowdale.Social.Groups;

/// <summary>One group shown whole: its info block and its members.</summary>
public class GroupView : UIComponent
{
    public const int OFFSET_X = 7;

    public readonly Signal editSignal = new();

    protected GroupMemberLoader groupMemberList = null!;
    protected UiNode infoContainer = null!;
    MyGroupInfoMediumItem? myGroupView;
    GroupInfoMediumItem? alienGroupView;
    BaseGroupInfoItem? groupInfoView;

    public GroupModel? groupModel { get; private set; }
    public GroupHandler? groupHandler { get; private set; }

    public virtual void Init(GroupHandler handler)
    {
        groupHandler = handler;
        groupMemberList.Init(handler);
        groupMemberList.isMyGroup = IsMyGroup();
    }

    public virtual bool IsMyGroup() => false;

    public virtual GroupInfoMediumItem GetGroupInfoMediumItem() =>
        groupModel?.isMy == true ? GetMyGroupItem() : GetAlienGroupItem();

    public MyGroupInfoMediumItem GetMyGroupItem()
    {
        if (myGroupView == null)
        {
            myGroupView = Templates.Create<MyGroupInfoMediumItem>(infoContainer);
            myGroupView.Init(groupHandler!);
            myGroupView.visible = false;
        }
        Listen(myGroupView.editSignal, editSignal.Invoke);
        return myGroupView;
    }

    GroupInfoMediumItem GetAlienGroupItem()
    {
        if (alienGroupView == null)
        {
            alienGroupView = Templates.Create<GroupInfoMediumItem>(infoContainer);
            alienGroupView.Init(groupHandler!);
            alienGroupView.visible = false;
        }
        return alienGroupView;
    }

    public void DrawGroup(GroupModel group)
    {
        // Stored first, because the choice of block below reads isMy from it.
        groupModel = group;
        var block = GetGroupInfoMediumItem();
        // Both blocks live in the same container, so the former one is hidden when a group of the
        // other kind arrives; a second group of the same kind reuses its block.
        if (block != groupInfoView)
        {
            groupInfoView?.visible = false;
            groupInfoView = block;
        }
        block.visible = true;
        block.Init(group);
        block.DrawItem();
    }

    public void DrawMembers()
    {
        if (groupModel is not { } group || groupHandler is not { } handler)
            return;
        groupMemberList.isMyGroup = IsMyGroup();
        // A null member list is shown as an empty one instead of leaving the rows of the group
        // drawn before.
        groupMemberList.Show([
            .. (group.members ?? []).Select(user => new GroupMemberModel(user, handler, handler.userData)),
        ]);
    }

    public void Refresh()
    {
        if (groupModel == null)
            return;
        DrawGroup(groupModel);
        DrawMembers();
    }

    /// <summary>
    /// groupModel is kept, so a later Refresh draws the same group again.
    /// </summary>
    public void Clear()
    {
        myGroupView?.Clear();
        alienGroupView?.Clear();
        groupMemberList.Show([]);
    }

    protected UiNode Members() => Kit.List(out groupMemberList, UserListItem.WIDTH + 2 * Kit.LIST_MARGIN, 560);

    [Template("Prefabs/Items/UserGroup/GroupView")]
    Node Build() => Kit.Row(24, Ui.Box().Ref(out infoContainer).Sized(GroupInfoMediumItem.WIDTH, 560), Members());
}
