namespace Furrowdale.Social.Groups;

/// <summary>The player's own group: its block, its members with their buttons, the chat and the invitations.</summary>
public class MyGroupView : GroupView
{
    UseButton showChatButton = null!;
    ActionButton inviteMembersButton = null!;

    public override void Init(GroupHandler handler)
    {
        base.Init(handler);
        showChatButton.SetLabel(Translator.Translate("ui_btn_group_chat"));
        inviteMembersButton.SetLabel(Translator.Translate("ui_invite_friends_button"));
        inviteMembersButton.visible = false;
    }

    public override bool IsMyGroup() => true;

    /// <summary>
    /// The member list shows whole rows, four of them, over its buttons; the block beside it runs as tall, so the tab
    /// fills the window.
    /// </summary>
    const float MEMBERS_HEIGHT = 4 * UserListItem.HEIGHT + 3 * 16 + 2 * Kit.LIST_MARGIN;

    public override GroupInfoMediumItem GetGroupInfoMediumItem()
    {
        var block = GetMyGroupItem();
        ((UiNode)block.Node).Sized(GroupInfoMediumItem.WIDTH, UserGroupWindow.CONTENT_HEIGHT);
        return block;
    }

    public void DrawAdditionalButtons() =>
        inviteMembersButton.visible = groupHandler?.GetPermission(GroupActions.INVITE_MEMBER) == true;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(showChatButton.onClick, OnChatClick);
        Listen(inviteMembersButton.onClick, OnInviteClick);
    }

    void OnChatClick() => groupHandler?.ShowChatWindow("chat", false);

    void OnInviteClick() => groupHandler?.ShowInviteWindow();

    [Template("Prefabs/Items/UserGroup/MyGroupView")]
    Node Build() =>
        Kit.Row(
            24,
            Ui.Box().Ref(out infoContainer).Sized(GroupInfoMediumItem.WIDTH, UserGroupWindow.CONTENT_HEIGHT),
            Kit.Column(
                12,
                Kit.List(out groupMemberList, UserListItem.WIDTH + 2 * Kit.LIST_MARGIN, MEMBERS_HEIGHT),
                Kit.Row(
                    20,
                    Kit.Button(out showChatButton, ButtonStyle.Blue, size: ButtonSize.Small),
                    Kit.Button(out inviteMembersButton, ButtonStyle.Green, size: ButtonSize.Small)
                )
            )
        );
}
