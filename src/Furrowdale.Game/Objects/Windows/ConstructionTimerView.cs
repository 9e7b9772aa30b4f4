namespace Furrowdale.Objects;

/// <summary>The time that some work has left, after a description.</summary>
public class ConstructionTimerView : SimpleTimerView
{
    TextBox descriptionTB = null!;

    /// <summary>Stacked, the description stands over the time, for a narrow column that would wrap it line by line.</summary>
    public static UiNode Build(out ConstructionTimerView view, bool stacked = false)
    {
        view = new() { background = new() { Style = Shapes.Panel } };
        var description = Kit.Text(out view.descriptionTB);
        var clock = Ui.Image(out view.icon, UIAssets.GetFrame("ui_icon_clock")).Sized(44);
        var time = Kit.Line(out view.timerTF, TextStyles.Number).MinSized(80);
        return (stacked ? Kit.Column(8, description, Kit.Row(12, clock, time)) : Kit.Row(12, description, clock, time))
            .Padded(new(Kit.GAP, 12))
            .With(view.background)
            .With(view);
    }

    public override void InitBackground() { }

    public void SetDescriptionText(string value) => descriptionTB.text = value;
}
