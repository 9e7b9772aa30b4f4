/*
 * Draws one entry of a page strip and turns its clicks into onClickSignal. Init stores the number
 * as text, hooks the click and draws the label; the click handler reads the stored text, not the
 * drawn one. RoundPageButton keeps that path but empties both label methods, since its face
 * creates no text box.
 */
namespace Furrowdale.UI;

/// <summary>One numbered button of a page strip. That of the current page is down.</summary>
public class PageBtn : BaseButton
{
    public const string TEMPLATE = "Prefabs/Buttons/PageBtn";

    public readonly Signal<PageBtn> onClickSignal = new();

    protected TextBox? pageNumberTB;

    string _pageNumber = "";

    [Template(TEMPLATE)]
    Node Build() => Kit.PageFace(this, 56, 16, Kit.Line(out pageNumberTB, TextStyles.Outlined(26, Palette.WoodDark)));

    /// <summary>0 when the label is not a number.</summary>
    public int pageNumber => int.TryParse(_pageNumber, out int number) ? number : 0;

    public void Init(string pageNumber)
    {
        _pageNumber = pageNumber;
        onClick.Add(OnClick);
        CreateLabelTextBox(pageNumber);
    }

    /// <summary>
    /// Only the drawn text changes; _pageNumber stays, so pageNumber still gives the page behind
    /// the dots.
    /// </summary>
    public override void DisabledParams() => UpdateLabel("...");

    protected virtual void CreateLabelTextBox(string pageNumber) => UpdateLabel(pageNumber);

    protected virtual void UpdateLabel(string text) => pageNumberTB?.text = text;

    protected override void OnDestroyed()
    {
        onClickSignal.Dispose();
        base.OnDestroyed();
    }

    void OnClick()
    {
        // A button that is already active, or whose text is not a number, raises nothing.
        if (!isActive && int.TryParse(_pageNumber, out _))
            onClickSignal.Invoke(this);
    }
}

/// <summary>A page's dot, without a number.</summary>
public class RoundPageButton : PageBtn
{
    public new const string TEMPLATE = "Prefabs/Buttons/RoundPageButton";

    [Template(TEMPLATE)]
    Node Build() => Kit.PageFace(this, 30, ShapeStyle.Round);

    protected override void CreateLabelTextBox(string pageNumber) { }

    protected override void UpdateLabel(string text) { }
}
