/*
 * Holds what all farms of one type share: their plans, the resources these make, and their
 * attributes. Init collects the plans through GetOwnPlans and AddPlans, and CreateObjectModel then
 * makes a FarmModel that reads plans and attributes from here. FarmAttributes.Apply turns the raw
 * attributes into states, costs and defaults.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A building that turns ingredients into products by its plans.</summary>
[LibraryType("farm")]
public class FarmObjectData : AbstractObjectData<FarmAttributes>
{
    public List<PlanData> plans { get; } = [];
    public List<AbstractResourceData> rewards { get; } = [];

    public override GraphicStateData GetDefaultConstructedState() => attributes.idleState;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new FarmModel(record, this, userData);

    /// <summary>
    /// The empty farm record is needed, as FarmModel throws without one. Its null fields are read
    /// as 0, which gives an idle building with no plan.
    /// </summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawFarmUserObjectData { farm = new() }, flipped);

    /// <summary>
    /// One matching plan is enough. A plan with a required research counts once that research is
    /// completed; if no model is found for it, the plan does not count.
    /// </summary>
    public override bool IsCanProductNow(int resourceId, IUserData userData) =>
        plans.Exists(plan =>
            plan.rewardResource.id == resourceId
            && (
                plan.requiredResearchId == 0
                || userData.researchHandler.GetResearchModel(plan.requiredResearchId) is { isCompleted: true }
            )
        );

    public override void Init(string type, RawObjectData data, ObjectLookups lookups)
    {
        // The plans and rewards are in place before base.Init runs. An override of GetOwnPlans
        // must therefore work from its arguments and not rely on what base.Init sets.
        AddPlans(GetOwnPlans(data, lookups));
        base.Init(type, data, lookups);
    }

    public override List<AbstractResourceData> GetProdResources() => rewards;

    /// <summary>Despite the name, the resources that are made from this building's products.</summary>
    public List<AbstractResourceData> GetRewardPlans() =>
        [.. plans.SelectMany(plan => plan.GetRewardProductionResources()).Distinct()];

    protected virtual List<PlanData> GetOwnPlans(RawObjectData data, ObjectLookups lookups) =>
        lookups.plans.GetPlans(data.id);

    protected void AddPlans(List<PlanData> added)
    {
        // Except drops what is already listed and also repeats within added: with A listed, adding
        // A, B, B appends one B. Calling this again with the same plans changes neither list.
        plans.AddRange(added.Except(plans).ToList());
        // Two plans that make the same resource share one entry.
        rewards.AddRange(added.Select(plan => plan.rewardResource).Except(rewards).ToList());
        UpdateProdResources();
    }

    /// <summary>
    /// The argument is ignored, so several points are requested whatever the caller passes.
    /// </summary>
    protected override List<ActionPointData> CreateDefaultActionPoints(bool requiredSeveralPoints) =>
        base.CreateDefaultActionPoints(true);
}

/// <summary>How a production building looks and what using it costs.</summary>
public class FarmAttributes : AbstractObjectAttributes
{
    /// <summary>
    /// The states are null until Apply has run, so nothing may read them earlier.
    /// </summary>
    public GraphicStateData idleState { get; private set; } = null!;
    public GraphicStateData busyState { get; private set; } = null!;
    public GraphicStateData fullState { get; private set; } = null!;
    public List<CostData> useCosts { get; private set; } = [];
    public string animationStateAlias { get; private set; } = "";
    public string cursorTextureName { get; private set; } = "";
    public string? actionAlias { get; private set; }
    public int cycleCount { get; private set; }
    public List<IRawCommentatorData> commentators { get; private set; } = [];
    public int changeTargetItemCount { get; private set; }
    public int useFeedMenu { get; private set; }

    /// <summary>
    /// Used when the data names no cursor texture; a subclass overrides it to have its own default.
    /// </summary>
    protected virtual string defaultCursorTextureName => "farm";

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawFarmObjectAttributes)attributes;
        idleState = GetHideableState(data.state_idle_id);
        busyState = GetHideableState(data.state_busy_id);
        fullState = GetState(data.state_full_id);
        useCosts = CostData.CreateCosts(data.usage_costs);
        animationStateAlias = OrDefault(data.animation, "collect");
        cursorTextureName = OrDefault(data.cursor_texture_name, defaultCursorTextureName);
        actionAlias = data.action;
        // A missing count gives 0, which FarmModel reports as its capacity.
        cycleCount = data.cycle_count ?? 0;
        commentators = data.commentators ?? [];
        // With the default of 3, FarmWindow makes its first remark on the fourth change of item.
        changeTargetItemCount = data.commentators_change_target_count ?? 3;
        // FarmModel compares this with 1, so other values leave the feed menu off.
        useFeedMenu = data.use_feed_menu ?? 0;
    }
}
