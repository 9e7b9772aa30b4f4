/*
 * Wraps one text between two dividers; TownPointItem fills it through the text property, which
 * reads back as empty rather than null.
 */
namespace Furrowdale.Trading;

/// <summary>A resting town's notice, between two ornaments.</summary>
public class TownCooldownView : UIComponent
{
    TextBox description = null!;

    public string text
    {
        get => description.text ?? "";
        set => description.text = value;
    }

    public static UiNode Build(out TownCooldownView view)
    {
        view = new();
        return Kit.Column(10, Kit.Divider(), Kit.Text(out view.description), Kit.Divider()).With(view);
    }
}
