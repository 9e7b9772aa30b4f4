namespace Furrowdale.Hud;

/// <summary>An icon of the fan. Dragged out of it, a floating copy follows the pointer over the map.</summary>
public class RadialMenuItem : BaseRenderableItem
{
    private const float SIZE = 136;
    private const float FLOATING_SIZE = 150;

    // The hand's stroke after a click: down and to the right, where the fan's object stands.
    private static readonly Vector2 GESTURE = new(70, -70);
    private const float GESTURE_SECONDS = 0.35f;
    private const int GESTURE_STROKES = 6;

    public readonly Signal<RadialMenuItem> onStart = new();
    public readonly Signal<RadialMenuItem> onEnd = new();

    /// <summary>Shown while the pointer rests on the item.</summary>
    protected UiNode? helperArrow;

    /// <summary>Says in words what the hand's stroke after a click shows.</summary>
    private UiNode? dragCaption;
    private TextBox? dragCaptionText;

    /// <summary>The caption's text: where the item is dragged to.</summary>
    protected virtual string dragHintAlias => "ui_radial_item_drag_hint";

    private bool dragged;
    private Vector2? helperHome;

    /// <summary>For templates: the round face with the icon and, on its rim, the description.</summary>
    protected UiNode Token(params ReadOnlySpan<Node?> children) =>
        Kit.Medal(
                SIZE,
                Kit.Picture(out imageLoader, SIZE * 0.66f),
                Kit.Line(out description, TextStyles.Light).OnCorner(Place.Bottom, 8),
                Kit.Plate(Kit.Text(out dragCaptionText, TextStyles.Light))
                    .Named("Drag caption")
                    .OnCorner(Place.Bottom, -44)
                    .NoHits()
                    .Hidden()
                    .Ref(out dragCaption),
                // On the rim, high enough that the stroke ends above the caption rather than across its words.
                Kit.Icon("ui_icon_hand", 64)
                    .Named("Hand")
                    .OnCorner(Place.Right)
                    .At(0, 24)
                    .NoHits()
                    .Hidden()
                    .Ref(out helperArrow)
            )
            .Holding(children)
            .With(draggable = new DraggablePanelIconElement { icon = imageLoader.UiNode })
            .With(new DraggableIcon());

    protected virtual void InitDraggableIcon() =>
        draggableIcon?.Init(LocationViewController.worldView?.Node, icon?.sprite);

    protected virtual void ClearDraggableIcon() => draggableIcon?.Clear();

    protected override void DraggablePanelElement()
    {
        ListenForLife(draggable.onTriggerStart, TriggerStartHandler);
        ListenForLife(draggable.onTriggerEnd, TriggerEndHandler);
        draggable.onDirectionDragStart.Add(_ =>
        {
            dragged = true;
            HideHelper();
        });
        draggable.onPointerDown.Add(() =>
        {
            dragged = false;
            ShowHelper();
        });
        draggable.onPointerUp.Add(() =>
        {
            if (dragged)
                HideHelper();
            else
                ShowDragGesture();
        });
    }

    /// <summary>A click by itself uses nothing, so the hand shows the drag that does: out of the fan and back.</summary>
    private void ShowDragGesture()
    {
        if (ShowHelper() is not { } hand)
            return;
        dragCaptionText?.text = Translator.Translate(dragHintAlias);
        dragCaption?.Active = true;
        // In front of the other items of the fan, which would cover the caption's ends.
        Node.MoveToLast();
        hand.TweenAnchoredPosition(hand.AnchoredPosition + GESTURE, GESTURE_SECONDS)
            .WithLoops(GESTURE_STROKES, LoopMode.Yoyo)
            .WithTarget(hand)
            .OnComplete(() => HideHelper());
    }

    private UiNode? ShowHelper()
    {
        HideHelper();
        helperArrow?.Active = true;
        return helperArrow;
    }

    private void HideHelper()
    {
        dragCaption?.Active = false;
        if (helperArrow is not { } hand)
            return;
        hand.KillTweens();
        helperHome ??= hand.AnchoredPosition;
        hand.AnchoredPosition = helperHome.Value;
        hand.Active = false;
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
