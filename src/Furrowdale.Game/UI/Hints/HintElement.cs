/*
 * Keeps a hidden container above the element for the nodes given to SetHint, and shows it on a
 * long press. Prevent hides it again, while OnPointerUp itself only raises onLongPressEnd after
 * the base handling. isHintVisible changes together with the container's active state, which lets
 * a repeated show or hide return early.
 */
namespace Furrowdale.UI;

/// <summary>Shows a hint of its own above its element on a long press, until the pointer leaves.</summary>
public class HintElement : InteractiveComponent
{
    private static readonly Vector2 Punch = new(0, 20);

    /// <summary>Raised on every release.</summary>
    public readonly Signal onLongPressEnd = new();
    public Vector2 offset;

    public bool isHintVisible { get; private set; }

    private UiNode hintContainer =>
        field ??= Node.AddChild(
            Ui.Row(0).Named("Hint Container").IgnoreLayout().AnchorAt(Place.Top).PivotAt(Place.Bottom).Hidden()
        );

    public void SetHint(Node? target)
    {
        if (target == null)
            Logger.LogError("HintElement target is null");
        // Nodes set earlier stay in the row beside the new one; null leaves the row as it was.
        target?.SetParent(hintContainer);
    }

    public void ShowHint()
    {
        if (isHintVisible)
            return;
        hintContainer.Active = isHintVisible = true;
        hintContainer.At(offset.X, offset.Y).PunchPosition(Punch, 0.2f);
    }

    public void HideHint()
    {
        if (!isHintVisible)
            return;
        // Finishes a punch that is still running before the container goes inactive.
        hintContainer.KillTweens(complete: true);
        hintContainer.Active = isHintVisible = false;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        onLongPressEnd.Invoke();
    }

    public override void Prevent()
    {
        base.Prevent();
        HideHint();
    }

    protected override void LongPressHandler()
    {
        base.LongPressHandler();
        ShowHint();
    }
}
