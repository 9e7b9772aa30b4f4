namespace Furrowdale.Resources;

/// <summary>The seeds that can be sown now, on a board that is only as wide as they need.</summary>
public class CropWarePanelView : BaseWarePanel
{
    const int FIT_ITEM_COUNT = 7;
    const float GAP = 16;

    public void Init(LocationInputStateHandler? stateHandler) => InitPanel(stateHandler);

    public void SetModel(PanelModelBase? panelModel)
    {
        if (panelModel is not CropWarePanelModel crops)
            return;

        if (model != crops)
            model?.target?.SetDepthOffset(0);
        model = crops;
        TakeHighlight(crops);
        DrawWares();
        SlideTo(showPosition);
    }

    protected override string GetItemType() => CropPanelItem.PANEL_ITEM_TYPE;

    protected override void ShowHandler()
    {
        base.ShowHandler();
        model?.OnPanelOpen();
    }

    protected override void HideHandler()
    {
        base.HideHandler();
        if (model is { isOpenPanel: true })
            model.OnPanelClose();
    }

    List<WareModel> GetData() =>
        model!.categories is [var category, ..]
            ? model
                .TakeWares(category.strategy)
                .FindAll(ware =>
                    ware
                        is CropWareModel
                        {
                            isEnabledForLevel: true,
                            isEnabledToBuild: true,
                            isLockedByResearch: false,
                            isLockedByQuest: false
                        }
                )
            : [];

    void DrawWares()
    {
        var wares = GetData();
        // Half an item peeps in from the side when there are more.
        var shown = Math.Clamp(wares.Count, 1, FIT_ITEM_COUNT + 0.5f);
        itemLoader.UiNode.Width = shown * (CropPanelItem.SIZE + GAP);
        itemLoader.data = wares;
        itemLoader.Redraw();
    }

    [Template("Prefabs/Panels/CropWarePanelView")]
    Node Build() =>
        Sliding(
            Place.Bottom,
            320,
            Kit.Board(Kit.Strip(out itemLoader, CropPanelItem.SIZE, CropPanelItem.SIZE + 50, gap: GAP))
                .Hittable()
                .Ref(out triggerTransform)
                .Pin(Place.Bottom, 0, 16)
        );
}
