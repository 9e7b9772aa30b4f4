namespace Furrowdale.Characters;

/// <summary>A house, and the characters who live in it.</summary>
// TODO(characters): its window, hint, slots and bonuses.
public class DwellingModel(RawUserObjectData data, AbstractObjectData staticModel, IUserData userData)
    : FakeWorkTargetModel(data, staticModel, userData)
{
    public int settlerMoveDistance => 5;
    public List<CharacterModel> settledCharacters { get; } = [];
    public int capacity => dwelling.capacity;

    DwellingAttributes dwelling => (DwellingAttributes)objectAttributes;

    public void SettleCharacter(CharacterModel character)
    {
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

    public Point? GetDwellerStartPoint() => GetRandomBottomInnerBorderPoint();

    public override void RemoveMovableView()
    {
        base.RemoveMovableView();
        settledCharacters.ForEach(settler => settler.SetMovementArea(GetBounds(), settlerMoveDistance, force: false));
    }

    protected override GraphicStateData GetConstructedState() =>
        settledCharacters.Count > 0 ? dwelling.stateInhabited : dwelling.stateUninhabited;
}
