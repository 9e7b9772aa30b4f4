namespace Furrowdale.Hud;

/// <summary>An icon of the fan. Dragged out of it, a floating copy follows the pointer over the map.</summary>
public class RadialMenuItem : BaseRenderableItem
{
    private const float SIZE = 136;
    private const float FLOATING_SIZE = 150;

    public readonly Signal<RadialMenuItem> onStart = new();
    public readonly Signal<RadialMenuItem> onEnd = new();

    /// <summary>Shown while the pointer rests on the item.</summary>
    protected UiNode? helperArrow;

    /// <summary>For templates: the round face with the icon and, on its rim, the description.</summary>
    protected UiNode Token(params ReadOnlySpan<Node?> children) =>
        Kit.Medal(
                SIZE,
                Kit.Picture(out imageLoader, SIZE * 0.66f),
                Kit.Line(out description, TextStyles.Light).OnCorner(Place.Bottom, 8),
                Kit.Icon("ui_icon_hand", 64).OnCorner(Place.BottomRight).NoHits().Hidden().Ref(out helperArrow)
            )
            .Holding(children)
            .With(draggable = new DraggablePanelIconElement { icon = imageLoader.UiNode })
            .With(new DraggableIcon());

    protected virtual void InitDraggableIcon() =>
        draggableIcon?.Init(LocationViewController.worldView?.Node, icon?.sprite);

    protected virtual void ClearDraggableIcon() => draggableIcon?.Clear();

    protected override void DraggablePanelElement()
    {
        draggable.onTriggerStart.Add(TriggerStartHandler);
        draggable.onTriggerEnd.Add(TriggerEndHandler);
        draggable.onDirectionDragStart.Add(_ => helperArrow?.Active = false);
        draggable.onPointerDown.Add(() => helperArrow?.Active = true);
        draggable.onPointerUp.Add(() => helperArrow?.Active = false);
    }

    protected override void TriggerStartHandler(PointerEvent pointer)
    {
        InitDraggableIcon();
        onStart.Invoke(this);
        draggableIcon?.IncreaseFakeIcon(FLOATING_SIZE, FLOATING_SIZE);
    }

    protected override void TriggerEndHandler(PointerEvent pointer)
    {
        ClearDraggableIcon();
        onEnd.Invoke(this);
    }

    protected override void AfterRemovedFromStage()
    {
        if (draggableIcon is { isDragging: true })
            TriggerEndHandler(null!);
        base.AfterRemovedFromStage();
    }

    [Template("Prefabs/Items/RadialMenuItem")]
    private Node Build() => Token();
}
