namespace Furrowdale.Social.Groups;

/// <summary>A member as a small row: the picture, the name as typed, the level, the role, and a crown for the leader.</summary>
[ItemView<UserModel>(GroupHandler.MEMBER_TINY_ITEM)]
public class GroupMemberTinyItem : UserListItem, IItemView<UserModel>
{
    protected TextBox roleTB = null!;
    protected UiNode leaderIcon = null!;
    protected GroupHandler? groupHandler;

    public UserModel? member => user as UserModel;

    public void Init(UserModel model) => Init((IUser)model);

    public override void Init(IUser user)
    {
        base.Init(user);
        title?.textField.RichText = false;
    }

    public void SetGroupHandler(GroupHandler handler) => groupHandler = handler;

    public override void DrawItem()
    {
        base.DrawItem();
        DrawLevelView();
        var role = member?.groupRole;
        roleTB.text = string.IsNullOrEmpty(role) ? "" : Translator.Translate(RoleAlias(role));
        leaderIcon.Active = role == GroupMemberRole.LEADER;
    }

    public static string RoleAlias(string role) => "ui_group_role_" + role;

    protected override string? GetDescription() => "";

    /// <summary>For templates: the role over a crown, before the row's buttons.</summary>
    protected UiNode RoleColumn() =>
        Kit.Column(
                2,
                Kit.Icon("ui_icon_crown", 44).Ref(out leaderIcon),
                Kit.Line(out roleTB, TextStyles.Caption).Sized(150, 34)
            )
            .Sized(150, 0);

    [Template("Prefabs/Items/UserGroup/GroupMemberTinyItem")]
    Node Build() => Row(RoleColumn());
}
