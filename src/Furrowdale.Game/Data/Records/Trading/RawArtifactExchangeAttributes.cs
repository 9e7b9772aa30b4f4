/*
 * Holds what an object of type "artifact_exchange" carries in its attributes: the offered slots,
 * the costs, the states and the window's layout. It repeats usage_costs, the state ids, animation
 * and commentators from RawFarmObjectAttributes but doesn't derive from it, so code that tests for
 * that base passes it by.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>Attributes of an object that turns ingredients into a chosen resource.</summary>
[ObjectAttributes("artifact_exchange")]
[MessagePackObject(true)]
public sealed class RawArtifactExchangeAttributes
{
    public List<ArtifactExchangeSlotData> slots;
    public int[] exchange_resources;
    public float coef;
    public int time;
    public int exchange_limit;
    /// <summary>
    /// Deltas are signed as in Cost: -5 takes five units, 5 gives them.
    /// </summary>
    public Cost[] exchange_costs;
    public Cost[] usage_costs;
    public int state_busy_id;
    public int state_full_id;
    public int state_idle_id;
    public string animation;
    public List<IRawCommentatorData> commentators;
    /// <summary>
    /// Null means the key was absent, which a plain int such as time would show as 0.
    /// </summary>
    public int? show_zero_resources;
    public int? buy_resource_enabled;
    public RawArtifactExchangeLayoutConfig layout;
}

/// <summary>A resource that the exchange offers.</summary>
[MessagePackObject(true)]
public sealed class ArtifactExchangeSlotData
{
    public int resource_id;
    public int amount;
}

/// <summary>Texts and pictures of the exchange's window.</summary>
[MessagePackObject(true)]
public sealed class RawArtifactExchangeLayoutConfig
{
    public string type;
    public string action;
    public string exchanged_ingredients_title;
    public string progress_overflow_alias;
    public string progress_full_alias;
    public string progress_incomplete_alias;
    public string progress_start_alias;
    public string[] progress_full_colors;
    public int background_image_file_id;
    public List<RawArtifactExchangeSlotIcon> slot_icons;
}

/// <summary>The icons of one exchange slot.</summary>
[MessagePackObject(true)]
public sealed class RawArtifactExchangeSlotIcon
{
    public int icon_file_id;
    /// <summary>
    /// Written in camel case because the name is the key, and keys match by exact case.
    /// </summary>
    public int partIconFileId;
}
