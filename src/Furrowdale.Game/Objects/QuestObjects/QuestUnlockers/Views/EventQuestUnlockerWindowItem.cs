/*
 * Shows one stage of an event unlocker: title, text, condition cards and rewards. The base class
 * drives it through the overrides here: InitStage prepares the two loaders, and the draw methods
 * then fill them from questModel. A claim travels from the rewards view's signal through OnClaim
 * to the model, and the completed state decides whether the claim button or the label is seen.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The stage of an event unlocker's window: its conditions side by side and its rewards to claim.</summary>
public class EventQuestUnlockerWindowItem : QuestUnlockerStageItem
{
    RewardsViewBig rewardsView = null!;
    EventQuestUnlockerConditionLoader conditionsLoader = null!;

    protected override RewardsView stageRewards => rewardsView;

    protected override void InitStage()
    {
        useButtonCursor = false;
        // This item type is the key under which the condition cards are registered, so the loader
        // and their ItemView attributes must use the same constant.
        conditionsLoader.Init(EventQuestUnlockerConditionLoader.ITEM_TYPE);
        rewardsView.rewardsLoader.Init("resource-reward-with-x");
    }

    public void DrawRewardDescription(string text) => rewardsView.DrawDescription(text);

    protected override void DrawTexts(QuestUnlockerQuestModel quest)
    {
        SetTitleText(quest.name);
        base.DrawTexts(quest);
    }

    protected override void ListenToStage()
    {
        base.ListenToStage();
        // Listened to beside the base class's own listeners, so the claim handler is set up along
        // with them.
        Listen(rewardsView.claimRewardSignal, OnClaim);
    }

    /// <summary>
    /// With no quest model the loader is shown an empty list instead of null.
    /// </summary>
    protected override void DrawConditions() => conditionsLoader.Show(questModel?.GetConditions() ?? []);

    protected override void DrawCompletedState()
    {
        // The pattern also matches a null model, so an item without a quest shows the label and no
        // claim button.
        if (questModel is not { isCompleted: true })
        {
            (rewardsView.claimRewardButton.visible, rewardsView.label.visible) = (false, true);
            return;
        }
        rewardsView.DrawClaimRewardState();
        // The button is disabled while the model is processing, which keeps a second press from
        // claiming during that time.
        rewardsView.claimRewardButton.enable = !questModel.isProcessing;
        reviewDialogButton?.visible = false;
    }

    void OnClaim() => questModel?.GetStageRewards();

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
