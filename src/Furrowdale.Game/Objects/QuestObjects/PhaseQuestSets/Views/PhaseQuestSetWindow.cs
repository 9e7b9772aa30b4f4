/*
 * Hosts the milestone bar and swaps four state views in one shared area. Setting the target stores
 * the phase set, InitParameters links its messages to the commentators, and DrawContent picks the
 * view that fits the set's flags. Switching hides all four views and then fades the chosen one in.
 * Letting go of the target clears the commentators and the stored set, so code that may run
 * afterwards must check for null.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// A phase quest set: its points along the milestones above, and one state below: waiting to start, the cycle's
/// quests, the rest before the next generation, or used up.
/// </summary>
[Window("phase_quest_set")]
public class PhaseQuestSetWindow : ObjectWindow
{
    const float WIDTH = 1340;

    PhaseQuestSetProgressView milestonesView = null!;
    PhaseQuestSetStartView startView = null!;
    PhaseQuestSetFinishView finishedView = null!;
    PhaseQuestSetActiveView activeView = null!;
    PhaseQuestSetCooldownView cooldownView = null!;
    CommentatorViewController commentatorController = null!;
    PhaseQuestSetObjectModel? phaseQuestSetObjectModel;

    /// <summary>
    /// Usable only between AfterSetTarget and LetGoOfTarget; outside that span it yields null
    /// despite its type.
    /// </summary>
    PhaseQuestSetObjectModel set => phaseQuestSetObjectModel!;

    public override void Init(WindowConfigData config)
    {
        // Written before base.Init, which receives this same config.
        config.commentatorOffset = commentatorController.commentatorOffset;
        base.Init(config);
        milestonesView.Init();
        startView.Init();
        cooldownView.Init();
        activeView.Init();
    }

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        // The target may be absent when the opening animation ends, and then there are no
        // commentators to draw.
        if (phaseQuestSetObjectModel == null)
            return;
        commentatorController.commentatorsData = set.commentatorsData;
        commentatorController.DrawCommentators();
    }

    protected override void AfterSetTarget() => phaseQuestSetObjectModel = (PhaseQuestSetObjectModel)target;

    protected override void InitParameters()
    {
        // Messages from the set, such as the one sent after a skip, and from the quest list both
        // become commentator remarks.
        Listen(set.messageSignal, commentatorController.ShowActionComment);
        Listen(activeView.listLoader.messageSignal, commentatorController.ShowActionComment);
    }

    protected override void DrawContent()
    {
        // While the set is processing, the content already drawn stays, so the window does not
        // switch views on a half-finished change.
        if (set.isProcessing)
            return;
        milestonesView.DrawView(set);
        // The order sets priority: a finished set shows its closing text even if another flag is
        // true, and the quests appear only when no flag applies.
        if (set.isFinished)
            DrawStateView(finishedView);
        else if (set.canStart)
            DrawStateView(startView);
        else if (set.isOnCooldown)
            DrawStateView(cooldownView);
        else
        {
            ClearViews();
            DrawView(activeView);
            // The active view is not a PhaseQuestSetStateView: its DrawView takes no set, so the
            // model must be assigned first.
            activeView.model = set;
            activeView.DrawView();
        }
    }

    protected override void LetGoOfTarget()
    {
        commentatorController.ClearCommentators();
        phaseQuestSetObjectModel = null;
    }

    void DrawStateView(PhaseQuestSetStateView view)
    {
        // Hiding comes first, because the chosen view is itself among those hidden and is made
        // visible again right after.
        ClearViews();
        DrawView(view);
        view.DrawView(set);
    }

    void ClearViews()
    {
        foreach (var view in new UIComponent[] { startView, finishedView, activeView, cooldownView })
            view.visible = false;
    }

    static void DrawView(UIComponent view)
    {
        // Starts fully transparent so that the view fades in over 0.25 seconds instead of flashing
        // at full strength.
        view.canvasGroup.Opacity = 0;
        view.visible = true;
        view.canvasGroup.TweenAlpha(1, 0.25f);
    }

    [Template("Prefabs/Windows/ObjectWindow/PhaseQuestSet/PhaseQuestSetWindow")]
    Node Build() =>
        Kit.Window(
            WIDTH,
            0,
            Kit.Column(
                18,
                PhaseQuestSetProgressView.Build(out milestonesView),
                Ui.Box(
                        "State",
                        PhaseQuestSetStartView.Build(out startView).Pin(Place.Center),
                        PhaseQuestSetFinishView.Build(out finishedView).Pin(Place.Center),
                        PhaseQuestSetCooldownView.Build(out cooldownView).Pin(Place.Center),
                        PhaseQuestSetActiveView.Build(out activeView).Pin(Place.Top)
                    )
                    .Sized(WIDTH - 60, 600)
            ),
            Kit.Commentators(out commentatorController)
        );
}
