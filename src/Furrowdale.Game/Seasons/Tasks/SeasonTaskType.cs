namespace Furrowdale.Seasons;

/// <summary>The two kinds of season task.</summary>
public static class SeasonTaskType
{
    public const string DAILY = "daily";
    public const string GLOBAL = "global";
}
