/*
 * Fills in the basic window's stage for the base item, which calls InitStage when a model is taken
 * and the draw methods on DrawItem. A completed quest swaps the description and the replay button
 * for the claim button; a change of the quest draws conditions and completion again.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The stage of the basic unlocker window: its conditions, its rewards and the button that claims them.</summary>
public class QuestUnlockerWindowItem : QuestUnlockerStageItem
{
    QuestConditionLoader conditionsLoader = null!;
    RewardsView rewardsView = null!;
    ActionButtonBig claimRewardButton = null!;

    protected override RewardsView stageRewards => rewardsView;

    protected override void InitStage()
    {
        claimRewardButton.SetLabel(Translator.Translate("ui_btn_get_reward"));
        // Hidden until DrawCompletedState finds the quest completed, so a new model never starts
        // with the last one's button.
        claimRewardButton.visible = false;
        conditionsLoader.Init();
    }

    public void SetStageText(string text) => SetTitleText(text);

    protected override void ListenToStage()
    {
        base.ListenToStage();
        Listen(claimRewardButton.onClick, OnClaim);
    }

    protected override void DrawConditions() => conditionsLoader.Show(questModel?.GetConditions());

    protected override void DrawCompletedState()
    {
        // A null quest takes this branch too. The replay button is left as Init set it.
        if (questModel is not { isCompleted: true })
        {
            claimRewardButton.visible = false;
            description!.visible = true;
            return;
        }
        claimRewardButton.visible = true;
        // While the quest is processing, the button stays in view but cannot be pressed.
        claimRewardButton.enable = !questModel.isProcessing;
        description!.visible = false;
        reviewDialogButton?.visible = false;
    }

    void OnClaim()
    {
        // Disabled before the rewards are asked for, so a second click cannot ask again; the next
        // DrawCompletedState sets it anew.
        claimRewardButton.enable = false;
        questModel?.GetStageRewards();
    }

    /// <summary>
    /// The base reaches the replay button through reviewDialogButton and skips it when null, so
    /// Build has to fill that field.
    /// </summary>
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
