/*
 * Plain data for MessagePack, which uses the field names as keys, so renaming a field breaks the
 * match with stored or sent data.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>Attributes of an object that turns ingredients into a chosen resource.</summary>
[ObjectAttributes("artifact_exchange")]
[MessagePackObject(true)]
public sealed class RawArtifactExchangeAttributes
{
    /// <summary>
    /// Order matters: a target is identified to the server by its position in this list.
    /// </summary>
    public List<ArtifactExchangeSlotData> slots;
    public int[] exchange_resources;
    public float coef;
    public int time;
    public int exchange_limit;
    public Cost[] exchange_costs;
    public Cost[] usage_costs;
    public int state_busy_id;
    public int state_full_id;
    public int state_idle_id;
    public string animation;
    public List<IRawCommentatorData> commentators;
    /// <summary>
    /// Null when the data does not give a value, which keeps that case apart from an explicit 0.
    /// </summary>
    public int? show_zero_resources;
    public int? buy_resource_enabled;
    public RawArtifactExchangeLayoutConfig layout;
}
