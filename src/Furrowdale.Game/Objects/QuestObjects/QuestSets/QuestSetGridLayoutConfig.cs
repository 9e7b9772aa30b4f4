namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// The grid layout's pictures. No window lays the quests out as a grid: a set of this layout opens the list window,
/// and keeps these for a grid that may come.
/// </summary>
public class QuestSetGridLayoutConfig(RawQuestSetUI ui) : QuestSetLayoutConfig(ui)
{
    public string itemBgrTextureName { get; } = FrameName(ui.item_bgr_texture_name);
    public int itemCompleteViewFileId { get; } = ui.item_complete_layout_file_id;
    public int itemFailViewFileId { get; } = ui.item_fail_layout_file_id;
    public int backgroundImageFileId { get; } = ui.background_image_file_id;

    string _itemCompleteViewUrl = "";
    string _itemFailViewUrl = "";
    string _backgroundUrl = "";

    public string itemCompleteViewUrl =>
        Once(ref _itemCompleteViewUrl, () => Library.Instance.GetFileUrl(itemCompleteViewFileId));
    public string itemFailViewUrl => Once(ref _itemFailViewUrl, () => Library.Instance.GetFileUrl(itemFailViewFileId));
    public string backgroundUrl => Once(ref _backgroundUrl, () => Library.Instance.GetFileUrl(backgroundImageFileId));
}
