namespace Furrowdale.Trading;

/// <summary>
/// The window of a target site: the player looks over the finds that can be looked for, picks one, and sees
/// all the finds with that one raised; the dealt start costs can be dealt anew. Starting asks for a pick made in this
/// window, whatever the site remembers from before.
/// </summary>
[Window(TargetExploringWindowModel.TYPE)]
public class TargetExploringWindow : ExploringWindow
{
    TargetRewardContainer targetRewardContainer = null!;
    BaseButton skipCostButton = null!;
    TextBox ingredientDescription = null!;
    UiNode costContainer = null!;

    TargetExploringModel targetExploringModel => (TargetExploringModel)target;

    public bool rewardSelected => targetRewardContainer.rewardSelected;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        targetRewardContainer.Init();
        ingredientDescription.text = Translator.Translate("ui_target_exploring_can_start_searching");
    }

    protected override void InitParameters()
    {
        base.InitParameters();
        var site = targetExploringModel;
        targetRewardContainer.model = site;
        Listen(site.changeTargetSignal, UpdateTargetView);
        Listen(site.changeCostsSignal, OnChangeCostHandler);
        Listen(skipCostButton.onClick, site.ChangeCost);
        Listen(targetRewardContainer.pickSignal, UpdateTargetView);
    }

    protected override void LetGoOfTarget()
    {
        targetRewardContainer.Reset();
        base.LetGoOfTarget();
    }

    protected override void InitCostContainer()
    {
        costsLoader.SetTitleVisibility(false);
        base.InitCostContainer();
    }

    protected override void DrawContent()
    {
        base.DrawContent();
        DrawTargetLoader();
        UpdateIngredientsDescription();
    }

    /// <summary>The carousel of the finds to look for.</summary>
    void DrawTargetLoader() => targetRewardContainer.data = targetExploringModel.GetTargetableRewards();

    protected override void DrawCosts() => costsLoader.Show(targetExploringModel.GetStartCosts());

    /// <summary>The chances for the chosen workers with the site's target applied, in the library's order.</summary>
    protected override void DrawRewards()
    {
        var site = targetExploringModel;
        site.ResetUpdateByWorkerAmount();
        site.UpdateRewardsProbability(site.isBusy ? site.workersCount : characterSelector.GetSelectedWorkerCount());
        site.UpdateTargetRewardsProbability(site.targetResourceId);
        rewardLoader.Init(site.GetRewards(), sortEnabled: false);
    }

    protected override void DrawIdleView()
    {
        base.DrawIdleView();
        costContainer.Active = true;
        targetRewardContainer.ChangeLayerVisibility(
            rewardVisibility: targetExploringModel.targetableRewards is [] || rewardSelected,
            buttonVisibility: targetExploringModel.targetableRewards is not []
        );
    }

    protected override void DrawBusyView()
    {
        base.DrawBusyView();
        costContainer.Active = false;
        targetRewardContainer.ChangeLayerVisibility(rewardVisibility: true, buttonVisibility: false);
    }

    protected override void OnCostsChange()
    {
        costsLoader.RefreshItems();
        base.OnCostsChange();
        UpdateIngredientsDescription();
    }

    protected override void OnStartExploringButtonClick()
    {
        var site = targetExploringModel;
        if (site.targetableRewards is not [] && !rewardSelected)
        {
            site.ShowErrorNotification(Translator.Translate("ui_notification_select_target"));
            return;
        }
        // The site tells why the workers cannot set out: none chosen, or one who would leave before the search ends.
        if (!site.IsCharactersCanStartWork(characterSelector.selectedWorkers))
            return;
        SendWorkers();
    }

    /// <summary>Shown once all is ready: the costs paid for, workers chosen and a target set.</summary>
    void UpdateIngredientsDescription()
    {
        var site = targetExploringModel;
        ingredientDescription.visible =
            site.isEnoughResourceToStart
            && !site.isBusy
            && characterSelector.HasSelectedWorkers()
            && site.targetResourceId != 0;
    }

    void UpdateTargetView()
    {
        targetExploringModel.UpdateByWorkerAmount(characterSelector.GetSelectedWorkerCount());
        targetExploringModel.UpdateTargetRewardsProbability(targetExploringModel.targetResourceId);
        rewardLoader.UpdateUi();
        DrawCosts();
        UpdateStartExploringButton();
        UpdateIngredientsDescription();
    }

    void OnChangeCostHandler()
    {
        targetExploringModel.UpdateByWorkerAmount(characterSelector.GetSelectedWorkerCount());
        DrawCosts();
        UpdateIngredientsDescription();
    }

    [Template("Prefabs/Windows/ObjectWindow/UpgradableObjectWindow/TargetExploringWindow")]
    Node BuildTarget() =>
        Layout(
            details:
            [
                TargetRewardContainer.Build(out targetRewardContainer, out rewardLoader),
                Kit.Column(
                        8,
                        Kit.Row(
                            16,
                            Kit.Costs(out costsLoader, "cost-item-with-amount"),
                            Kit.IconButton(out skipCostButton, UITextureNames.ui_button_refresh, ButtonStyle.Blue, 72)
                        ),
                        Kit.Text(out ingredientDescription, TextStyles.Caption)
                    )
                    .Ref(out costContainer),
            ]
        );
}
