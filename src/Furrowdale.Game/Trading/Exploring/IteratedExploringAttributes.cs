/*
 * Turns the raw library record into the values that an iterated site reads. Apply fills the
 * members after the base has filled its own, and gives most absent numbers a default of 0, so that
 * later readers need no null checks for them. Texts, the counter and the action points stay null
 * when the record has none.
 */
namespace Furrowdale.Trading;

/// <summary>An iterated site at one level: its trips, its repair and the look of its counter.</summary>
public class IteratedExploringAttributes : ExploringAttributes
{
    public GraphicStateData rechargeState { get; private set; } = null!;
    public GraphicStateData brokenUnderConstructionState { get; private set; } = null!;
    /// <summary>
    /// Price of a new deal of the start costs; 0 when the record names no price.
    /// </summary>
    public int changeCostsPrice { get; private set; }
    public int changeRepairCostsPrice { get; private set; }
    /// <summary>
    /// Trips that a new site begins with. An absent count becomes 0, and a site with 0 trips left
    /// counts as broken.
    /// </summary>
    public int iterationCount { get; private set; }
    public IIteratedCounter? counterData { get; private set; }
    public int repairWorkerCount { get; private set; }
    public int repairTime { get; private set; }
    public string? repairAlias { get; private set; }
    public string? previewBusyTitleAlias { get; private set; }
    public string? previewTitleAlias { get; private set; }
    public string? previewBusyDescriptionAlias { get; private set; }
    public string? previewDescriptionAlias { get; private set; }
    public bool changeCostDisabled { get; private set; }
    public WorkersConfigData brokenStateWorkersConfig { get; private set; } = null!;
    public IReadOnlyList<IActionPointDataObject>? brokenStateActionPoints { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        // The cast throws for a record of another kind, so this class must be paired with
        // RawIteratedExploringAttributes.
        var data = (RawIteratedExploringAttributes)attributes;
        rechargeState = GetHideableState(data.state_broken_id);
        brokenUnderConstructionState = GetHideableState(data.state_broken_under_construction_id);
        changeCostsPrice =
            data.change_costs_price == null ? 0 : CostData.Create(data.change_costs_price).GetAbsoluteDelta();
        changeRepairCostsPrice =
            data.change_repair_costs_price == null
                ? 0
                : CostData.Create(data.change_repair_costs_price).GetAbsoluteDelta();
        iterationCount = data.iteration_count ?? 0;
        counterData = data.counter_data;
        (repairWorkerCount, repairTime, repairAlias) = (
            data.repair_worker_count ?? 0,
            data.repair_time ?? 0,
            data.repair_alias
        );
        (previewBusyTitleAlias, previewTitleAlias) = (data.preview_busy_title_alias, data.preview_title_alias);
        (previewBusyDescriptionAlias, previewDescriptionAlias) = (
            data.preview_busy_description_alias,
            data.preview_description_alias
        );
        // Only 1 disables the change: null, 0 and other numbers all leave it enabled.
        changeCostDisabled = data.change_costs_disabled == 1;
        // Falls back to a config with its flags off, so the model can return this for a broken
        // site without a null check.
        brokenStateWorkersConfig = WorkersConfigData.Create(data.broken_state_workers_config)
            ?? new(false, null, new(false, false));
        brokenStateActionPoints = data.broken_state_action_points;
    }
}
