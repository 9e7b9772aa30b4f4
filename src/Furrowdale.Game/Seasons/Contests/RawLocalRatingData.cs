#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>A timed rating within a small group of players.</summary>
[MessagePackObject(true)]
public sealed class RawLocalRatingData
{
    public int id;
    public int start_time;
    public int end_time;
    public int goal_quest_id;
    public int unlock_complete_quest_id;
    public List<RawLocalRatingRewardConfig> reward_config;
    public int group_limit;
    public RawLocalRatingUIConfig ui_config;
    public int level;
    public int? event_id;
}

/// <summary>The reward for a range of places; a <c>to</c> of 0 reaches the last place.</summary>
[MessagePackObject(true)]
public sealed class RawLocalRatingRewardConfig
{
    public int from;
    public int to;
    public Cost[] costs;
    public string name;
}

/// <summary>Texts and pictures of a local rating.</summary>
[MessagePackObject(true)]
public sealed class RawLocalRatingUIConfig
{
    public string name;
    public IQualificationProgressBarConfig qualification_progress_bar_config;
    public int rating_icon_file_id;
    public int reward_block_file_id;
    public int button_icon_file_id;
}

/// <summary>The resources that have a global rating, and the length of its lists.</summary>
[MessagePackObject(true)]
public sealed class RawRating
{
    public int limit;
    public int[] resources;
}
