/*
 * Builds the text of a dialog in one of three looks. Speech and thought share Bubble, which puts a
 * mirrored backdrop behind the text and stores both in fields; the author's look has text alone.
 * Init only stores the side, so it must come before CreateSnippet, which applies it.
 */
namespace Furrowdale.Quests;

/// <summary>How a dialog's text is set: in a speech bubble, in a thought cloud, or bare.</summary>
public abstract class TextState : UIComponent
{
    protected const float WIDTH = 760;

    public TextBox content = null!;

    /// <summary>The bubble behind the text, which is mirrored for a speaker on the right.</summary>
    UiNode? wrapper;
    bool flip;

    public void Init(bool flip) => this.flip = flip;

    /// <summary>Turns the bubble's pointer towards the speaker.</summary>
    public void CreateSnippet() => wrapper?.Scale = new(flip ? -1 : 1, 1);

    /// <summary>
    /// The backdrop is the text's sibling, not its parent, so mirroring it turns the snippet but
    /// leaves the letters readable. It ignores the layout and stretches, so the text decides the
    /// size.
    /// </summary>
    protected UiNode Bubble(Color paper, float radius, Color ink, params ReadOnlySpan<Node?> snippet) =>
        Kit.Column(
                Ui.Box("Bubble", Kit.Backdrop(Paper(paper, radius)))
                    .Holding(snippet)
                    .Stretch()
                    .IgnoreLayout()
                    .NoHits()
                    .Ref(out wrapper),
                Kit.Text(out content, TextStyles.Body).Do(_ => (content.textField.FontSize, content.color) = (38, ink))
            )
            .Padded(new(52, 40))
            .Sized(WIDTH, 0)
            .MinSized(0, 190);

    protected static ShapeStyle Paper(Color color, float radius) =>
        new(color, radius) { Stroke = Palette.Wood, StrokeWidth = 5 };
}

public class SpeechState : TextState
{
    /// <summary>
    /// The wood pointer comes first and is larger (66 by 62 against 62 by 54), so its rim shows as
    /// an outline round the paper one.
    /// </summary>
    [Template("Prefabs/Controls/Dialog/SpeechState")]
    Node Build() =>
        Bubble(Palette.Paper, 40, Palette.Ink, Pointer(Palette.Wood, 66, 62, -62), Pointer(Palette.Paper, 62, 54, -50))
            .PivotAt(Place.Top);

    /// <summary>
    /// The triangle's tip lies at x 0, so it points left until the bubble is mirrored.
    /// </summary>
    static UiNode Pointer(Color color, float width, float height, float x) =>
        Ui.Shape(new(color) { Path = "M100 0V100L0 62Z" }).Sized(width, height).Pin(Place.Left, x, 0);
}

public class ThinkState : TextState
{
    static readonly Color Cloud = Color.FromRgb(0xeaf5ff);

    [Template("Prefabs/Controls/Dialog/ThinkState")]
    Node Build() => Bubble(Cloud, 80, Palette.FadedInk, Dot(44, -34, -10), Dot(26, -66, -34)).PivotAt(Place.TopLeft);

    static UiNode Dot(float size, float x, float y) =>
        Ui.Shape(Paper(Cloud, ShapeStyle.Round)).Sized(size).Pin(Place.BottomLeft, x, y);
}

/// <summary>
/// Sets no wrapper, so CreateSnippet does nothing here, whatever the side.
/// </summary>
public class AuthorState : TextState
{
    [Template("Prefabs/Controls/Dialog/AuthorState")]
    Node Build() =>
        Kit.Column(Kit.Text(out content, TextStyles.Outlined(40, Palette.WoodDark)))
            .Sized(WIDTH, 0)
            .PivotAt(Place.TopLeft);
}
