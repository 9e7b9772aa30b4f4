/*
 * Copies picture and text settings from raw data, turning missing aliases into empty strings, and
 * creates the matching window model for an unlocker.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A goal picture with its title and text above the current stage.</summary>
public class CharacterUnlockerBasicLayout(RawUnlockLayoutConfig data) : QuestUnlockerLayoutConfig
{
    public int goalImageFileId { get; } = data.goal_image_file_id;
    public string goalTitleAlias { get; } = data.goal_title_alias ?? "";
    public string goalDescriptionAlias { get; } = data.goal_description_alias ?? "";
    public string stageAlias { get; } = data.stage_alias ?? "";
    public string stageRewardAlias { get; } = data.stage_reward_alias ?? "";
    /// <summary>
    /// Looked up on first read and then kept; a null result is not kept, so the next read asks
    /// again.
    /// </summary>
    public string? goalImageUrl => field ??= Library.Instance.GetFileUrl(goalImageFileId);

    public override WindowBaseModel CreateWindowModel(QuestUnlockerModel target) =>
        new QuestUnlockerCharacterWindowModel(target, this);
}
