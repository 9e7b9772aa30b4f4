namespace Furrowdale.Social;

/// <summary>The trace of a follower's visit: the look they came in, their pet's, and which of the player's things they used.</summary>
public class VisitorData
{
    readonly RawUserFollowerVisitCharacterData _character;
    readonly RawUserFollowerVisitCharacterData? _pet;

    public VisitorData(RawUserFollowerData record)
    {
        _character = record.visit_character ?? throw new InvalidDataException("A visitor has no character.");
        _pet = record.visit_pet;
        visitObjectIndexes = [.. record.used_object_indexes ?? []];
    }

    public int characterAppearanceId => _character.appearance_id ?? 0;
    public int characterOutfitId => _character.outfit_id ?? 0;
    public int petAppearanceId => _pet?.appearance_id ?? 0;
    public int petOutfitId => _pet?.outfit_id ?? 0;
    public bool hasPet => _pet != null;

    /// <summary>Despite the name, the ids of the player's objects that the visitor used.</summary>
    public List<int> visitObjectIndexes { get; }

    public RawAppearancesLocationData GetCharacterAppearanceData(int characterId) =>
        new()
        {
            character_id = characterId,
            appearance_id = characterAppearanceId,
            outfit_id = characterOutfitId,
        };

    public RawAppearancesLocationData GetPetAppearanceData(int characterId) =>
        new()
        {
            character_id = characterId,
            appearance_id = petAppearanceId,
            outfit_id = petOutfitId,
        };
}
