namespace Furrowdale.Seasons;

/// <summary>A level that the player has reached, with what has been taken of it.</summary>
public class RawUserSeasonAchievedLevel
{
    public int level;
    public int? auto_generated;
    public int? taken_reward;
    public int? taken_premium_reward;
}
