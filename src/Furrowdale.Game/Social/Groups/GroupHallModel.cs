namespace Furrowdale.Social.Groups;

/// <summary>A tap opens the group window; the last build-up step tells the groups that a hall stands.</summary>
public class GroupHallModel : ObjectModel
{
    public GroupHallModel(RawUserObjectData userObjectData, GroupHallObjectData staticModel, IUserData userData)
        : base(userObjectData, staticModel, userData) =>
        ((UserGroupDecorationStateRenderer)_renderer).groupHandler = userData.groupHandler;

    public override IEntityAction? GetMainAction() => GetShowWindowAction();

    public ShowGroupHallWindowAction? GetShowWindowAction() => userData.groupHandler.showGroupWindowAction;

    protected override void InitRenderer() => _renderer = new UserGroupDecorationStateRenderer();

    protected override void AfterLastBuildup() => userData.groupHandler.groupHallConstructSignal.Invoke();
}
