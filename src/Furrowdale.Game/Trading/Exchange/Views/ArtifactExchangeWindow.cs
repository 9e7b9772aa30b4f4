namespace Furrowdale.Trading;

/// <summary>
/// The exchange's window: a carousel of what it makes, the ingredients the player has, the slots they fill with a bar
/// of their worth against the chosen target, and the exchange's commentators. While an exchange runs, only the
/// carousel, on the running target with its countdown and skip. Closing it gives back whatever the slots held.
/// </summary>
[Window(ArtifactExchangeWindowModel.TYPE)]
[Window(ArtifactExchangeWindowModel.EVENT_TYPE)]
public class ArtifactExchangeWindow : UpgradableObjectWindow
{
    const float CONTENT_WIDTH = 1100;
    const float CONTENT_HEIGHT = 768;
    const float SLOTS_HEIGHT = 194;

    CommentatorViewController commentatorController = null!;
    UiNode decoration = null!;
    ImageLoader background = null!;
    ArtifactExchangeProgressView progress = null!;
    ExchangeResourcesView resourcesView = null!;
    ArtifactExchangeSlotLoader slotLoader = null!;
    UiNode slotBlock = null!;
    UiNode frame = null!;
    AnimationLayout? animationLayout;
    ArtifactExchangeModel? objectModel;
    BaseTimer? objectTimer;

    ArtifactExchangeModel exchange => objectModel!;
    ArtifactExchangeWindowModel? exchangeWindowModel => model as ArtifactExchangeWindowModel;

    public override void Init(WindowConfigData config)
    {
        config.commentatorOffset = commentatorController.commentatorOffset;
        base.Init(config);
        resourcesView.Init();
        slotLoader.Init(GetSlotType());
    }

    public string GetSlotType() => ExchangeSlotModel.ITEM_TYPE;

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        commentatorController.commentatorsData = objectModel?.commentatorsData;
        commentatorController.DrawCommentators();
    }

    protected override void MainMouseWheel(int delta) => resourcesView.OnMouseWheel(delta);

    protected override void AfterSetTarget() =>
        objectModel =
            target as ArtifactExchangeModel
            ?? throw new InvalidOperationException("[artifact exchange window] the target must be an exchange");

    protected override void InitParameters()
    {
        Listen(exchange.changeTargetResourceSignal, OnTargetResourceChange);
        Listen(exchange.changeTotalValueSignal, UpdateProgress);
        objectTimer = exchange.GetTimer();
        resourcesView.SetObjectInstanceId(exchange.instanceId);
        progress.layout = exchange.layout;
        InitAnimationLayout();
        // The festive exchange has its own backdrop, and a picture over each slot.
        var festive = exchange.layout as ChristmasArtifactExchangeLayoutConfig;
        background.UiNode.Active = festive is not null;
        if (festive is not null)
            background.Reload(festive.backgroundImageUrl);
        slotLoader.Init(festive is null ? ExchangeSlotModel.ITEM_TYPE : ExchangeSlotModel.EVENT_ITEM_TYPE);
    }

    /// <summary>The icons fly in a layer that the exchange's layout keeps for every window of its kind.</summary>
    void InitAnimationLayout() => animationLayout = exchange.layout.GetAnimationLayout(frame);

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(resourcesView.animateSignal, AnimateResource);
        Listen(objectTimer?.triggerSignal, Close);
        Listen(progress.showMessageSignal, ShowComment);
    }

    protected override void AfterRemovedFromStage()
    {
        objectModel?.ReleaseSlots();
        animationLayout?.RemoveAnimatedIcons();
        commentatorController.ClearCommentators();
        (objectModel, objectTimer, animationLayout) = (null, null, null);
        base.AfterRemovedFromStage();
    }

    protected override void OnObjectStateChange() => Redraw();

    /// <summary>A full exchange is collected on the location, so the window closes.</summary>
    void Redraw()
    {
        if (exchange.isFull)
        {
            Close();
            return;
        }
        DrawWindow();
    }

    protected override void DrawContent()
    {
        if (objectModel is null || exchange.isFull)
            return;
        DrawUpgradeButton(exchange.HasUpgrade());
        resourcesView.SetIngredientTitle(exchange.layout.ingredientTitle);
        if (exchange.isBusy)
        {
            ShowComment(ArtifactExchangeAction.ARTIFACT_EXCHANGE_BUSY);
            DrawBusyView();
        }
        else
            DrawIdleView();
        exchangeWindowModel?.targetResource = null;
    }

    void DrawIdleView()
    {
        DrawTargetResources();
        DrawSlots();
        ShowComment(ArtifactExchangeAction.ARTIFACT_EXCHANGE_IDLE);
        progress.visible = true;
        slotBlock.Active = true;
        decoration.Active = false;
    }

    void DrawBusyView()
    {
        DrawTargetResources();
        slotLoader.Clear();
        slotBlock.Active = false;
        decoration.Active = true;
        progress.visible = false;
    }

    void DrawTargetResources()
    {
        var offered = exchange.GetTargetResources();
        resourcesView.targetResources = offered;
        var active = exchange.GetActiveTargetResource();
        resourcesView.DrawLoader(active);
        if (active is null && exchangeWindowModel?.targetResource is { } wanted)
            if (offered.Find(target => target.resource == wanted) is { } shown)
                resourcesView.ShowResource(shown);
    }

    void DrawSlots() => slotLoader.Show(exchange.slots);

    void OnTargetResourceChange(TargetResourceModel targetResource)
    {
        DrawIngredients(targetResource);
        UpdateProgress();
    }

    void DrawIngredients(TargetResourceModel targetResource) =>
        resourcesView.DrawIngredients(exchange.GetExchangedIngredients(targetResource), enable: !exchange.isBusy);

    void UpdateProgress()
    {
        if (objectModel is not null)
            progress.UpdateUI(exchange.GetTotalPercentValue());
    }

    void ShowComment(string action) => commentatorController.ShowActionComment(action);

    void AnimateResource(ExchangedIngredientItem item, Vector2 startPoint) =>
        animationLayout?.AnimateResource(slotLoader, item, startPoint);

    [Template("Prefabs/Windows/ArtifactExchange/ArtifactExchangeWindow")]
    Node Build() =>
        Kit.Window(
                CONTENT_WIDTH + 136,
                0,
                Ui.Box(
                        Kit.Picture(out background, CONTENT_WIDTH, CONTENT_HEIGHT).Stretch().Hidden(),
                        Kit.Column(
                                4,
                                ExchangeResourcesView.Build(out resourcesView),
                                Ui.Box(
                                        Kit.Column(
                                                10,
                                                Kit.ItemRow(out slotLoader, 20),
                                                ArtifactExchangeProgressView.Build(out progress)
                                            )
                                            .Ref(out slotBlock)
                                            .Pin(Place.Center),
                                        Kit.Icon("ui_icon_clock", 120).Pin(Place.Center).Ref(out decoration).Hidden()
                                    )
                                    .Sized(CONTENT_WIDTH, SLOTS_HEIGHT)
                            )
                            .Stretch()
                    )
                    .Sized(CONTENT_WIDTH, CONTENT_HEIGHT),
                Kit.Commentators(out commentatorController)
            )
            .Ref(out frame);
}

/// <summary>The carousel of targets above the ingredients.</summary>
public class ExchangeResourcesView : UIComponent
{
    TargetResourceItemLoader targetResourcesLoader = null!;
    ExchangeIngredientLoader ingredientLoader = null!;
    readonly Dictionary<int, int> pagesCache = [];
    int instanceId;

    /// <summary>An ingredient's icon is to fly from the given world point into its slot.</summary>
    public Signal<ExchangedIngredientItem, Vector2> animateSignal => ingredientLoader.animateSignal;

    public List<TargetResourceModel> targetResources
    {
        set
        {
            targetResourcesLoader.data = value;
            targetResourcesLoader.currentPageNumber = pagesCache.GetValueOrDefault(instanceId, 0) + 1;
        }
    }

    public new void Init()
    {
        targetResourcesLoader.Init(TargetResourceItemLoader.ITEM_TYPE);
        ingredientLoader.Init(ExchangedIngredientModel.ITEM_TYPE);
    }

    public void SetObjectInstanceId(int id) => instanceId = id;

    public void SetIngredientTitle(string text) => ingredientLoader.SetTitleText(text);

    /// <summary>Opens on the running or ready target, when there is one.</summary>
    public void DrawLoader(TargetResourceModel? activeModel)
    {
        if (activeModel is not null && targetResourcesLoader.IndexOf(activeModel) is >= 0 and var index)
            targetResourcesLoader.currentPageNumber = index + 1;
        targetResourcesLoader.DrawLoader();
    }

    public void DrawIngredients(List<ExchangedIngredientModel> ingredients, bool enable)
    {
        ingredientLoader.enable = enable;
        ingredientLoader.Show(ingredients);
    }

    public void ShowResource(TargetResourceModel targetResource) =>
        targetResourcesLoader.ShowConcreteItem(targetResource);

    /// <summary>The wheel is left to the carousel's arrows.</summary>
    public void OnMouseWheel(float delta) { }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        pagesCache[instanceId] = targetResourcesLoader.currentPageNumber - 1;
    }

    public static UiNode Build(out ExchangeResourcesView view)
    {
        view = new();
        return Kit.Column(
                4,
                Kit.Carousel(out view.targetResourcesLoader, 1100, 364, TargetResourceItemLoader.SHIFT_FROM_CENTER),
                ExchangeIngredientLoader.Build(out view.ingredientLoader)
            )
            .With(view);
    }
}

/// <summary>The targets: the one in the middle is the one the slots are filled for.</summary>
public class TargetResourceItemLoader : CarouselLoader
{
    public const string ITEM_TYPE = "artifact_exchange_target_item";
    public const float SHIFT_FROM_CENTER = 146;

    public override void Init(string itemType)
    {
        base.Init(itemType);
        shiftFromCenter = SHIFT_FROM_CENTER;
    }

    /// <summary>Settled in the middle: the item may start, and the others may not.</summary>
    protected override void RenderActiveItemComplete(BaseRenderableItem activeItem)
    {
        if (activeItem is not TargetResourceItem settled)
            return;
        settled.Settle();
        foreach (var other in itemArray.OfType<TargetResourceItem>().Where(item => item != settled))
            other.SetInactive();
    }
}

/// <summary>
/// The ingredients the player has, most first, with a title over them: a row that scrolls once they are more than fit,
/// and stands in the middle while they fit.
/// </summary>
public class ExchangeIngredientLoader : ScrollableItemLoader<ExchangedIngredientItem, ExchangedIngredientModel>
{
    const float HIGHLIGHT_DELAY = 0.3f;
    const float ITEM_DELAY = 0.12f;

    // The ninth of more ingredients shows in part, so that the row plainly goes on.
    const float WIDTH = 980;
    const float GAP = 16;

    TextBox title = null!;
    TextBox description = null!;
    Tween? highlight;

    public Signal<ExchangedIngredientItem, Vector2> animateSignal { get; } = new();

    /// <summary>False while an exchange runs: the ingredients are shown, not offered.</summary>
    public bool enable { get; set; } = true;

    public override void Init(string itemType)
    {
        base.Init(itemType);
        title.text = Translator.Translate("ui_exchanged_ingredients_title");
        description.text = Translator.Translate("ui_empty_resources");
    }

    public void SetTitleText(string value)
    {
        if (!string.IsNullOrEmpty(value))
            title.text = value;
    }

    public override void DrawLoader()
    {
        isCentered = totalItemCount * (ExchangedIngredientItem.SIZE + GAP) <= WIDTH;
        base.DrawLoader();
        ResetScrollPosition();
        description.UiNode.Active = totalItemCount == 0;
        highlight?.Kill();
        highlight = Tween.After(HIGHLIGHT_DELAY, () =>
        {
            foreach (var (i, item) in GetItems().Index())
                item.Animate(i * ITEM_DELAY, 1);
        });
    }

    protected override void AddListeners(ExchangedIngredientItem item)
    {
        item.animateSignal.Add(animateSignal.Invoke);
        item.clickAllowed = enable;
    }

    protected override void RemoveListeners(ExchangedIngredientItem item) =>
        item.animateSignal.Remove(animateSignal.Invoke);

    protected override void AfterRemovedFromStage()
    {
        highlight?.Kill();
        base.AfterRemovedFromStage();
    }

    public static UiNode Build(out ExchangeIngredientLoader loader)
    {
        const float HEIGHT = ExchangedIngredientItem.SIZE + 4;
        var strip = Kit.Strip(out loader, WIDTH, HEIGHT, gap: GAP);
        return Kit.Panel(
            Kit.Column(
                10,
                Kit.Line(out loader.title, TextStyles.Heading),
                Ui.Box(strip.Pin(Place.Center), Kit.Text(out loader.description).Pin(Place.Center)).Sized(1040, HEIGHT)
            )
        );
    }
}

/// <summary>The slots in a row; the first one that holds a resource, or the first empty one, takes its icon.</summary>
public class ArtifactExchangeSlotLoader : SimpleItemLoader
{
    public ArtifactExchangeSlotItem? GetEngagedItemByResourceId(int id) =>
        GetItems().OfType<ArtifactExchangeSlotItem>().FirstOrDefault(item => item.model.cost?.resourceId == id);

    public ArtifactExchangeSlotItem? GetTargetSlot(int resourceId) =>
        GetEngagedItemByResourceId(resourceId)
        ?? GetItems().OfType<ArtifactExchangeSlotItem>().FirstOrDefault(item => item.model.cost is null);
}

/// <summary>The comment keys of the exchange's commentators.</summary>
public static class ArtifactExchangeAction
{
    public const string ARTIFACT_EXCHANGE_IDLE = "artifact_exchange_idle";
    public const string ARTIFACT_EXCHANGE_BUSY = "artifact_exchange_busy";
    public const string ARTIFACT_EXCHANGE_PROGRESS_FULL = "artifact_exchange_progress_full";
    public const string ARTIFACT_EXCHANGE_PROGRESS_OVERFLOW = "artifact_exchange_progress_overflow";
    public const string ARTIFACT_EXCHANGE_START = "artifact_exchange_start";
}
