namespace Furrowdale.Seasons;

/// <summary>A timed event with an area of its own.</summary>
public class EventData(RawEventData data) : INamedData
{
    public int id { get; } = data.id;
    public int areaId { get; } = data.area_id;
    public string? alias { get; } = data.alias;
    public int startTime { get; } = data.start_time;
    public int endTime { get; } = data.end_time;
    public int minLevel { get; } = data.min_level;
    public int recommendedLevel { get; } = data.recommended_level;
    public int[] requiredAreaIds { get; } = data.required_area_ids ?? [];
    public int[] progressQuestIds { get; } = data.progress_quest_ids ?? [];
    public List<int> targetObjectIds { get; } = [.. data.target_object_ids ?? []];

    /// <summary>Empty for a free event.</summary>
    public List<CostData> startCosts { get; } = CostData.CreateCosts(data.start_costs);

    public Point? cameraPosition { get; } =
        data.camera_position is { } position ? new Point(position.x, position.y) : null;
    public string name { get; set; } = "";
    public EventUI ui { get; } = new(data.ui);
    public AreaData? areaData { get; set; }
}

/// <summary>The pictures of an event.</summary>
public class EventUI(RawEventUI data)
{
    public string? startTitleAlias { get; } = data.start_title_alias;
    public string? endTitleAlias { get; } = data.end_title_alias;
    public string? endCongratulationAlias { get; } = data.end_congratulation_alias;
    public string? descriptionAlias { get; } = data.description_alias;
    public string? stringTitleColor { get; } = data.title_color;
    public int finalQuestId { get; } = data.final_quest_id ?? 0;
    public bool hidePanelButton { get; } = data.hide_panel_button == 1;

    /// <summary>The record's colour, read on first use; one that does not read is the season's gold.</summary>
    public Color titleColor
    {
        get
        {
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
