/*
 * Holds a track's texts and pictures as they are deserialized, keyed by field name, so renaming a
 * field breaks the match with the data. EventMilestoneUIConfig replaces the nulls.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>Texts and pictures of a milestone track.</summary>
[MessagePackObject(true)]
public sealed class IRawEventMilestoneUIConfig
{
    public IEventMilestoneRelation relation;
    public IQualificationProgressBarConfig qualification_progress_bar_config;
    public IRawMilestoneProgressBarConfig milestone_progress_bar_config;
    public string name;
    public string description;
    public int button_icon_file_id;
    public int background_file_id;
    public int target_reward_file_id;
}
