namespace Furrowdale.Objects;

/// <summary>A step in an object's construction. As an upgrade, it replaces the object's attributes once it is done.</summary>
public class ObjectUpgrade(RawUpgradesObjectData data, GraphicStateHelper states, List<ActionPointData> actionPoints)
{
    public const string TYPE_BUILDUP = "buildup";
    public const string TYPE_UPGRADE = "upgrade";

    public string type { get; } = data.type;
    public int index { get; } = data.index ?? 0;
    public List<CostData> costs { get; } = CostData.CreateCosts(data.costs);
    public int workerCount { get; } = data.worker_count ?? 0;
    public int time { get; } = data.time ?? 0;
    public int level { get; } = data.level ?? 0;
    public List<int>? requiredQuestIds { get; } = data.required_quest_ids?.ToList();
    public int constructionStateId { get; } = data.construction_state_id ?? 0;

    /// <summary>The look while the work is going on.</summary>
    public GraphicStateData constructionState { get; } = states.GetGraphicState(data.construction_state_id);
    public List<ActionPointData> actionPoints { get; } = actionPoints;
    public AbstractObjectAttributes? attributes { get; init; }
    public string? alias { get; } = data.alias;
    public string? name { get; set; }
    public string? descriptionAlias { get; } = data.description_alias;
    public string buildButtonAlias { get; } =
        string.IsNullOrEmpty(data.build_button_alias) ? "ui_button_build" : data.build_button_alias;

    public bool isBuildup => type == TYPE_BUILDUP;
    public bool isUpgrade => type == TYPE_UPGRADE;
    public bool hasName => !string.IsNullOrEmpty(alias);
    public virtual int buildupStateId => 0;
    public virtual GraphicStateData? buildupState => null;
}

/// <summary>A stage that must be built before the object works at all.</summary>
public class ObjectBuildup(RawUpgradesObjectData data, GraphicStateHelper states, List<ActionPointData> actionPoints)
    : ObjectUpgrade(data, states, actionPoints)
{
    public override int buildupStateId { get; } = data.buildup_state_id;

    /// <summary>The look while the stage waits to be started.</summary>
    public override GraphicStateData buildupState { get; } = states.GetGraphicState(data.buildup_state_id);
    public string? iconUrl { get; } =
        Library.Instance.GetFileUrl(data.upgrade_attributes.GetValueByProperty("icon_file_id") as int?);
}
