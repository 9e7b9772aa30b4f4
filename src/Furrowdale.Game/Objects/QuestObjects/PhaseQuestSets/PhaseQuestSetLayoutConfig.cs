/*
 * Turns the raw settings of the window into what PhaseQuestSetObjectModel hands out through its
 * layout. Aliases and the file id are copied at construction, a missing alias as an empty string,
 * while translations and the picture's URL are looked up only when read.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The texts and pictures of a phase quest set's window.</summary>
public class PhaseQuestSetLayoutConfig(RawQuestSetUI ui) : BaseQuestSetLayoutConfig(ui)
{
    public string activeTimerDescriptionAlias { get; } = ui.active_timer_description_alias ?? "";
    public string finishDescriptionAlias { get; } = ui.finish_description_alias ?? "";
    public string cooldownDescriptionAlias { get; } = ui.cooldown_description_alias ?? "";
    public int defaultMilestoneBoxFileId { get; } = ui.default_milestone_box_file_id;

    readonly string _milestonesHintAlias = ui.milestones_hint_alias ?? "";
    string _activeTimerDescription = "";
    string _finishDescription = "";
    string _cooldownDescription = "";
    string _defaultMilestoneBoxUrl = "";

    /// <summary>
    /// The field goes in by ref so that Once can keep the text there.
    /// </summary>
    public string activeTimerDescription =>
        Once(ref _activeTimerDescription, () => Library.Translate(activeTimerDescriptionAlias));
    public string finishDescription => Once(ref _finishDescription, () => Library.Translate(finishDescriptionAlias));
    public string cooldownDescription =>
        Once(ref _cooldownDescription, () => Library.Translate(cooldownDescriptionAlias));
    public string defaultMilestoneBoxUrl =>
        Once(ref _defaultMilestoneBoxUrl, () => Library.Instance.GetFileUrl(defaultMilestoneBoxFileId));
    /// <summary>
    /// Unlike the descriptions, this is handed out untranslated, so the reader has to translate it.
    /// </summary>
    public string milestonesHintAlias => _milestonesHintAlias;
}
