namespace Furrowdale.Objects.QuestObjects;

/// <summary>The stage of an event unlocker's window: its conditions side by side and its rewards to claim.</summary>
public class EventQuestUnlockerWindowItem : BaseRenderableItem
{
    RewardsViewBig rewardsView = null!;
    EventQuestUnlockerConditionLoader conditionsLoader = null!;
    BaseButton? reviewDialogButton;
    QuestUnlockerQuestModel? questModel;

    public override void Init(IRenderableItem model)
    {
        questModel = model as QuestUnlockerQuestModel;
        base.Init(model);
        useButtonCursor = false;
        conditionsLoader.Init(EventQuestUnlockerConditionLoader.ITEM_TYPE);
        reviewDialogButton?.visible = questModel is { hasDialogsToReview: true };
        rewardsView.rewardsLoader.Init("resource-reward-with-x");
        // A model taken on the stage lets go of all it heard, its buttons too.
        if (isAddedToStage)
            ListenToStage();
    }

    public void SetRewardsTitle(string text) => rewardsView.SetTitle(text);

    public void DrawRewardDescription(string text) => rewardsView.DrawDescription(text);

    public override void DrawItem()
    {
        if (questModel == null)
            return;
        SetTitleText(questModel.name);
        SetDescriptionText(questModel.description);
        DrawConditions();
        rewardsView.DrawView(questModel.GetRewardModels());
        DrawCompletedState();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        ListenToStage();
    }

    void ListenToStage()
    {
        Listen(rewardsView.claimRewardSignal, OnClaim);
        Listen(questModel?.changeStateSignal, OnQuestChange);
        Listen(reviewDialogButton?.onClick, OnReview);
    }

    void OnQuestChange()
    {
        DrawConditions();
        DrawCompletedState();
    }

    void DrawConditions() => conditionsLoader.Show(questModel?.GetConditions() ?? []);

    void DrawCompletedState()
    {
        if (questModel is not { isCompleted: true })
        {
            (rewardsView.claimRewardButton.visible, rewardsView.label.visible) = (false, true);
            return;
        }
        rewardsView.DrawClaimRewardState();
        rewardsView.claimRewardButton.enable = !questModel.isProcessing;
        reviewDialogButton?.visible = false;
    }

    void OnClaim() => questModel?.GetStageRewards();

    void OnReview() => questModel?.ReviewDialogs();

    [Template("Prefabs/Windows/QuestUnlocker/EventQuestUnlockerWindowItem")]
    Node Build() =>
        Kit.Column(
                10,
                Kit.Row(
                    16,
                    Kit.Line(out title, TextStyles.Light),
                    Kit.RoundButton(out BaseButton review, Glyphs.INFO, ButtonStyle.Blue, 56)
                        .Named("Replay")
                        .Do(_ => reviewDialogButton = review)
                ),
                Kit.Text(out description, TextStyles.Light with { textSize = 24 }).Sized(1200, 0),
                Ui.Box(
                        Kit.Items(out conditionsLoader, Ui.Box("Conditions"))
                            .Pin(Place.Center)
                            .Sized(EventQuestUnlockerConditionLoader.WIDTH, EventQuestUnlockerConditionLoader.HEIGHT)
                    )
                    .Sized(EventQuestUnlockerConditionLoader.WIDTH, EventQuestUnlockerConditionLoader.HEIGHT),
                Kit.Panel(Kit.RewardsBlock(out rewardsView))
            )
            .Sized(1260, 0);
}
