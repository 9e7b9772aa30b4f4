namespace Furrowdale.Characters;

/// <summary>The cell at which a character stands to work: an action point placed at its target.</summary>
public class GoalActionPoint(ActionPointData? actionPoint)
{
    float _x;
    float _y;

    public ActionPointData? actionPoint { get; } = actionPoint;
    public float x => _x + (actionPoint?.x ?? 0);
    public float y => _y + (actionPoint?.y ?? 0);
    public bool flip => actionPoint is { flip: true };
    public string? animationStateAlias => actionPoint?.animation;

    public void SetGoalTargetCords(float x, float y) => (_x, _y) = (x, y);

    /// <summary>The facing with which someone at that cell looks at the target.</summary>
    public float GetDirectionScaleAtPoint(float x, float y) => _x - _y >= x - y ? 1 : -1;
}
