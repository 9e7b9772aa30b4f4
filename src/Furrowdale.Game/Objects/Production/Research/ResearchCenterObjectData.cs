namespace Furrowdale.Objects.Production;

// TODO(production): the model and the default record.
/// <summary>A building in which workers carry out research.</summary>
[LibraryType("research_center")]
public class ResearchCenterObjectData : AbstractObjectData<ResearchCenterObjectAttributes>
{
    public override GraphicStateData GetDefaultConstructedState() => attributes.idleState;
}

/// <summary>How a research centre and its workers look.</summary>
public class ResearchCenterObjectAttributes : AbstractObjectAttributes
{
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
        sharingImageUrl = Library.Instance.GetFileUrl(data.share_icon_file_id) ?? "";
        workersConfigData = WorkersConfigData.Create(data.workers_config);
    }
}
