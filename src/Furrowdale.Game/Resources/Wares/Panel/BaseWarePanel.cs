namespace Furrowdale.Resources;

/// <summary>A panel whose wares are dragged onto the map. It gets out of the way while one is carried.</summary>
public abstract class BaseWarePanel : BasePanel
{
    protected WaresItemLoader itemLoader = null!;

    /// <summary>A dragged icon that leaves this area starts building.</summary>
    protected UiNode triggerTransform = null!;
    protected LocationInputStateHandler? inputStateHandler;
    protected WarePanelModel? model;

    protected abstract string GetItemType();

    protected void InitPanel(LocationInputStateHandler? stateHandler)
    {
        inputStateHandler = stateHandler;
        itemLoader.Init(GetItemType());
        itemLoader.closeSignal.Add(() => SlideTo(hidePosition));
        itemLoader.changeLocationSignal.Add((ids, item) => model?.ShowLocationPopup(ids, item));
        itemLoader.onAddedToLoaderSignal.Add(AddedToLoaderHandler);
        Hide(instant: true);
    }

    protected override void ShowHandler() => itemLoader.GetItems().ForEach(item => item.Enable());

    protected override void HideHandler() => itemLoader.GetItems().ForEach(item => item.Disable());

    /// <summary>Passes the wares to make shine to the next draw, once: a later showing of the model shines none.</summary>
    protected void TakeHighlight(WarePanelModel wares)
    {
        itemLoader.SetHighlightWareIds(wares.highlightWareIds);
        wares.highlightWareIds = null;
    }

    protected virtual void AddedToLoaderHandler(BaseWareItem item) => item.SetDragArea(UiNode, triggerTransform);

    /// <summary>Moves a shown panel without hiding it, which would end the drag.</summary>
    protected void SlideTo(float position)
    {
        if (!isShow)
            return;

        mainContainer.Node.KillTweens();
        HideAnimation(GetShowPosition(position));
    }
}
