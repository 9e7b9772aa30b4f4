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
    // TODO(looks): petCoinReward, the guaranteed part of a feeding's reward.
    public int id { get; } = data.id;
    public int petId { get; } = data.pet_id;
    public int level { get; } = data.level;
    public AbstractResourceData? resourceData { get; } = resourceDataHelper.GetResourceData(data.resource_id);

    /// <summary>The pet coins from which this level holds.</summary>
    public int petCoin { get; } = data.petcoin;
    public int petCoinStep { get; } = data.petcoin_step;
    public int onUsePetCoinReward { get; } = data.on_use_petcoin_reward;

    /// <summary>The seconds that one feeding lasts.</summary>
    public int cycle { get; } = data.cycle;
    public List<RandomCostData> reward { get; } = RandomCostData.CreateRewards(data.reward, resourceDataHelper);
    public List<int> unlockedOutfits { get; } = [.. data.unlocked_outfits ?? []];
    public string? shareIconUrl { get; } = Library.Instance.GetFileUrl(data.share_icon_file_id);
    public int iconFileId { get; } = data.icon_file_id ?? 0;
    public string? modifierType { get; } = data.modifier_type;
    public int modifierBonusPercent { get; } = data.modifier_bonus;
    public List<RawPetModifierData> socialModifiers { get; } = [.. data.social_modifiers ?? []];
    public List<RawPetModifierData> basicModifiers { get; } = [.. data.basic_modifiers ?? []];
}
