namespace Furrowdale.Social.Groups;

/// <summary>The group's settings changed: an open group window shows the player's group again.</summary>
[Push(CommonCommandTypes.GROUP_EDITED)]
public class GroupEditedCommand() : BaseCommand(CommonCommandTypes.GROUP_EDITED)
{
    protected override void AfterGroupUpdate() =>
        userData.groupHandler.changeWindowCategorySignal.Invoke(GroupCategoryName.MY_GROUP, true, false);
}
