/*
 * Wraps the raw texts and pictures of a track so that its views meet no null texts or bar configs.
 * File ids are copied at once, while their urls are looked up in the library when first read.
 */
namespace Furrowdale.Seasons;

/// <summary>The texts and pictures of a track, its bars, and its link to a contest if it has one.</summary>
public class EventMilestoneUIConfig(IRawEventMilestoneUIConfig data)
{
    public IEventMilestoneRelation? relation { get; } = data.relation;
    /// <summary>
    /// A missing config becomes an empty one, whose file ids are all 0, so readers need no null
    /// check.
    /// </summary>
    public QualificationProgressBarConfig qualificationProgressBarConfig { get; } =
        new(data.qualification_progress_bar_config ?? new());
    public MilestoneProgressBarConfig milestoneProgressBarConfig { get; } =
        new(data.milestone_progress_bar_config ?? new());
    public string name { get; } = data.name ?? "";
    public string description { get; } = data.description ?? "";
    public int buttonIconFileId { get; } = data.button_icon_file_id;
    public int backgroundFileId { get; } = data.background_file_id;
    public int targetRewardFileId { get; } = data.target_reward_file_id;

    string? _buttonIconUrl;
    string? _backgroundUrl;
    string? _targetRewardUrl;

    /// <summary>
    /// A found url is kept; a null one is not, so the next read asks the library again.
    /// </summary>
    public string? buttonIconUrl => _buttonIconUrl ??= Library.Instance.GetFileUrl(buttonIconFileId);
    public string? backgroundUrl => _backgroundUrl ??= Library.Instance.GetFileUrl(backgroundFileId);
    public string? targetRewardUrl => _targetRewardUrl ??= Library.Instance.GetFileUrl(targetRewardFileId);
}
