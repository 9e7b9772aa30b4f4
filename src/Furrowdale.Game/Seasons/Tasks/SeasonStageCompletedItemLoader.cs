namespace Furrowdale.Seasons;

/// <summary>A stage's finished tasks, their goals shown reached.</summary>
public class SeasonStageCompletedItemLoader : SimpleItemLoader;
