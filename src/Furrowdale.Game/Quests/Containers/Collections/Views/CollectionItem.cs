namespace Furrowdale.Quests.Containers;

/// <summary>The list of the window, which glides to a collection or shows it at once.</summary>
public class CollectionLoader : ScrollWatchingItemLoader<CollectionItem, CollectionModel>
{
    public void SelectCollectionByModel(CollectionModel? collection, Action<CollectionItem> onComplete) =>
        GlideTo(collection, onComplete);

    /// <summary>Shows the collection's item at once, drawing the eye to it; nothing for one not in the list.</summary>
    public void SelectCollectionByModelInstant(CollectionModel? collection, Action onComplete)
    {
        if (collection != null && IndexOf(collection) >= 0)
            ShowConcreteItem(collection, onComplete);
    }

    /// <summary>True while the collection's row lies more than a card's height below the list's top.</summary>
    public void GetScrollDirectionForItem(CollectionModel collection, Action<bool> callback) =>
        callback(GetRowY(collection) > contentY + itemSize.Y);
}

/// <summary>The ingredients of a collection, which light up together after a delay.</summary>
public class CollectionIngredientsLoader : SimpleItemLoader
{
    public const string ITEM_TYPE = "collection-cost-item";

    public override void Init() => itemType = ITEM_TYPE;

    public void Animate(float delay, int repeat)
    {
        foreach (var item in itemArray.Where(item => item.shiny != null))
            item.Animate(delay, repeat);
    }

    public void StopHighlight()
    {
        foreach (var item in itemArray)
            item.StopHighlight();
    }
}

/// <summary>The empty cards of a collection still to come: always four, without ingredients.</summary>
public class EmptyCollectionIngredientsLoader : CollectionIngredientsLoader
{
    public const int ITEMS_COUNT = 4;

    protected override void Render()
    {
        for (var i = 0; i < ITEMS_COUNT; i++)
            itemArray.Add(Templates.Create<EmptyCollectionCostItem>(EmptyCollectionCostItem.PATH, content));
    }
}

/// <summary>The further rewards of a collection, each pinned to the column's top left, which grow in after an exchange.</summary>
public class CollectionRewardLoader : SimpleItemLoader
{
    public const string ITEM_TYPE = "collection-reward-item";

    public override void Init() => itemType = ITEM_TYPE;

    /// <summary>Each reward swells and settles back.</summary>
    public void Animate()
    {
        foreach (var item in itemArray)
            AnimationUtil.AnimationIncrease(item.Node);
    }
}

/// <summary>
/// A collection: what it takes, what it gives with the buttons that exchange it once or as often as the stock allows,
/// and the count of exchanges that the stock allows. Half faded while it allows none.
/// </summary>
[ItemView<CollectionModel>("collection-item")]
public class CollectionItem : BaseRenderableItem<CollectionModel>
{
    public const float WIDTH = 1520;
    public const float HEIGHT = 300;
    const float ATTENTION_REPEAT = 4;
    const float INGREDIENTS_HIGHLIGHT_DELAY = 0.3f;
    const float RESULT_HIGHLIGHT_DELAY = 0.7f;
    const int HIGHLIGHT_REPEAT = 3;

    protected CollectionIngredientsLoader ingredientsLoader = null!;
    protected CollectionResultItem resultItem = null!;
    CollectionRewardLoader additionalRewardsLoader = null!;
    protected LifetimeTimerView temporaryView = null!;
    UiNode backgroundNode = null!;
    Tween? attention;

    public override void Init(CollectionModel model)
    {
        base.Init(model);
        useButtonCursor = false;
        additionalRewardsLoader.Init();
        temporaryView.visible = false;
        Initialize();
        OnUpdateIngredientIndicator();
    }

    public override void DrawItem()
    {
        resultItem.DrawItem();
        ingredientsLoader.Show(model.ingredients);
        additionalRewardsLoader.Show(model.additionalRewards);
        title!.text = model.GetName();
        DrawTemporaryState();
    }

    public override void Clear()
    {
        ReleaseListeners();
        StopAttention();
        resultItem.Clear();
        ingredientsLoader.Clear();
        additionalRewardsLoader.Clear();
    }

    /// <summary>The ingredients and the reward light up, and again every few seconds while the item lives.</summary>
    public override void AttractAttention()
    {
        StopAttention();
        AnimateCollection();
    }

    protected override void AfterRemovedFromStage()
    {
        StopAttention();
        base.AfterRemovedFromStage();
    }

    protected virtual void Initialize()
    {
        ingredientsLoader.Init();
        resultItem.Init(model.reward, model.delta, model);
        Listen(resultItem.actionSignal, OnExchangeButtonClick);
        Listen(model.onExchangeCompleteSignal, OnExchangeComplete);
        Listen(model.onCompletedUpdateSignal, OnUpdateIngredientIndicator);
    }

    void AnimateCollection()
    {
        ingredientsLoader.Animate(INGREDIENTS_HIGHLIGHT_DELAY, HIGHLIGHT_REPEAT);
        resultItem.StopHighlight();
        resultItem.HighlightWithDelay(RESULT_HIGHLIGHT_DELAY, HIGHLIGHT_REPEAT);
        attention = Tween.After(ATTENTION_REPEAT, AnimateCollection).WithTarget(this);
    }

    void StopAttention()
    {
        attention?.Kill();
        attention = null;
        ingredientsLoader.StopHighlight();
        // The empty card has no reward of its own.
        resultItem?.StopHighlight();
    }

    void OnExchangeButtonClick(int count) => model.Exchange(count);

    /// <summary>The count of exchanges that the stock allows; without one the item fades and the count goes.</summary>
    void OnUpdateIngredientIndicator()
    {
        var count = model.completedCount;
        resultItem.UpdateExchangeIndicator(count);
        resultItem.ChangeIndicatorVisible(count >= 1);
        backgroundNode.GetOrAdd<UiGroup>().Opacity = count < 1 ? 0.5f : 1;
    }

    // A failed exchange frees the buttons too: they were put out of reach when it was asked for.
    void OnExchangeComplete(bool failed)
    {
        if (!failed)
            resultItem.UpdateExchangeIndicator(model.completedCount);
        resultItem.UpdateButtons();
        if (!failed)
            additionalRewardsLoader.Animate();
    }

    void DrawTemporaryState()
    {
        temporaryView.visible = model.eventId > 0 || model.episodeId > 0 || model.seasonId > 0;
        if (temporaryView.visible)
            temporaryView.Init(model.temporaryModel?.timer);
    }

    // The card itself is the background that fades, over the window's paper.
    [Template("Prefabs/Controls/Item/Collection/CollectionItem")]
    Node Build() => Card(Kit.ItemRow(out ingredientsLoader, 12), CollectionResultItem.Build(out resultItem));

    protected UiNode Card(UiNode ingredients, UiNode result) =>
        Ui.Box(
                Kit.Backdrop(Shapes.Card).Ref(out backgroundNode),
                Kit.Column(
                        8,
                        Kit.Row(
                                16,
                                Kit.Line(out title, TextStyles.Heading, Place.Left).Sized(900, 48),
                                Ui.Spacer(),
                                Kit.Lifetime(out temporaryView)
                            )
                            .Sized(WIDTH - 60, 48),
                        Kit.Row(
                                20,
                                ingredients.Sized(720, 210),
                                Kit.Glyph(Glyphs.RIGHT, 40, Palette.Wood),
                                result,
                                Kit.ItemColumn(out additionalRewardsLoader, 8).Sized(150, 0)
                            )
                            .Sized(WIDTH - 60, 210)
                    )
                    .Pin(Place.Center)
            )
            .Sized(WIDTH, HEIGHT);
}

/// <summary>
/// The card of a collection that has none to show: four empty ingredients and an empty reward, without a model and
/// without buttons.
/// </summary>
public class EmptyCollectionItem : CollectionItem
{
    public const string TEMPLATE = "Prefabs/Controls/Item/Collection/EmptyCollectionItem";

    UiNode emptyResultItem = null!;

    /// <summary>Sets the placeholder up, as <see cref="CollectionItem.Init"/> does a collection's card.</summary>
    public void InitEmpty()
    {
        useButtonCursor = false;
        temporaryView.visible = false;
        Initialize();
    }

    public override void DrawItem()
    {
        ingredientsLoader.data = [];
        ingredientsLoader.DrawLoader();
    }

    public override void Clear() => ingredientsLoader.Clear();

    protected override void Initialize()
    {
        ingredientsLoader.Init();
        emptyResultItem.Active = true;
    }

    [Template(TEMPLATE)]
    Node BuildEmpty()
    {
        var card = Card(
            Kit.ItemRow(out EmptyCollectionIngredientsLoader placeholders, 12),
            Kit.EmptySlot(150, 180, plus: false).Ref(out emptyResultItem)
        );
        ingredientsLoader = placeholders;
        return card;
    }
}

/// <summary>
/// What a collection gives: the reward with the player's stock of it over one exchange's amount, the count of exchanges
/// that the stock allows, and the buttons that exchange once or as often as it allows. A tap on the reward tells what
/// it is.
/// </summary>
public class CollectionResultItem : ResourceItem
{
    ActionButton exchangeButton = null!;
    ActionButton exchangeAllButton = null!;
    CollectionExchangeIndicatorItem collectionExchangeIndicatorItem = null!;
    CollectionModel? collectionModel;
    int delta;

    /// <summary>The count of exchanges asked for; 0 for as many as the stock allows.</summary>
    public Signal<int> actionSignal { get; } = new();

    public void Init(GameResource resource, int delta, CollectionModel collection)
    {
        (this.delta, collectionModel) = (delta, collection);
        Init(resource);
        exchangeButton.SetLabel($"{Translator.Translate("ui_btn_exchange")} x1");
        exchangeAllButton.SetLabel(Translator.Translate("ui_btn_all"));
        exchangeButton.onClick.Add(OnExchangeOne);
        exchangeAllButton.onClick.Add(OnExchangeAll);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        UpdateButtons();
    }

    public override void Clear()
    {
        base.Clear();
        exchangeButton.onClick.Remove(OnExchangeOne);
        exchangeAllButton.onClick.Remove(OnExchangeAll);
    }

    public void UpdateButtons() =>
        (exchangeButton.interactable, exchangeAllButton.interactable) = (
            collectionModel is { isProcessing: false },
            collectionModel is { isProcessing: false }
        );

    /// <summary>The exchanges that the stock allows; the button for all of them only while there are any.</summary>
    public void UpdateExchangeIndicator(int amount)
    {
        collectionExchangeIndicatorItem.SetAmount(amount);
        exchangeAllButton.visible = amount != 0;
    }

    public void ChangeIndicatorVisible(bool visible) => collectionExchangeIndicatorItem.visible = visible;

    protected override string? GetDescription() => $"{resourceModel.amount}/{delta}";

    protected override void OnChangeAmount(int change)
    {
        RefreshAmount();
        AnimateChangeAmount(change);
    }

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        ShowHint();
    }

    void OnExchangeOne() => Ask(1);

    void OnExchangeAll() => Ask(0);

    void Ask(int count)
    {
        actionSignal.Invoke(count);
        UpdateButtons();
    }

    public static UiNode Build(out CollectionResultItem view)
    {
        view = new();
        return Kit.Row(
            20,
            Ui.Box(
                    Kit.Picture(out view.imageLoader, 110).Pin(Place.Center, 0, 14),
                    Kit.Line(out view.description, TextStyles.Number).Pin(Place.Bottom, 0, 4),
                    CollectionExchangeIndicatorItem
                        .Build(out view.collectionExchangeIndicatorItem)
                        .OnCorner(Place.TopRight)
                )
                .Sized(150, 180)
                .Hittable()
                .Named("Reward")
                .With(view.shiny = new UiShine())
                .With(view),
            Kit.Column(
                12,
                Kit.Button(out view.exchangeButton, ButtonStyle.Green, size: ButtonSize.Medium).Named("Exchange"),
                Kit.Button(out view.exchangeAllButton, ButtonStyle.Blue, size: ButtonSize.Medium).Named("All")
            )
        );
    }
}

/// <summary>How many times the stock allows a collection to be exchanged, on a disc; a tap says what it counts.</summary>
public class CollectionExchangeIndicatorItem : InteractiveUIComponent
{
    TextBox indicatorLabel = null!;

    public int indicatorAmount { get; private set; }

    public void SetAmount(int amount)
    {
        indicatorAmount = amount;
        indicatorLabel.text = $"{amount}";
    }

    protected override IHintView CreateHint() => Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);

    protected override void InitHint() =>
        (hint as HintBaseView)?.Init(
            string.Format("{0}: {1}", Translator.Translate("ui_ready_collection_alias"), indicatorAmount),
            null,
            -9
        );

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        ShowHint();
    }

    public static UiNode Build(out CollectionExchangeIndicatorItem view)
    {
        view = new();
        return Kit.Disc(52, Kit.Line(out view.indicatorLabel, TextStyles.Light)).Hittable().Named("Ready").With(view);
    }
}
