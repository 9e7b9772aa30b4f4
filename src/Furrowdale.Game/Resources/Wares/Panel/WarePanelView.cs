namespace Furrowdale.Resources;

/// <summary>The build menu: tabs over a strip of wares.</summary>
public class WarePanelView : BaseWarePanel
{
    const float WIDTH = 1760;

    CategoryLoader categoryLoader = null!;
    UiNode decoration = null!;
    TextBox categoryName = null!;
    CloseWindowButton closeButton = null!;

    public void Init(UserInterfaceModel uiModel, LocationInputStateHandler? inputStateHandler)
    {
        InitPanel(inputStateHandler);
        categoryLoader.changeCategorySignal.Add(_ => DrawWares());
        closeButton.onClick.Add(uiModel.CloseAllPanels);
    }

    public virtual void SetModel(PanelModelBase? panelModel)
    {
        if (panelModel is not WarePanelModel wares)
            return;

        model = wares;
        TakeHighlight(wares);
        categoryLoader.SetItems(model.categories);
        if (model.concreteWares is [var first, ..] && first.categories.Find(HasTab) is { } tab)
            categoryLoader.SetActiveItem(tab);
        DrawWares();
        SlideTo(showPosition);
    }

    protected override string GetItemType() => BaseWareItem.ITEM_TYPE;

    protected override void AddedToLoaderHandler(BaseWareItem item)
    {
        base.AddedToLoaderHandler(item);
        item.onTriggerStart.Add(OnTriggerStart);
        item.onTriggerEnd.Add(OnTriggerEnd);
    }

    bool HasTab(string name) => model!.categories.Exists(category => category.name == name);

    void DrawWares()
    {
        var category = categoryLoader.GetActiveCategory() as WareCategoryModel;
        var wares = category is null ? [] : model!.TakeWares(category.strategy);
        // Only the first tab opens on the chosen wares.
        model!.ClearConcreteWares();

        categoryName.text = category?.GetButtonName() ?? "";
        itemLoader.isCentered = wares.Count == 1 && model.categories.Exists(tab => tab.isLocked);
        decoration.Active = itemLoader.isCentered;
        itemLoader.data = wares;
        itemLoader.Redraw();
    }

    void OnTriggerStart(IRenderableItem ware)
    {
        if (ware is CropWareModel crop)
            inputStateHandler?.SetCropState(crop);
    }

    void OnTriggerEnd(IRenderableItem ware) => SlideTo(showPosition);

    [Template("Prefabs/Panels/WarePanelView")]
    Node Build() =>
        Sliding(
            Place.Bottom,
            520,
            Kit.Column(
                    0,
                    Kit.Row(
                            Kit.Categories(out categoryLoader),
                            Ui.Spacer(),
                            Kit.Line(out categoryName, TextStyles.LightLarge)
                        )
                        .Padded(new(40, 0, 90, 0))
                        .Sized(WIDTH, 0),
                    Kit.Board(
                            Ui.Shape(new(Palette.Gold.WithAlpha(0.3f), 60))
                                .Sized(520, 290)
                                .At(0, -14)
                                .IgnoreLayout()
                                .Ref(out decoration),
                            Kit.Strip(out itemLoader, WIDTH - 80, BaseWareItem.HEIGHT + 20),
                            Kit.RoundButton(out closeButton, Glyphs.CROSS, ButtonStyle.Red).OnCorner(Place.TopRight, 10)
                        )
                        .Hittable()
                        .Ref(out triggerTransform)
                )
                .Pin(Place.Bottom, 0, 8)
        );
}
