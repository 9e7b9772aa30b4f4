/*
 * Gives typed access to the attributes shared by all generators of one type, and derives from them
 * what is not stored, such as the half cycle or whether yields accumulate. It also creates the
 * GeneratorModel for a record, and a blank record where none exists yet. Optional parts, the
 * fertilizer group and the recharge config, are null when the type lacks them, and the members
 * built on them pass on null, false or 0.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A type that yields a resource in cycles. Its values are the type's own, not those of an upgrade.</summary>
[LibraryType("generator")]
public class GeneratorObjectData : AbstractObjectData<GeneratorAttributes>
{
    public const string EFFECT_GENERATOR_FERTILIZE_ID = "generator_fertilize";

    public int capacity => attributes.capacity;
    public int cycleTime => attributes.cycleTime;
    /// <summary>
    /// Whole-number division: a cycle of 601 gives 300, and a cycle of 1 gives 0.
    /// </summary>
    public int halfCycleTime => cycleTime / 2;
    public int cycleCount => attributes.cycleCount;
    public CostData collectReward => attributes.collectReward;
    public List<CostData> useCosts => attributes.useCosts;
    public List<CostData> useRewards => attributes.useRewards;
    public List<CostData> startCosts => attributes.startCosts;
    public bool hasStartCosts => startCosts.Count > 0;
    public bool startAvatarRequired => attributes.startAvatarRequired;
    public int socialBonusChance => attributes.socialBonusChance;
    public string? animationStateAlias => attributes.animationStateAlias;
    public string? cursorIconTextureName => animationStateAlias;
    public string? startCycleIconTextureName => attributes.startCycleStateAlias;
    public GraphicStateData fullState => attributes.fullState;
    public GraphicStateData intermediateState => attributes.intermediateState;
    public GraphicStateData emptyState => attributes.emptyState;

    /// <summary>Holds the yield of several cycles, and can be collected at any time.</summary>
    public bool isAccumulative => capacity != collectReward.delta;
    public bool fertilizable => attributes.fertilizerGroup != null;
    public List<int>? fertilizeResourceIds => attributes.fertilizerGroup?.resourceIds;
    public RechargeConfig? rechargeConfig => attributes.rechargeConfig;
    public int rechargeTime => rechargeConfig?.rechargeTime ?? 0;
    public GraphicStateData? stateReadyToRecharge => rechargeConfig?.stateReadyToRecharge;
    /// <summary>
    /// Built at the first read and then kept, so the models of this type share one list. Null when
    /// the type has no recharge config.
    /// </summary>
    public List<ActionPointData>? rechargeActionPoints =>
        field ??=
            rechargeConfig == null
                ? null
                : CreateActionPoints(rechargeConfig.actionPoints, requiredSeveralPoints: true);

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new GeneratorModel(record, this, userData);

    /// <summary>
    /// The empty generator part is needed because GeneratorModel throws on a record without one. It
    /// starts with amount 0, no cycles left and no recharge costs.
    /// </summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawGeneratorUserObjectData { generator = new() }, flipped);

    public bool CanUseFertilizer(int resourceId) => GetFertilizeCost(resourceId) != null;

    public CostData? GetFertilizeCost(int resourceId) => attributes.fertilizerGroup?.GetFertilizeCost(resourceId);

    /// <summary>
    /// The first use reward paid in the configured experience resource, or null if there is none.
    /// </summary>
    public CostData? GetExperienceReward() =>
        useRewards.Find(reward => reward.resourceId == Library.Instance.config.experienceResourceId);

    /// <summary>
    /// A resource id that the library does not know gives an empty list, not a list with a null in
    /// it.
    /// </summary>
    public override List<AbstractResourceData> GetProdResources() =>
        Library.Instance.GetResourceData(collectReward.resourceId) is { } resource ? [resource] : [];

    /// <summary>
    /// Looks spent only if the type has a recharge config that says it is not full after unlocking.
    /// Without a config it looks full.
    /// </summary>
    public override GraphicStateData GetDefaultConstructedState() =>
        rechargeConfig is { fullAfterUnlock: false } ? rechargeConfig.stateReadyToRecharge : fullState;

    protected override void SetAttributes(AbstractObjectAttributes attributes)
    {
        // The base call has to come first, so that the resources are refreshed from the new
        // attributes.
        base.SetAttributes(attributes);
        UpdateProdResources();
    }
}
