namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// A stage of an unlocker's window: its quest's texts, conditions and rewards, and the button that replays its
/// dialogues. While it stands on the stage it hears its quest's changes and its buttons.
/// </summary>
public abstract class QuestUnlockerStageItem : BaseRenderableItem
{
    protected BaseButton? reviewDialogButton;
    protected QuestUnlockerQuestModel? questModel;

    /// <summary>The view of the stage's rewards.</summary>
    protected abstract RewardsView stageRewards { get; }

    public override void Init(IRenderableItem model)
    {
        questModel = model as QuestUnlockerQuestModel;
        base.Init(model);
        reviewDialogButton?.visible = questModel is { hasDialogsToReview: true };
        InitStage();
        // A model taken on the stage lets go of all it heard, its buttons too.
        if (isAddedToStage)
            ListenToStage();
    }

    public void SetRewardsTitle(string text) => stageRewards.SetTitle(text);

    public override void DrawItem()
    {
        if (questModel == null)
            return;
        DrawTexts(questModel);
        DrawConditions();
        stageRewards.DrawView(questModel.GetRewardModels());
        DrawCompletedState();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        ListenToStage();
    }

    /// <summary>Readies the stage's own parts for the model just taken.</summary>
    protected abstract void InitStage();

    protected virtual void DrawTexts(QuestUnlockerQuestModel quest) => SetDescriptionText(quest.description);

    protected abstract void DrawConditions();

    /// <summary>Shows whether the stage's rewards can be claimed.</summary>
    protected abstract void DrawCompletedState();

    /// <summary>The stage's quest and replay button; a stage adds its claim.</summary>
    protected virtual void ListenToStage()
    {
        Listen(questModel?.changeStateSignal, OnQuestChange);
        Listen(reviewDialogButton?.onClick, OnReview);
    }

    void OnQuestChange()
    {
        DrawConditions();
        DrawCompletedState();
    }

    void OnReview() => questModel?.ReviewDialogs();
}
