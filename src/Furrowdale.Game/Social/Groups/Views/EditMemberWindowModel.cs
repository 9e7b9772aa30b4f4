/*
 * Holds the member being edited and passes role changes to the group handler. SetMember has to
 * come first: without a target, kicking reads as not allowed and saving does nothing.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The window that changes a member's role or sends them away.</summary>
public class EditMemberWindowModel : WindowBaseModel
{
    public const string TYPE = "edit_member";

    public EditMemberWindowModel(GroupHandler groupHandler)
        : base(TYPE)
    {
        this.groupHandler = groupHandler;
        headerText = Translator.Translate("ui_edit_member_header");
    }

    public GroupHandler groupHandler { get; }
    public UserModel? targetUser { get; set; }

    public void SetMember(UserModel user) => targetUser = user;

    public bool isMemberCanBeKicked => targetUser != null && groupHandler.GetPermissionKickMember(targetUser);

    public void TrySaveMemberRole(string pickedRole)
    {
        // CloseWindow goes along as a callback, so the handler decides when the window closes.
        if (targetUser != null)
            groupHandler.TrySaveMemberRole(targetUser, pickedRole, CloseWindow);
    }
}
