/*
 * Draws an arrow beside a target and bounces it. A Draw method turns the picture and stores in one
 * step the direction that leads away from the target; Animate jumps along that direction, so the
 * side has to be chosen first. When the jumps end, OnCompleteShowArrow lets the owner hide the
 * arrow.
 */
namespace Furrowdale.UI;

/// <summary>The bouncing arrow that shows the player where to click. Its pivot is its tip.</summary>
public class ArrowPointer : UIComponent, IRotatable
{
    public const string TEMPLATE = "Prefabs/Components/TipArrow";
    private const float JUMP_POWER = 70;

    /// <summary>Raised when the bounces end or are stopped.</summary>
#pragma warning disable IDE1006 // as the game's design names it
    public readonly Signal OnCompleteShowArrow = new();
#pragma warning restore IDE1006

    /// <summary>
    /// Unit vector from the target towards the arrow, positive Y being up. It starts out equal to
    /// what DrawTop sets.
    /// </summary>
    private Vector2 away = Vector2.UnitY;

    public float verticalOffset { get; set; }
    public float horizontalOffset { get; set; }
    public float bounce => JUMP_POWER;

    public bool isTop => away.Y > 0;
    public bool isBottom => away.Y < 0;
    /// <summary>
    /// Left has no property of its own: it is the case where isTop, isBottom and isRight are all
    /// false.
    /// </summary>
    public bool isRight => away.X > 0;

    public virtual void DrawLeft() => Turn(90, -Vector2.UnitX);

    public virtual void DrawRight() => Turn(-90, Vector2.UnitX);

    public virtual void DrawTop() => Turn(0, Vector2.UnitY);

    public virtual void DrawBottom() => Turn(180, -Vector2.UnitY);

    /// <summary>Bounces away from the target and back, once a second.</summary>
    public Tween Animate(int numJumps)
    {
        Node.KillTweens();
        // The jump count is also the duration, so 6 jumps take 6 seconds.
        return Node.TweenJump(Node.Position, away * JUMP_POWER, numJumps, numJumps)
            .WithEase(Ease.Linear)
            .OnComplete(OnCompleteShowArrow.Invoke);
    }

    /// <summary>
    /// Swings between the current x and x + offsetX, 0.4 seconds each way, until killed; it does
    /// not raise OnCompleteShowArrow.
    /// </summary>
    public Tween AnimateInfinityHorizontalJump(int offsetX)
    {
        Node.KillTweens();
        return Node.TweenX(x + offsetX, 0.4f).WithLoops(Tween.Forever, LoopMode.Yoyo);
    }

    /// <summary>
    /// Completes the tween instead of just dropping it, so that Animate's completion handler still
    /// runs.
    /// </summary>
    public void Stop() => Node.KillTweens(complete: true);

    protected override void AfterRemovedFromStage() => Stop();

    private void Turn(float rotation, Vector2 direction) => (Node.Rotation, away) = (rotation, direction);

    [Template(TEMPLATE)]
    private Node Build() =>
        Ui.Shape(
                Shapes.Glossy(Palette.Gold, lip: 0) with
                {
                    Path = "M27 0H73V48H100L50 100L0 48H27Z",
                    StrokeWidth = 5,
                    Shadow = Palette.Shadow,
                    ShadowBlur = 8,
                }
            )
            .Sized(96, 116)
            .PivotAt(Place.Bottom)
            .IgnoreLayout()
            .NoHits();
}
