/*
 * Shows the building's open researches in a carousel and draws the centred one in the detail pane
 * beneath. DrawItem fills the carousel from the model; a card's signal then comes through
 * ResearchScrollLoader to DrawDetailedView, which calls Redraw at once or after 100 ms. Init has
 * to run before DrawItem, because it stores the model and joins the signal. Clear cancels a
 * waiting redraw and releases the pane.
 */
namespace Furrowdale.Objects.Production;

/// <summary>The research tab: a carousel of the building's open researches over the detail of the one in the middle.</summary>
public class ResearchCategoryItem : BaseRenderableItem
{
    public const string TEMPLATE = "Prefabs/Items/ResearchCenter/ResearchCategoryItem";

    // The cards' room above the page dots, with a little to spare, so that a card's heading and stage keep their size.
    const float CAROUSEL_HEIGHT = 322;

    ResearchScrollLoader researchScrollLoader = null!;
    ResearchCenterDetailedView detailedItem = null!;
    UiNode decorationOrnament1 = null!;
    UiNode decorationOrnament2 = null!;
    TextBox emptyText = null!;
    ResearchCategoryModel model = null!;
    /// <summary>
    /// The research last announced by the carousel. It is null after DrawItem and Clear, so the
    /// next announcement takes the delayed path.
    /// </summary>
    ResearchModel? previousPlan;
    uint redrawTimeout;

    public override void Init(IRenderableItem model)
    {
        this.model = (ResearchCategoryModel)model;
        base.Init(model);
        useButtonCursor = false;
        researchScrollLoader.Init(ResearchScrollLoader.ITEM_TYPE);
        ListenForLife(researchScrollLoader.showDetailedViewSignal, DrawDetailedView);
        // The pane reads the building straight away, so the category must have been given its
        // object before this view is made; RenderCategory in the window keeps that order.
        detailedItem.Init(this.model.researchObject!);
        // Before any notes are found the carousel stands empty; it says what fills it.
        emptyText.text = Translator.Translate("ui_research_none_open");
    }

    public override void DrawItem()
    {
        var researches = model.GetResearchModels();
        researchScrollLoader.Clear();
        researchScrollLoader.data = researches;
        emptyText.visible = researches.Count == 0;
        detailedItem.visible = researches.Count > 0;
        decorationOrnament1.Active = decorationOrnament2.Active = false;
        previousPlan = null;
        if (researches.Count == 0)
            return;
        researchScrollLoader.DrawLoader();
        // A research asked for by the window goes before the one the building is working on. With
        // neither, the carousel stays where DrawLoader left it.
        if ((model._activeResearch ?? model.researchObject?.activeResearch as ResearchModel) is { } active)
            researchScrollLoader.ShowConcreteItem(active);
        detailedItem.SetCharacterLoaderData();
    }

    public override void Clear()
    {
        base.Clear();
        Ticker.ClearTimeout(redrawTimeout);
        previousPlan = null;
        detailedItem.Release();
    }

    // The carousel may still be moving; the pane waits for it to settle.
    void DrawDetailedView(ResearchModel research)
    {
        // Drops the draw that still waits, so only the last research of a quick run is drawn: A, B
        // and C announced at 0, 40 and 80 ms give one draw, of C, at 180 ms.
        Ticker.ClearTimeout(redrawTimeout);
        // The same research announced again is drawn at once, in place of the delayed draw just
        // cancelled.
        if (research == previousPlan)
        {
            Redraw(research);
            return;
        }
        previousPlan = research;
        redrawTimeout = Ticker.SetTimeout(() => Redraw(research), 100);
    }

    void Redraw(ResearchModel research)
    {
        // The timeout can fire after the view is gone.
        if (IsDestroyed)
            return;
        model._activeResearch = research;
        decorationOrnament1.Active = decorationOrnament2.Active = research.isCompleted;
        detailedItem.DrawView(research, model.showArrowPointer);
        // The arrow is asked for once; left set, it would come back with each later redraw.
        model.showArrowPointer = false;
        // Clears the window's request, so that the next DrawItem falls back to the building's
        // running research.
        model._activeResearch = null;
    }

    [Template(TEMPLATE)]
    Node Build() =>
        Kit.Column(
                8,
                Ui.Box(
                        Kit.Carousel(
                            out researchScrollLoader,
                            ResearchCenterWindow.CONTENT_WIDTH - 60,
                            CAROUSEL_HEIGHT,
                            150
                        ),
                        Kit.Icon("ui_icon_complete", 56).Pin(Place.Left, 250, 40).Ref(out decorationOrnament1),
                        Kit.Icon("ui_icon_complete", 56).Pin(Place.Right, 250, 40).Ref(out decorationOrnament2),
                        Kit.Text(out emptyText, TextStyles.Body).Sized(900, 0).Pin(Place.Center)
                    )
                    .Sized(ResearchCenterWindow.CONTENT_WIDTH - 60, CAROUSEL_HEIGHT),
                ResearchCenterDetailedView.Build(out detailedItem)
            )
            .Sized(ResearchCenterWindow.CONTENT_WIDTH, ResearchCenterWindow.CONTENT_HEIGHT)
            .With(this);
}

/// <summary>The carousel of researches. Every neighbour is drawn at the same smaller scale.</summary>
public class ResearchScrollLoader : CarouselLoader
{
    public const string ITEM_TYPE = "research-scroll-item";

    public readonly Signal<ResearchModel> showDetailedViewSignal = new();

    public override void Init(string itemType)
    {
        // The argument is ignored: this carousel knows one kind of card.
        base.Init(ITEM_TYPE);
        // Two neighbours a side fit within the clip, rims and all.
        itemOffsetX = 20;
        shiftFromCenter = 150;
        itemScaleRatio = 0.2f;
        inactiveItemAlpha = 1;
        nextItemCount = previousItemCount = 2;
    }

    /// <summary>
    /// The distance i plays no part: with a ratio of 0.2 the result is 0.8 for each i.
    /// </summary>
    protected override float GetScaleRatio(int i) => 1 - itemScaleRatio;

    protected override void RenderActiveItemComplete(BaseRenderableItem activeItem) =>
        (activeItem as ScrollResearchItem)?.SetActive(activeItem.active);

    protected override void AddSpecialSignals(BaseRenderableItem item) =>
        (item as ScrollResearchItem)?.showDetailedViewSignal.Add(showDetailedViewSignal.Invoke);

    /// <summary>
    /// The delegate made here equals the one added above, having the same target and method; a
    /// lambda would not.
    /// </summary>
    protected override void RemoveSpecialSignals(BaseRenderableItem item) =>
        (item as ScrollResearchItem)?.showDetailedViewSignal.Remove(showDetailedViewSignal.Invoke);
}
