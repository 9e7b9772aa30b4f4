namespace Furrowdale.Seasons;

/// <summary>The row of daily tasks, those done today first, then the slots.</summary>
public class SeasonDailyTaskLoader : SeasonTaskLoader;
