/*
 * Init and SetHeaderText both write the title into the label that the template fills in, and a
 * changed title makes the enclosing layout window fit it again.
 */
namespace Furrowdale.UI;

/// <summary>The title strip at the top of a window.</summary>
public class WindowHeaderBase : UIContainer
{
    public const string PATH = "Prefabs/Windows/BaseComponent/BaseWindow v2/Header";

    public TextBox? labelTF;

    public virtual void Init(string? title) => SetHeaderText(title);

    /// <summary>Null keeps the previous title.</summary>
    public void SetHeaderText(string? value)
    {
        // An equal title stops here too, so AlignLabel and FitTitle run only on a real change; an
        // empty string is not null and does replace the old title.
        if (value == null || labelTF == null || labelTF.text == value)
            return;
        labelTF.text = value;
        AlignLabel();
        Node.GetInParents<LayoutComponentsWindow>()?.FitTitle();
    }

    public void SetHeaderTextStyle(TextFormat value) => labelTF?.defaultTextStyle = value;

    public virtual float OffsetY() => 0;

    protected virtual void AlignLabel() { }

    [Template(PATH)]
    private Node Build() => Kit.Ribbon(out labelTF);
}
