namespace Furrowdale.Characters;

/// <summary>The base of the slot rows of workers and of pets.</summary>
public class SimpleWorkerSlotLoader : CharacterSlotLoader;

/// <summary>
/// The worker slots of an object. While all are empty, the first one calls for attention now and then, and the arrow
/// that points at it goes as soon as any slot is filled.
/// </summary>
public class WorkerSlotLoader : SimpleWorkerSlotLoader
{
    const float SLOT_ANIMATION_PAUSE_DURATION = 30;
    const float FIRST_HIGHLIGHT_DELAY = 0.4f;

    Sequence? highlightSequence;
    ArrowPointer? arrow;

    public bool isAnySlotTaken => renderedItems.Exists(slot => !slot.isVacant);

    public override void Init()
    {
        base.Init();
        onCompleteRenderSignal.Add(OnCompleteRender);
        changeSignal.Add(WorkerAddedHandler);
    }

    public override void SetDefaultEmptySlotText() => SetEmptySlotText(Translator.Translate("ui_empty_worker_slot"));

    /// <summary>From <paramref name="startIndex"/> on, each slot shows the modifier that granted it.</summary>
    public void UpdateSlotsByModifiers(List<ModifierModel>? modifiers, int startIndex)
    {
        foreach (var (i, slot) in renderedItems.Skip(startIndex).Index())
            (slot as WorkerSlot)?.UpdateModifierView(modifiers?.ElementAtOrDefault(i));
    }

    /// <summary>Takes the arrow away from the slots; one that has moved on to point elsewhere stays.</summary>
    public void RemoveArrow()
    {
        if (arrow is { IsDestroyed: false, Node.Parent: { } slot } && renderedItems.Exists(one => one.Node == slot))
            PanelArrowPointer.RemoveArrow();
        arrow = null;
    }

    protected override bool keepsSlots => true;

    protected override CharacterSlotItem CreateRenderableItem() => Templates.Create<WorkerSlot>();

    protected override void AfterRemovedFromStage() => ResetHighlighting();

    void OnCompleteRender() => Animate(FIRST_HIGHLIGHT_DELAY);

    void Animate(float delay)
    {
        ResetHighlighting();
        if (renderedItems is not [var slot, ..] || isAnySlotTaken)
            return;
        highlightSequence = Tween
            .Sequence()
            .Wait(delay)
            .Call(() => HighlightSlot(slot))
            .Append(slot.Node.TweenScale(1.05f, 0.5f).WithLoops(8, LoopMode.Yoyo))
            .WithTarget(slot.Node)
            .OnComplete(() => Animate(SLOT_ANIMATION_PAUSE_DURATION));
    }

    void HighlightSlot(CharacterSlotItem slot)
    {
        if (slot.IsActive && !isAnySlotTaken)
            // From the side: above the slot stand the selector's caption and the window's own texts.
            arrow = PanelArrowPointer.ShowArrowPointerAt(slot, offsetX: -20, numJumps: 3, side: Place.Left);
    }

    void WorkerAddedHandler()
    {
        ResetHighlighting();
        RemoveArrow();
    }

    void ResetHighlighting()
    {
        highlightSequence?.Kill();
        renderedItems.FirstOrDefault()?.Node.Scale = Vector2.One;
    }
}

public class ExtractionWorkerSlotLoader : WorkerSlotLoader
{
    protected override CharacterSlotItem CreateRenderableItem() => Templates.Create<ExtractionWorkerSlot>();
}
