namespace Furrowdale.Quests.Containers;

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
        Listen(exchangeButton.onClick, OnExchangeOne);
        Listen(exchangeAllButton.onClick, OnExchangeAll);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        UpdateButtons();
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
