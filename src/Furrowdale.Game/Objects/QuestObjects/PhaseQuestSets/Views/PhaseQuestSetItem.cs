namespace Furrowdale.Objects.QuestObjects;

/// <summary>A quest of a phase quest set: it tells the commentators once its reward has been taken.</summary>
[ItemView<PhaseQuestSetModel>("phase-quest-set-item")]
public class PhaseQuestSetItem : QuestSetItem
{
    public override void Init(QuestSetModel quest)
    {
        base.Init(quest);
        useButtonCursor = false;
    }

    protected override string GetConditionItemType() => "phase-quest-set-condition-item";

    /// <summary>The phase set's window has no chest to fly to: the reward is only asked for.</summary>
    protected override void HandleButtonClick() => model.HandlePanelItemClick();

    protected override void QuestChangeHandler()
    {
        DrawItem();
        if (!model.isArchived)
            return;
        messageSignal.Invoke(QuestSetAction.ACTION_QUEST_COMPLETE);
        DispatchNeedRefreshSignal();
    }

    [Template("Prefabs/Items/PhaseQuestSet/PhaseQuestSetItem")]
    Node Build() => Frame(new PhaseQuestSetRewardView());
}
