namespace Furrowdale.Trading;

/// <summary>A town's order time beside a clock, or a single line in its place: the trip on its way, or the rest.</summary>
public class TownOrderTimerView : TradingPointLimitView
{
    TextBox singleLabel = null!;
    UiNode icon = null!;

    public override string shownText => singleLabel.visible ? singleLabel.text ?? "" : base.shownText;

    public override void Init()
    {
        base.Init();
        singleLabel.text = "";
        ClearSingleLabel();
    }

    /// <summary>The text alone: the value, its label and the clock give way to it.</summary>
    public void SetSingleLabel(string text)
    {
        singleLabel.text = text;
        singleLabel.visible = true;
        pair.Active = false;
    }

    public void ClearSingleLabel()
    {
        singleLabel.visible = false;
        pair.Active = true;
    }

    public static UiNode Build(out TownOrderTimerView view)
    {
        view = new();
        return Build(
            view,
            Kit.Icon("ui_icon_clock", 30).Ref(out view.icon),
            Kit.Line(out view.singleLabel, TextStyles.Caption, Place.Left)
        );
    }
}
