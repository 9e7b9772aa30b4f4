namespace Furrowdale.Objects.QuestObjects;

/// <summary>The stage of the basic unlocker window: its conditions, its rewards and the button that claims them.</summary>
public class QuestUnlockerWindowItem : BaseRenderableItem
{
    QuestConditionLoader conditionsLoader = null!;
    RewardsView rewardsView = null!;
    ActionButtonBig claimRewardButton = null!;
    BaseButton? reviewDialogButton;
    QuestUnlockerQuestModel? questModel;

    public override void Init(IRenderableItem model)
    {
        questModel = model as QuestUnlockerQuestModel;
        base.Init(model);
        reviewDialogButton?.visible = questModel is { hasDialogsToReview: true };
        claimRewardButton.SetLabel(Translator.Translate("ui_btn_get_reward"));
        claimRewardButton.visible = false;
        conditionsLoader.Init();
        // A model taken on the stage lets go of all it heard, its buttons too.
        if (isAddedToStage)
            ListenToStage();
    }

    public void SetStageText(string text) => SetTitleText(text);

    public void SetRewardsTitle(string text) => rewardsView.SetTitle(text);

    public override void DrawItem()
    {
        if (questModel == null)
            return;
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
        Listen(questModel?.changeStateSignal, OnQuestChange);
        Listen(claimRewardButton.onClick, OnClaim);
        Listen(reviewDialogButton?.onClick, OnReview);
    }

    void OnQuestChange()
    {
        DrawConditions();
        DrawCompletedState();
    }

    void DrawConditions() => conditionsLoader.Show(questModel?.GetConditions());

    void DrawCompletedState()
    {
        if (questModel is not { isCompleted: true })
        {
            claimRewardButton.visible = false;
            description!.visible = true;
            return;
        }
        claimRewardButton.visible = true;
        claimRewardButton.enable = !questModel.isProcessing;
        description!.visible = false;
        reviewDialogButton?.visible = false;
    }

    void OnClaim()
    {
        claimRewardButton.enable = false;
        questModel?.GetStageRewards();
    }

    void OnReview() => questModel?.ReviewDialogs();

    [Template("Prefabs/Windows/QuestUnlocker/QuestUnlockerWindowItem")]
    Node Build() =>
        Kit.Column(
                12,
                Kit.Row(
                    16,
                    Kit.Heading(out title),
                    Kit.RoundButton(out BaseButton review, Glyphs.INFO, ButtonStyle.Blue, 56)
                        .Named("Replay")
                        .Do(_ => reviewDialogButton = review)
                ),
                Kit.Text(out description, TextStyles.Small).Sized(1100, 0),
                Kit.ScrollItems(out conditionsLoader, 1240, 420, gap: 10),
                Kit.Row(
                    30,
                    Kit.RewardsBlock(out rewardsView),
                    Kit.Button(out claimRewardButton, ButtonStyle.Green).Named("Claim")
                )
            )
            .Sized(1260, 0);
}
