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

    public virtual void Init(int slotCount)
    {
        Clear();
        for (var i = 0; i < slotCount; i++)
        {
            var slot = CreateRenderableItem();
            slot.Node.SetParent(conteiner);
            slot.DrawItem();
            slot.vacantSlotClickSignal.Add(vacantSlotClickSignal.Invoke);
            slot.removeCharacterFromSlot.Add(removeWorkerSignal.Invoke);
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
        renderedItems.ForEach(slot => slot.Node.Destroy());
        renderedItems.Clear();
    }

    protected virtual CharacterSlotItem CreateRenderableItem() =>
        throw new NotSupportedException($"{GetType().Name} has no kind of slot");

    static bool IsFree(CharacterSlotItem slot) => slot is { isVacant: true, isLocked: false };
}
