namespace Furrowdale.Resources;

/// <summary>The build menu: tabs over a strip of wares.</summary>
public class WarePanelView : BaseWarePanel
{
    const float WIDTH = 1760;
    const float STRIP_INSET = 80;

    // What the header keeps beside its tabs and title: its padding, the gaps around the spacer between them, and the
    // title's plate.
    const float BESIDE_TABS = 40 + 90 + 2 * Kit.GAP + 40;

    // The smallest that the tabs grow in a header too narrow for them and the tab's name.
    const float SMALLEST_TABS = 0.7f;

    CategoryLoader categoryLoader = null!;
    UiNode header = null!;
    UiNode tabs = null!;
    UiNode tabsPlace = null!;
    UiNode strip = null!;
    float laidOutWidth = WIDTH;
    UiNode decoration = null!;
    TextBox categoryName = null!;
    CloseWindowButton closeButton = null!;
    readonly LeftPictures leftPictures = new();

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
        FitWidth();
        categoryLoader.SetItems(model.categories);
        FitTabs();
        if (model.concreteWares is [var first, ..] && first.categories.Find(HasTab) is { } tab)
            categoryLoader.SetActiveItem(tab);
        DrawWares();
        SlideTo(showPosition);
    }

    protected override string GetItemType() => BaseWareItem.ITEM_TYPE;

    /// <summary>The room that the panel leaves at the screen's right edge to a part of the HUD that stays beside it.</summary>
    protected virtual float keptRight => 0;

    /// <summary>The top of the panel on the screen once it has slid in, wherever it is sliding now.</summary>
    protected float restingTop
    {
        get
        {
            var (screen, panel) = (UiNode.WorldRect, mainContainer.UiNode);
            var scale = screen.Height / Math.Max(1, UiNode.Height);
            return screen.YMin + (showPosition + panel.Height) * scale;
        }
    }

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

        categoryName.text = category?.GetButtonName() ?? "";
        itemLoader.isCentered = wares.Count == 1 && model!.categories.Exists(tab => tab.isLocked);
        decoration.Active = itemLoader.isCentered;
        leftPictures.Leave(strip);
        itemLoader.data = wares;
        itemLoader.Redraw();
    }

    // A tall window gives the HUD less room across than the strip's full width: the strip then shows fewer wares. The
    // pictures of a tab left behind go once the frames no longer draw them.
    protected override void OnLateUpdate()
    {
        leftPictures.AfterFrame();
        if (FitWidth() && isShow && model is not null)
            itemLoader.Redraw();
    }

    bool FitWidth()
    {
        var across = UiNode.Width - 2 * Kit.MARGIN;
        var width = Math.Min(WIDTH, MathF.Floor(across - keptRight));
        if (width <= STRIP_INSET)
            return false;
        // Centred, unless that reaches into the room kept at the right: then it stands further left, up to the margin.
        var panel = mainContainer.UiNode;
        var x = Math.Min(0, (across - width) / 2 - keptRight);
        if (panel.AnchoredPosition.X != x)
            panel.AnchoredPosition = panel.AnchoredPosition with { X = x };
        if (width == laidOutWidth)
            return false;
        laidOutWidth = width;
        header.Width = width;
        strip.Width = width - STRIP_INSET;
        FitTabs();
        return true;
    }

    /// <summary>
    /// On a tall screen the header has less room across than the tabs and the longest tab's name need: the tabs
    /// grow smaller rather than the name.
    /// </summary>
    void FitTabs()
    {
        tabs.Scale = Vector2.One;
        tabs.LayoutNow();
        var across = tabs.MeasureContent(Axis.Horizontal).Preferred;
        var high = tabs.MeasureContent(Axis.Vertical).Preferred;
        // A panel with no tab, as a visit's gifts where none may be given there, has no name to make room for.
        var longest = model is { categories: [_, ..] } shown
            ? shown.categories.Max(tab => categoryName.textField.MeasureText(tab.GetButtonName()).X)
            : 0;
        var scale = across > 0 ? Math.Clamp((laidOutWidth - BESIDE_TABS - longest) / across, SMALLEST_TABS, 1) : 1;
        tabs.Scale = new Vector2(scale);
        var place = tabsPlace.GetOrAdd<LayoutSize>();
        (place.MinWidth, place.PreferredWidth) = (across * scale, across * scale);
        (place.MinHeight, place.PreferredHeight) = (high * scale, high * scale);
    }

    void OnTriggerStart(IRenderableItem ware)
    {
        if (ware is CropWareModel crop)
            inputStateHandler?.SetCropState(crop);
    }

    void OnTriggerEnd(IRenderableItem ware) => SlideTo(showPosition);

    [Template("Prefabs/Panels/WarePanelView")]
    Node Build() => Frame();

    /// <summary>For templates: the tabs, what stands beside them, and the strip of wares under them.</summary>
    protected Node Frame(UiNode? besideTabs = null) =>
        Sliding(
            Place.Bottom,
            520,
            Kit.Column(
                    0,
                    Kit.Row(
                            Ui.Box(Kit.Categories(out categoryLoader).Pin(Place.Left).Ref(out tabs)).Ref(out tabsPlace),
                            besideTabs,
                            Ui.Spacer(),
                            // Over the map, the title stands on a plate of its own, as light text does elsewhere.
                            Kit.Plate(Kit.Line(out categoryName, TextStyles.LightLarge))
                        )
                        .Padded(new(40, 0, 90, 0))
                        .Sized(WIDTH, 0)
                        .Ref(out header),
                    Kit.Board(
                            Ui.Shape(new(Palette.Gold.WithAlpha(0.3f), 60))
                                .Sized(520, 290)
                                .At(0, -14)
                                .IgnoreLayout()
                                .Ref(out decoration),
                            Kit.Strip(out itemLoader, WIDTH - STRIP_INSET, BaseWareItem.HEIGHT + 20).Ref(out strip),
                            Kit.RoundButton(out closeButton, Glyphs.CROSS, ButtonStyle.Red).OnCorner(Place.TopRight, 10)
                        )
                        .Hittable()
                        .Ref(out triggerTransform)
                )
                .Pin(Place.Bottom, 0, 8)
        );
}
