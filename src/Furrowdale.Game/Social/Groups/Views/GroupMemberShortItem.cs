namespace Furrowdale.Social.Groups;

/// <summary>A member's row in the member window, with a cross that sends the member away.</summary>
public class GroupMemberShortItem : GroupMemberTinyItem
{
    protected BaseButton? removeButton;

    public void EnableRemoving(bool value)
    {
        if (removeButton == null)
            return;
        // A hidden button takes no press.
        removeButton.visible = value;
        if (value)
            Listen(removeButton.onClick, OnRemoveClick);
    }

    /// <summary>Asks first; once confirmed, the window that shows this row closes.</summary>
    protected void OnRemoveClick()
    {
        if (member != null)
            groupHandler?.TryRemoveMember(member, closeSignal.Invoke);
    }

    [Template("Prefabs/Items/UserGroup/GroupMemberShortItem")]
    Node Build() =>
        Row(
            RoleColumn(),
            Kit.RoundButton(out BaseButton remove, Glyphs.CROSS, ButtonStyle.Red, 64)
                .Named("Send away")
                .Do(_ => removeButton = remove)
        );
}
