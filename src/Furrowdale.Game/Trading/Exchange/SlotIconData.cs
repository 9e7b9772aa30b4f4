namespace Furrowdale.Trading;

/// <summary>The pictures over one slot of the festive window.</summary>
public class SlotIconData(RawArtifactExchangeSlotIcon data)
{
    public int iconFileId { get; } = data.icon_file_id;
    public int partIconFileId { get; } = data.partIconFileId;
    public string? iconUrl => field ??= Library.Instance.GetFileUrl(iconFileId);
    public string? partIconUrl => field ??= Library.Instance.GetFileUrl(partIconFileId);
}
