/*
 * Builds the characters with everything that hangs on them and answers lookups by character,
 * appearance and outfit id. InitCharacters has the factory create each character, passing it
 * callbacks for hiring plans and pet levels, and then attaches appearances, which in turn create
 * their skins. Skins use the outfits and the layer helper, so both must be ready first. Bad
 * character data stops the load instead of being skipped.
 */
namespace Furrowdale.Data;

// Characters with their appearances, outfits, hiring plans and pet levels.
public partial class Library
{
    Dictionary<int, OutfitData> _outfits = [];
    List<string> characterNameAliases = [];
    GraphicLayerHelper characterLayerHelper = null!;

    public Dictionary<int, AbstractCharacterData> characters { get; private set; } = [];
    public List<HireCharacterPlanData> hiringPlans { get; private set; } = [];
    public Dictionary<int, AvatarIconData> avatarIcons { get; private set; } = [];

    public AbstractCharacterData? GetCharacterData(int id) => characters.GetValueOrDefault(id);

    public OutfitData? GetOutfitById(int id) => _outfits.GetValueOrDefault(id);

    /// <summary>
    /// Scans the characters in turn and returns the first match, or null when none has the
    /// appearance.
    /// </summary>
    public AbstractCharacterData? GetCharacterDataByAppearanceId(int id) =>
        characters.Values.FirstOrDefault(character => character.hasAppearance(id));

    /// <summary>
    /// A character is listed once however many of its appearances have a skin for the outfit; the
    /// list is empty when none does.
    /// </summary>
    public List<int> GetCharacterIdsByOutfitId(int outfitId) =>
        [
            .. from character in characters.Values
            where character.appearances.Exists(appearance => appearance.GetSkinByOutfitId(outfitId) != null)
            select character.id,
        ];

    public bool IsDefaultCharacterNameAlias(string value) => characterNameAliases.Contains(value);

    static OutfitData CreateOutfit(RawOutfitData? data) =>
        data == null
            ? throw new InvalidDataException("Can't init outfits with null data")
            : Attempt.OrThrow($"Create outfit id ={data.id} error. ", () => new OutfitData(data));

    /// <summary>
    /// Starts from empty collections because CreateCharacterHiringPlans appends to hiringPlans
    /// during the loop. If two rows share an id, the later character replaces the earlier one in
    /// the table.
    /// </summary>
    void InitCharacters(RawCharacterData[]? data)
    {
        (characters, hiringPlans) = ([], []);
        foreach (var raw in data ?? throw new InvalidDataException("Can't init characters with null data"))
            try
            {
                var character = CharacterFactory.CreateCharacterFromData(
                    raw,
                    CreateCharacterHiringPlans,
                    CreatePetLevels
                );
                character.appearances = CreateAppearances(raw.appearances);
                characters[character.id] = character;
            }
            catch (Exception e)
            {
                // Logs the row's id before rethrowing, and the original exception stays attached
                // as the inner one.
                Logger.LogError($"[library] create character {raw.id} appearance error. {e.Message}");
                throw new InvalidDataException($"Create character {raw.id} appearances error.", e);
            }
    }

    List<AppearanceData> CreateAppearances(RawAppearance[]? rawAppearances) =>
        rawAppearances is { Length: > 0 }
            ? [.. rawAppearances.Select(CreateAppearance)]
            : throw new InvalidDataException("Create appearance error. Appearance data must be not empty");

    AppearanceData CreateAppearance(RawAppearance data)
    {
        var appearance = Attempt.OrThrow($"Error Create AppearanceData {data.id} error. ", () =>
            new AppearanceData(data)
        );
        appearance.skins = Attempt.OrThrow($"Create appearance {data.id} skins error. ", () => CreateSkins(data.skins));
        return appearance;
    }

    /// <summary>
    /// A missing or empty array is an error, but an array whose skins are all disabled passes and
    /// gives an empty list. A null enabled flag counts as disabled.
    /// </summary>
    List<SkinData> CreateSkins(RawSkins[]? rawSkins) =>
        rawSkins is { Length: > 0 }
            ? [.. rawSkins.Where(skin => skin.enabled is not (null or 0)).Select(CreateSkin)]
            : throw new InvalidDataException("Create skins error. Character skins must be not null");

    SkinData CreateSkin(RawSkins data)
    {
        var skin = Attempt.OrThrow($"Create skin {data.id} error. Error: ", () =>
            new SkinData(data, characterLayerHelper)
        );
        // Stays null when no outfit has that id, so users of a skin have to allow for it.
        skin.outfit = GetOutfitById(skin.outfitId);
        return skin;
    }

    /// <summary>
    /// Returns null, not an empty list, when there are no rows. Null rows are dropped, and a level
    /// without a share picture is logged but kept. The result is sorted by level whatever the
    /// file's order.
    /// </summary>
    List<PetLevelData>? CreatePetLevels(RawPetLevel[]? data)
    {
        if (data is not { Length: > 0 })
            return null;
        List<PetLevelData> levels =
        [
            .. data.Where(raw => raw != null).Select(raw => new PetLevelData(raw, resourceDataHelper)),
        ];
        foreach (var level in levels.Where(level => string.IsNullOrEmpty(level.shareIconUrl)))
            Logger.LogError($"[library] pet level {level.level} share image file id is not configured");
        return [.. levels.OrderBy(level => level.level)];
    }

    /// <summary>
    /// Sorts by time within one character only. The whole list therefore runs character by
    /// character: times 8, 2 and then 5, 1 for a second character are stored as 2, 8, 1, 5.
    /// </summary>
    void CreateCharacterHiringPlans(RecruitData character, RawHiringPlan[]? rawPlans) =>
        hiringPlans.AddRange(
            (rawPlans ?? []).Select(raw => new HireCharacterPlanData(raw, character)).OrderBy(plan => plan.time)
        );
}
