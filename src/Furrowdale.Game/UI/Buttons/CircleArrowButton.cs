namespace Furrowdale.UI;

/// <summary>A round button whose arrow, its first child, turns to point up or down.</summary>
public class CircleArrowButton : BaseButton
{
    const float SECONDS_PER_DEGREE = 0.002f;

    float angle;

    public void ArrowUp() => TurnTo(0);

    public void ArrowDown() => TurnTo(180);

    void TurnTo(float degrees)
    {
        if (degrees == angle)
            return;
        var arrow = Node.Children[0];
        arrow.KillTweens();
        arrow.TweenRotation(angle = degrees, Math.Abs(degrees - arrow.Rotation) * SECONDS_PER_DEGREE);
    }
}
