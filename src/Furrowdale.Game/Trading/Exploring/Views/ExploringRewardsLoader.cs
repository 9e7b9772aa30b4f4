/*
 * Keeps a row of reward items in step with a list of chances. Build makes the nodes, Init sets the
 * item type that rendering reads, Show fills the row at once, and UpdateUi applies differences
 * with animation. These changes end in UpdatePosition, which centres the items and shrinks the
 * container when they need more width than it has. Each item's animateSignal is passed on through
 * the row's own signal.
 */
namespace Furrowdale.Trading;

/// <summary>
/// A row of finds that adds and takes away only what changed, so that they can come and go with a movement; each
/// item is laid out by hand.
/// </summary>
public abstract class ExploringRewardsLoader : UIContainer
{
    public const float ITEM_GAP = 14;

    public readonly Signal<RandomRewardItem, Point> animateSignal = new();

    protected TextBox titleTB = null!;
    protected UiNode itemsContainer = null!;
    protected string itemType = "";
    /// <summary>
    /// Runs parallel to itemList: data[i] is the chance shown by itemList[i], so both must change
    /// together. RemoveItem uses one index for the two.
    /// </summary>
    protected readonly List<RandomCostModel> data = [];
    protected readonly List<RandomRewardItem> itemList = [];

    public IReadOnlyList<RandomRewardItem> items => itemList;

    public virtual void Init(string type)
    {
        Init();
        // Must be set before Show or UpdateUi creates items, since GetItemRenderer picks the
        // rendering by it.
        itemType = type;
        titleTB.text = GetTitleText();
    }

    /// <summary>Draws the row afresh.</summary>
    public void Show(List<RandomCostModel> rewards)
    {
        foreach (var item in itemList)
        {
            RemoveListeners(item);
            item.Node.Destroy();
        }
        itemList.Clear();
        data.Clear();
        foreach (var reward in rewards)
            AddItem(CreateItem(reward), reward, animate: false);
        // The items were added without a position, so the row is laid out once here, when the full
        // count is known.
        UpdatePosition(animation: false);
    }

    public void UpdateUi(List<RandomCostModel>? newData)
    {
        if (newData is null)
            return;
        // Walks backwards because RemoveItem shortens the lists at once; a forward walk would skip
        // the entry that slides into the freed index.
        if (newData.Count < data.Count)
            for (var index = data.Count - 1; index >= 0; index--)
                if (!newData.Contains(data[index]))
                    RemoveItem(index);
        // ToList settles which chances are missing before AddData starts growing data, the list
        // that the filter reads.
        if (newData.Count > data.Count)
            foreach (var reward in newData.Where(reward => !data.Contains(reward)).ToList())
                AddData(reward);
        foreach (var item in itemList)
            item.UpdateProbability(true, true);
        UpdateAdditionalProperties();
    }

    /// <summary>Where a flying icon of the resource lands: on its first item here, or at the row's middle.</summary>
    public Vector2 GetTargetFinishPoint(int resourceId) =>
        itemList.Find(item => item.resourceId == resourceId) is { icon: { } icon }
            ? icon.Node.WorldPosition
            : itemsContainer.WorldPosition;

    public void UpdatePosition(bool animation)
    {
        var n = itemList.Count;
        // Centres the row on 0. With a step of BASE_WIDTH + ITEM_GAP, one item stands at 0, two at
        // minus and plus half a step, and three at minus one step, 0 and plus one step.
        var first = RandomRewardItem.BASE_WIDTH / 2f - (RandomRewardItem.BASE_WIDTH * n + ITEM_GAP * (n - 1)) / 2f;
        for (var index = 0; index < n; index++)
        {
            var item = itemList[index];
            var at = new Vector2(first + (RandomRewardItem.BASE_WIDTH + ITEM_GAP) * index, 0);
            if (animation)
                item.UiNode.TweenAnchoredPosition(at, 0.8f).OnComplete(() => item.SetIconVisibility(true));
            else
            {
                item.UiNode.AnchoredPosition = at;
                item.SetIconVisibility(true);
            }
        }
        FitItems(n);
        UpdateAdditionalProperties();
    }

    /// <summary>More finds than the row has room for shrink to fit it, rather than stand over the row beside it.</summary>
    void FitItems(int count)
    {
        var needed = RandomRewardItem.BASE_WIDTH * count + ITEM_GAP * (count - 1);
        var room = itemsContainer.Width;
        // Three items need exactly the width that Build asks for, so the scale stays 1; at that
        // width a fourth gives (3 * BASE_WIDTH + 28) / (4 * BASE_WIDTH + 42). An empty row needs
        // -14 and also keeps 1.
        itemsContainer.Scale = new(needed > room ? room / needed : 1);
    }

    protected abstract string GetTitleText();

    protected virtual void AddData(RandomCostModel reward) => AddItem(CreateItem(reward), reward, animate: true);

    /// <summary>The item that shows a chance in this list.</summary>
    protected virtual RandomRewardItem GetItemRenderer(RandomCostModel reward) =>
        reward.staticModel is TargetExploringCostData target
            ? target.GetRandomRewardItem(reward, itemType == FractionRandomRewardItem.ITEM_TYPE)
            : (RandomRewardItem)reward.Render(itemType)!;

    protected RandomRewardItem CreateItem(RandomCostModel reward)
    {
        var item = GetItemRenderer(reward);
        item.DrawItem();
        AddListeners(item);
        AddAdditionalProperties(item);
        return item;
    }

    protected virtual void AddItem(RandomRewardItem item, RandomCostModel reward, bool animate)
    {
        // Both lists grow before Place, because its animated path calls UpdatePosition, which
        // counts and moves what is in itemList.
        itemList.Add(item);
        data.Add(reward);
        Place(item, animate);
    }

    protected void Place(RandomRewardItem item, bool animate)
    {
        item.Node.SetParent(itemsContainer);
        item.UiNode.AnchorAt(Furrowdale.Engine.UI.Place.Center);
        item.UiNode.PivotAt(Furrowdale.Engine.UI.Place.Center);
        if (!animate)
            return;
        UpdatePosition(animation: true);
        item.Node.Scale = Vector2.Zero;
        item.Node.TweenScale(1, 0.5f);
    }

    protected virtual void AddAdditionalProperties(RandomRewardItem item) { }

    protected virtual void UpdateAdditionalProperties() { }

    /// <summary>Fades the item out and closes the row up after it.</summary>
    protected virtual void RemoveItem(int index)
    {
        var item = itemList[index];
        RemoveListeners(item);
        // Leaves both lists at once, so later updates no longer count the item, while its node
        // lives on until the shrinking ends and the row closes up.
        itemList.RemoveAt(index);
        data.RemoveAt(index);
        item.AnimateAlpha(0, 0.5f);
        item.Node.TweenScale(0, 0.5f)
            .OnComplete(() =>
            {
                item.Node.Destroy();
                UpdatePosition(animation: true);
            });
    }

    protected virtual void AddListeners(RandomRewardItem item) => item.animateSignal.Add(OnItemAnimate);

    protected virtual void RemoveListeners(RandomRewardItem item) => item.animateSignal.Remove(OnItemAnimate);

    void OnItemAnimate(RandomRewardItem item, Point point) => animateSignal.Invoke(item, point);

    /// <summary>
    /// Fills titleTB and itemsContainer, which are null until this has run. The box has room for
    /// three items and the two gaps between them.
    /// </summary>
    protected static UiNode Build<T>(T loader, params ReadOnlySpan<Node?> extra)
        where T : ExploringRewardsLoader =>
        Kit.Column(
                10,
                Kit.Heading(out loader.titleTB),
                Ui.Box(extra)
                    .Sized(3 * RandomRewardItem.BASE_WIDTH + 2 * ITEM_GAP, RandomRewardItem.BASE_WIDTH + 24)
                    .Ref(out loader.itemsContainer)
            )
            .With(loader);
}
