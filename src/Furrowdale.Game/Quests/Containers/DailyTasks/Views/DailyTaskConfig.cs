namespace Furrowdale.Quests.Containers;

/// <summary>The settings of the daily task's window: its commentators and the picture of the closed chest.</summary>
[LibraryType("daily_task")]
public class DailyTaskConfig(RawWindowConfigData data) : WindowConfigData(data)
{
    public List<IRawCommentatorData> commentators { get; } = data.attributes?.commentators ?? [];
    public string? extraRewardWaitingImageFileUrl { get; } =
        Library.Instance.GetFileUrl(data.attributes?.extra_reward_waiting_image_file_id);
}
