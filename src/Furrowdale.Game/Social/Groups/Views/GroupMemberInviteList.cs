/*
 * Shows the friends and keeps those ticked in _selectedUsers, which follows each row's trigger and
 * raises changeSignal after it.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The friends to pick, and those picked.</summary>
public class GroupMemberInviteList : ScrollableItemLoader<GroupMemberInviteItem, InviteUserWrapper>
{
    public readonly Signal changeSignal = new();
    readonly List<UserModel> _selectedUsers = [];

    public List<UserModel> selectedUsers => _selectedUsers;

    protected override void AddListeners(GroupMemberInviteItem item)
    {
        base.AddListeners(item);
        Listen(item.trigger, OnItemTrigger);
    }

    void OnItemTrigger(UserModel user, bool selected)
    {
        if (selected && !_selectedUsers.Contains(user))
            _selectedUsers.Add(user);
        else if (!selected)
            _selectedUsers.Remove(user);
        changeSignal.Invoke();
    }

    public override void RemoveItems()
    {
        // The rows go and the ticks with them; changeSignal is not raised, so the caller must
        // refresh whatever depends on the selection.
        _selectedUsers.Clear();
        base.RemoveItems();
    }
}
