namespace Furrowdale.Trading;

/// <summary>A level of a town: the points at which it starts, and its orders.</summary>
public class TownLevelData(int level, int points)
{
    public int level { get; } = level;
    public int points { get; } = points;
    public TownOrderAttributes orderAttributes { get; private set; } = null!;

    /// <summary>
    /// A level without order attributes repeats those of the nearest earlier level that has them; the first must have
    /// them. Answers the running record for the next level.
    /// </summary>
    public RawTownOrderAttributes ParseAttributes(RawTownOrderAttributes? first, RawTownOrderAttributes? current)
    {
        var running = ParseOrderAttributes(first, current);
        orderAttributes = new(running);
        return running;
    }

    public static RawTownOrderAttributes ParseOrderAttributes(
        RawTownOrderAttributes? first,
        RawTownOrderAttributes? current
    )
    {
        if (first is null)
            return current is null
                ? throw new InvalidDataException("The first level of a town must have order attributes")
                : MergeAttributes(new(), current);
        return current is null ? first : MergeAttributes(first, current);
    }

    public static RawTownOrderAttributes MergeAttributes(
        RawTownOrderAttributes first,
        RawTownOrderAttributes current
    ) =>
        new()
        {
            points = current.points,
            delivery_time = current.delivery_time,
            extra_rewards = current.extra_rewards,
        };
}
