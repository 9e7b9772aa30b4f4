namespace Furrowdale.Social.Groups;

/// <summary>The members of the player's group: their roles, their removal and the questions asked first.</summary>
public partial class GroupHandler
{
    public void ShowEditMemberWindow(UserModel user) =>
        userData.uiModel.ShowWindow(new EditMemberWindowModel(this) { targetUser = user }, isModal: true);

    public void TrySaveMemberRole(UserModel user, string pickedRole, Action? onSave)
    {
        if (pickedRole != GroupMemberRole.LEADER)
        {
            SaveMemberRole(user, pickedRole);
            onSave?.Invoke();
            return;
        }
        if (user.groupId == 0)
        {
            userData.uiModel.ShowErrorNotification(
                // The notice reads tags; the name reads as typed.
                Translator.Translate(
                    "ui_user_not_member_now",
                    replacementOptions: new() { ["user_name"] = RichText.AsTyped(user.name) }
                )
            );
            return;
        }
        ShowConfirm(
            new(
                new MemberPicture(user, MEMBER_TINY_ITEM),
                "ui_set_leader_member_description",
                "ui_button_confirm",
                "ui_cancel_button",
                () =>
                {
                    SaveMemberRole(user, pickedRole);
                    onSave?.Invoke();
                },
                null
            )
        );
    }

    /// <summary>Gives the member the role; the window does not wait for the answer.</summary>
    public void SaveMemberRole(UserModel user, string pickedRole) =>
        PostTelling(
                GroupApiCommand.EDIT_MEMBER,
                ("group_id", $"{user.groupId}"),
                ("user_id", $"{user.id}"),
                ("role", pickedRole)
            )
            .Forget();

    /// <summary>
    /// Posts a change whose answer no window waits for; the player hears if the server would not take it (a role that
    /// the player's own may not give, say), where the push of the change never comes.
    /// </summary>
    async Task PostTelling(string path, params (string key, string? value)[] fields)
    {
        var answer = await Post(path, fields);
        if (answer.error != null)
        {
            Logger.LogWarn($"[group] {path} was refused. {answer.error.message}");
            Refused(answer.error, null);
        }
    }

    public void TryRemoveMember(UserModel user, Action? onConfirm) =>
        ShowConfirm(
            new(
                new MemberPicture(user, MEMBER_TINY_ITEM),
                "ui_exclude_member_description",
                "ui_exclude_member_button",
                "ui_cancel_button",
                () =>
                {
                    RemoveMember(user);
                    onConfirm?.Invoke();
                },
                null
            )
        );

    public void RemoveMember(UserModel user) =>
        PostTelling(GroupApiCommand.KICK_MEMBER, ("group_id", $"{user.groupId}"), ("user_id", $"{user.id}")).Forget();

    void ShowConfirm(GroupConfirmData data) =>
        userData.uiModel.ShowWindow(new GroupConfirmWindowModel(data), isModal: true);
}
