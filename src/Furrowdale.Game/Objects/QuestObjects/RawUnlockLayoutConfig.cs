/*
 * Carries an unlocker window's aliases, pictures, commentators and progress settings from
 * MessagePack data, keyed by field name. A file id left out reads as 0, and a text or list left
 * out as null, so readers must allow for both.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Objects.QuestObjects;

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
