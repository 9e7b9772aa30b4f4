namespace Furrowdale.Objects.Production;

/// <summary>A plan that waits in its slot, drawn faded; also the base of the running and the finished plan.</summary>
[ItemView<PlanModelBase>(ITEM_TYPE)]
public class QueueFactoryInQueueSlotItem : BaseRenderableItem<PlanModelBase>
{
    public const string ITEM_TYPE = "queue-factory-in-queue-slot-item";

    public readonly Signal discardSignal = new();

    // The width of the slot's number where it stands over the corner, and a gap.
    const float TITLE_INSET = 42;

    BaseButton? discardButton;

    public override void DrawItem()
    {
        base.DrawItem();
        InitDiscardButton(null);
    }

    public virtual void UpdateButtonsProcessingStatus(bool isProcessing) => discardButton?.interactable = !isProcessing;

    protected override void AfterAddedToStage()
    {
        Listen(discardButton?.onClick, discardSignal.Invoke);
        Listen((model as QueueFactoryPlanModel)?.modifierChangeSignal, InitDiscardButton);
    }

    protected override string GetTitle() => model.GetStringCycleTime();

    protected override string GetDescription() => Translator.Translate("ui_plan_in_queue");

    protected override string? GetIconUrl() => model.iconUrl;

    /// <summary>
    /// For templates: the title and the product, over a line or a button. The title keeps to the right of the slot's
    /// number in the top left corner, and shrinks where a long time ("2 min 28 s") would reach under it.
    /// </summary>
    protected UiNode Face(ShapeStyle style, UiNode bottom) =>
        Ui.Shape(
                style,
                Kit.Line(out title, TextStyles.Small)
                    .Sized(QueueFactorySlotItem.WIDTH - TITLE_INSET - 6, 30)
                    .Pin(Place.Top, (TITLE_INSET - 6) / 2, -6),
                Kit.Picture(out imageLoader, 66).At(0, 12),
                bottom.Pin(Place.Bottom, 0, 10)
            )
            .Sized(QueueFactorySlotItem.WIDTH, QueueFactorySlotItem.HEIGHT);

    void InitDiscardButton(string? modifierType) => discardButton?.visible = model.CanDiscard();

    [Template("Prefabs/Items/QueueFactory/QueueFactoryInQueueSlotItem")]
    Node Build() =>
        Ui.Box(
                Face(Shapes.Card, Kit.Line(out description, TextStyles.Caption)).With(new UiGroup { Opacity = 0.7f }),
                // Inside the corner, clear of the number of the next slot.
                Kit.RoundButton<BaseButton>(out discardButton, Glyphs.CROSS, ButtonStyle.Red, 40)
                    .OnCorner(Place.TopRight, 18)
            )
            .Sized(QueueFactorySlotItem.WIDTH, QueueFactorySlotItem.HEIGHT);
}

/// <summary>The running plan: its countdown, and the price of skipping that.</summary>
[ItemView<PlanModelBase>(ITEM_TYPE)]
public class QueueFactoryActiveSlotView : QueueFactoryInQueueSlotItem
{
    public new const string ITEM_TYPE = "queue-factory-active-slot-item";

    PremiumButtonSmall skipButton = null!;
    bool isProcessing;

    public override void DrawItem()
    {
        skipButton.Init("");
        base.DrawItem();
        OnTimerTick();
    }

    public override void UpdateButtonsProcessingStatus(bool isProcessing)
    {
        this.isProcessing = isProcessing;
        OnTimerTick();
    }

    protected override void AfterAddedToStage()
    {
        Listen(model?.GetTimer().tickSignal, OnTimerTick);
        Listen(skipButton.onClick, OnSkipButtonClick);
    }

    void OnSkipButtonClick() => model.SkipPlan();

    void OnTimerTick()
    {
        SetTitleText(model.GetTimer().GetTimeUSFormat());
        skipButton.SetPrice(model.GetSkipPrice());
        skipButton.interactable = !isProcessing && model.GetTimer().canSkip;
    }

    [Template("Prefabs/Items/QueueFactory/QueueFactoryActiveSlotView")]
    Node Build() => Face(Shapes.Card, Kit.PriceButton(out skipButton, ButtonSize.Tiny));
}

/// <summary>A finished plan, with the button that takes it.</summary>
[ItemView<PlanModelBase>(ITEM_TYPE)]
public class QueueFactoryReadySlotItem : QueueFactoryInQueueSlotItem
{
    public new const string ITEM_TYPE = "queue-factory-ready-slot-item";

    public readonly Signal takeResultSignal = new();

    ActionButtonSmall takeResultButton = null!;

    public override void UpdateButtonsProcessingStatus(bool isProcessing) =>
        takeResultButton.interactable = !isProcessing;

    protected override void AfterAddedToStage() => Listen(takeResultButton.onClick, OnTakeResultClick);

    protected override string GetTitle() => $"{model.rewardAmount}";

    void OnTakeResultClick()
    {
        takeResultButton.interactable = false;
        takeResultSignal.Invoke();
    }

    [Template("Prefabs/Items/QueueFactory/QueueFactoryReadySlotItem")]
    Node Build() =>
        Face(
            Shapes.SelectedCard,
            Kit.Button(out takeResultButton, alias: "ui_button_take_result", size: ButtonSize.Tiny)
        );
}
