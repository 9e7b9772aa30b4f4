namespace Furrowdale.Trading;

/// <summary>Where a caravan stands: resting, on its way, or back with its takings.</summary>
public class RawCaravanLocationData
{
    public bool on_cooldown;
    public int? time_left;
    public List<RawCaravanUserSlotData>? slots;
    public List<int>? available_points;
    public int? destination_point;
    public List<Cost>? random_rewards;
    public int? resource_amount;
    public Cost? experience_reward;
}
