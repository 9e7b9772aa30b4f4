namespace Furrowdale.Seasons;

/// <summary>The hint of a reward's picture: its title, a line of text if any, and what it holds.</summary>
public class RewardImageHint : HintBaseView
{
    protected SimpleItemLoader loader = null!;

    public void Init(string title, string description, IReadOnlyList<IRenderableItem> rewards, string itemType)
    {
        Init(title, description);
        loader.Init(itemType);
        loader.Show(rewards);
    }

    [Template("Prefabs/Hints/HintViews/RewardImageHint")]
    Node Build() => Kit.Hint(this, Kit.Rewards(out loader, "resource-reward-small-with-x"));
}
