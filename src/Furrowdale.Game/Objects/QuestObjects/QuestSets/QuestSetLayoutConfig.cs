/*
 * Turns the raw UI settings into the pictures and texts of a quest set's window. File ids are read
 * at construction, while each URL or translation goes through Once with its own backing field, so
 * nothing is looked up before its property is read. The grid layout extends this class with
 * further pictures.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The list layout of a quest set's window.</summary>
public class QuestSetLayoutConfig(RawQuestSetUI ui) : BaseQuestSetLayoutConfig(ui)
{
    public const string TYPE_LIST = "list";
    /// <summary>
    /// QuestSetAttributes.CreateUILayout compares the raw type with this value alone: "list", null
    /// or an unknown type all give the list layout.
    /// </summary>
    public const string TYPE_GRID = "grid";

    public int topBgrFileId { get; } = ui.top_bgr_file_id;
    public int bonusImageFileId { get; } = ui.bonus_image_file_id;

    string _topBackgroundUrl = "";
    string _bonusImageUrl = "";

    public string topBackgroundUrl => Once(ref _topBackgroundUrl, () => Library.Instance.GetFileUrl(topBgrFileId));
    public string bonusImageUrl => Once(ref _bonusImageUrl, () => Library.Instance.GetFileUrl(bonusImageFileId));
    public override string progressFillUrl =>
        Once(ref _progressFillUrl, () => Library.Instance.GetFileUrl(progressFillFileId));
    public override string startDescription =>
        Once(ref _startDescription, () => Library.Translate(startDescriptionAlias));
    public override string expiredTimerDescription =>
        Once(ref _expiredTimerDescription, () => Library.Translate(expiredTimerDescriptionAlias));

    /// <summary>Both layouts open the same window.</summary>
    public QuestSetWindowModel CreateWindowModel(QuestSetObjectModel set) => new(set);
}
