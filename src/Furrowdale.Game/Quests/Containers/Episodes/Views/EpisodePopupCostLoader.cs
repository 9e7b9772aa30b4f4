namespace Furrowdale.Quests.Containers;

/// <summary>The start price's items, side by side.</summary>
public class EpisodePopupCostLoader : SmallCostLoader;
