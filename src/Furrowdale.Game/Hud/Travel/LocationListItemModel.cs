/*
 * Adapts a neighbour's location to an entry of the location popup, reading its id, name and icon
 * from the static data on each access. Choosing the entry passes control to the neighbour model,
 * which either starts the visit or shows the locked notice.
 */
namespace Furrowdale.Hud;

/// <summary>An entry of the location popup.</summary>
public interface ILocationListItemModel : IRenderableItem
{
    int id { get; }
    string? iconUrl { get; }
    string name { get; }
    bool unlocked { get; }

    void HandleChangeLocation(Action? onLocationReady);
}

/// <summary>A location of a neighbour.</summary>
public class LocationListItemModel(NeighbourModel neighbourModel, LocationData staticModel, bool unlocked)
    : TableRenderedItem,
        ILocationListItemModel
{
    public int id => staticModel.id;
    public string name => neighbourModel.user is { } owner ? staticModel.NameIn(owner) : staticModel.name;
    public string? iconUrl => staticModel.iconUrl;
    /// <summary>
    /// Fixed when the entry is built, so a later unlock shows only in a newly built entry.
    /// </summary>
    public bool unlocked { get; } = unlocked;

    public void HandleChangeLocation(Action? onLocationReady)
    {
        // The callback goes only with a visit; a locked location drops it uncalled.
        if (unlocked)
            neighbourModel.HandleVisit(id, onLocationReady);
        else
            neighbourModel.ShowLocationLockedNotification();
    }

    public override BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        itemType == LocationListItem.TYPE
            ? base.ReRender(itemType, item)
            : throw new NotSupportedException("LocationListItemModel can't render.");

    public override Type GetViewType(string itemType) =>
        base.GetViewType(itemType) ?? throw new NotSupportedException("LocationListItemModel can't rerender.");
}
