namespace Furrowdale.Social.Groups;

/// <summary>The group window: the player's group, the search, the creation and the editor.</summary>
// TODO(groups): the window's categories and its view ("user_group").
public class UserGroupWindowModel : WindowBaseModel
{
    public UserGroupWindowModel(GroupHandler? groupHandler)
        : base("user_group")
    {
        this.groupHandler = groupHandler;
        headerText = Translator.Translate("ui_user_group_header");
    }

    public GroupHandler? groupHandler { get; }
    public string? activeCategoryName { get; set; }

    /// <summary>The group that the search shows at once; 0 for none.</summary>
    public int targetGroupId { get; set; }
}

/// <summary>Opens the group window, or redraws it when it is open already. The group handler keeps the one instance.</summary>
public class ShowGroupHallWindowAction : ShowWindowAction
{
    public ShowGroupHallWindowAction(IUserData userData)
        : base(null, userData) => ignoreIfQueued = true;

    public void SetCategory(string? category) => GetWindowModel()?.activeCategoryName = category;

    public UserGroupWindowModel? GetWindowModel() => windowParameters as UserGroupWindowModel;

    protected override WindowBaseModel? CreateWindowParameters() =>
        new UserGroupWindowModel(userData.groupHandler as GroupHandler);

    protected override void AfterExecute()
    {
        // TODO(groups): the group window's view; until it comes, the hall and the pushes open nothing.
        if (!WindowCreator.views.ContainsKey("user_group"))
        {
            Logger.LogInfo("[group] the group window is not built yet");
            return;
        }
        if (userData.uiModel.IsCurrentWindow(windowParameters))
            userData.uiModel.UpdateWindow(windowParameters);
        else
            userData.uiModel.CloseAllWindows(() => userData.uiModel.ShowWindow(windowParameters));
    }
}

/// <summary>What the group's question shows: a picture, a text and up to two buttons.</summary>
public sealed record GroupConfirmData(
    object? image,
    string descriptionText,
    string? confirmButtonDescription,
    string? cancelButtonDescription,
    Action? confirmAction,
    Action? cancelAction,
    string? header = null
);

/// <summary>The group's question: to hand over the lead, to exclude, to leave, to leave first.</summary>
// TODO(groups): its view ("group_confirm").
public class GroupConfirmWindowModel(GroupConfirmData data) : WindowBaseModel("group_confirm")
{
    public GroupConfirmData data { get; } = data;
    public bool hasConfirmAction => data.confirmAction != null;
    public bool hasCancelAction => data.cancelAction != null;

    public void Confirm() => data.confirmAction?.Invoke();

    public void Cancel() => data.cancelAction?.Invoke();
}

/// <summary>The window that changes a member's role or excludes them.</summary>
// TODO(groups): its view ("edit_member").
public class EditMemberWindowModel(GroupHandler groupHandler) : WindowBaseModel("edit_member")
{
    public GroupHandler groupHandler { get; } = groupHandler;
    public UserModel? targetUser { get; set; }
}

/// <summary>The window that invites friends into the player's group.</summary>
// TODO(groups): its view ("invite_member") and the list of friends to pick.
public class InviteMemberWindowModel : WindowBaseModel
{
    readonly UserData userData;

    public InviteMemberWindowModel(UserData userData)
        : base("invite_member")
    {
        this.userData = userData;
        headerText = Translator.Translate("ui_invite_member_header");
    }

    public Task<RawApiResponseData<object>?> Invite(List<UserModel> users) => userData.groupHandler.Invite(users);
}

/// <summary>The window that reports a group for a reason of the configuration.</summary>
// TODO(groups): its view ("report").
public class ReportWindowModel(GroupHandler groupHandler, GroupModel group) : WindowBaseModel("report")
{
    public GroupHandler groupHandler { get; } = groupHandler;
    public GroupModel group { get; } = group;
}
