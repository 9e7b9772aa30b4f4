namespace Furrowdale.Objects.Special;

/// <summary>A slot in its board's window, with the buttons to complete, cancel and skip.</summary>
[ItemView<OrderModel>("order-item")]
public class OrderItem : BaseOrderItem
{
    public const float WIDTH = 350;
    public const float HEIGHT = 270;

    /// <summary>How high on the card the rewards' notes set out, as a share of its height.</summary>
    const float NOTES_START = 0.2f;

    SimpleItemLoader rewardsView = null!;
    ActionButton completeButton = null!;
    PremiumButtonBig skipButton = null!;
    BaseButton cancelButton = null!;
    TextBox nextOrderTB = null!;

    protected override string costItemType => "cost-item-with-amount";

    public override void Clear()
    {
        base.Clear();
        rewardsView.Clear();
        shiny?.Stop();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        rewardsView.Init("wish-tiny-reward-item");
        rewardsView.keepsViews = true;
        skipButton.Init(Translator.Translate("ui_button_skip"));
        ListenForLife(completeButton.onClick, () => model.HandleComplete(RewardNotesPoint()));
        ListenForLife(cancelButton.onClick, () => model.HandleCancel());
        ListenForLife(skipButton.onClick, () => model.HandleSkip());
    }

    /// <summary>
    /// The rewards' notes rise from low on the card and fade before they leave it: from its top edge they would run over
    /// the window's title, or the close button above the last card, for as long as they are told.
    /// </summary>
    Point RewardNotesPoint()
    {
        var card = UiNode.WorldRect;
        return new(card.Center.X, card.YMin + card.Height * NOTES_START);
    }

    protected override void DrawActiveState()
    {
        base.DrawActiveState();
        rewardsView.Show(model.rewards);
        shiny?.Play();
    }

    protected override void OnTimerTick()
    {
        skipButton.SetPrice($"{model.timerBehavior.GetSkipPrice()}");
        base.OnTimerTick();
        // Once the wait is over the card says what comes, with nothing left to count or to pay for.
        var waits = waitsForTheOrder;
        nextOrderTB.text = Translator.Translate(waits ? "ui_next_order_coming" : "ui_next_order");
        timerTB.visible = skipButton.visible = !waits;
    }

    protected override void DrawAvailability()
    {
        base.DrawAvailability();
        completeButton.enable = skipButton.enable = cancelButton.enable = !model.isProcessing;
    }

    /// <param name="rewardGap">A phase board's rare order pays four rewards, which stand closer to keep in the card.</param>
    protected UiNode FullCard(float rewardGap = 8) =>
        Card(
                WIDTH,
                HEIGHT,
                Kit.Column(
                    6,
                    // Four rewards reach the card's top, so their column keeps left of the cancel button.
                    Kit.Row(
                        10,
                        Kit.ScrollItems(out costsView, 160, 166, gap: 4),
                        Ui.Shape(new(Palette.SandDark, 2)).Sized(3, 140),
                        Kit.ItemColumn(out rewardsView, rewardGap).MinSized(96)
                    ),
                    Kit.Button(out completeButton, alias: "ui_btn_complete").Sized(240, 68),
                    Kit.RoundButton(out cancelButton, Glyphs.CROSS, ButtonStyle.Red, 48)
                        .OnCorner(Place.TopRight)
                        .Named("Cancel order")
                ),
                Kit.Column(
                    14,
                    Kit.Text(out nextOrderTB, TextStyles.Caption).Sized(WIDTH - 100, 0),
                    Kit.Heading(out timerTB),
                    // The gem is as large as on a button of this height, which leaves "Finish now" its size.
                    Kit.Button(out skipButton, ButtonStyle.Blue)
                        .Sized(322, 68)
                        .Do(_ => skipButton.iconLoader!.UiNode.Sized(40))
                ),
                Kit.Column(14, Kit.Icon("ui_icon_lock", 84), Kit.Text(out lockTB, TextStyles.Caption))
            )
            .With(shiny = new());

    [Template("Prefabs/Items/OrderItem")]
    Node Build() => FullCard();
}

/// <summary>A slot in the quick-access window. A tap counts only when its order is ready.</summary>
[ItemView<OrderModel>("order-info-item")]
public class OrderInfoItem : BaseOrderItem
{
    public Signal clickSignal { get; } = new();

    protected override string costItemType => "cost-item-with-amount-orderboard";

    protected override void OnMouseClickHandler()
    {
        if (!model.isReadyToComplete)
            return;
        base.OnMouseClickHandler();
        clickSignal.Invoke();
    }

    protected override void DrawTick()
    {
        base.DrawTick();
        // The costs would take the tap to lead the player to their makers.
        costsView.Node.GetOrAdd<UiGroup>().TakesHits = !model.isReadyToComplete;
    }

    [Template("Prefabs/Items/OrderInfoItem")]
    Node Build() =>
        Card(
            150,
            280,
            Kit.Column(Kit.ScrollItems(out costsView, 126, 240, gap: 6)),
            Kit.Column(10, Kit.Icon("ui_icon_clock", 56), Kit.Line(out timerTB, TextStyles.Small)),
            Kit.Column(
                10,
                Kit.Icon("ui_icon_lock", 56),
                Kit.Text(out lockTB, TextStyles.Caption with { textSize = 22 })
            )
        );
}
