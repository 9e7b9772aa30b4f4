/*
 * Turns the raw library record of an exchange into typed values, which ArtifactExchangeModel
 * passes on through its own properties. Apply fills everything in one pass: the base part first,
 * then lists, numbers, costs, graphic states, flags and last the layout. Until it has run, the
 * lists are empty, while the three states and the layout are still null in spite of their types.
 */
namespace Furrowdale.Trading;

/// <summary>What the library says of an exchange: its targets, its ingredients, its slots, its fee and its window.</summary>
public class ArtifactExchangeAttributes : AbstractObjectAttributes
{
    const string DEFAULT_ANIMATION = "collect";

    public List<ArtifactExchangeSlotData> targetResources { get; private set; } = [];
    public List<int> exchangeResources { get; private set; } = [];
    public float exchangeCoefficient { get; private set; }
    public int exchangeTime { get; private set; }
    public int exchangeLimit { get; private set; }
    public List<CostData> exchangeCosts { get; private set; } = [];
    public List<CostData> usageCosts { get; private set; } = [];
    public GraphicStateData stateBusy { get; private set; } = null!;
    public GraphicStateData stateFull { get; private set; } = null!;
    public GraphicStateData stateIdle { get; private set; } = null!;
    public string animationStateAlias { get; private set; } = DEFAULT_ANIMATION;
    public List<IRawCommentatorData> commentators { get; private set; } = [];
    public bool showZeroResources { get; private set; }

    /// <summary>Read and kept; nothing uses it.</summary>
    public bool buyResourceEnabled { get; private set; }
    public ArtifactExchangeLayoutConfig layout { get; private set; } = null!;

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawArtifactExchangeAttributes)attributes;
        // A missing list becomes an empty one, so readers need no null check. The slots list is
        // kept as the same instance the record holds, while the resource ids are copied into a new
        // list.
        targetResources = data.slots ?? [];
        exchangeResources = [.. data.exchange_resources ?? []];
        (exchangeCoefficient, exchangeTime, exchangeLimit) = (data.coef, data.time, data.exchange_limit);
        exchangeCosts = CostData.CreateCosts(data.exchange_costs);
        usageCosts = CostData.CreateCosts(data.usage_costs);
        stateBusy = GetHideableState(data.state_busy_id);
        stateFull = GetState(data.state_full_id);
        stateIdle = GetHideableState(data.state_idle_id);
        // An empty alias counts as missing, so both null and "" give "collect".
        animationStateAlias = string.IsNullOrEmpty(data.animation) ? DEFAULT_ANIMATION : data.animation;
        commentators = data.commentators ?? [];
        // Flags arrive as numbers and only 1 means yes; any other value reads as false.
        showZeroResources = data.show_zero_resources == 1;
        buyResourceEnabled = data.buy_resource_enabled == 1;
        // The layout has no default: without it the window would have no texts or type, so a
        // missing one throws, as does a type that Create does not know.
        layout = ArtifactExchangeLayoutConfig.Create(
            data.layout
                ?? throw new InvalidDataException(
                    "[object attributes] ArtifactExchangeAttributes. Layout data must be not null"
                )
        );
    }
}
