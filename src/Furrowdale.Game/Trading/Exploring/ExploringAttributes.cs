/*
 * Turns the raw library record of an exploring site into typed values, with defaults for what the
 * record leaves out. Apply fills everything in one pass, and the setters are private, so the
 * values change only through it. ExploringModel reads them through its attributes property and
 * builds its cost and find models from startCosts and rewards. It keeps those models until its
 * upgrade index changes.
 */
namespace Furrowdale.Trading;

/// <summary>What the library says of an exploring site at one level: its costs, its cycle, its finds and its pictures.</summary>
public class ExploringAttributes : AbstractObjectAttributes
{
    public GraphicStateData idleState { get; private set; } = null!;
    public GraphicStateData busyState { get; private set; } = null!;
    public GraphicStateData fullState { get; private set; } = null!;
    /// <summary>
    /// At 0, which also stands for an absent value, the model lets a start go ahead with no worker
    /// chosen. Below 2, the site offers no spend units.
    /// </summary>
    public int workerCapacity { get; private set; }
    /// <summary>
    /// Used for a worker's goal when the workers' settings name no animation, and for the use
    /// state, where an empty alias becomes "collect".
    /// </summary>
    public string? animationStateAlias { get; private set; }
    public int cycleTime { get; private set; }
    public List<RandomCostData> rewards { get; private set; } = [];
    /// <summary>
    /// The resources behind rewards, in the same order, from which the model takes its production
    /// resource ids.
    /// </summary>
    public List<AbstractResourceData> rewardResources { get; private set; } = [];
    public List<CostData> startCosts { get; private set; } = [];
    public List<CostData> useCosts { get; private set; } = [];
    public string? actionAlias { get; private set; }
    public int contextImageFileId { get; private set; }
    public int closeStateImageFileId { get; private set; }
    public int openStateImageFileId { get; private set; }
    public string? shareDescriptionAlias { get; private set; }
    public WorkersConfigData workersConfigData { get; private set; } = DEFAULT_WORKERS;
    public int shareIconFileId { get; private set; }

    /// <summary>The empty text when the library names no picture.</summary>
    public string sharingImageUrl => shareIconFileId == 0 ? "" : Library.Instance.GetFileUrl(shareIconFileId) ?? "";

    /// <summary>
    /// One instance shared by all sites without worker settings, so it must not be altered in
    /// place.
    /// </summary>
    static readonly WorkersConfigData DEFAULT_WORKERS = new(false, null, new(false, false));

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        // A record of another type throws here, after the base has taken its values but before any
        // of this class's are set.
        var data = (RawExploringAttributes)attributes;
        idleState = GetHideableState(data.state_idle_id);
        busyState = GetHideableState(data.state_busy_id);
        fullState = GetState(data.state_full_id);
        startCosts = CostData.CreateCosts(data.start_costs);
        useCosts = CostData.CreateCosts(data.usage_costs);
        rewards = CreateRandomCosts(data);
        // Derived from the finished rewards, so a subclass that overrides CreateRandomCosts
        // changes both lists together.
        rewardResources = rewards.ConvertAll(reward => reward.resourceData);
        (cycleTime, workerCapacity) = (data.cycle ?? 0, data.capacity ?? 0);
        (actionAlias, animationStateAlias) = (data.action, data.animation);
        contextImageFileId = data.file_id ?? 0;
        closeStateImageFileId = data.close_state_file_id ?? 0;
        openStateImageFileId = data.open_state_file_id ?? 0;
        shareDescriptionAlias = data.share_description_alias;
        // An absent id becomes 0, the value sharingImageUrl tests for before it asks the library
        // for an address.
        shareIconFileId = data.share_icon_file_id ?? 0;
        workersConfigData = WorkersConfigData.Create(data.workers_config) ?? DEFAULT_WORKERS;
    }

    /// <summary>The finds that can come up; one whose amount is below 1 is no find.</summary>
    public virtual List<RandomCostData> CreateRandomCosts(RawExploringAttributes data) =>
        RandomCostData.CreateRewards(data.rewards, lookups.resources);
}
