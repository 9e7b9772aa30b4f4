/*
 * Shows one quest at a time. DrawView takes the quest and listens to it, RedrawView fills the
 * conditions, rewards and buttons from it, and the quest's two signals run RedrawView again. Init
 * prepares the loaders that RedrawView fills, so it belongs before the first DrawView.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// The quest at hand in a chain's view: its conditions, its rewards, and the button that claims them once it is done.
/// </summary>
public class QuestMapQuestConditionView : UIComponent
{
    TextBox rewardTitle = null!;
    QuestMapConditionLoader loader = null!;
    UiNode rewardsContainer = null!;
    QuestRewardLoader rewardsLoader = null!;
    BaseButton reviewDialogButton = null!;
    ActionButton getRewardButton = null!;
    QuestMapQuestModel? questModel;

    public override void Init()
    {
        base.Init();
        rewardTitle.text = Translator.Translate("ui_window_reward") + ":";
        getRewardButton.SetLabel(Translator.Translate("ui_button_get_reward"));
        loader.Init();
        rewardsLoader.Init("resource-reward-with-x");
    }

    public void DrawView(QuestMapQuestModel quest)
    {
        quest.ShowViewDialog();
        // Sets questModel through the ref, so it has to come before RedrawView, which returns at
        // once while that field is null.
        ListenTo(ref questModel, quest, ListenToQuest);
        RedrawView();
    }

    public void RedrawView()
    {
        if (questModel == null)
            return;
        loader.Show(questModel.GetConditions());
        rewardsLoader.Show(questModel.GetRewardModels());
        reviewDialogButton.visible = questModel.hasDialogsToReview;
        getRewardButton.visible = questModel.isCompleted;
        // Visibility and enabling are separate: a completed quest whose claim is under way keeps
        // its button in sight, but disabled.
        getRewardButton.enable = !questModel.isProcessing;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(reviewDialogButton.onClick, OnReview);
        Listen(getRewardButton.onClick, OnGetReward);
    }

    protected override void AfterRemovedFromStage()
    {
        // With the quest dropped, a late redraw or press does nothing; DrawView has to be called
        // again once the view is back on the stage.
        questModel = null;
        base.AfterRemovedFromStage();
    }

    void ListenToQuest(QuestMapQuestModel shown)
    {
        Listen(shown.completeConditionSignal, RedrawView);
        Listen(shown.changeStateSignal, RedrawView);
    }

    void OnReview() => questModel?.ReviewDialogs();

    void OnGetReward()
    {
        // Does nothing without a quest or while one is already processing.
        if (questModel is { isProcessing: false } quest)
        {
            // Disabled before the claim goes out, so that a second press finds the button off
            // without waiting for a redraw. RedrawView enables it again when the quest is no
            // longer processing.
            getRewardButton.enable = false;
            quest.GetReward();
        }
    }

    [Template("Prefabs/Controls/Item/QuestMap/QuestMapQuestConditionView")]
    Node Build() =>
        Kit.Column(
            10,
            Kit.ItemColumn(out loader, 6),
            Kit.Row(
                    12,
                    Kit.Heading(out rewardTitle),
                    Kit.Rewards(out rewardsLoader),
                    Kit.RoundButton(out reviewDialogButton, Glyphs.INFO, ButtonStyle.Blue, 60).Named("Replay"),
                    Kit.Button(out getRewardButton, ButtonStyle.Green).Named("Get reward")
                )
                .Ref(out rewardsContainer)
        );
}
