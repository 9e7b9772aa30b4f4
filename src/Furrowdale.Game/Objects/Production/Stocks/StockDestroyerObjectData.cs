/*
 * Turns the raw attributes of a stock destroyer into the typed values that its model works with.
 * Apply must run before the attributes are read, since the states are null until then.
 * CreateObjectModel passes this data on to each model it makes.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A charge that clears the stocks around it.</summary>
[LibraryType("stock_destroyer")]
public class StockDestroyerObjectData : AbstractObjectData<StockDestroyerAttributes>
{
    public override GraphicStateData GetDefaultConstructedState() => attributes.idleState;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new StockDestroyerObjectModel(record, this, userData);
}

/// <summary>The reach, fuse and looks of a stock destroyer.</summary>
public class StockDestroyerAttributes : AbstractObjectAttributes
{
    public GraphicStateData idleState { get; private set; } = null!;
    public GraphicStateData activeState { get; private set; } = null!;
    public LayerDecoratorData? triggerLayer { get; private set; }
    public int size { get; private set; }
    public int time { get; private set; }
    public int count { get; private set; }
    public List<CostData> startCosts { get; private set; } = [];
    public string animationStateAlias { get; private set; } = "";
    public string cameraEffectQuality { get; private set; } = "";

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawStockDestroyerAttributes)attributes;
        idleState = GetHideableState(data.idle_state_id);
        activeState = GetHideableState(data.active_state_id);
        triggerLayer = CreateCustomLayersData(data.trigger_layer);
        // Numbers left out of the data become 0, so readers need no null checks, but cannot tell a
        // missing value from a real zero.
        size = data.size ?? 0;
        time = data.time ?? 0;
        count = data.count ?? 0;
        startCosts = CostData.CreateCosts(data.start_costs);
        // Without an animation of its own the charge uses "use".
        animationStateAlias = OrDefault(data.animation, "use");
        cameraEffectQuality = OrDefault(data.effect_quality, CameraEffectQuality.LOW);
    }

    /// <summary>
    /// Absent data and data that fails to load both give null; the failure is logged and Apply
    /// carries on, so one bad layer does not cost the object its other attributes. Readers must
    /// allow for a null triggerLayer.
    /// </summary>
    LayerDecoratorData? CreateCustomLayersData(RawLayerDecoratorData? data)
    {
        try
        {
            return data == null ? null : new(data, lookups.states);
        }
        catch (Exception e)
        {
            Logger.LogError("[object] create decorator layer data error. " + e.Message);
            return null;
        }
    }
}
