namespace Furrowdale.Quests.Containers;

/// <summary>The further rewards of a collection, each pinned to the column's top left, which grow in after an exchange.</summary>
public class CollectionRewardLoader : SimpleItemLoader
{
    public const string ITEM_TYPE = "collection-reward-item";

    public override void Init() => itemType = ITEM_TYPE;

    /// <summary>Each reward swells and settles back.</summary>
    public void Animate()
    {
        foreach (var item in itemArray)
            AnimationUtil.AnimationIncrease(item.Node);
    }
}
