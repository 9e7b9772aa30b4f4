#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>A timed track of milestones. Its times are floats, so they are only exact to 128 seconds.</summary>
[MessagePackObject(true)]
public sealed class IRawEventMilestoneData
{
    public int id;
    public float start_time;
    public float end_time;
    public int min_level;
    public int unlock_quest_id;
    public int goal_quest_id;
    public List<IRawMilestone> milestones;
    public int? cyclical;
    public int? event_id;
    public IRawEventMilestoneUIConfig ui;
}

/// <summary>A milestone of a track or of a player level.</summary>
[MessagePackObject(true)]
public sealed class IRawMilestone
{
    public int points;
    public Cost[] rewards;
    public int icon_file_id;
}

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

/// <summary>The link of a track to another feature, such as a local rating.</summary>
[MessagePackObject(true)]
public sealed class IEventMilestoneRelation
{
    public int id;
    public string type;
}

/// <summary>Pictures of the bar shown while the player qualifies for a track or a rating.</summary>
[MessagePackObject(true)]
public sealed class IQualificationProgressBarConfig
{
    public int fill_file_id;
    public int delimiter_file_id;
    public int completed_delimiter_file_id;
    public string base_color;
}

/// <summary>Pictures of a track's bar.</summary>
[MessagePackObject(true)]
public sealed class IRawMilestoneProgressBarConfig
{
    public int fill_file_id;
    public int background_file_id;
    public int icon_file_id;
}

/// <summary>The chests shown for the milestones of a player level.</summary>
[MessagePackObject(true)]
public sealed class IMilestoneLevelUpConfig
{
    public int opened_milestone_image_file_id;
    public int closed_milestone_image_file_id;
}
