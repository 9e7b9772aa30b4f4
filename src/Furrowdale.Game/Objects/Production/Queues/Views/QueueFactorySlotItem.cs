/*
 * Shows a queue's slots as a row of cards and passes the player's taps back to the slot models.
 * Each card holds one slot model, and DrawItem picks the face from its state: a price, a plus or a
 * view of the plan, which is built anew at each draw. The faces only raise signals; the card wires
 * them to the model, which decides what happens. The processing status goes the other way, from
 * the row through each card to its plus and plan view.
 */
namespace Furrowdale.Objects.Production;

/// <summary>The row of a queue's slots, with a mark while a boost lets plans be taken out of it.</summary>
public class QueueFactorySlotsLoader : ScrollableItemLoader<QueueFactorySlotItem, QueueFactorySlotModel>
{
    const float WIDTH = 1040;
    const float GAP = 16;

    ModifierIconView modifierView = null!;

    public static UiNode Build(out QueueFactorySlotsLoader loader) =>
        Ui.Box(
                Kit.Strip(out loader, WIDTH, 196, gap: GAP).Pin(Place.Left),
                Kit.ModifierIcon(out loader.modifierView).Pin(Place.Right).Hidden()
            )
            .Sized(WIDTH + 60, 196);

    public override void DrawLoader()
    {
        // Counts a gap after the last slot too: six slots take 6 * 172 = 1032 and are centred,
        // seven take 1204 and are not.
        isCentered = totalItemCount * (QueueFactorySlotItem.WIDTH + GAP) <= WIDTH;
        base.DrawLoader();
    }

    public QueueFactorySlotItem? GetTargetSlot(QueueFactorySlotModel slot) =>
        itemArray.Find(item => item.model == slot);

    public void UpdateProcessingStatus(bool isProcessing) =>
        itemArray.ForEach(item => item.UpdateSlotProcessingStatus(isProcessing));

    public void UpdateModifierView(QueueFactoryObjectModel building)
    {
        modifierView.visible = building.GetCancelPlanModifier() != null;
        if (modifierView.visible)
            modifierView.SetHintModel(new() { modifierType = ModifierType.QUEUE_FACTORY_CANCEL });
    }
}

/// <summary>One slot of a queue: its price while it is locked, a plus while it is free, and else a view of its plan.</summary>
[ItemView<QueueFactorySlotModel>(ITEM_TYPE)]
public class QueueFactorySlotItem : BaseRenderableItem<QueueFactorySlotModel>
{
    public const string ITEM_TYPE = "queue-factory-slot-item";
    public const float WIDTH = 156;
    public const float HEIGHT = 168;

    // Where the number's top left corner stands: inside the slot's own, and a little out of it while its plan runs.
    static readonly Vector2 NUMBER_AT = new(-76, 72);
    /// <summary>
    /// 10 further left and 10 higher than the usual place.
    /// </summary>
    static readonly Vector2 RUNNING_NUMBER_AT = new(-86, 82);

    QueueSlotLockedView lockedView = null!;
    QueueFactorySlotIndexView slotIndexView = null!;
    BaseButton plus = null!;
    UiNode containerView = null!;
    QueueFactoryInQueueSlotItem? planView;

    public override void DrawItem()
    {
        containerView.DestroyChildren();
        // The old view has just been destroyed, so a processing update must no longer reach it,
        // even when no new plan view follows.
        planView = null;
        lockedView.visible = model.isLocked;
        slotIndexView.visible = !model.isLocked;
        // True only with neither a lock nor a plan, so lock, plus and plan never show together.
        plus.visible = model.CanBeEngaged();
        slotIndexView.SetLabelText($"{model.index + 1}");
        // The model marks a slot active by its index alone, so an active slot may hold no plan;
        // its number then stays inside.
        slotIndexView.UiNode.AnchoredPosition =
            model.isActive && model.planModel != null ? RUNNING_NUMBER_AT : NUMBER_AT;
        if (model.isLocked)
        {
            lockedView.SetPrice(model.GetUnlockPrice());
            lockedView.SetButtonVisibility(model.buyAvailable);
        }
        else if (model.planModel is { } plan)
            DrawPlan(plan);
    }

    public void UpdateSlotProcessingStatus(bool isProcessing)
    {
        plus.interactable = !isProcessing;
        planView?.UpdateButtonsProcessingStatus(isProcessing);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Wired once for the item's life. The lambdas read the model at the tap, so an item that
        // is given another model acts on the new one.
        ListenForLife(lockedView.unlockSignal, () => model.Unlock());
        ListenForLife(plus.onClick, () => model.SlotClickHandler());
    }

    void DrawPlan(PlanModelBase plan)
    {
        // With slot index 2 at work, plans at 0 and 1 are ready and one at 3 waits; with no slot
        // at work, every plan is ready. Whatever type is chosen must be a
        // QueueFactoryInQueueSlotItem or derive from it, or the cast below fails.
        var itemType =
            model.isActive ? QueueFactoryActiveSlotView.ITEM_TYPE
            : model.hasResult ? QueueFactoryReadySlotItem.ITEM_TYPE
            : QueueFactoryInQueueSlotItem.ITEM_TYPE;
        planView = (QueueFactoryInQueueSlotItem)((IRenderableItem)plan).Render(itemType)!;
        planView.Node.SetParent(containerView);
        // Every kind of view gets this listener, as the model's Discard does nothing for the
        // running slot. The view is new at each draw, so listeners do not add up.
        planView.discardSignal.Add(model.Discard);
        (planView as QueueFactoryReadySlotItem)?.takeResultSignal.Add(model.TakeResult);
        planView.DrawItem();
    }

    [Template("Prefabs/Items/QueueFactory/QueueFactorySlotItem")]
    Node Build() =>
        Ui.Box(
                Ui.Shape(new(Palette.SandDark, 24), Kit.Glyph(Glyphs.PLUS, 56, Palette.Paper))
                    .Sized(WIDTH, HEIGHT)
                    .AsButton(out plus),
                QueueSlotLockedView.Build(out lockedView),
                Ui.Box().Stretch().Ref(out containerView),
                QueueFactorySlotIndexView.Build(out slotIndexView).PivotAt(Place.TopLeft).IgnoreLayout()
            )
            .Sized(WIDTH, HEIGHT);
}

/// <summary>A slot's number.</summary>
public class QueueFactorySlotIndexView : UIComponent
{
    TextBox label = null!;

    public static UiNode Build(out QueueFactorySlotIndexView view)
    {
        view = new();
        return Ui.Shape(
                Shapes.Glossy(Palette.WoodLight, lip: 2),
                Kit.Line(out view.label, TextStyles.Light with { textSize = 22 }).Stretch()
            )
            .Sized(36)
            .With(view);
    }

    public void SetLabelText(string text) => label.text = text;
}

/// <summary>The face of a slot that can be bought.</summary>
public class QueueSlotLockedView : UIComponent
{
    public readonly Signal unlockSignal = new();

    PremiumButtonSmall buyButton = null!;
    BaseButton slotButton = null!;

    public static UiNode Build(out QueueSlotLockedView view)
    {
        // Made first, because the out arguments below write into its fields.
        view = new();
        return Ui.Box(
                Ui.Shape(Shapes.LockedCard, Kit.Icon("ui_icon_lock", 72).At(0, 28))
                    .Stretch()
                    .AsButton(out view.slotButton),
                Kit.PriceButton(out view.buyButton, ButtonSize.Tiny).Pin(Place.Bottom, 0, 10)
            )
            .Sized(QueueFactorySlotItem.WIDTH, QueueFactorySlotItem.HEIGHT)
            .With(view);
    }

    public void SetButtonVisibility(bool value) => buyButton.visible = value;

    public void SetPrice(string price) => buyButton.SetPrice(price);

    protected override void OnCreated()
    {
        base.OnCreated();
        buyButton.Init("");
        // The price button and the card around it raise the same signal, so a tap on either asks
        // for the purchase. SetButtonVisibility hides only the price.
        ListenForLife(buyButton.onClick, unlockSignal.Invoke);
        ListenForLife(slotButton.onClick, unlockSignal.Invoke);
    }
}
