/*
 * Carries the strings and file ids of a quest set's window from MessagePack data, keyed by field
 * name. The file ids are plain ints, so one that the data leaves out reads as 0 and can't be told
 * from a 0 that was sent, while a missing string stays null.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Objects.QuestObjects;

/// <summary>Texts and pictures of a quest set's window; each kind of layout uses some of them.</summary>
[MessagePackObject(true)]
public sealed class RawQuestSetUI
{
    public string type;
    public string share_title;
    public int chest_file_id;
    public int decor_file_id;
    public int top_bgr_file_id;
    public int bonus_image_file_id;
    public int progress_fill_file_id;
    public string share_description_alias;
    public string start_description_alias;
    public string expired_timer_description_alias;
    public string progress_delimiter_texture_name;
    public string item_bgr_texture_name;
    public int item_complete_layout_file_id;
    public int item_fail_layout_file_id;
    public int background_image_file_id;
    public string active_timer_description_alias;
    public string finish_description_alias;
    public string cooldown_description_alias;
    public int default_milestone_box_file_id;
    public string milestones_hint_alias;
}
