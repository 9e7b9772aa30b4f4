namespace Furrowdale.Objects;

/// <summary>The terms an unlocker is opened on: its look, its price, what it waits for and its buttons' captions.</summary>
public abstract class UnlockAttributes : AbstractObjectAttributes
{
    public GraphicStateData state { get; private set; } = null!;
    public List<CostData> costs { get; private set; } = [];
    public int level { get; private set; }
    public List<int> requiredQuestIds { get; private set; } = [];
    public string? descriptionAlias { get; private set; }
    public string buildDescription { get; private set; } = "";
    public string unlockDescription { get; private set; } = "";

    /// <summary>Reads the terms out of a record; the two kinds of unlocker keep them under the same keys.</summary>
    protected void ApplyTerms(
        int? stateId,
        IEnumerable<Cost?>? costs,
        int level,
        IEnumerable<int>? requiredQuestIds,
        string? descriptionAlias,
        string? buildButtonDescription,
        string? unlockButtonDescription
    )
    {
        state = GetHideableState(stateId);
        this.costs = CostData.CreateCosts(costs);
        this.level = level;
        this.requiredQuestIds = [.. requiredQuestIds ?? []];
        this.descriptionAlias = descriptionAlias;
        buildDescription = OrDefault(buildButtonDescription, "ui_button_build");
        unlockDescription = OrDefault(unlockButtonDescription, "ui_button_unlock");
    }
}
