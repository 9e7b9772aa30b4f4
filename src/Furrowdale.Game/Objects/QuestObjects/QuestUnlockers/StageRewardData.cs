namespace Furrowdale.Objects.QuestObjects;

/// <summary>A mark on the event window's bar after a stage, with its two pictures and its hint.</summary>
public class StageRewardData(RawStageRewardData data)
{
    public int stage { get; } = data.stage;
    public int completeIconFileId { get; } = data.complete_icon_file_id;
    public int activeIconFileId { get; } = data.active_icon_file_id;
    public string hintAlias { get; } = data.hint_alias ?? "";
    public string? completeIconUrl => field ??= Library.Instance.GetFileUrl(completeIconFileId);
    public string? activeIconUrl => field ??= Library.Instance.GetFileUrl(activeIconFileId);
    public string hintText => field ??= Library.Translate(hintAlias);
}
