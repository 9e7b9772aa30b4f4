namespace Furrowdale.Quests.Containers;

/// <summary>A picture of a daily task's reward, which tells what it holds when tapped.</summary>
// TODO(containers): the daily task window's chest and day pictures, with their opened looks.
public class DailyTaskInteractiveImage : DailyBonusInteractiveImage
{
    /// <summary>The running animation of the picture, which the picture's owner may stop.</summary>
    protected Tween? tween;
}
