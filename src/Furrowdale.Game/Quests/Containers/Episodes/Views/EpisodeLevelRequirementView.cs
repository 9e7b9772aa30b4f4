namespace Furrowdale.Quests.Containers;

/// <summary>The player's level that the start needs.</summary>
public class EpisodeLevelRequirementView : LevelRequirementView
{
    public override void DrawView(int level) => labelTF.text = $"{label}: {level}";
}
