/*
 * Holds the file ids of a step bar's fill and delimiters and resolves each to a URL through the
 * Library on first read. Creating the config therefore looks nothing up.
 */
namespace Furrowdale.Seasons;

/// <summary>The pictures of the step bar of a qualification chain, and the colour of its start.</summary>
public class QualificationProgressBarConfig(IQualificationProgressBarConfig data)
{
    public int fillFileId { get; } = data.fill_file_id;
    public int delimiterFileId { get; } = data.delimiter_file_id;
    public int completedDelimiterFileId { get; } = data.completed_delimiter_file_id;
    public string? baseColor { get; } = data.base_color;

    string? _fillUrl;
    string? _delimiterUrl;
    string? _completedDelimiterUrl;

    /// <summary>
    /// A found URL is stored and reused; a null result is not, so the lookup is repeated at the
    /// next read.
    /// </summary>
    public string? fillUrl => _fillUrl ??= Library.Instance.GetFileUrl(fillFileId);
    public string? delimiterUrl => _delimiterUrl ??= Library.Instance.GetFileUrl(delimiterFileId);
    public string? completedDelimiterUrl =>
        _completedDelimiterUrl ??= Library.Instance.GetFileUrl(completedDelimiterFileId);
}
