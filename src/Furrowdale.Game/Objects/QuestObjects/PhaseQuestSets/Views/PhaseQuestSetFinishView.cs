namespace Furrowdale.Objects.QuestObjects;

/// <summary>A set that has used up its generations: a closing word, and nothing more to do.</summary>
public class PhaseQuestSetFinishView : PhaseQuestSetStateView
{
    protected TextBox description = null!;

    public override void DrawView(PhaseQuestSetObjectModel set)
    {
        base.DrawView(set);
        description.text = GetDescription();
    }

    protected virtual string GetDescription() => model?.GetLayout().finishDescription ?? "";

    public static UiNode Build(out PhaseQuestSetFinishView view)
    {
        view = new();
        return Kit.Column(24, Kit.Text(out view.description, TextStyles.Body).Sized(1000, 0)).With(view);
    }
}
