/*
 * Ties each type string of the library to a data class through LibraryType, which is how a
 * record's type selects its class. The classes differ from their base in a few rules, on wishes,
 * gender and moving between locations, and in the model that CreateCharacterModel returns.
 * CustomHeroData overrides nothing, so it keeps the default rules and gets a plain CharacterModel.
 * A new kind needs a constant, a marked class and, where it behaves differently, a model of its
 * own.
 */
namespace Furrowdale.Characters;

/// <summary>The types of character in the library.</summary>
public static class CharacterType
{
    public const string TYPE_AVATAR = "avatar";
    public const string TYPE_SATELLITE = "animal";
    public const string TYPE_HERO = "hero";
    public const string TYPE_CUSTOM_HERO = "custom_hero";
    public const string TYPE_PEASANT = "peasant";
    public const string TYPE_RECRUIT = "recruit";
    public const string TYPE_PET = "pet";
    public const string TYPE_LOCAL_WORKER = "local_worker";
}

/// <summary>The player's own figure.</summary>
[LibraryType(CharacterType.TYPE_AVATAR)]
public class AvatarData(RawCharacterData data) : AbstractCharacterData(data)
{
    /// <summary>
    /// Holds even if the record carries an enabled wish, because the base check of wishData is
    /// replaced.
    /// </summary>
    public override bool canGenerateWish => false;
    public override bool canCrossLocationResettle => true;

    public override CharacterModel CreateCharacterModel(
        RawCharacterLocationData record,
        CharacterAppearanceHandler? appearance,
        IUserData userData,
        CharactersHandler handler
    ) => new AvatarModel(record, this, appearance, userData, handler);
}

/// <summary>A named character of the story, who can move between locations.</summary>
[LibraryType(CharacterType.TYPE_HERO)]
public class HeroData(RawCharacterData data) : AbstractCharacterData(data)
{
    public override bool canCrossLocationResettle => true;

    public override CharacterModel CreateCharacterModel(
        RawCharacterLocationData record,
        CharacterAppearanceHandler? appearance,
        IUserData userData,
        CharactersHandler handler
    ) => new HeroModel(record, this, appearance, userData, handler);
}

/// <summary>A named character who stays on one location.</summary>
[LibraryType(CharacterType.TYPE_CUSTOM_HERO)]
public class CustomHeroData(RawCharacterData data) : AbstractCharacterData(data);

/// <summary>An ordinary villager.</summary>
[LibraryType(CharacterType.TYPE_PEASANT)]
public class PeasantData(RawCharacterData data) : AbstractCharacterData(data)
{
    public override CharacterModel CreateCharacterModel(
        RawCharacterLocationData record,
        CharacterAppearanceHandler? appearance,
        IUserData userData,
        CharactersHandler handler
    ) => new PeasantModel(record, this, appearance, userData, handler);
}

/// <summary>A worker who belongs to one building.</summary>
[LibraryType(CharacterType.TYPE_LOCAL_WORKER)]
public class LocalWorkerData(RawCharacterData data) : AbstractCharacterData(data)
{
    /// <summary>
    /// Only the value 1 switches a permission on. With change_skin_enabled 1 and
    /// change_name_enabled 0, the worker's skin may be changed but not his name.
    /// </summary>
    public bool changeSkinEnabled { get; } = data.change_skin_enabled == 1;
    public bool changeAppearanceEnabled { get; } = data.change_appearance_enabled == 1;
    public bool changeNameEnabled { get; } = data.change_name_enabled == 1;
    public bool changeGenderEnabled { get; } = data.change_gender_enabled == 1;

    public override CharacterModel CreateCharacterModel(
        RawCharacterLocationData record,
        CharacterAppearanceHandler? appearance,
        IUserData userData,
        CharactersHandler handler
    ) => new LocalWorkerModel(record, this, appearance, userData, handler);
}

/// <summary>An animal that wanders about as scenery and is unknown to the server.</summary>
[LibraryType(CharacterType.TYPE_SATELLITE)]
public class SatelliteCharacterData(RawCharacterData data) : AbstractCharacterData(data)
{
    public override bool canGenerateWish => false;
    public override bool isGenderRequired => false;

    /// <summary>
    /// Takes the first appearance whether or not it is free, so an animal with no free look still
    /// has a default. Null only when the list is empty, and then GetDefaultAppearanceData throws.
    /// </summary>
    public override AppearanceData? GetDefaultAppearance() => appearances.FirstOrDefault();

    /// <summary>
    /// Animals have data and appearances but no CharacterModel, so a caller that goes through all
    /// kinds must leave this one out.
    /// </summary>
    public override CharacterModel CreateCharacterModel(
        RawCharacterLocationData record,
        CharacterAppearanceHandler? appearance,
        IUserData userData,
        CharactersHandler handler
    ) => throw new NotSupportedException("Satellite character model does not exist");
}
