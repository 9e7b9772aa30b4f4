/*
 * Lists a quest's conditions, fills short lists with empty rows and animates the icons of newly
 * completed conditions. Setting the data moves the completion listeners from the old conditions to
 * the new ones; a completion is only noted then, and the next DrawLoader plays it and forgets it.
 * Empty rows are added in Render after the base has drawn the real ones, and Discard puts them
 * aside for reuse.
 */
namespace Furrowdale.Quests;

/// <summary>The rows of a quest's conditions. One that was completed since the last drawing pops.</summary>
public class QuestConditionLoader : ScrollableItemLoader
{
    public const string ITEM_TYPE = "quest-condition-item";

    readonly Dictionary<QuestConditionModel, Action> completeActions = [];
    readonly HashSet<QuestConditionModel> completeConditionModels = [];

    // The empty rows have no model, so the kept views of the base never hand them out again: they wait here.
    readonly Stack<BaseRenderableItem> spareEmptyRows = [];

    /// <summary>Empty rows fill the list up to this many.</summary>
    protected virtual int minItemCount => 3;

    public override void Init() => itemType = ITEM_TYPE;

    /// <summary>
    /// With the minimum of 3, one condition gets two empty rows, while five conditions get none.
    /// </summary>
    public override int GetMaxItemCount() => Math.Max(minItemCount, totalItemCount);

    public override void DrawLoader()
    {
        base.DrawLoader();
        // OfType passes over the empty rows, which have no condition to look up.
        foreach (var row in itemArray.OfType<QuestConditionItemBase>())
            if (completeConditionModels.Contains(row.model) && row.icon is { } icon)
                AnimationUtil.AnimationIncrease(icon.Node);
        completeConditionModels.Clear();
    }

    protected virtual BaseRenderableItem GetEmptyRenderableItem() => Templates.Create<EmptyConditionItem>();

    protected override void Render()
    {
        base.Render();
        while (itemArray.Count < GetMaxItemCount())
        {
            var row = spareEmptyRows.TryPop(out var spare) ? spare : GetEmptyRenderableItem();
            row.visible = true;
            row.Node.SetParent(content);
            // A reused row may still stand among the content's children where it was before;
            // moving it to the end keeps the empty rows below the conditions.
            row.Node.MoveToLast();
            itemArray.Add(row);
        }
    }

    protected override void Discard(BaseRenderableItem item)
    {
        if (item is EmptyConditionItem && KeepsView(item))
        {
            item.visible = false;
            spareEmptyRows.Push(item);
        }
        else
            base.Discard(item);
    }

    protected override void BeforeDataSet()
    {
        foreach (var (condition, listener) in completeActions)
            condition.completeConditionSignal.Remove(listener);
        completeActions.Clear();
    }

    protected override void AfterDataSet()
    {
        // Each listener is kept in completeActions, because BeforeDataSet needs the same delegate
        // to remove one that has not fired.
        foreach (var condition in dataList.OfType<QuestConditionModel>())
            condition.completeConditionSignal.AddOnce(
                completeActions[condition] = () => completeConditionModels.Add(condition)
            );
    }

    protected override void OnDestroyed()
    {
        // Takes the listeners off first, so a condition that outlives the list does not call into
        // it.
        BeforeDataSet();
        while (spareEmptyRows.TryPop(out var row))
            row.Node.Destroy();
        base.OnDestroyed();
    }
}

public class EmptyConditionItem : BaseRenderableItem
{
    [Template("Prefabs/Windows/QuestWindow/EmptyConditionItem")]
    Node Build() =>
        Ui.Shape(new ShapeStyle(Palette.Sand.WithAlpha(0.35f), 24))
            .Sized(QuestConditionItemBase.WIDTH, QuestConditionItemBase.HEIGHT);
}
