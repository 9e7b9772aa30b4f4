/*
 * Draws one cargo slot in one of four states, which DrawItem chooses from the model after Clear
 * has hidden the parts they use. The slot's setResourceSignal brings a redraw through Refresh, and
 * the model's editMode decides whether the spinner, fill and upgrade buttons can be used. Taps go
 * back to the model as OpenStorage, Upgrade or Discard, while the spinner's own steps are handled
 * in CaravanSlotCostItem.
 */
namespace Furrowdale.Trading;

/// <summary>
/// One slot of the cargo: its goods with a spinner while it is filled, a fill button while it is empty, the upgrade
/// that opens it while it is the next to open, and a lock for later ones.
/// </summary>
[ItemView<CaravanSlotModel>(CaravanSlotModel.ITEM_TYPE)]
public class CaravanSlotItem : BaseRenderableItem<CaravanSlotModel>
{
    public const float WIDTH = 212;
    public const float HEIGHT = 250;
    /// <summary>
    /// 212 - 28 = 184, which leaves 14 on each side of a centred button.
    /// </summary>
    const float BUTTON_WIDTH = WIDTH - 28;

    ActionButton fillButton = null!;
    CaravanSlotCostItem resourceItem = null!;
    ActionButton unlockSlotButton = null!;
    UiNode imageLock = null!;
    UiShape slotBackground = null!;

    public CaravanSlotModel slotModel => model;

    protected override void OnCreated()
    {
        base.OnCreated();
        fillButton.SetLabel(Translator.Translate("ui_button_fill"));
        // These signals belong to the item's own parts and not to a slot, so they are attached at
        // creation rather than in Init.
        ListenForLife(fillButton.onClick, OnFillClick);
        unlockSlotButton.SetLabel(Translator.Translate("ui_button_upgrade"));
        ListenForLife(unlockSlotButton.onClick, OnUpgradeClick);
        ListenForLife(resourceItem.onDiscardSlotAction, OnDiscardSlot);
    }

    public override void Init(CaravanSlotModel slot)
    {
        base.Init(slot);
        Listen(slot.setResourceSignal, Refresh);
        Listen(slot.animateSlotResource, resourceItem.AnimateBinCost);
    }

    public override void DrawItem()
    {
        Clear();
        // The order matters: goods are shown whatever the lock says, and the next slot to open is
        // tested before the plain lock, which would otherwise catch it.
        if (model.isFill)
            DrawFillState();
        else if (model.isNextUnlock && model.isLocked)
            DrawNextUnlockState();
        else if (model.isLocked)
            DrawLockState();
        else
            DrawEmptyState();
    }

    public override void Clear()
    {
        imageLock.Active = false;
        // Undoes the 0.3 set by DrawLockState, and adds the group if the background has none yet.
        slotBackground.Node.GetOrAdd<UiGroup>().Opacity = 1;
        fillButton.visible = false;
        resourceItem.visible = false;
        unlockSlotButton.visible = false;
    }

    public override void Refresh()
    {
        Clear();
        DrawItem();
    }

    void DrawFillState()
    {
        // Binds the goods view to the current slot before its DrawItem, which reads the name and
        // amount from that slot.
        resourceItem.Init(model);
        resourceItem.visible = true;
        resourceItem.editorVisible = model.editMode;
        resourceItem.DrawItem();
    }

    void DrawNextUnlockState()
    {
        unlockSlotButton.visible = true;
        // Outside edit mode this button stays in view, grey and disabled, whereas the fill button
        // of an empty slot is hidden altogether.
        unlockSlotButton.enable = model.editMode;
        unlockSlotButton.canvasGroup.Grey = model.editMode ? 0 : 1;
    }

    void DrawLockState()
    {
        imageLock.Active = true;
        slotBackground.Node.GetOrAdd<UiGroup>().Opacity = 0.3f;
    }

    void DrawEmptyState() => fillButton.visible = model.editMode;

    void OnFillClick()
    {
        // Clears the hint before the storage opens.
        HintController.Instance.RemoveHint(removeTarget: true);
        model.OpenStorage();
    }

    void OnUpgradeClick()
    {
        if (model.editMode)
            model.Upgrade();
    }

    void OnDiscardSlot()
    {
        // Draws the empty state directly around the discard, so the new look does not depend on
        // the slot raising a signal.
        Clear();
        model.Discard();
        DrawEmptyState();
    }

    [Template("Prefabs/Items/Caravan/CaravanSlotItem")]
    Node Build() =>
        Ui.Box(
                Ui.Shape(out slotBackground, Shapes.Panel).Stretch(),
                CaravanSlotCostItem.Build(out resourceItem).Stretch().Hidden(),
                // As wide as the card less its rim, so that a longer label shrinks rather than runs over the next card.
                Kit.Button(out fillButton, ButtonStyle.Green, size: ButtonSize.Small)
                    .Snug()
                    .Sized(BUTTON_WIDTH, (float)ButtonSize.Small)
                    .Pin(Place.Center)
                    .Hidden(),
                Kit.Button(out unlockSlotButton, ButtonStyle.Yellow, size: ButtonSize.Small)
                    .Snug()
                    .Sized(BUTTON_WIDTH, (float)ButtonSize.Small)
                    .Pin(Place.Center)
                    .Hidden(),
                Kit.Icon("ui_icon_lock", 72).Pin(Place.Center).Ref(out imageLock).Hidden()
            )
            .Sized(WIDTH, HEIGHT);
}
