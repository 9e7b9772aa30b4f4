namespace Furrowdale.Objects.QuestObjects;

/// <summary>A hint of a text alone.</summary>
public class HintTextView : HintBaseView
{
    [Template("Prefabs/Hints/HintViews/HintTextView")]
    Node Build() => Kit.Hint(this);
}
