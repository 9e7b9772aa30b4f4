namespace Furrowdale.Objects;

/// <summary>The part of a hint with its random rewards, which the help button rolls up. The choice is kept as a preference.</summary>
public class RollUpRandomsBox : UiElement
{
    const float TWEEN_TIME = 0.2f;
    const float RANDOMS_IN_ROW = 5;
    const float ROW_HEIGHT = 48;

    readonly UiGroup randomWrapperGroup = new();
    HintHelp hintHelp = null!;
    float randomWrapperLayoutPreferredHeight;

    static PlayerPreferences preferences => ApplicationBase.userData.userPreferences;

    /// <summary>The box, and the help button for the hint's corner.</summary>
    public static Node[] Build(out RollUpRandomsBox box, out UseRandomHintDecorator randoms)
    {
        box = new();
        var help = Kit.HintPart(out box.hintHelp);
        box.hintHelp.onHintClick.Add(box.RollUpRandoms);
        return [Ui.Box(Kit.HintPart(out randoms).Pin(Place.Top)).With(box.randomWrapperGroup).With(box), help];
    }

    /// <summary>Makes room for that many rewards. A box that cannot roll up stays open.</summary>
    public void Fit(int count, bool canRollUp)
    {
        randomWrapperLayoutPreferredHeight = (MathF.Ceiling(count / RANDOMS_IN_ROW) + 1) * ROW_HEIGHT;
        Node.Active = count > 0;
        hintHelp.Node.Active = count > 0 && canRollUp;
        if (hintHelp.Node.Active)
            SetRollUp(animate: false);
        else
            SetHeight(randomWrapperLayoutPreferredHeight);
    }

    public void RollUpRandoms()
    {
        preferences.hintsRolleUpEnabled = !preferences.hintsRolleUpEnabled;
        SetRollUp(animate: true);
    }

    void SetRollUp(bool animate)
    {
        var rolledUp = preferences.hintsRolleUpEnabled;
        var (height, opacity) = rolledUp ? (0f, 0f) : (randomWrapperLayoutPreferredHeight, 1f);
        hintHelp.SetIcon(rolledUp ? HintHelp.HintIcon.Information : HintHelp.HintIcon.Back);
        if (!animate)
        {
            SetHeight(height);
            SetOpacity(opacity);
            return;
        }
        Tween
            .Sequence()
            .Append(Tween.Between(UiNode.Height, height, TWEEN_TIME, SetHeight).WithEase(Ease.Linear))
            .Append(
                Tween
                    .Between(randomWrapperGroup.Opacity, opacity, TWEEN_TIME * opacity, SetOpacity)
                    .WithEase(Ease.Linear)
            )
            .WithTarget(this);
    }

    void SetHeight(float height) => UiNode.Sized(220, Math.Max(1, height));

    void SetOpacity(float opacity) => randomWrapperGroup.Opacity = opacity;
}
