/*
 * Describes a research centre as a library type: it creates the building's model, the default
 * record for a new one, and the looks and worker settings read from raw attributes. The server's
 * record carries the research id and the time left, from which the model works out whether it is
 * idle, busy or full. It then picks one of the four states that Apply has filled.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A building in which workers carry out research.</summary>
[LibraryType(ObjectType.TYPE_RESEARCH_CENTER)]
public class ResearchCenterObjectData : AbstractObjectData<ResearchCenterObjectAttributes>
{
    public override GraphicStateData GetDefaultConstructedState() => attributes.idleState;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new ResearchCenterObjectModel(record, this, userData);

    /// <summary>
    /// The empty research_center is needed, because the model throws when it is null. The null
    /// research_id inside it reads as 0, so a new building starts without a research.
    /// </summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawResearchUserObjectData { research_center = new() }, flipped);
}

/// <summary>The server's record of a research centre.</summary>
[UserObjectRecord(ObjectType.TYPE_RESEARCH_CENTER)]
public class RawResearchUserObjectData : RawFakeWorkUserObjectData
{
    public RawResearchCenterResponse? research_center;
}

public class RawResearchCenterResponse
{
    /// <summary>The research that runs or waits to be collected; null or 0 for none.</summary>
    public int? research_id;

    /// <summary>Null while no stage runs.</summary>
    public int? time_left;
}

/// <summary>How a research centre and its workers look.</summary>
public class ResearchCenterObjectAttributes : AbstractObjectAttributes
{
    /// <summary>
    /// The four states hold null until Apply has run, in spite of their types.
    /// </summary>
    public GraphicStateData idleState { get; private set; } = null!;
    public GraphicStateData busyState { get; private set; } = null!;
    public GraphicStateData fullStageState { get; private set; } = null!;
    public GraphicStateData fullCompleteState { get; private set; } = null!;
    public string? useStateAlias { get; private set; }
    public string? actionAlias { get; private set; }
    public List<IRawCommentatorData> commentators { get; private set; } = [];
    public string sharingImageUrl { get; private set; } = "";
    public WorkersConfigData? workersConfigData { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawResearchCenterObjectAttributes)attributes;
        idleState = GetHideableState(data.state_idle_id);
        busyState = GetHideableState(data.state_busy_id);
        fullStageState = GetState(data.state_full_stage_id);
        fullCompleteState = GetState(data.state_full_complete_id);
        useStateAlias = data.use_state_alias;
        actionAlias = data.action_alias;
        commentators = data.commentators ?? [];
        // A missing address becomes an empty string, so readers need no null check.
        sharingImageUrl = Library.Instance.GetFileUrl(data.share_icon_file_id) ?? "";
        // Required covers the workers' settings, while the aliases may stay null and absent
        // commentators become an empty list.
        workersConfigData = WorkersConfigData.Create(Required(data.workers_config, "workers_config"));
    }
}
