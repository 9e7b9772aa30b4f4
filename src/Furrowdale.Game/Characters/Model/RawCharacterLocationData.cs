#nullable disable
namespace Furrowdale.Characters;

/// <summary>The server's record of one character. It is always whole: without a home or a work id there is none.</summary>
public class RawCharacterLocationData
{
    public int? id;
    public int character_id;
    public int? location_id;
    public int? home_id;
    public string name;
    public string title;
    public string status;
    public int? work_object_id;
    public int? work_area_id;
    public RawUserWishData wish;
    public int? wish_cooldown_time_left;

    // Recruits
    public int? time_left;
    public int? prolong_count;
    public bool waiting;

    // Pets
    public Dictionary<int, RawCharacterModifierData> modifiers;
    public List<Cost> supply_costs;
    public int? petcoin;
}

/// <summary>What a character wishes for, and gives in return.</summary>
public class RawUserWishData
{
    public Cost wish_cost;
    public Cost coin_reward_cost;
    public Cost random_reward_cost;
    public int? start_time;
    public int? time_left;
    public List<Cost> special_rewards;
}

/// <summary>One of a pet's reward modifiers.</summary>
public class RawCharacterModifierData
{
    public int state_reward;
    public int index;
}
