namespace Furrowdale.Resources;

public partial class GameResource : IRenderableItem
{
    public virtual BaseRenderableItem? Render(string itemType)
    {
        var (view, model) = FindView(itemType);
        return view.Render(model);
    }

    public virtual BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item)
    {
        var (view, model) = FindView(itemType);
        return view.ReRender(model, item);
    }

    public virtual Type? GetViewType(string itemType) => FindView(itemType).view.viewType;

    /// <summary>Lets a kind of resource put a view of its own in place of the one that a list asks for, also for its costs.</summary>
    public virtual string GetItemType(string itemType) => itemType;

    /// <summary>Views that need nothing of the player's holding are entered for the static data.</summary>
    (ItemView view, object model) FindView(string itemType) =>
        ItemView.Find(this, GetItemType(itemType)) is { } own ? (own, this)
        : ItemView.Find(staticModel, itemType) is { } shared ? (shared, staticModel)
        : throw new NotSupportedException($"ResourceData. Item renderer type {itemType} is not supported");
}
