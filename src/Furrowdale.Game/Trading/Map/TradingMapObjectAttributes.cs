/*
 * Turns the raw attributes of one trading map upgrade into the typed settings that the building's
 * model and actions read. Apply fills them in one pass; until it runs, both graphic states are
 * null despite their non-nullable types. A missing trader, guest or window config is logged and
 * left null, so readers must check for it.
 */
namespace Furrowdale.Trading;

/// <summary>What one upgrade of the trading map says: its salary, its looks, its traders and its windows.</summary>
public class TradingMapObjectAttributes : AbstractObjectAttributes
{
    const string DEFAULT_ANIMATION = "collect";

    /// <summary>
    /// With a step of 3, the map is blocked when expeditionCount is exactly 3 and no countdown
    /// runs.
    /// </summary>
    public int salaryStep { get; private set; }
    public List<CostData> salaryCosts { get; private set; } = [];
    public List<CostData>? useCosts { get; private set; }
    public GraphicStateData state { get; private set; } = null!;
    public GraphicStateData busyState { get; private set; } = null!;
    public string animationStateAlias { get; private set; } = DEFAULT_ANIMATION;
    public List<IRawCommentatorData> commentatorsData { get; private set; } = [];
    public PlayerTraderConfig? playerTraderConfig { get; private set; }
    public GuestTraderConfig? guestTraderConfig { get; private set; }
    public TradingMapUI? ui { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawTradingMapObjectAttributes)attributes;
        salaryStep = data.salary_step;
        salaryCosts = CostData.CreateCosts(data.salary_costs);
        // Null is kept apart from an empty list, unlike the salary costs above.
        useCosts = data.usage_costs is null ? null : CostData.CreateCosts(data.usage_costs);
        state = GetHideableState(data.state);
        state.InitHiddenLayers(data.hidden_layer_ids);
        busyState = GetHideableState(data.state_busy_id);
        animationStateAlias = OrDefault(data.animation, DEFAULT_ANIMATION);
        commentatorsData = data.commentators ?? [];
        // Without this config the model creates no player trader, so its isWait stays false.
        playerTraderConfig = data.trader_config is { } trader ? new(trader) : null;
        if (playerTraderConfig is null)
            Logger.LogError("[trading map] Player trader config must be not null");
        guestTraderConfig = data.guest_trader_config is { } guest ? new(guest) : null;
        if (guestTraderConfig is null)
            Logger.LogError("[trading map] Guest trader config must be not null");
        ui = data.ui_config is { } config ? new(config) : null;
        if (ui is null)
            Logger.LogError("[trading map] UI config must be not null");
    }
}
