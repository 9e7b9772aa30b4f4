namespace Furrowdale.Trading;

/// <summary>A visiting trader's looks and the length of his walks.</summary>
public class GuestTraderObjectAttributes : AbstractObjectAttributes
{
    public GraphicStateData stateArrival { get; private set; } = null!;
    public GraphicStateData stateDeparture { get; private set; } = null!;
    public GraphicStateData stateIdle { get; private set; } = null!;
    public int arrivalSpeed { get; private set; } = 1;
    public int departureSpeed { get; private set; } = 1;
    public List<IRawCommentatorData> commentators { get; private set; } = [];

    /// <summary>A particle effect that goes with the merchant; none when the library names none.</summary>
    public EffectConfig? effectConfig { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawGuestTraderObjectAttributes)attributes;
        effectConfig = data.effect_config;
        stateArrival = GetHideableState(data.state_arrival_id);
        stateDeparture = GetHideableState(data.state_departure_id);
        stateIdle = GetHideableState(data.state_idle_id);
        (arrivalSpeed, departureSpeed) = (data.arrival_speed ?? 1, data.departure_speed ?? 1);
        commentators = data.commentators ?? [];
    }
}
