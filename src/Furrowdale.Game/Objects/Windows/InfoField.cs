namespace Furrowdale.Objects;

/// <summary>A fact about an object: a title over an icon between two values. Null leaves a text as it is.</summary>
public class InfoField : UIComponent
{
    ImageLoader icon = null!;
    TextBox titleTB = null!;
    TextBox leftInfoTB = null!;
    TextBox rightInfoTB = null!;

    public static UiNode Build<T>(out T view)
        where T : InfoField, new()
    {
        InfoField made = view = new();
        return Kit.Column(
                4,
                Kit.Line(out made.titleTB, TextStyles.Caption),
                Kit.Row(
                    8,
                    Kit.Line(out made.leftInfoTB, TextStyles.Number),
                    Kit.Picture(out made.icon, 56),
                    Kit.Line(out made.rightInfoTB, TextStyles.Number),
                    made.BuildRowEnd()
                ),
                made.BuildFooter()
            )
            .Padded(new(Kit.GAP, 12))
            .Background(Shapes.Panel)
            .With(made);
    }

    public void DrawItem(string? leftInfoText, string? iconUrl, string? rightInfoText = null, string? title = null)
    {
        titleTB.text = title ?? titleTB.text;
        UpdateTextInfo(leftInfoText, rightInfoText);
        icon.ClearImage();
        icon.LoadImage(iconUrl).Forget();
    }

    public void UpdateTextInfo(string? leftInfoText, string? rightInfoText = null)
    {
        leftInfoTB.text = leftInfoText ?? leftInfoTB.text;
        rightInfoTB.text = rightInfoText ?? rightInfoTB.text;
    }

    protected virtual Node? BuildFooter() => null;

    /// <summary>What follows the values on their line.</summary>
    protected virtual Node? BuildRowEnd() => null;
}

/// <summary>How much an object holds.</summary>
public class CapacityView : InfoField;

/// <summary>How fast an object works; while it does, "+1 [icon] in" reads on into its timer.</summary>
public class SpeedView : InfoField
{
    SimpleTimerView timerView = null!;

    public override void Init() => DrawActiveView(false);

    public void DrawActiveView(bool isBusy) => timerView.visible = isBusy;

    public void SetTimerText(string text) => timerView.SetTimerText(text);

    protected override Node BuildRowEnd() => Kit.Timer(out timerView, 40);
}
