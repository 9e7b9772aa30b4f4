/*
 * Shows one quest by hosting the row that its condition renders, and chooses that row's state.
 * Init builds the row and listens to the quest; DrawItem then tests done, failed and active in
 * that order. A change of the quest redraws the row and asks for a refresh.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>A quest of the day: its condition's row, lit once it is done, crossed out if the day failed.</summary>
[ItemView<DailyTaskQuestModel>("daily-task-item")]
public class DailyTaskItem : BaseRenderableItem<DailyTaskQuestModel>
{
    public const float HEIGHT = 150;

    SelectedItemView innerGlow = null!;
    UiNode conditionContainer = null!;
    DailyTaskConditionItemBase? conditionItem;

    DailyTaskModel? target => model.target;

    public override void Init(DailyTaskQuestModel quest)
    {
        base.Init(quest);
        // Drops the row of an earlier quest, so that a second Init does not leave two in the
        // container.
        ClearAndDestroy(ref conditionItem);
        // The name must match ITEM_TYPE; if another kind of view comes back, conditionItem stays
        // null and the later drawing calls skip it.
        if (quest.condition?.Render("daily-task-condition-item") is DailyTaskConditionItemBase item)
        {
            conditionItem = item;
            item.Node.SetParent(conditionContainer);
            item.UiNode.Pin(Place.Center);
        }
        Listen(quest.changeStateSignal, OnQuestChange);
    }

    public override void DrawItem()
    {
        // Done comes before failed: a quest completed before the day failed keeps its tick and
        // glow, and only unfinished ones get the cross.
        if (DrawCondition())
            return;
        if (target is { failed: true })
            conditionItem?.RenderExpiredState();
        else if (model.isActive)
        {
            conditionItem?.RenderActiveState();
            innerGlow.DrawInactiveView();
        }
    }

    public override void Clear()
    {
        ReleaseListeners();
        ClearAndDestroy(ref conditionItem);
    }

    protected override string GetTitle() => model.name;

    /// <summary>
    /// An expired quest counts as done here, so it is drawn with a tick.
    /// </summary>
    bool IsDone() => model.isArchived || model.isCompleted || model.isExpired;

    void OnQuestChange()
    {
        DrawCondition();
        DispatchNeedRefreshSignal();
    }

    /// <summary>Draws the condition's row, lit once the quest is done; true then.</summary>
    bool DrawCondition()
    {
        conditionItem?.DrawItem();
        if (!IsDone())
            return false;
        conditionItem?.RenderCompleteState();
        innerGlow.DrawActiveView();
        return true;
    }

    [Template("Prefabs/Controls/Item/DailyTask/DailyTaskItem")]
    Node Build() =>
        Kit.Card(
                Kit.Selection(out innerGlow),
                Ui.Box("Condition").Ref(out conditionContainer).Sized(DailyTaskConditionItemBase.WIDTH, HEIGHT - 20)
            )
            .Sized(DailyTaskConditionItemBase.WIDTH + 40, HEIGHT);
}
