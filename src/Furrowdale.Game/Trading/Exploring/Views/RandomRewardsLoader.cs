namespace Furrowdale.Trading;

/// <summary>The finds that the chosen workers may bring; a new one comes in at the front.</summary>
public class RandomRewardsLoader : ExploringRewardsLoader
{
    protected override string GetTitleText() => Translator.Translate("ui_exploring_can_get") + ":";

    protected override void AddItem(RandomRewardItem item, RandomCostModel reward, bool animate)
    {
        itemList.Insert(0, item);
        data.Insert(0, reward);
        Place(item, animate);
    }

    /// <summary>A find that became certain first sends its icon over, then shrinks away where the row begins.</summary>
    protected override void RemoveItem(int index)
    {
        var item = itemList[index];
        item.AnimateItem();
        RemoveListeners(item);
        itemList.RemoveAt(index);
        data.RemoveAt(index);
        item.UiNode.TweenAnchoredPosition(Vector2.Zero, 0.5f);
        item.AnimateAlpha(0, 0.5f);
        item.Node.TweenScale(0, 0.5f)
            .OnComplete(() =>
            {
                item.Node.Destroy();
                UpdatePosition(animation: true);
            });
    }

    public static UiNode Build(out RandomRewardsLoader loader) => Build(loader = new());
}
