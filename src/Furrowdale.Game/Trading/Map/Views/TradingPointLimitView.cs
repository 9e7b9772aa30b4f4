namespace Furrowdale.Trading;

/// <summary>How many trips are left, or how long a town's order waits.</summary>
public class TradingPointLimitView : UIComponent
{
    protected TextBox label = null!;
    protected TextBox variableText = null!;
    protected UiNode pair = null!;

    public virtual string shownText => $"{label.text} {variableText.text}";

    public void SetLabel(string text) => label.text = text;

    public void SetVariableText(string text) => variableText.text = text;

    public void DrawUnlimitedState()
    {
        SetVariableText(Translator.Translate("ui_trading_point_unlimited"));
        variableText.textField.ApplyTextFormat(TextStyles.TextStyle19());
    }

    public void DrawLimitedState(string text)
    {
        SetVariableText(text);
        variableText.textField.ApplyTextFormat(TextStyles.TextStyle6());
    }

    public static UiNode Build(out TradingPointLimitView view) => Build(view = new(), null, null);

    /// <param name="lead">What stands before the label.</param>
    /// <param name="over">What may stand in the place of the whole line.</param>
    protected static UiNode Build(TradingPointLimitView view, Node? lead, Node? over) =>
        Ui.Box(
                Kit.Row(8, lead, Kit.Line(out view.label, TextStyles.Caption), Kit.Line(out view.variableText))
                    .Ref(out view.pair),
                over
            )
            .Sized(340, 40)
            .With(view);
}
