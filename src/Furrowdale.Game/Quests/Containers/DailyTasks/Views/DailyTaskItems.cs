namespace Furrowdale.Quests.Containers;

/// <summary>The chest of the daily task's window: a picture that tells what it holds when tapped, and grows on the last day.</summary>
public class DailyTaskInteractiveImage : DailyBonusInteractiveImage
{
    ShineEffectView shine = null!;
    bool storedOriginal;
    Vector2 originPosition;
    float originRotation;
    Vector2 originScale;
    Vector2 shinePosition;
    Vector2 shineScale;

    /// <summary>The running animation of the picture, which the picture's owner may stop.</summary>
    protected Tween? tween;

    protected override string rewardItemType => "resource-reward-small-with-x";

    public void ShowShineEffect(bool on)
    {
        if (on)
            shine.Show();
        else
            shine.Hide();
    }

    public void StoreOriginal()
    {
        if (storedOriginal)
            return;
        var node = image.Node;
        (originPosition, originRotation, originScale, storedOriginal) = (
            node.Position,
            node.Rotation,
            node.Scale,
            true
        );
        // A chest of another kind may bring rays of its own, and leave these unbuilt.
        if (shine is { } rays)
            (shinePosition, shineScale) = (rays.Node.Position, rays.Node.Scale);
    }

    public void RestoreOriginal()
    {
        if (!storedOriginal)
            return;
        StopAnimation();
        var node = image.Node;
        (node.Position, node.Rotation, node.Scale) = (originPosition, originRotation, originScale);
        if (shine is { } rays)
            (rays.Node.Position, rays.Node.Scale) = (shinePosition, shineScale);
    }

    /// <summary>Moves the picture to a place on the screen and scales it there, both over the time.</summary>
    public void Grow(Vector2 worldPosition, float scale, float duration)
    {
        StopAnimation();
        var node = image.Node;
        // The rays go with the chest, which shines where it waits for the tap.
        ShowShineEffect(true);
        tween = Tween
            .Sequence()
            .Append(node.TweenWorldPosition(worldPosition, duration))
            .Join(node.TweenScale(scale, duration))
            .Join(shine.Node.TweenWorldPosition(worldPosition, duration))
            .Join(shine.Node.TweenScale(scale * 0.8f, duration))
            .WithTarget(node);
    }

    public void StopAnimation()
    {
        tween?.Kill();
        tween = null;
    }

    protected override void AfterRemovedFromStage()
    {
        StopAnimation();
        base.AfterRemovedFromStage();
    }

    /// <summary>A chest of its kind on its rays.</summary>
    public static UiNode Build<T>(out T view, float size)
        where T : DailyTaskInteractiveImage, new()
    {
        var node = Ui.Box("Chest", Kit.Rays(out var rays, size * 1.6f), Kit.ClickablePicture(out view, size));
        view.shine = rays;
        return node.Sized(size);
    }
}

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
        ClearAndDestroy(ref conditionItem);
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

/// <summary>
/// A day quest's condition: its icon, text and progress, with a skip button priced at the rest of it; a tick once
/// done, a cross once the day failed.
/// </summary>
[ItemView<QuestConditionModel>(ITEM_TYPE)]
public class DailyTaskConditionItemBase : QuestConditionItemBase
{
    public const string ITEM_TYPE = "daily-task-condition-item";
    public new const float WIDTH = 1260;

    protected DailyTaskButtonContainer dailyTaskConditionButtonContainer =>
        questConditionButtonContainer as DailyTaskButtonContainer
        ?? throw new InvalidOperationException("The row of a daily task's condition needs a daily task's buttons.");

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        dailyTaskConditionButtonContainer.HideIcons();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        dailyTaskConditionButtonContainer.HideIcons();
        dailyTaskConditionButtonContainer.visible = true;
        title?.visible = true;
    }

    public void RenderActiveState() => dailyTaskConditionButtonContainer.DrawActiveState();

    public void RenderCompleteState()
    {
        dailyTaskConditionButtonContainer.ShowCompleteIcon();
        dailyTaskConditionButtonContainer.Clear();
        title?.visible = false;
    }

    public void RenderExpiredState()
    {
        dailyTaskConditionButtonContainer.ShowCrossIcon();
        title?.visible = false;
        dailyTaskConditionButtonContainer.DrawExpiredState();
    }

    [Template("Prefabs/Controls/Item/DailyTask/DailyTaskConditionItemBase")]
    Node Build() =>
        Frame(new DailyTaskButtonContainer()).Sized(DailyTaskConditionItemBase.WIDTH, DailyTaskItem.HEIGHT - 20);
}

[ItemView<ConditionLinkClickModel>(DailyTaskConditionItemBase.ITEM_TYPE)]
public class DailyTaskConditionLinkClickItem : DailyTaskConditionItemBase
{
    [Template("Prefabs/Controls/Item/DailyTask/DailyTaskConditionLinkClickItem")]
    Node Build() =>
        Frame(new DailyTaskLinkClickButtonContainer())
            .Sized(DailyTaskConditionItemBase.WIDTH, DailyTaskItem.HEIGHT - 20);
}

[ItemView<ConditionResourceGiveModel>(DailyTaskConditionItemBase.ITEM_TYPE)]
public class DailyTaskResourceGiveItem : DailyTaskConditionItemBase
{
    [Template("Prefabs/Controls/Item/DailyTask/DailyTaskResourceGiveItem")]
    Node Build() =>
        Frame(new DailyTaskResourceGiveButtonContainer())
            .Sized(DailyTaskConditionItemBase.WIDTH, DailyTaskItem.HEIGHT - 20);
}

[ItemView<ConditionResourceModel>(DailyTaskConditionItemBase.ITEM_TYPE)]
public class DailyTaskResourceItem : DailyTaskConditionItemBase
{
    [Template("Prefabs/Controls/Item/DailyTask/DailyTaskResourceItem")]
    Node Build() =>
        Frame(new DailyTaskResourceButtonContainer())
            .Sized(DailyTaskConditionItemBase.WIDTH, DailyTaskItem.HEIGHT - 20);
}
