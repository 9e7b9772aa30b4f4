/*
 * Converts the raw library record of a quest map into typed settings. Apply fills them: flags are
 * set only by the value 1, missing texts become empty and a missing image id becomes 0. It throws
 * when there are no phases, so questPhases has at least one entry after a successful Apply.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The library settings of a quest map.</summary>
public class QuestMapObjectAttributes : AbstractObjectAttributes
{
    public bool cyclical { get; private set; }
    public bool savePassedChains { get; private set; }
    public bool showStageProgress { get; private set; }
    public string stageAlias { get; private set; } = "";
    public string finishedStateTextAlias { get; private set; } = "";
    public int finishedStateFileId { get; private set; }
    public GraphicStateData? finishedState { get; private set; }
    public List<QuestPhaseData> questPhases { get; private set; } = [];
    public string? finishedStateImageUrl => field ??= Library.Instance.GetFileUrl(finishedStateFileId);

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawQuestMapObjectAttributes)attributes;
        (cyclical, savePassedChains, showStageProgress) = (
            data.cyclical == 1,
            data.save_passed_chains == 1,
            data.show_stage_progress == 1
        );
        (stageAlias, finishedStateTextAlias) = (data.stage_alias ?? "", data.finished_state_text_alias ?? "");
        finishedStateFileId = data.finished_state_image_file_id ?? 0;
        // With no id this stays null, and a map that is over shows the state of GetNextPhase
        // instead.
        finishedState = data.finished_state_id is { } finished ? GetHideableState(finished) : null;
        // The pattern rejects a null list as well as an empty one;
        // QuestMapObjectModel.GetNextPhase indexes the phases without checking for an empty list.
        if (data.quest_phases is not [_, ..] phases)
            throw new InvalidDataException("[quest map] Empty array of quest phase");
        // List order is kept and matters: the map finds the next phase by position, not by the
        // phase's index value.
        questPhases = phases.ConvertAll(phase => new QuestPhaseData(phase, GetState));
    }
}
