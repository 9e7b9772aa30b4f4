namespace Furrowdale.Objects.QuestObjects;

/// <summary>The quick-access tab of the quest sets of both kinds on the current location.</summary>
public class QuestSetWindowCategoryModel(ILocationHandler locationHandler)
    : OrderboardWindowCategoryModel(locationHandler, "quest_set")
{
    QuestSetQuickAccessCategoryItem? page;

    public override string GetItemType() => "quest-set-object-quick-access-item";

    protected override object GetStrategy() => new QuestSetQuickAccessStrategy();

    /// <summary>The same page until the window that shows it is destroyed; it lists the sets anew as it is drawn.</summary>
    protected override BaseRenderableItem CreateRenderableItem()
    {
        if (page is not { IsDestroyed: false })
            page = Templates.Create<QuestSetQuickAccessCategoryItem>();
        page.Init(this);
        return page;
    }
}
