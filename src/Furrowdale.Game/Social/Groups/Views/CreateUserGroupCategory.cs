/*
 * Puts the founding form in the group window by replacing the edit category's name, visibility
 * test and item.
 */
namespace Furrowdale.Social.Groups;

public class CreateUserGroupCategory(GroupHandler? handler) : EditUserGroupCategory(handler)
{
    protected override string GetCategoryName() => GroupCategoryName.CREATE_GROUP;

    /// <summary>
    /// A null handler fails the last test, so CreateRenderableItem can rely on having one.
    /// </summary>
    public override bool CanBeShown(string? active) =>
        active == GroupCategoryName.CREATE_GROUP && !isInGroup && groupHandler?.hasGroupHall == true;

    public override UserGroupCategoryBaseItem CreateRenderableItem()
    {
        var item = Templates.Create<CreateUserGroupCategoryItem>();
        item.Init(groupHandler!);
        return item;
    }
}
