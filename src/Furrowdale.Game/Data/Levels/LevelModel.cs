/*
 * Keeps a player's current and next level, both looked up in the library's level table. The
 * constructor works from total experience, while UpdateLevel takes a level number and raises the
 * signal last, so listeners already read the new pair.
 */
namespace Furrowdale.Data;

/// <summary>The player's current and next level. At the maximum level both are that level.</summary>
public class LevelModel
{
    public LevelModel(int experienceAmount)
    {
        nextLevelData = Library.Instance.GetLevelData(experienceAmount);
        // With thresholds of 0, 100 and 250 for levels 1 to 3, 120 experience finds level 3 as
        // next and level 2 as current.
        levelData = IsMaxLevelReached(experienceAmount)
            ? nextLevelData
            : Library.Instance.GetPreviousLevelData(nextLevelData);
    }

    /// <summary>Raised after a level-up, with its rewards.</summary>
    public Signal<List<Cost>> onLvLChangeSignal { get; } = new();
    public LevelData levelData { get; private set; }
    public LevelData nextLevelData { get; private set; }
    public int level => levelData.level;
    public string? shareImage => levelData.shareImageFileUrl;
    public List<MilestoneData> milestones => levelData.milestones;

    public bool IsMaxLevelReached(int experienceAmount) =>
        experienceAmount >= Library.Instance.GetMaxLevel().experience;

    public int GetLevelExperience() => levelData.experience;

    public int GetNextLevelExperience() => nextLevelData.experience;

    public void UpdateLevel(int level, List<Cost> costs)
    {
        levelData = Library.Instance.GetLevelDataByLevel(level);
        // Counts on from the level found, not from the argument, so a number past the table's end
        // gives the last level twice.
        nextLevelData = Library.Instance.GetLevelDataByLevel(levelData.level + 1);
        onLvLChangeSignal.Invoke(costs);
    }
}
