namespace Furrowdale.Characters.Looks;

/// <summary>A pet, with its levels in ascending order.</summary>
[LibraryType(CharacterType.TYPE_PET)]
public class PetData(RawCharacterData data) : AbstractCharacterData(data)
{
    public override bool canGenerateWish => false;

    public List<PetLevelData> levels
    {
        get;
        set => field = value.Count > 0 ? value : throw new InvalidDataException("Pet levels must be not null or empty");
    } = [];

    public PetLevelData maxLevelData => levels[^1];

    /// <summary>The level of that number; past the top, the top level itself.</summary>
    public PetLevelData GetLevelData(int level) => levels.Find(one => one.level == level) ?? maxLevelData;

    /// <summary>The last level whose threshold the coins reach; null below the first.</summary>
    public PetLevelData? GetLevelDataByPoint(int petcoin)
    {
        PetLevelData? reached = null;
        foreach (var level in levels)
        {
            if (level.petCoin > petcoin)
                break;
            reached = level;
        }
        return reached;
    }

    /// <summary>The first level that unlocks the outfit; 0 for one that no level unlocks.</summary>
    public int GetOutfitUnlockLevel(int outfitId) =>
        levels.Find(level => level.unlockedOutfits.Contains(outfitId))?.level ?? 0;

    public override CharacterModel CreateCharacterModel(
        RawCharacterLocationData record,
        CharacterAppearanceHandler? appearance,
        IUserData userData,
        CharactersHandler handler
    ) => new PetModel(record, this, appearance, userData, handler);

    public override CharacterAppearanceHandler CreateAppearanceHandler(
        RawAppearancesLocationData record,
        IUserData userData
    ) => new PetAppearanceHandler(record, this, userData);
}

/// <summary>What feeding a pet of one level gives, and the bonuses it carries.</summary>
public class PetLevelData(RawPetLevel data, ResourceDataHelper resourceDataHelper)
{
    public int id { get; } = data.id;
    public int petId { get; } = data.pet_id;
    public int level { get; } = data.level;
    public AbstractResourceData? resourceData { get; } = resourceDataHelper.GetResourceData(data.resource_id);

    /// <summary>The pet coins from which this level holds.</summary>
    public int petCoin { get; } = data.petcoin;
    public int petCoinStep { get; } = data.petcoin_step;

    /// <summary>The pet coins that every meal brings for certain.</summary>
    public PetCoinCostData petCoinReward { get; } = new(data.petcoin_step);
    public int onUsePetCoinReward { get; } = data.on_use_petcoin_reward;

    /// <summary>The seconds that one feeding lasts.</summary>
    public int cycle { get; } = data.cycle;
    public List<RandomCostData> reward { get; } = RandomCostData.CreateRewards(data.reward, resourceDataHelper);
    public List<int> unlockedOutfits { get; } = [.. data.unlocked_outfits ?? []];
    public string? shareIconUrl { get; } = Library.Instance.GetFileUrl(data.share_icon_file_id);
    public int iconFileId { get; } = data.icon_file_id ?? 0;
    public string? modifierType { get; } = data.modifier_type;
    public int modifierBonusPercent { get; } = data.modifier_bonus;
    public List<AbstractPetSocialModifier> socialModifiers { get; } =
    [
        .. (data.social_modifiers ?? [])
            .Select(raw => PetModifierFactory.CreatePetSocialModifier(raw, resourceDataHelper))
            .OfType<AbstractPetSocialModifier>(),
    ];
    public List<AbstractPetBasicModifier> basicModifiers { get; } =
    [
        .. (data.basic_modifiers ?? [])
            .Select(raw => PetModifierFactory.CreatePetBasicModifier(raw, resourceDataHelper))
            .OfType<AbstractPetBasicModifier>(),
    ];

    public List<string?> GetModifiersResourceIconUrls() =>
        [.. socialModifiers.OfType<PetResourceSocialModifier>().Select(modifier => modifier.resource?.iconUrl)];

    /// <summary>A social modifier without objects counts for every object.</summary>
    public bool HasModifier(int objectId, string type) =>
        socialModifiers.Any(modifier =>
            modifier.type == type && (modifier.objectIds.Count == 0 || modifier.objectIds.Contains(objectId))
        );

    public bool HasResourceModifier(int objectId) => HasModifier(objectId, PetSocialModifierType.TYPE_RESOURCE);

    public bool HasGeneratorModifier(int objectId) => HasModifier(objectId, PetSocialModifierType.TYPE_GENERATOR);
}

/// <summary>The pet coins of a meal, as a reward that always comes.</summary>
public class PetCoinCostData(int petCoins)
    : RandomCostData(new RawRandomCostData { delta = petCoins, probability = 1 }, resourceDataHelper: null)
{
    public override RandomCostModel CreateModel(UserInterfaceModel? ui) => new PetCoinCostModel(this, ui);
}

/// <summary>The pet coins of a meal on a list of rewards, which has an item of its own.</summary>
public class PetCoinCostModel(PetCoinCostData data, UserInterfaceModel? ui) : RandomCostModel(data, ui);
