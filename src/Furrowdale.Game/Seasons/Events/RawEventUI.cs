/*
 * MessagePack keys these fields by their names, so a rename loses the data; the nullable numbers
 * keep an absent value distinct from a 0.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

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
