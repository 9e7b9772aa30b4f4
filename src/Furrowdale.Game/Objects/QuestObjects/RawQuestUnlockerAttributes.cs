#nullable disable

using MessagePack;

namespace Furrowdale.Quests.Objects;

/// <summary>Attributes of an object whose chain of quests unlocks a character or a resource.</summary>
[ObjectAttributes("quest_unlocker")]
[MessagePackObject(true)]
public sealed class RawQuestUnlockerAttributes : RawSingleStateAttributes
{
    public int start_quest_id;
    public int? share_background_image_file_id;
    public RawUnlockConfig unlock_config;
    public List<StateProgress> quest_progress_states;
    public int? icon_file_id;
}

/// <summary>The state that an unlocker shows during one quest.</summary>
[MessagePackObject(true)]
public sealed class StateProgress
{
    public int quest_id;
    public int state_id;
}

/// <summary>The final reward of an unlocker.</summary>
[MessagePackObject(true)]
public sealed class RawUnlockConfig
{
    public string type;
    public int character_id;
    public RawUnlockLayoutConfig layout;
}

/// <summary>Texts and pictures of an unlocker's window.</summary>
[MessagePackObject(true)]
public sealed class RawUnlockLayoutConfig
{
    public string type;
    public int goal_image_file_id;
    public string goal_title_alias;
    public string goal_description_alias;
    public string stage_alias;
    public string stage_reward_alias;
    public int background_image_file_id;
    public string stage_reward_description_alias;
    public string goal_hint_description_alias;
    public string completed_view_title_alias;
    public string completed_view_description_alias;
    public List<IRawCommentatorData> commentators;
    public ProgressConfig progress_config;
}

/// <summary>Pictures of an unlocker's progress bar.</summary>
[MessagePackObject(true)]
public sealed class ProgressConfig
{
    public int progress_fill_file_id;
    public int progress_glow_file_id;
    public int progress_reward_file_id;
    public int progress_background_file_id;
    public string delimiter_texture;
    public List<RawStageRewardData> stage_rewards;
}

/// <summary>A reward mark on an unlocker's progress bar.</summary>
[MessagePackObject(true)]
public sealed class RawStageRewardData
{
    public int stage;
    public int complete_icon_file_id;
    public int active_icon_file_id;
    public string hint_alias;
}
