/*
 * Offers the group editor only while its category is the active one, isInGroup holds and the
 * handler grants the edit permission, and builds the editor item with that handler.
 */
namespace Furrowdale.Social.Groups;

public class EditUserGroupCategory(GroupHandler? handler)
    : UserGroupWindowBaseCategory(handler, GroupCategoryName.EDIT_GROUP)
{
    protected override string GetCategoryName() => GroupCategoryName.EDIT_GROUP;

    public override bool CanBeShown(string? active) =>
        active == GroupCategoryName.EDIT_GROUP && isInGroup && groupHandler!.GetPermission(GroupActions.EDIT_GROUP);

    public override UserGroupCategoryBaseItem CreateRenderableItem()
    {
        var item = Templates.Create<EditUserGroupCategoryItem>();
        item.Init(groupHandler!);
        return item;
    }
}
