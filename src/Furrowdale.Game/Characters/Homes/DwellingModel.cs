/*
 * Keeps the list of settlers of one house and what follows from it: free room, taxes, picture and
 * whether the house may be removed. MoveIn only starts a move, by calling the villager's own
 * method with the house id; SettleCharacter and EvictCharacter change the list itself and then
 * signal the new state. Both throw when the list and the request disagree, so SettleCharacter
 * admits nobody twice or beyond capacity.
 */
namespace Furrowdale.Characters;

/// <summary>A house, and the characters who live in it.</summary>
public class DwellingModel(RawUserObjectData data, AbstractObjectData staticModel, IUserData userData)
    : FakeWorkTargetModel(data, staticModel, userData),
        ITaxPayer
{
    public int settlerMoveDistance => 5;
    /// <summary>
    /// Change it through SettleCharacter and EvictCharacter, since a direct edit skips their checks
    /// and the signal.
    /// </summary>
    public List<CharacterModel> settledCharacters { get; } = [];
    public int capacity => dwelling.capacity;

    public bool hasFreeSlot => settledCharacters.Count < capacity;
    public bool hasSettlers => settledCharacters.Count > 0;

    /// <summary>Moves a villager in by one of her moves, while there is room and the house is not being upgraded.</summary>
    public void MoveIn(Action<int> move)
    {
        if (hasFreeSlot && !isUnderConstruction)
            move(instanceId);
    }

    public DwellingSlotBonusData settleBonus => dwelling.settleBonus;
    public int townHallBonusAmount =>
        dwelling.townHallBonusAmount + (userData.locationHandler.GetTownHall()?.characterExtraBonus ?? 0);
    protected override bool internalRemovable => !hasSettlers;
    DwellingAttributes dwelling => (DwellingAttributes)objectAttributes;

    public void SettleCharacter(CharacterModel character)
    {
        // Tested before the room, so a repeated settler in a full house is reported as a
        // duplicate.
        if (settledCharacters.Contains(character))
            throw new InvalidOperationException(
                $"[dwelling] settle error. Character {character.instanceId} already settled here. Dwelling id {instanceId}"
            );
        if (settledCharacters.Count >= capacity)
            throw new InvalidOperationException(
                $"[dwelling] settle error. Dwelling is fully inhabited. Dwelling id {instanceId}"
            );
        settledCharacters.Add(character);
        DispatchChangeStateSignal();
    }

    public void EvictCharacter(CharacterModel character)
    {
        if (!settledCharacters.Remove(character))
            throw new InvalidOperationException(
                $"[dwelling] evict error. Character {character.instanceId} is not settled here. Dwelling id {instanceId}"
            );
        DispatchChangeStateSignal();
    }

    public List<CharacterModel> GetSettledCharacters() =>
        userData.locationHandler.GetSettledCharactersInDwelling(instanceId);

    public List<CharacterModel> GetSettlers() => userData.locationHandler.GetSettlers();

    /// <summary>
    /// With 3 settlers, a house bonus of 4 and a town hall extra of 1, this gives 3 * (4 + 1) = 15;
    /// without a town hall, 12.
    /// </summary>
    public int GetPaidTaxesAmount() => settledCharacters.Count * townHallBonusAmount;

    public override IEntityAction? GetMainAction() => new DwellingShowWindowAction(this, userData);

    public Point? GetDwellerStartPoint() => GetRandomBottomInnerBorderPoint();

    public override void RemoveMovableView()
    {
        base.RemoveMovableView();
        // The house may stand elsewhere after a move, so the settlers get its current bounds.
        settledCharacters.ForEach(settler => settler.SetMovementArea(GetBounds(), settlerMoveDistance, force: false));
    }

    protected override GraphicStateData GetConstructedState() =>
        hasSettlers ? dwelling.stateInhabited : dwelling.stateUninhabited;
}
