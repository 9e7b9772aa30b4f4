/*
 * Creates the library data for one raw record and has the caller's two delegates supply the hiring
 * plans of a recruit and the levels of a pet.
 */
namespace Furrowdale.Characters;

/// <summary>Turns a character record into the class marked with its type.</summary>
public static class CharacterFactory
{
    public static AbstractCharacterData CreateCharacterFromData(
        RawCharacterData data,
        Action<RecruitData, RawHiringPlan[]?> createHiringPlans,
        Func<RawPetLevel[]?, List<PetLevelData>?> createPetLevels
    )
    {
        var unsupported = $"Type {data.type} is not supported";
        try
        {
            var character = LibraryTypes<AbstractCharacterData>.Create(data.type, data)
                ?? throw new InvalidDataException(unsupported);
            if (character is RecruitData recruit)
                createHiringPlans(recruit, data.hiring_plans);
            if (character is PetData pet)
                pet.levels = createPetLevels(data.pet_levels) ?? [];
            return character;
        }
        catch (Exception e)
        {
            Logger.LogError($"[library] create character {data.id} error. {e.Message}");
            // The exception for an unknown type is caught here too, so a failure in a delegate and
            // a missing type leave with the same message; the inner exception tells them apart.
            throw new InvalidDataException(unsupported, e);
        }
    }
}
