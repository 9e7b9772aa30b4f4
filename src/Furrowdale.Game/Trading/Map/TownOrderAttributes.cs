namespace Furrowdale.Trading;

/// <summary>What a town's order pays at a level, and how long the trip there takes.</summary>
public class TownOrderAttributes(RawTownOrderAttributes data)
{
    public int pointAmount { get; } = data.points;
    public int deliveryTime { get; } = data.delivery_time;
    public List<string> extraRewards { get; } = [.. data.extra_rewards ?? []];

    public List<RandomSetChoice> randomSetChoices =>
        field ??= [
            .. RandomSetChoice
                .GetRandomChoices(extraRewards, "[trading map]")
                .OrderByDescending(choice => choice.chance),
        ];

    public List<RandomSetChoice> GetRandoms() => randomSetChoices;
}
