namespace Furrowdale.Objects.QuestObjects;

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
