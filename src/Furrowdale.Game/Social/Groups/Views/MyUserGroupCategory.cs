/*
 * Offers the tab of the player's own group while the group id is above 0 and the editor is not the
 * category asked for, and hands the handler to each new view before returning it.
 */
namespace Furrowdale.Social.Groups;

public class MyUserGroupCategory(GroupHandler? handler)
    : UserGroupWindowBaseCategory(handler, GroupCategoryName.MY_GROUP)
{
    protected override string GetCategoryName() => GroupCategoryName.MY_GROUP;

    public override bool CanBeShown(string? active) => isInGroup && active != GroupCategoryName.EDIT_GROUP;

    public override UserGroupCategoryBaseItem CreateRenderableItem()
    {
        var item = Templates.Create<MyUserGroupCategoryItem>();
        item.Init(groupHandler!);
        return item;
    }
}
