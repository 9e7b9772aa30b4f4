namespace Furrowdale.Characters;

/// <summary>Picks some of the characters, in the order in which they are wanted.</summary>
public interface ICharacterStrategy
{
    List<CharacterModel> GetCharacters(IReadOnlyList<CharacterModel> characters);
}

/// <summary>Who stands on a location: the avatar, its pet, and the active characters who belong there.</summary>
public class LocationCharactersStrategy(int locationId, AvatarModel avatar, PetModel? pet) : ICharacterStrategy
{
    public List<CharacterModel> GetCharacters(IReadOnlyList<CharacterModel> characters)
    {
        CharacterModel[] travellers = pet == null ? [avatar] : [avatar, pet];
        return [.. travellers.Union(characters.Where(one => one.locationId == locationId && one.IsActiveStatus()))];
    }
}

/// <summary>Who pays taxes on a location. A character who is only away still does.</summary>
public class TaxpayerCharacterStrategy(int locationId) : ICharacterStrategy
{
    public List<CharacterModel> GetCharacters(IReadOnlyList<CharacterModel> characters) =>
        [
            .. characters.Where(one =>
                one is { isTaxpayer: true, isSettled: true }
                && one.locationId == locationId
                && !one.IsDeactivatedStatus()
            ),
        ];
}

/// <summary>Who can live in a dwelling, the homeless first.</summary>
public class SettlerStrategy : ICharacterStrategy
{
    public List<CharacterModel> GetCharacters(IReadOnlyList<CharacterModel> characters) =>
        [
            .. characters
                .Where(one => one.isSettler && !one.IsDeactivatedStatus())
                .OrderBy(one => (one.isSettled, one.instanceId)),
        ];
}

/// <summary>The workers of the active location: first those who are free, recruits before villagers.</summary>
public class WorkerStrategy : ICharacterStrategy
{
    public List<CharacterModel> GetCharacters(IReadOnlyList<CharacterModel> characters) =>
        [
            .. from one in characters
            where one.isWorker && one.IsOnActiveLocation() && !one.IsDeactivatedStatus()
            orderby !one.canWork, one.canWork ? !one.isTemporary : !one.isSettled, one.instanceId
            select one,
        ];
}

/// <summary>Whose clothes the player may change.</summary>
public class CustomizationCharactersStrategy : ICharacterStrategy
{
    public List<CharacterModel> GetCharacters(IReadOnlyList<CharacterModel> characters) =>
        [.. characters.Where(one => one.canChangeSkin).OrderBy(one => one.instanceId)];
}
