#nullable disable

using MessagePack;

namespace Furrowdale.Objects.Special;

/// <summary>Attributes of a building where a series of orders leads to a performance.</summary>
[ObjectAttributes("order_set")]
[MessagePackObject(true)]
public sealed class RawOrderSetAttributes : RawBaseObjectAttributes
{
    public int reward_resource_id;
    public int active_state_id;
    public int wait_state_id;
    public int full_state_id;
    public List<IRawCommentatorData> commentators;
    public int share_icon_file_id;
    public List<string> bonus_randoms;
    public PerformanceOrderSetAttributes[] performances;
    public int next_orders;
    public int max_orders;
    public int[] random_resource_ids;
    public List<RawOrderCommentatorData> order_commentators;
    public OrderUIData ui;
    public RawFakeCharacterGoalsConfigData fake_character_goals;
}

/// <summary>A performance that an order set can play.</summary>
[MessagePackObject(true)]
public sealed class PerformanceOrderSetAttributes
{
    public List<TextOrderSetAttributes> texts;
    public int work_state_id;
    public int performance_config_file_id;
}

/// <summary>Translation keys that announce a performance.</summary>
[MessagePackObject(true)]
public sealed class TextOrderSetAttributes
{
    public string description;
    public string title;
}

/// <summary>The customer of an order, with portrait and remarks.</summary>
[MessagePackObject(true)]
public sealed class RawOrderCommentatorData
{
    public string[] comments;
    public int icon_file_id;
}

/// <summary>Texts and pictures of an order set's windows.</summary>
[MessagePackObject(true)]
public sealed class OrderUIData
{
    public OrderAliasesData aliases;
    public OrderImagesData images;
}

/// <summary>Translation keys of an order set's windows and hints.</summary>
[MessagePackObject(true)]
public sealed class OrderAliasesData
{
    public string orders_title;
    public string orders_description;
    public string active_state_timer_title;
    public string work_state_timer_title;
    public string wait_state_timer_title;
    public string start_button_label;
    public string wait_state_title;
    public string wait_state_description;
    public string quick_access_window_description;
    public string under_construction_description;
    public string share_description;
    public string share_title;
    public string active_state_hint_description;
    public string work_state_hint_description;
    public string wait_state_hint_description;
    public string full_state_hint_description;
    public string wait_state_table_text;
    public string work_state_table_text;
    public string get_reward_description;
    public string bonus_view_title;
}

/// <summary>Pictures of an order set's windows.</summary>
[MessagePackObject(true)]
public sealed class OrderImagesData
{
    public int? top_image_file_id;
    public int? light_file_id;
    public int? chest_full_file_id;
    public int? chest_empty_file_id;
    public int? coins_file_id;
    public int? progress_view_file_id;
    public int? wait_view_file_id;
    public int? progress_segment_file_id;
}
