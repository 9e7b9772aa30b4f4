/*
 * Shows a finished chain's reward and passes the claim on to the phase. Build creates the parts,
 * Init sets the fixed texts, and DrawView fills in a phase and remembers it for the button.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The face of a phase whose chain is done: the chain's reward picture and the button that claims it.</summary>
public class QuestMapPhaseCompleteView : UIComponent
{
    TextBox description = null!;
    ActionButton getRewardButton = null!;
    QuestChainRewardView rewardView = null!;
    QuestMapPhaseModel? phase;

    public override void Init()
    {
        base.Init();
        getRewardButton.SetLabel(Translator.Translate("ui_button_get_reward"));
        rewardView.Init(true);
    }

    public void DrawView(QuestMapPhaseModel model)
    {
        phase = model;
        rewardView.LoadImage(model.activeQuestChainModel?.finalRewardImageUrl);
        // With no active chain the list is empty and the picture's address is null, so the view
        // can still be drawn.
        rewardView.SetRewards(model.activeQuestChainModel?.GetFinalRewards() ?? []);
        rewardView.SetDescription(Translator.Translate("quest_map_reward_hint"));
        description.text = model.completeStateDescription;
        // Disabled while the object is processing; only another DrawView enables it again.
        getRewardButton.enable = !model.objectModel.isProcessing;
    }

    protected override void AfterAddedToStage() => Listen(getRewardButton.onClick, OnGetReward);

    /// <summary>
    /// Before the first DrawView there is no phase, and a tap does nothing.
    /// </summary>
    void OnGetReward() => phase?.GetChainReward();

    public static UiNode Build(out QuestMapPhaseCompleteView view)
    {
        view = new();
        return Kit.Column(
                20,
                QuestChainRewardView.Build(out view.rewardView, 300),
                Kit.Text(out view.description).Sized(900, 0),
                Kit.Button(out view.getRewardButton, ButtonStyle.Green, size: ButtonSize.Large).Named("Get reward")
            )
            .With(view);
    }
}
