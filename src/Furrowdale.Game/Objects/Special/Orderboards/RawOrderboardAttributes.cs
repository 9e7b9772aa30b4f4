#nullable disable

using MessagePack;

namespace Furrowdale.Objects.Special;

/// <summary>The attributes that both kinds of orderboard share.</summary>
[MessagePackObject(true)]
public class RawBaseOrderboarbAttributes
{
    public int? idle_state_id;
    public int? slot_count;
    public int? cooldown_cancel;
    public int? cooldown_complete;
    public int? reward_resource_id;
    public int? rare_reward_resource_id;
    public int? share_icon_file_id;
    public string[][] complete_slot_randoms;
    public string[] rare_color;
    public RawFakeCharacterGoalsConfigData fake_character_goals;
    public RawBaseOrderboarbAttributesLayout layout;
    public int? reward_holder_file_id;
    public List<IRawCommentatorData> commentators;
}

/// <summary>Attributes of an orderboard that gives a bonus after a number of orders.</summary>
[ObjectAttributes("orderboard")]
[MessagePackObject(true)]
public sealed class RawOrderboardAttributes : RawBaseOrderboarbAttributes
{
    public int? busy_state_id;
    public int? bonus_order_count;
    public Cost[] bonus_rewards;
    public List<int> chance_to_get_resource_ids;
}

/// <summary>Attributes of an orderboard with a row of milestones.</summary>
[ObjectAttributes("phase_orderboard")]
[MessagePackObject(true)]
public sealed class RawPhaseOrderboardAttributes : RawBaseOrderboarbAttributes
{
    public int milestone_resource_id;
    public List<RawPhaseMilestoneData> milestones;
}

/// <summary>Texts and pictures of an orderboard's window; each kind of layout uses some of them.</summary>
[MessagePackObject(true)]
public sealed class RawBaseOrderboarbAttributesLayout
{
    public string type;
    public int? image_file_id;
    public string letter_text_alias;
    public string letter_signature_alias;
    public int display_text;
    public int progress_bar_file_id;
    public int default_milestone_box_file_id;
    public int background_file_id;
    public string amount_bg_color;
    public string text_board_title_alias;
    public string text_board_title_complete_state_alias;
    public string text_board_description_alias;
    public string text_board_description_complete_state_alias;
    public string progress_title_alias;
    public string milestones_hint_alias;
}

/// <summary>A milestone reached by gathering an amount of a resource.</summary>
[MessagePackObject(true)]
public class RawPhaseMilestoneData
{
    public int amount;
    public Cost[] rewards;
    public int state_id;
    public int? box_file_id;
}
