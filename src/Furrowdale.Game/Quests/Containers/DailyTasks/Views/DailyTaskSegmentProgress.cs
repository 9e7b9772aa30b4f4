/*
 * Draws the run of days as a row of circles, which Build creates once and Initialize redraws for
 * the day it is given.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>A circle for each day: a tick for those done, the current one lit, the rest with their number.</summary>
public class DailyTaskSegmentProgress : UIComponent
{
    readonly List<DailyTaskSegmentProgressCircle> circles = [];
    int _currentLevel;
    int _maxLevel;
    bool currentLevelCompleted;

    /// <summary>
    /// The level counts from zero; the cap at the circles built keeps DrawBgr inside the list.
    /// </summary>
    public void Initialize(int level, int maxLevel, bool completed)
    {
        (_currentLevel, _maxLevel, currentLevelCompleted) = (level, Math.Min(maxLevel, circles.Count), completed);
        DrawBgr();
    }

    void DrawBgr()
    {
        for (var i = 0; i < _maxLevel; i++)
        {
            var circle = circles[i];
            var current = i == _currentLevel && !currentLevelCompleted;
            // At level 2, circles 0 and 1 are ticked; circle 2 joins them only when completed, and
            // is lit until then.
            var ticked = i < _currentLevel || i == _currentLevel && currentLevelCompleted;
            circle.Draw(current, ticked, i + 1);
        }
    }

    public static UiNode Build(out DailyTaskSegmentProgress view)
    {
        view = new();
        var row = Kit.Row(20);
        for (var i = 0; i < DailyTaskModel.DAY_COUNT; i++)
        {
            row.AddChild(DailyTaskSegmentProgressCircle.Build(out var circle).Named($"Day {i + 1}"));
            view.circles.Add(circle);
        }
        return row.With(view);
    }
}
