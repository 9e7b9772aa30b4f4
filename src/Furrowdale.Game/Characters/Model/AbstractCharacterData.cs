/*
 * Holds what the library says about one kind of character and makes the model and appearance
 * handler for a single character of that kind. The constructor copies the raw record, while
 * appearances, unlockers and wares are filled in afterwards. The default look and the preview are
 * therefore looked up on each call and not stored. The two default records have the shape that the
 * Create methods take.
 */
namespace Furrowdale.Characters;

/// <summary>A kind of character in the library. Subclasses name their type with <see cref="LibraryTypeAttribute"/>.</summary>
public abstract class AbstractCharacterData(RawCharacterData data) : INamedData
{
    public const string EFFECT_PLACE_ID = "character_place";
    public const string EFFECT_CHANGE_APPEARANCE_ID = "character_change_appearance";
    public const string EFFECT_REMOVE_ID = "character_remove";
    public const string EFFECT_SWIM_ID = "character_swim";
    public const float DEFAULT_SPEED = 0.15f;

    readonly List<AbstractObjectData> _unlockers = [];
    readonly List<CharacterWareData> _wares = [];

    public int id { get; } = data.id;
    public string type { get; } = data.type;
    public string? alias { get; } = data.alias;
    public string name { get; set; } = "";

    /// <summary>An alias, not a translated text.</summary>
    public string description { get; } = data.description ?? "";
    public int locationId { get; } = data.location_id;
    public float speed { get; } = data.speed;
    public WishData? wishData { get; } = data.wish == null ? null : new(data.wish);
    /// <summary>
    /// Library.Instance is asked during construction, so it must be able to resolve file ids before
    /// any character data is built.
    /// </summary>
    public string? wishPreviewFileURL { get; } = Library.Instance.GetFileUrl(data.preview_wish_file_id);
    public string? shareImageFileUrl { get; } = Library.Instance.GetFileUrl(data.share_icon_file_id);
    public List<AppearanceData> appearances { get; set; } = [];
    public string? iconUrl => GetPreviewUrl();

    /// <summary>
    /// Without a wish record wishData is null and the pattern fails, so the answer is false and not
    /// an exception.
    /// </summary>
    public virtual bool canGenerateWish => wishData is { enabled: true };
    public virtual bool canCrossLocationResettle => false;
    public virtual bool isGenderRequired => true;

    public virtual CharacterModel CreateCharacterModel(
        RawCharacterLocationData record,
        CharacterAppearanceHandler? appearance,
        IUserData userData,
        CharactersHandler handler
    ) => new(record, this, appearance, userData, handler);

    public virtual CharacterAppearanceHandler CreateAppearanceHandler(
        RawAppearancesLocationData record,
        IUserData userData
    ) => new(record, this, userData);

    /// <summary>A record for a character that the server does not know yet.</summary>
    public RawCharacterLocationData GetDefaultUserCharacterData() =>
        new() { id = MathUtils.GenerateFakeId(), character_id = id };

    /// <summary>
    /// Needs the appearances to be filled in and throws when no default is found. A default
    /// appearance without a default skin is accepted and leaves outfit_id null.
    /// </summary>
    public RawAppearancesLocationData GetDefaultAppearanceData() =>
        GetDefaultAppearance() is { } appearance
            ? new()
            {
                character_id = id,
                appearance_id = appearance.id,
                outfit_id = appearance.GetDefaultSkin()?.outfitId,
            }
            : throw new InvalidDataException(
                $"Get default appearance error. Appearance data must be not null. Character id  {id}"
            );

    /// <summary>
    /// The first free appearance in list order wins: with ids 4 (not free), 7 and 9 (both free) it
    /// is 7. Null when none is free or the list is still empty.
    /// </summary>
    public virtual AppearanceData? GetDefaultAppearance() => appearances.Find(appearance => appearance.isFree);

    public AppearanceData? GetAppearance(int appearanceId) =>
        appearances.Find(appearance => appearance.id == appearanceId);

#pragma warning disable IDE1006 // as the game's design names it
    public bool hasAppearance(int id) => GetAppearance(id) != null;
#pragma warning restore IDE1006

    public string? GetPreviewUrl() => GetDefaultAppearance()?.GetDefaultSkin()?.previewFileUrl;

    public List<AbstractObjectData> GetUnlockers() => _unlockers;

    public void AddUnlocker(AbstractObjectData characterUnlockObjectData) => _unlockers.Add(characterUnlockObjectData);

    public List<CharacterWareData> GetWares() => _wares;

    /// <summary>
    /// Adding the same ware twice leaves one entry; AddUnlocker makes no such check.
    /// </summary>
    public void AddWare(CharacterWareData characterWareData)
    {
        if (!_wares.Contains(characterWareData))
            _wares.Add(characterWareData);
    }

    /// <summary>The library gives characters no tags, so a tag filter excludes none of them.</summary>
    public bool ContainsTag(int[] tags) => tags.Length > 0;

    /// <summary>
    /// Null both when the sound type has no default sounds and when the alias is not among them.
    /// </summary>
    public ISoundActionData? GetSoundActionData(string soundType, string alias) =>
        Library.Instance.GetDefaultSounds(soundType)?.GetValueOrDefault(alias);
}
