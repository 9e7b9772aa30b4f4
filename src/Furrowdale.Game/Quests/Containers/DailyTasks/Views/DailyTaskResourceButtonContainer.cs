namespace Furrowdale.Quests.Containers;

/// <summary>
/// A chore of a resource: it skips as every chore does, at the condition's own price, which the day's purchase sums.
/// </summary>
public class DailyTaskResourceButtonContainer : DailyTaskButtonContainer;
