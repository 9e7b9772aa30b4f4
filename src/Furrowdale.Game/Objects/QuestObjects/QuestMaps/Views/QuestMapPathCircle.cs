/*
 * Builds a white round shape that takes no hits, and exposes it through the view. No size or
 * position is set here; both are the caller's to give.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>One dot of a dotted path.</summary>
public class QuestMapPathCircle : UIContainer
{
    public UiShape shape = null!;

    [Template("Prefabs/Controls/Item/QuestMap/Path/QuestMapPathCircle")]
    static Node Template() => Build(out _);

    public static UiNode Build(out QuestMapPathCircle view)
    {
        view = new();
        return Ui.Shape(out view.shape, new(Color.White, ShapeStyle.Round)).NoHits().With(view);
    }
}
