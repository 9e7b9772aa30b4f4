/*
 * Turns a generator's library record into the typed settings that its behaviour reads. Apply runs
 * the base class first, then copies the plain numbers, splits costs from rewards, and looks up the
 * graphic states, the fertilizer group and the recharge settings. Until it has run, the reward and
 * the states are null, so nothing may read them earlier. RechargeConfig does the like for the
 * recharge part in its constructor, and exists only when the record has such a part.
 */
namespace Furrowdale.Objects.Production;

/// <summary>What a tree, animal or well yields, how often, and how it looks meanwhile.</summary>
public class GeneratorAttributes : AbstractObjectAttributes
{
    public int capacity { get; private set; }
    /// <summary>
    /// Read from the reward itself, so the two cannot differ. It throws until Apply has set
    /// collectReward.
    /// </summary>
    public int delta => collectReward.delta;
    public int cycleTime { get; private set; }
    public int cycleCount { get; private set; }
    public CostData collectReward { get; private set; } = null!;
    /// <summary>
    /// Comes from the same raw list as useRewards: CostData makes one list of costs and one of
    /// rewards out of it.
    /// </summary>
    public List<CostData> useCosts { get; private set; } = [];
    public List<CostData> useRewards { get; private set; } = [];
    public List<CostData> startCosts { get; private set; } = [];
    public bool startAvatarRequired { get; private set; }
    public int socialBonusChance { get; private set; }
    public string? animationStateAlias { get; private set; }
    public string? startCycleStateAlias { get; private set; }
    public GraphicStateData emptyState { get; private set; } = null!;
    public GraphicStateData intermediateState { get; private set; } = null!;
    public GraphicStateData stateReadyToStartCycle { get; private set; } = null!;
    public GraphicStateData fullState { get; private set; } = null!;
    public FertilizerGroupData? fertilizerGroup { get; private set; }
    public RechargeConfig? rechargeConfig { get; private set; }

    /// <summary>Kept as the library gives it; nothing here depends on it.</summary>
    public bool fullAfterLastBuildup { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        // The cast throws on a record of any other type, so a wrong one fails here rather than
        // later with empty values. Missing numbers become 0.
        var data = (RawGeneratorAttributes)attributes;
        (capacity, cycleTime, cycleCount) = (data.capacity ?? 0, data.cycle_time ?? 0, data.cycle_count ?? 0);
        collectReward = new CostData(data.resource_id, data.delta);
        (useCosts, useRewards) = (CostData.CreateCosts(data.costs), CostData.CreateRewards(data.costs));
        startCosts = CostData.CreateCosts(data.start_costs);
        // Flags arrive as numbers and only 1 means true, so 0 or a missing value is false.
        startAvatarRequired = data.start_avatar_required == 1;
        socialBonusChance = data.social_bonus_chance ?? 0;
        (animationStateAlias, startCycleStateAlias) = (data.animation, data.start_cycle_state_alias);
        emptyState = GetHideableState(data.empty_state_id);
        var intermediate = GetHideableState(data.intermediate_state_id);
        // A generator without a picture of its own for this stage goes on looking empty. This
        // reads emptyState, so emptyState has to be set first.
        intermediateState = intermediate is EmptyGraphicStateData ? emptyState : intermediate;
        stateReadyToStartCycle = GetHideableState(data.state_ready_to_start_cycle);
        fullState = GetState(data.full_state_id);
        fertilizerGroup = GetFertilizerGroup(data.fertilizer_group_id);
        // Null stands for a generator that is never recharged, and those who read the config have
        // to allow for it.
        rechargeConfig = data.recharge_config == null ? null : new(data.recharge_config, lookups.states);
        fullAfterLastBuildup = data.full_after_last_buildup == 1;
    }
}

/// <summary>The work that makes a spent generator yield again.</summary>
public class RechargeConfig(RawRechargeConfig data, GraphicStateHelper states)
{
    public string? actionAlias { get; } = data.action_alias;
    public int workerCount { get; } = data.worker_count;
    public int rechargeTime { get; } = data.recharge_time;
    /// <summary>
    /// Shown while recharge costs are due and the timer stands still. Once the timer runs,
    /// stateRechargeBusy takes its place.
    /// </summary>
    public GraphicStateData stateReadyToRecharge { get; } = states.GetGraphicState(data.state_ready_to_recharge);
    public GraphicStateData stateRechargeBusy { get; } = states.GetGraphicState(data.state_cycle_recharge_busy);
    public IActionPointDataObject[]? actionPoints { get; } = data.action_points;
    public bool fullAfterUnlock { get; } = data.full_after_unlock == 1;

    /// <summary>A picture the library may name for the recharge; no view shows it yet.</summary>
    public int backgroundImageFileId { get; } = data.background_image_file_id ?? 0;
}
