namespace Furrowdale.Objects.QuestObjects;

/// <summary>A row of dots: the way to a quest not reached yet.</summary>
public class QuestMapPathPoints : UIContainer
{
    [Template("Prefabs/Controls/Item/QuestMap/Path/QuestMapPathPoints")]
    static Node Template() => Build(out _);

    public static UiNode Build(out QuestMapPathPoints view)
    {
        view = new();
        return Ui.Box("Points").NoHits().With(view);
    }
}
