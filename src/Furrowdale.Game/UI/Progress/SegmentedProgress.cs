/*
 * Spreads numbered stops evenly along a bar and fills it to the current level. Initialize builds
 * the stops and draws the state at once; SetLevel animates the fill to a different level, then
 * updates the checkmarks and raises onComplete. The count of checkmarks serves as the number of
 * levels, so Initialize has to run before SetLevel.
 */
namespace Furrowdale.UI;

/// <summary>A bar with a numbered stop for each level, filled up to the current one. Levels count from 0.</summary>
public class SegmentedProgress : UiElement
{
    private const float FILL_DURATION = 0.5f;

    /// <summary>Raised when the fill has reached a new level.</summary>
    public readonly Signal onComplete = new();
    public ProgressBarFill fill = null!;
    public UiNode nodeContainer = null!;

    private readonly List<UiNode> checkmarks = [];

    public int currentLevel { get; private set; }

    public void Initialize(int level, int maxLevel)
    {
        Clear();
        currentLevel = level;
        for (var i = 0; i < maxLevel; i++)
        {
            var stop = nodeContainer.AddChild(Kit.Stop(i + 1, out var checkmark));
            var anchor = new Vector2(PositionOf(i, maxLevel), 0.5f);
            stop.SetAnchors(anchor, anchor);
            checkmarks.Add(checkmark);
        }
        DrawFill();
        DrawCheckmarks();
    }

    public void SetLevel(int level)
    {
        if (level == currentLevel)
        {
            DrawFill();
            return;
        }
        currentLevel = level;
        // An earlier move would write to the same fill; the new one starts from where the bar now
        // stands.
        this.KillTweens();
        Tween
            .Between(fill.percentValue, PositionOf(level, checkmarks.Count), FILL_DURATION, value =>
                fill.percentValue = value
            )
            .OnComplete(() =>
            {
                DrawCheckmarks();
                onComplete.Invoke();
            })
            .WithTarget(this);
    }

    public void Clear()
    {
        // The tween's completion draws the checkmarks, so it is stopped before they are destroyed.
        this.KillTweens();
        nodeContainer.DestroyChildren();
        checkmarks.Clear();
    }

    public void DrawFill() => fill.percentValue = PositionOf(currentLevel, checkmarks.Count);

    /// <summary>
    /// With 5 stops, level 2 stands at 2 / 4 = 0.5 and level 7 is held at 1. One stop gives 1 and
    /// none gives 0, without a division by zero.
    /// </summary>
    private static float PositionOf(int level, int count) => count > 1 ? Math.Clamp(level / (count - 1f), 0, 1) : count;

    private void DrawCheckmarks()
    {
        foreach (var (i, checkmark) in checkmarks.Index())
            checkmark.Active = i <= currentLevel;
    }
}
