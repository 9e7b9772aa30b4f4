/*
 * Leads the player through the locked part of a qualification, with the progress bar above and the
 * current quest's conditions below. Init stores the entity, moves the bar and draws the
 * conditions. When the bar's animation ends, OnAnimationComplete lets the old quest go and asks
 * the model again: still locked means the next conditions, unlocked means lastQuestCompleteSignal
 * after a delay.
 */
namespace Furrowdale.Seasons;

/// <summary>The steps of a qualification chain done so far, and what the step under way asks.</summary>
public class QuestQualificationLockedView : UIComponent
{
    public readonly Signal lastQuestCompleteSignal = new();

    QualificationProgressView qualificationProgressView = null!;
    LocalRatingQualificationQuestConditionLoader conditionsLoader = null!;
    QuestModel? activeQuest;
    IQualificationEntity model = null!;

    public void Init(IQualificationEntity entity, bool redraw)
    {
        Init();
        model = entity;
        conditionsLoader.Init(LocalRatingQualificationQuestConditionItem.ITEM_TYPE);
        DrawQualificationProgressView(redraw);
        DrawConditions();
    }

    public void OnProgressUpdate() => DrawQualificationProgressView(false);

    void DrawQualificationProgressView(bool redraw)
    {
        if (redraw)
            ClearQualificationProgressView();
        qualificationProgressView.visible = true;
        qualificationProgressView.Init(model.qualificationProgressBarConfig);
        // Subscribed before SetProgress, since a bar with no fill to load sets its value within
        // that call.
        Listen(qualificationProgressView.animationCompleteSignal, OnAnimationComplete);
        qualificationProgressView.SetProgress(model.GetActiveUnlockQuestIndex(), model.unlockQuestChainLength);
    }

    void ClearQualificationProgressView() => qualificationProgressView.visible = false;

    void DrawConditions()
    {
        ListenTo(ref activeQuest, model.unlockQuest, ListenToQuest);
        DrawConditionLoader();
    }

    /// <summary>
    /// Runs for the first showing and again on each completed condition; with no active quest the
    /// loader gets an empty list.
    /// </summary>
    void DrawConditionLoader() => conditionsLoader.Show(activeQuest?.GetConditions() ?? []);

    void ListenToQuest(QuestModel quest) => Listen(quest.completeConditionSignal, DrawConditionLoader);

    void ClearActiveQuest() => ListenTo(ref activeQuest, null, ListenToQuest);

    /// <summary>The bar has moved to the steps done: the next step's conditions, or, once all are done, the hand-over.</summary>
    void OnAnimationComplete()
    {
        // Clearing first means that, once the chain is unlocked, no quest is left in the field
        // while the delayed signal is pending.
        ClearActiveQuest();
        if (model.isLocked)
            DrawConditions();
        else
            Ticker.SetTimeout(lastQuestCompleteSignal.Invoke, 300);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        activeQuest = null;
    }

    public static UiNode Build(out QuestQualificationLockedView view)
    {
        view = new();
        return Kit.Column(
                18,
                QualificationProgressView.Build(out view.qualificationProgressView),
                Kit.ScrollItems(out view.conditionsLoader, QualificationEntityWindow<WindowBaseModel>.WIDTH - 200, 440)
            )
            .With(view);
    }
}
