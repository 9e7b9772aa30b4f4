#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>A timed event. Times are server seconds.</summary>
[MessagePackObject(true)]
public sealed class RawEventData
{
    public int id;
    public string alias;
    public int start_time;
    public int end_time;
    public int area_id;
    public Cost[] start_costs;
    public RawEventUI ui;
    public RawPosition camera_position;
    public int[] target_object_ids;
    public int min_level;
    public int[] required_area_ids;
    public int[] progress_quest_ids;
    public int recommended_level;
}

/// <summary>Texts and pictures of an event.</summary>
[MessagePackObject(true)]
public sealed class RawEventUI
{
    public string title_color;
    public int? final_quest_id;
    public string end_title_alias;
    public string start_title_alias;
    public int? panel_image_file_id;
    public int? event_background_file_id;
    public string end_congratulation_alias;
    public int? end_reward_image_file_id;
    public int? hide_panel_button;
    public string description_alias;
}

/// <summary>The window that announces a coming event.</summary>
[MessagePackObject(true)]
public sealed class RawEventConfig
{
    public string coming_up_event_message;
    public string coming_up_event_window_header;
    public int coming_up_image_file_id;
}
