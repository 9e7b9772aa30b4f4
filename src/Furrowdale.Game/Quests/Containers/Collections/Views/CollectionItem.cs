namespace Furrowdale.Quests.Containers;

/// <summary>The list of the window, which glides to a collection.</summary>
public class CollectionLoader : ScrollWatchingItemLoader<CollectionItem, CollectionModel>
{
    public void SelectCollectionByModel(CollectionModel? collection, Action<CollectionItem> onComplete) =>
        GlideTo(collection, onComplete);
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

    SimpleItemLoader ingredientsLoader = null!;
    SimpleItemLoader additionalRewardsLoader = null!;
    ImageLoader resultIcon = null!;
    TextBox resultAmount = null!;
    ActionButton exchangeButton = null!;
    ActionButton exchangeAllButton = null!;
    UiNode indicator = null!;
    TextBox indicatorLabel = null!;
    LifetimeTimerView temporaryView = null!;
    UiNode backgroundNode = null!;
    Tween? attention;

    public override void Init(CollectionModel model)
    {
        base.Init(model);
        ingredientsLoader.Init("collection-cost-item");
        additionalRewardsLoader.Init("collection-reward-item");
        exchangeButton.SetLabel($"{Translator.Translate("ui_btn_exchange")} x1");
        exchangeAllButton.SetLabel(Translator.Translate("ui_btn_all"));
        temporaryView.visible = false;
        Listen(model.onExchangeCompleteSignal, OnExchangeComplete);
        Listen(model.onCompletedUpdateSignal, OnUpdateIngredientIndicator);
        Listen(model.reward.changeAmountSignal, OnChangeAmount);
        OnUpdateIngredientIndicator();
    }

    public override void DrawItem()
    {
        title!.text = model.GetName();
        resultIcon.LoadImage(model.iconUrl).Forget();
        DrawResultAmount();
        ingredientsLoader.Show(model.ingredients);
        additionalRewardsLoader.Show(model.additionalRewards);
        UpdateButtons();
        DrawTemporaryState();
    }

    public override void Clear()
    {
        ReleaseListeners();
        StopAttention();
        ingredientsLoader.Clear();
        additionalRewardsLoader.Clear();
    }

    /// <summary>The ingredients and the reward light up, and again every few seconds while the item lives.</summary>
    public override void AttractAttention()
    {
        StopAttention();
        AnimateCollection();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(exchangeButton.onClick, OnExchangeOne);
        Listen(exchangeAllButton.onClick, OnExchangeAll);
    }

    protected override void AfterRemovedFromStage()
    {
        StopAttention();
        base.AfterRemovedFromStage();
    }

    void AnimateCollection()
    {
        AnimationUtil.Pulse(ingredientsLoader.Node, 1.05f, 0.3f);
        AnimationUtil.Pulse(resultIcon.Node, 1.15f, 0.35f);
        attention = Tween.After(ATTENTION_REPEAT, AnimateCollection).WithTarget(this);
    }

    void StopAttention()
    {
        attention?.Kill();
        attention = null;
    }

    void OnExchangeOne()
    {
        model.Exchange(1);
        UpdateButtons();
    }

    void OnExchangeAll()
    {
        model.Exchange(0);
        UpdateButtons();
    }

    void OnChangeAmount(int _)
    {
        DrawResultAmount();
        AnimationUtil.AnimationIncrease(resultIcon.Node);
    }

    void DrawResultAmount() => resultAmount.text = $"{model.reward.amount}/{model.delta}";

    void UpdateButtons() =>
        (exchangeButton.interactable, exchangeAllButton.interactable) = (!model.isProcessing, !model.isProcessing);

    void OnUpdateIngredientIndicator()
    {
        var count = model.completedCount;
        indicatorLabel.text = $"{count}";
        exchangeAllButton.visible = count != 0;
        indicator.Active = count >= 1;
        backgroundNode.GetOrAdd<UiGroup>().Opacity = count < 1 ? 0.5f : 1;
    }

    // A failed exchange frees the buttons too: they were put out of reach when it was asked for.
    void OnExchangeComplete(bool failed)
    {
        if (failed)
        {
            UpdateButtons();
            return;
        }
        OnUpdateIngredientIndicator();
        UpdateButtons();
        AnimationUtil.AnimationIncrease(additionalRewardsLoader.Node);
    }

    void DrawTemporaryState()
    {
        temporaryView.visible = model.eventId > 0 || model.episodeId > 0 || model.seasonId > 0;
        if (temporaryView.visible)
            temporaryView.Init(model.temporaryModel?.timer);
    }

    [Template("Prefabs/Controls/Item/Collection/CollectionItem")]
    Node Build() =>
        Kit.Card(
                Kit.Backdrop(new(Palette.Paper, 24)).Ref(out backgroundNode),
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
                                Kit.ItemRow(out ingredientsLoader, 12).Sized(720, 210),
                                Kit.Glyph(Glyphs.RIGHT, 40, Palette.Wood),
                                Ui.Box(
                                        Kit.Picture(out resultIcon, 110).Pin(Place.Center, 0, 14),
                                        Kit.Line(out resultAmount, TextStyles.Number).Pin(Place.Bottom, 0, 4),
                                        Kit.Disc(52, Kit.Line(out indicatorLabel, TextStyles.Light))
                                            .Ref(out indicator)
                                            .Named("Ready")
                                            .OnCorner(Place.TopRight)
                                    )
                                    .Sized(150, 180),
                                Kit.Column(
                                    12,
                                    Kit.Button(out exchangeButton, ButtonStyle.Green, size: ButtonSize.Medium)
                                        .Named("Exchange"),
                                    Kit.Button(out exchangeAllButton, ButtonStyle.Blue, size: ButtonSize.Medium)
                                        .Named("All")
                                ),
                                Kit.ItemColumn(out additionalRewardsLoader, 8).Sized(150, 0)
                            )
                            .Sized(WIDTH - 60, 210)
                    )
                    .Pin(Place.Center)
            )
            .Sized(WIDTH, HEIGHT);
}
