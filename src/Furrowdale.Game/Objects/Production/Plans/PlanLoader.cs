/*
 * Shows plan cards in a carousel and, after a short pause, the ingredients of the card in the
 * middle. A card's signal travels through PlanRewardLoader to DrawIngredients, which waits, clears
 * the old ingredients, shows the new ones and raises changePlanSignal. The page last viewed is
 * remembered together with the building's library id, so SetObjectLibraryId comes before Draw.
 * Build or a subclass has to create the inner loaders before OnCreated connects them.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A carousel of plans, and the ingredients of the one in the middle.</summary>
public class PlanLoader : UIComponent
{
    const float CAROUSEL_WIDTH = 910;
    const float CAROUSEL_HEIGHT = 384;
    const float SETTLE_MILLISECONDS = 100;
    const float SWAP_SECONDS = 0.25f;

    public readonly Signal<PlanModelBase> changePlanSignal = new();

    /// <summary>The carousel has moved to another plan.</summary>
    public readonly Signal targetItemChange = new();

    protected PlanRewardLoader rewardLoader = null!;
    IngredientLoader ingredientsLoader = null!;
    /// <summary>
    /// The plan whose ingredients were last settled on; it tells a refresh of the same card from a
    /// move to another.
    /// </summary>
    PlanModelBase? previousPlan;
    int libraryId;
    (int libraryId, int page) lastShown;
    uint settleTimeout;
    Tween? swap;

    public Signal closeSignal => rewardLoader.closeSignal;
    public Signal butResourceSignal => ingredientsLoader.buyResourceSignal;

    /// <summary>Carries the resource's id.</summary>
    public Signal<int> ingredientClickSignal => ingredientsLoader.itemClickSignal;

    /// <summary>For templates. The ingredients stand beside the carousel, or under it in a narrow window.</summary>
    public static UiNode Build<T>(out T loader, bool stacked = false)
        where T : PlanLoader, new()
    {
        loader = new();
        Node[] parts =
        [
            loader.BuildCarousel(),
            Kit.Panel(Kit.Costs(out loader.ingredientsLoader)).MinSized(0, 320).Flexible(),
        ];
        return (stacked ? Kit.Column(8, parts) : Kit.Row(parts)).Flexible().With(loader);
    }

    /// <summary>Call it before <see cref="Draw"/>: the same kind of building opens on the page where it was left.</summary>
    public void SetObjectLibraryId(int id) => libraryId = id;

    /// <summary>Opens on the running plan, if there is one.</summary>
    public void Draw(List<PlanModelBase> plans, PlanModelBase? activePlan)
    {
        rewardLoader.data = plans;
        // Pages count from 1, so a running plan at index 3 opens page 4. A running plan that is
        // not in the list gives -1 and falls through to the remembered page, if the library id
        // matches, or else to page 1.
        rewardLoader.currentPageNumber =
            activePlan != null && plans.IndexOf(activePlan) is >= 0 and var index ? index + 1
            : lastShown.libraryId == libraryId ? lastShown.page
            : 1;
        rewardLoader.DrawLoader();
    }

    public void RedrawLoader()
    {
        rewardLoader.RedrawRenderedItems();
        rewardLoader.RefreshItems();
    }

    public void ShowPlan(PlanModelBase? plan)
    {
        if (plan != null)
            rewardLoader.ShowConcreteItem(plan);
    }

    public void OnMouseWheel(int delta) => rewardLoader.OnMouseWheel(delta);

    public void UpdateProcessingStatus(bool isProcessing) => rewardLoader.UpdateProcessingStatus(isProcessing);

    /// <summary>
    /// An override has to go through Carousel or set rewardLoader itself, because OnCreated uses
    /// it.
    /// </summary>
    protected virtual UiNode BuildCarousel() => Carousel<PlanRewardLoader>();

    protected UiNode Carousel<T>(BasePagination? strip = null)
        where T : PlanRewardLoader, new()
    {
        var node = Kit.Carousel(
            out T carousel,
            CAROUSEL_WIDTH,
            CAROUSEL_HEIGHT,
            PlanRewardLoader.SHIFT_FROM_CENTER,
            strip
        );
        // Stored as the base type, so subclasses can supply their own carousel while the code here
        // stays the same.
        rewardLoader = carousel;
        return node;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        rewardLoader.Init(rewardLoader.planItemType);
        ListenForLife(rewardLoader.showIngredientsSignal, DrawIngredients);
        ListenForLife(ingredientsLoader.refreshSignal, rewardLoader.RefreshItems);
    }

    protected override void AfterRemovedFromStage()
    {
        // Without this, a pending timeout or swap could still draw ingredients after the loader
        // has left the stage.
        CancelIngredients();
        // Makes the next plan shown count as the first, so it raises no targetItemChange.
        previousPlan = null;
        HintController.Instance.RemoveHint();
    }

    // The player may be leafing through the plans, so the ingredients wait a moment.
    void DrawIngredients(PlanModelBase plan, bool isPlanLocked)
    {
        // Saved before the wait, so the page is remembered even if the player leaves before the
        // ingredients appear.
        lastShown = (libraryId, rewardLoader.currentPageNumber);
        // Each new card restarts the wait: when cards pass every 50 ms, only the last one reaches
        // Settle, 100 ms after it arrived.
        CancelIngredients();
        settleTimeout = Ticker.SetTimeout(Settle, SETTLE_MILLISECONDS);

        void Settle()
        {
            // The same card again, as after a refresh, is redrawn at once without clearing or a
            // swap.
            if (plan == previousPlan)
            {
                Redraw();
                return;
            }
            // The first plan is not a move from another, so it raises no signal.
            if (previousPlan != null)
                DispatchTargetItemChange();
            previousPlan = plan;
            ingredientsLoader.Clear();
            // The old ingredients are already gone; the new ones follow 0.25 s later, about 0.35 s
            // after the card arrived.
            swap = Tween.After(SWAP_SECONDS, Redraw);
        }

        void Redraw()
        {
            ingredientsLoader.Show(plan.ingredients);
            // Runs after Show, since it needs the items that Show has just made.
            if (isPlanLocked)
                ingredientsLoader.GetItems().ForEach(ingredientsLoader.DrawInactiveView);
            // Raised for redraws of the same plan too, so listeners must cope with repeats.
            changePlanSignal.Invoke(plan);
        }
    }

    void DispatchTargetItemChange()
    {
        targetItemChange.Invoke();
        HintController.Instance.RemoveHint();
    }

    void CancelIngredients()
    {
        // The wait and the swap are separate stages and either may be pending, so both are
        // stopped.
        Ticker.ClearTimeout(settleTimeout);
        swap?.Kill();
    }
}

/// <summary>The carousel of plan cards.</summary>
public class PlanRewardLoader : CarouselLoader
{
    public const float SHIFT_FROM_CENTER = 146;

    /// <summary>A plan has come to the middle; the flag says that it is locked.</summary>
    public readonly Signal<PlanModelBase, bool> showIngredientsSignal = new();

    /// <summary>
    /// Given to Init as the item type; an override must name items that derive from PlanRewardItem,
    /// or the casts below fail.
    /// </summary>
    public virtual string planItemType => "plan-reward-item";

    public void UpdateProcessingStatus(bool isProcessing)
    {
        foreach (var item in itemArray.OfType<PlanRewardItem>())
            item.UpdateButtonsProcessingState(isProcessing);
    }

    protected override void RenderActiveItemComplete(BaseRenderableItem activeItem) =>
        ((PlanRewardItem)activeItem).isActive = activeItem.active;

    protected override void AddSpecialSignals(BaseRenderableItem item) =>
        ((PlanRewardItem)item).showIngredientsSignal.Add(showIngredientsSignal.Invoke);

    /// <summary>
    /// Mirrors AddSpecialSignals; an item that kept the listener would go on reporting to this
    /// carousel.
    /// </summary>
    protected override void RemoveSpecialSignals(BaseRenderableItem item) =>
        ((PlanRewardItem)item).showIngredientsSignal.Remove(showIngredientsSignal.Invoke);
}
