namespace Furrowdale.Social;

/// <summary>The hint over a gift objects' sender: who, and how many gifts.</summary>
public class GiftHelperHint : HintBaseView
{
    [Template("Prefabs/Hints/HintViews/GiftHelperHint")]
    Node Build() => Kit.Hint(this);
}
