namespace Furrowdale.Social.Groups;

public class SearchUserGroupCategory(GroupHandler? handler)
    : UserGroupWindowBaseCategory(handler, GroupCategoryName.SEARCH_GROUP)
{
    /// <summary>A group to show at once the next time the search is drawn; 0 for none.</summary>
    public int targetGroupId { get; set; }

    protected override string GetCategoryName() => GroupCategoryName.SEARCH_GROUP;

    public override bool CanBeShown(string? active) => active != GroupCategoryName.CREATE_GROUP;

    public override UserGroupCategoryBaseItem CreateRenderableItem()
    {
        var item = Templates.Create<SearchUserGroupCategoryItem>();
        item.Init(groupHandler!, this);
        return item;
    }
}
