namespace Furrowdale.Social.Groups;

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
        if (userData.uiModel.IsCurrentWindow(windowParameters))
            userData.uiModel.UpdateWindow(windowParameters);
        else
            userData.uiModel.CloseAllWindows(() => userData.uiModel.ShowWindow(windowParameters));
    }
}
