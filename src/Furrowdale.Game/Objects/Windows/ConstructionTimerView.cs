namespace Furrowdale.Objects;

/// <summary>The time that some work has left, after a description.</summary>
public class ConstructionTimerView : SimpleTimerView
{
    TextBox descriptionTB = null!;

    public static UiNode Build(out ConstructionTimerView view)
    {
        view = new() { background = new() { Style = Shapes.Panel } };
        return Kit.Row(
                12,
                Kit.Text(out view.descriptionTB),
                Ui.Image(out view.icon, UIAssets.GetFrame("ui_icon_clock")).Sized(44),
                Kit.Line(out view.timerTF, TextStyles.Number).MinSized(80)
            )
            .Padded(new(Kit.GAP, 12))
            .With(view.background)
            .With(view);
    }

    public override void InitBackground() { }

    public void SetDescriptionText(string value) => descriptionTB.text = value;
}
