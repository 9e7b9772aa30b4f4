namespace Furrowdale.Seasons;

/// <summary>A tab of the pass window: its icon, its name and the count of what waits in it.</summary>
public class SeasonCategoryButton : CategoryButtonWithIcon;
