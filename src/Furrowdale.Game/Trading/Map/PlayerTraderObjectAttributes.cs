namespace Furrowdale.Trading;

/// <summary>A trader's look in each part of his day, and how long his walks take.</summary>
public class PlayerTraderObjectAttributes : AbstractObjectAttributes
{
    public GraphicStateData stateBusy { get; private set; } = null!;
    public GraphicStateData stateFull { get; private set; } = null!;
    public GraphicStateData stateIdle { get; private set; } = null!;
    public GraphicStateData stateBlocked { get; private set; } = null!;
    public int arrivalSpeed { get; private set; } = 1;
    public int departureSpeed { get; private set; } = 1;

    /// <summary>A particle effect that goes with the figure; none when the library names none.</summary>
    public EffectConfig? effectConfig { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawPlayerTraderObjectAttributes)attributes;
        effectConfig = data.effect_config;
        stateBusy = GetHideableState(data.state_busy_id);
        stateFull = GetState(data.state_full_id);
        stateIdle = GetHideableState(data.state_idle_id);
        stateBlocked = GetState(data.state_blocked_id);
        (arrivalSpeed, departureSpeed) = (data.arrival_speed ?? 1, data.departure_speed ?? 1);
    }
}
