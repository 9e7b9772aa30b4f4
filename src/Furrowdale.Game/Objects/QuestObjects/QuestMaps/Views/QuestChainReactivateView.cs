/*
 * Shows the failure text and passes the player's choice to the phase. DrawView stores the phase
 * and refreshes the buttons, and their clicks, heard once the view is on stage, call Reactivate or
 * StartAgain on it. A click before the first DrawView does nothing, since phase is still null.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>After a failure: why, and the two ways on, reactivating for premium currency or starting again.</summary>
public class QuestChainReactivateView : UIComponent
{
    DecorationTextLabel decorLabel = null!;
    YellowActionButton startAgainButton = null!;
    PremiumButtonBig reactivateButton = null!;
    QuestMapPhaseModel? phase;

    public override void Init()
    {
        base.Init();
        startAgainButton.SetLabel(Translator.Translate("ui_quest_map_start_again"));
        reactivateButton.Init(Translator.Translate("ui_quest_map_reactivate"));
    }

    public void DrawView(QuestMapPhaseModel model)
    {
        phase = model;
        decorLabel.SetText(model.reactivateDescription);
        // A phase with a reactivation time below 1 cannot be reactivated, which leaves starting
        // again as the only button.
        reactivateButton.visible = model.reactivateTime >= 1;
        // The price is the first cost without its sign: delta -50 shows "50", and an empty cost
        // list shows "0".
        if (model.reactivateTime >= 1)
            reactivateButton.SetPrice(model.GetReactivateCosts() is [var first, ..] ? $"{Math.Abs(first.delta)}" : "0");
        // Both buttons are disabled while the map is processing, so a second choice cannot be made
        // during the first.
        var free = !model.objectModel.isProcessing;
        (reactivateButton.enable, startAgainButton.enable) = (free, free);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(reactivateButton.onClick, OnReactivate);
        Listen(startAgainButton.onClick, OnStartAgain);
    }

    void OnReactivate() => phase?.Reactivate();

    void OnStartAgain() => phase?.StartAgain();

    [Template("Prefabs/Controls/Item/QuestMap/QuestChainReactivateView")]
    Node Build() =>
        Kit.Column(
                24,
                Kit.Section(out decorLabel)
                    .Sized(QuestMapWindow.CONTENT_WIDTH - QuestMapChainView.CHAIN_WIDTH - 100, 0),
                Kit.Button(out reactivateButton, ButtonStyle.Blue, size: ButtonSize.Large).Named("Reactivate"),
                Kit.Button(out startAgainButton, ButtonStyle.Yellow, size: ButtonSize.Large).Named("Start again")
            )
            .Padded(new(20, 20));
}
