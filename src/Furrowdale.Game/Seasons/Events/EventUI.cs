/*
 * Holds an event's text aliases, title colour and picture URLs. File ids are resolved through
 * Library.Instance while the object is built, so the library must be able to answer by then.
 */
namespace Furrowdale.Seasons;

/// <summary>The pictures of an event.</summary>
public class EventUI(RawEventUI data)
{
    public string? startTitleAlias { get; } = data.start_title_alias;
    public string? endTitleAlias { get; } = data.end_title_alias;
    public string? endCongratulationAlias { get; } = data.end_congratulation_alias;
    public string? descriptionAlias { get; } = data.description_alias;
    public string? stringTitleColor { get; } = data.title_color;
    /// <summary>
    /// 0 when the record names no final quest, as EventsHandler also answers without an active
    /// event.
    /// </summary>
    public int finalQuestId { get; } = data.final_quest_id ?? 0;
    public bool hidePanelButton { get; } = data.hide_panel_button == 1;

    /// <summary>The record's colour, read on first use; one that does not read is the season's gold.</summary>
    public Color titleColor
    {
        get
        {
            // The default colour doubles as the mark of "not read yet"; a text that parses to that
            // same value is simply parsed again on each read.
            if (_titleColor == default)
                _titleColor = Color.TryParse("#" + stringTitleColor, out var parsed) ? parsed : Palette.Gold;
            return _titleColor;
        }
    }

    Color _titleColor;
    public string? panelImageUrl { get; } = Library.Instance.GetFileUrl(data.panel_image_file_id);
    public string? eventBackgroundFileUrl { get; } = Library.Instance.GetFileUrl(data.event_background_file_id);
    public string? endRewardImageUrl { get; } = Library.Instance.GetFileUrl(data.end_reward_image_file_id);
}
