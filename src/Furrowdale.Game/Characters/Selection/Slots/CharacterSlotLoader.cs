namespace Furrowdale.Characters;

/// <summary>A row of slots, which are filled in order.</summary>
public class CharacterSlotLoader : UIComponent
{
    /// <summary>Characters were engaged.</summary>
    public readonly Signal changeSignal = new();
    public readonly Signal<CharacterSlotItem, bool> removeWorkerSignal = new();
    public readonly Signal vacantSlotClickSignal = new();
    public readonly Signal onCompleteRenderSignal = new();
    public readonly List<CharacterSlotItem> renderedItems = [];

    public UiNode conteiner = null!;
    public TextBox descriptionTB = null!;

    // Slots taken away by the last drawing or closing, out of sight, for the next drawing to show again.
    readonly Stack<CharacterSlotItem> spareSlots = [];

    public virtual void Init(int slotCount)
    {
        Clear();
        for (var i = 0; i < slotCount; i++)
        {
            var slot = spareSlots.TryPop(out var spare) ? Renew(spare) : CreateRenderableItem();
            slot.Node.SetParent(conteiner);
            slot.Node.MoveToLast();
            slot.DrawItem();
            ListenForLife(slot.vacantSlotClickSignal, vacantSlotClickSignal.Invoke);
            ListenForLife(slot.removeCharacterFromSlot, removeWorkerSignal.Invoke);
            renderedItems.Add(slot);
        }
        onCompleteRenderSignal.Invoke();
    }

    public void EngageCharacters(IReadOnlyCollection<CharacterModel>? characters)
    {
        if (characters is not { Count: > 0 })
            return;
        foreach (var character in characters)
            EngageSlot(character);
        changeSignal.Invoke();
    }

    public void EngageSlot(CharacterModel character) =>
        (GetVacantSlot() ?? throw new InvalidOperationException("CharacterSlotLoader. Vacant slot not found")).Engage(
            character
        );

    /// <summary>The slots may have been drawn anew while the character's portrait was flying.</summary>
    public bool CanEngage(CharacterModel character) =>
        HasVacantSlots() && !renderedItems.Exists(slot => slot.character == character);

    public CharacterSlotItem? GetVacantSlot() => renderedItems.Find(IsFree);

    public int GetVacantSlotCount() => renderedItems.Count(IsFree);

    public bool HasVacantSlots() => GetVacantSlot() != null;

    public SimpleWorkerSlot? GetEngagingSlot(CharacterModel character) =>
        renderedItems.OfType<SimpleWorkerSlot>().FirstOrDefault(slot => slot.character == character);

    public void PlaySlotAttractAnimation() => renderedItems.ForEach(slot => slot.AttractAttention());

    public void SetEmptySlotText(string text) => descriptionTB.text = text;

    public virtual void SetDefaultEmptySlotText() { }

    public void LockAllItems() => renderedItems.ForEach(slot => slot.SetStateDisabled());

    public void UnlockAllItems() => renderedItems.ForEach(slot => slot.SetStateEnabled());

    public void Clear()
    {
        descriptionTB.visible = false;
        foreach (var slot in renderedItems)
            if (!keepsSlots || slot.Node.IsDestroyed)
                slot.Node.Destroy();
            else
            {
                // Out of sight and let go of, a spare slot has nothing to tell until it is drawn again.
                slot.Release();
                slot.visible = false;
                spareSlots.Push(slot);
            }
        renderedItems.Clear();
    }

    /// <summary>Whether the slots are kept out of sight when they are taken away, and shown again by the next drawing.</summary>
    protected virtual bool keepsSlots => false;

    protected virtual CharacterSlotItem CreateRenderableItem() =>
        throw new NotSupportedException($"{GetType().Name} has no kind of slot");

    /// <summary>Makes a kept slot as a new one is.</summary>
    protected virtual CharacterSlotItem Renew(CharacterSlotItem slot)
    {
        slot.Renew();
        return slot;
    }

    static bool IsFree(CharacterSlotItem slot) => slot is { isVacant: true, isLocked: false };
}
