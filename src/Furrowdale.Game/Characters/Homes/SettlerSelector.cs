/*
 * Fills a dwelling's slots from a list of settlers. The selector casts its two loaders to
 * SettlerLoader and DwellingSlotLoader, so the base must hold those types. A choice, whether
 * settling or resettling, goes through MoveIn, which hands the item to CharacterEventHandler and
 * then announces the character; SelectCharacterHandler later puts it in a slot. Removal evicts the
 * character and shows its slot as vacant.
 */
namespace Furrowdale.Characters;

/// <summary>The settlers from whom a dwelling's are chosen.</summary>
public class SettlerLoader : CharacterGroupLoader
{
    public int dwellingId { get; set; }
    IEnumerable<SettlerCharacterItem> settlerItems => items.Cast<SettlerCharacterItem>();

    /// <summary>
    /// Both arguments are ignored in favour of the settler groups and the settler item type.
    /// </summary>
    public override void Init(List<CharacterGroup>? groups, string? itemType) =>
        base.Init(CharacterGroup.GetSettlerGroups(), SettlerCharacterItem.TYPE);

    public override void DrawLoader(bool stepByStep)
    {
        // Overrides the caller's stepByStep, because the loop below can give the dwelling id only
        // to items that already exist.
        base.DrawLoader(stepByStep: false);
        foreach (var item in settlerItems)
            item.dwellingId = dwellingId;
    }

    /// <summary>Settles the first who is homeless, or else offers to bring somebody from another location.</summary>
    public void SettleCharacter()
    {
        // Residents were locked when their item received the dwelling id, so they drop out here
        // along with inactive characters.
        var free = settlerItems.Where(item => !item.isLocked && item.character.IsActiveStatus()).ToList();
        // The homeless come first, in list order, and take the ordinary click, which offers
        // resettlement if they are elsewhere. With none left, only the first settler from another
        // location is tried, and nothing happens if that one is not ready.
        if (free.Find(item => !item.character.isSettled) is { } homeless)
            homeless.OnActionButtonClick();
        else if (free.Find(item => !item.character.IsOnActiveLocation()) is { character.isReadyToResettle: true } away)
            away.character.ConfirmResettle(away);
    }

    protected override bool IsEnabledForAnimation(BaseCharacterItem item) => !item.character.isSettled;
}

/// <summary>Where the player chooses who lives in a dwelling. A choice is announced as its portrait takes off.</summary>
public class SettlerSelector : CharacterSelector
{
    public int dwellingId
    {
        // Only stored in the loader; the items receive it at the next DrawLoader, so set it before
        // the list is drawn.
        set => settlers.dwellingId = value;
    }
    SettlerLoader settlers => (SettlerLoader)characterLoader;
    DwellingSlotLoader slots => (DwellingSlotLoader)slotLoader;

    public void SetSlotBonusData(DwellingSlotBonusData settleBonus) => slots.SetSlotBonusData(settleBonus);

    public void LockSettledCharacters(List<CharacterModel> settledCharacters) =>
        settledCharacters.ForEach(characterLoader.LockConcreteItem);

    public override void DrawSlotLoader(List<CharacterModel>? characters, int capacity)
    {
        // Portraits still in flight are cancelled before the slots are drawn anew.
        CancelFlights();
        base.DrawSlotLoader(characters, capacity);
    }

    protected override void OnEmptySlotClick()
    {
        // With the list hidden, a click on an empty slot opens it; with the list open, the click
        // picks a settler.
        if (characterLoader.visible)
            settlers.SettleCharacter();
        else
            ShowCharacterLoader();
    }

    protected override void OnCharacterSelect(CharacterModel target, BaseCharacterItem item) =>
        MoveIn(target, item, selectCharacterSignal);

    protected override void OnCharacterResettle(CharacterModel target, BaseCharacterItem item) =>
        MoveIn(target, item, resettleCharacterSignal);

    protected override void SelectCharacterHandler(CharacterModel character, CharacterSlotItem slot)
    {
        slot.Unlock();
        if (slots.CanEngage(character))
            slots.SettleCharacter(character);
        if (slots.HasVacantSlots())
            UnlockOthers(character);
    }

    // The slot keeps its character, unseen, until the server has evicted it.
    protected override void RemoveCharacterHandler(CharacterSlotItem slot)
    {
        slot.character!.Evict();
        slot.DrawVacantState();
        removeCharacterSignal.Invoke();
    }

    void UnlockOthers(CharacterModel character) => characterLoader.LockConcreteItems([character]);

    void MoveIn(CharacterModel target, BaseCharacterItem item, Signal<CharacterModel> announce)
    {
        // A full dwelling stops the move before anything takes off, so listeners hear only of
        // characters for whom there was room.
        if (LockListIfFull())
            return;
        CharacterEventHandler(target, item, SelectCharacterHandler);
        announce.Invoke(target);
    }
}
