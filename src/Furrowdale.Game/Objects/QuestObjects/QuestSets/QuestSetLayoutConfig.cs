namespace Furrowdale.Quests.Objects;

/// <summary>The texts and pictures that every quest set's window takes from its library record.</summary>
public class BaseQuestSetLayoutConfig(RawQuestSetUI ui)
{
    public string startDescriptionAlias { get; } = ui.start_description_alias ?? "";
    public string expiredTimerDescriptionAlias { get; } = ui.expired_timer_description_alias ?? "";
    public string shareTitle { get; } = ui.share_title ?? "";
    public string shareDescriptionAlias { get; } = ui.share_description_alias ?? "";
    public int progressFillFileId { get; } = ui.progress_fill_file_id;

    /// <summary>A frame of the interface's atlas, with its file's extension.</summary>
    public string progressDelimiterTextureName { get; } = ui.progress_delimiter_texture_name ?? "";

#pragma warning disable IDE1006
    protected string _startDescription = "";
    protected string _expiredTimerDescription = "";
    protected string _progressFillUrl = "";
#pragma warning restore IDE1006

    /// <summary>Worked out on every call: the texts may have been loaded again since.</summary>
    public virtual string startDescription => _startDescription = Library.Translate(startDescriptionAlias);
    public virtual string expiredTimerDescription =>
        _expiredTimerDescription = Library.Translate(expiredTimerDescriptionAlias);
    public virtual string progressFillUrl => _progressFillUrl = Library.Instance.GetFileUrl(progressFillFileId) ?? "";

    /// <summary>Worked out until it gives something, and kept from then on.</summary>
    protected static string Once(ref string kept, Func<string?> find) => kept is not "" ? kept : kept = find() ?? "";

    /// <summary>A frame's name without its four-character extension, such as ".png"; a shorter name stays whole.</summary>
    public static string FrameName(string? name) => name is { Length: > 4 } ? name[..^4] : name ?? "";
}

/// <summary>The list layout of a quest set's window.</summary>
public class QuestSetLayoutConfig(RawQuestSetUI ui) : BaseQuestSetLayoutConfig(ui)
{
    public const string TYPE_LIST = "list";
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
