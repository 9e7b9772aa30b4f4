namespace Furrowdale.Quests.Containers;

/// <summary>A tab of the achievements window, with its category's icon.</summary>
public class AchievementCategoryButtonWithIcon : CategoryButtonWithIcon
{
    [Template("Prefabs/Controls/Button/AchievementCategoryButtonWithIcon")]
    static Node Build() => Kit.Tab(out AchievementCategoryButtonWithIcon _).Sized(0, 66).MinSized(260, 66);
}
