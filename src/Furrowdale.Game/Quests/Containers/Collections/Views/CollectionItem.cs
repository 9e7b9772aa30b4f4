namespace Furrowdale.Quests.Containers;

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
