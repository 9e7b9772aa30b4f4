#nullable disable

using MessagePack;

namespace Furrowdale.UI;

/// <summary>The configuration of one window type.</summary>
[MessagePackObject(true)]
public sealed class RawWindowConfigData
{
    public RawWindowConfigDataAttributes attributes;
    public string type;
#pragma warning disable IDE1006 // as the server names it
    public List<int> m_tutorial_slide_ids;
#pragma warning restore IDE1006
}

/// <summary>The settings of all window types; each type uses a few of them.</summary>
[MessagePackObject(true)]
public sealed class RawWindowConfigDataAttributes
{
    public int? background_image_file_id;
    public List<IRawCommentatorData> commentators;
    public int? extra_reward_active_image_file_id;
    public int? extra_reward_waiting_image_file_id;
    public int? header_image_file_id;
    public int? map_image_file_id;
    public string message_alias;
    public RawPaymentSystemIcon payment_system_icon;
    public Dictionary<string, RawSound> sounds;
    public int? town_hall_image_file_id;
    public int? use_random_view_enabled;
    public int? vip_icon_file_id;
    public int progress_bar_background_file_id;
    public int progress_bar_fill_file_id;
}

/// <summary>File ids of the payment icons in the shop.</summary>
[MessagePackObject(true)]
public sealed class RawPaymentSystemIcon
{
    public int pay_pal;
    public int american;
    public int maestro;
    public int visa;
    public int discover;
    public int mastercard;
}
