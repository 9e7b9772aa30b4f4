/*
 * Handles the selecting of a card and the drag that carries its ware out of the panel. A drag that
 * leaves the area raises the trigger start, which checks the ware, sets isCarried and starts
 * building. Later trigger events are passed on only while isCarried holds, and the end puts the
 * card back. ResetDrag clears selection and drag together.
 */
namespace Furrowdale.Resources;

// Lifting a card, and dragging its ware out of the panel.
public partial class BaseWareItem
{
    /// <summary>
    /// The card's box is taller than its face by this much, 300 against 270 for the full card, so a
    /// raised card stays inside.
    /// </summary>
    const float LIFT = 30;
    const float LIFT_DURATION = 0.2f;

    public readonly Signal onDragEnd = new();

    /// <summary>Whether the drag under way has started building.</summary>
    bool isCarried;

    public bool isSelected { get; private set; }

    public virtual void Enable() => draggable.interactable = canUse;

    public void Disable() => draggable.interactable = false;

    /// <summary>A dragged icon is carried in the container, and starts building when it leaves the area.</summary>
    public void SetDragArea(UiNode container, UiNode area)
    {
        // The cast holds for templates made with Tile, which creates this kind of draggable.
        var element = (DraggablePanelIconElement)draggable;
        element.SetContainer(container);
        element.SetupTrigger(area);
    }

    public override void OnItemSelect() => SetSelected(true);

    public override void OnItemDeselect() => SetSelected(false);

    public void SetSelected(bool selected)
    {
        if (selected == isSelected)
            return;

        card.selected = isSelected = selected;
        content!.KillTweens();
        content!.TweenPosition(new(0, selected ? LIFT : 0), LIFT_DURATION);
    }

    protected override void DraggablePanelElement()
    {
        ListenForLife(draggable.onDragStart, OnDragStart);
        // Raised even for a drag that never started building.
        draggable.onDragEnd.Add(_ => onDragEnd.Invoke());
        ListenForLife(draggable.onTriggerStart, TriggerStartHandler);
        ListenForLife(draggable.onTrigger, TriggerHandler);
        ListenForLife(draggable.onTriggerEnd, TriggerEndHandler);
    }

    protected override void TriggerStartHandler(PointerEvent pointer)
    {
        // Returning here leaves isCarried false, so the rest of the drag is ignored.
        if (wareModel is not { isAllowToDrag: true, isEnabledForLevel: true, isEnabledToBuild: true })
            return;

        isCarried = true;
        if (wareModel is CropWareModel)
        {
            SetSelected(true);
            // The dragged icon takes over the seed's picture, so the card's own is hidden until
            // ResetDrag shows it again.
            draggableIcon!.Init(RootGameObject.canvas.Node, icon!.sprite);
            icon.visible = false;
        }

        onTriggerBeforeExecuteModelBuild.Invoke(wareModel);
        ExecuteModelBuild();
        onTriggerStart.Invoke(wareModel);
    }

    protected override void TriggerHandler(PointerEvent pointer)
    {
        if (isCarried)
            onTrigger.Invoke(wareModel);
    }

    protected override void TriggerEndHandler(PointerEvent pointer)
    {
        if (!isCarried)
            return;

        ResetDrag();
        onTriggerEnd.Invoke(wareModel);
    }

    protected override void ExecuteModelBuild() =>
        wareModel.HandleBuild(false, false, LocationInputController.GetCursorIsoPosition());

    void OnDragStart(PointerEvent pointer)
    {
        longTapUI.Prevent();
        HintController.Instance.RemoveHint(removeTarget: true);
    }

    void ResetDrag()
    {
        // Set directly rather than through SetSelected, whose tween would take 0.2 seconds to
        // bring the card down: Clear calls this just before the card is filled for another ware.
        isCarried = card.selected = isSelected = false;
        content!.KillTweens();
        content!.Position = default;
        draggableIcon?.Clear();
        icon!.visible = true;
    }
}
