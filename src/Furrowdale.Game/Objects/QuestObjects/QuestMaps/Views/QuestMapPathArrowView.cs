/*
 * Builds the two parts of an arrow, a line and a head, and exposes them for the caller to arrange.
 * The line gets no length here; its pivot is at its left end, so it grows and turns from there.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A straight line ending in an arrowhead that points back at where the path begins.</summary>
public class QuestMapPathArrowView : UIContainer
{
    public const float ARROWHEAD = 28;

    public UiShape arrowhead = null!;
    public UiShape line = null!;
    public UiNode lineNode = null!;

    [Template("Prefabs/Controls/Item/QuestMap/Path/QuestMapPathArrowView")]
    static Node Template() => Build(out _);

    public static UiNode Build(out QuestMapPathArrowView view)
    {
        // The head's outline runs (100, 0), (0, 50), (100, 100), which puts its tip at the left.
        view = new();
        return Ui.Box(
                "Arrow",
                Ui.Shape(out view.line, new(Color.White, 5))
                    .AnchorAt(Place.TopLeft)
                    .PivotAt(Place.Left)
                    .Ref(out view.lineNode),
                Ui.Shape(out view.arrowhead, new(Color.White) { Path = "M100 0L0 50L100 100Z" })
                    .Sized(ARROWHEAD, ARROWHEAD)
                    .Pin(Place.TopLeft)
            )
            .NoHits()
            .With(view);
    }
}
