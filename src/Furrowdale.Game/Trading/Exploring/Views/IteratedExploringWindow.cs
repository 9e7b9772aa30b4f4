/*
 * Adapts the base window's drawing to a site that is either usable or broken. The base still
 * drives the order: its DrawContent draws costs and finds, then the idle or busy view, through the
 * overrides here, and the broken preview and the counter are brought up to date last. Whether the
 * site is broken is read from it at each draw, so the finds, the preview and the start button's
 * rule follow its state.
 */
namespace Furrowdale.Trading;

/// <summary>
/// The exploring window of a site that wears out: a counter of the trips left, the dealt costs with a button that deals
/// them anew, and, once the site is broken, the repair in place of the finds.
/// </summary>
[Window(ObjectType.TYPE_ITERATED_EXPLORING)]
public class IteratedExploringWindow : ExploringWindow
{
    IteratedCounterView counter = null!;
    UiNode previewContainer = null!;
    TextBox previewTitle = null!;
    TextBox previewDescription = null!;
    BaseButton _changeCostButton = null!;
    UiNode costContainer = null!;

    /// <summary>Deals the start or repair costs anew.</summary>
    public BaseButton changeCostButton => _changeCostButton;

    IteratedExploringModel iterated => (IteratedExploringModel)target;

    /// <summary>
    /// A broken site offers no upgrade, even where one exists.
    /// </summary>
    public override bool upgradeVisible => iterated.HasUpgrade() && !iterated.isBroken;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        counter.Init();
        previewContainer.Active = false;
    }

    protected override void InitParameters()
    {
        base.InitParameters();
        // The base setup accepts any ExploringModel, so the kind of site is checked here, before
        // its own signals and counter data are used.
        if (target is not IteratedExploringModel site)
            throw new InvalidOperationException($"The iterated exploring window cannot show {target.GetType().Name}.");
        Listen(site.changeCostsSignal, OnChangeCostHandler);
        Listen(_changeCostButton.onClick, OnChangeCostsClick);
        counter.SetCounterData(site.counterData, site.iterationCount);
    }

    protected override void DrawContent()
    {
        base.DrawContent();
        DrawPreviewDescription();
        // Setting this redraws the figure only after SetCounterData has run, which InitParameters
        // takes care of; before that the value is merely stored.
        counter.iterationLeft = iterated.iterationLeft;
    }

    /// <summary>The broken site's title and text, over the repair; hidden while the site has trips left.</summary>
    void DrawPreviewDescription()
    {
        previewTitle.text = iterated.brokenPreviewTitle;
        previewDescription.text = iterated.brokenPreviewDescription;
        previewContainer.Active = iterated.isBroken;
    }

    protected override void DrawIdleView()
    {
        base.DrawIdleView();
        SetCostContainerVisible(true);
    }

    protected override void DrawBusyView()
    {
        base.DrawBusyView();
        SetCostContainerVisible(false);
    }

    protected override void InitCostContainer()
    {
        costsLoader.SetTitleVisibility(false);
        base.InitCostContainer();
    }

    /// <summary>
    /// Unlike the base, this leaves the loader's visibility alone: the container around it is shown
    /// or hidden with the idle and busy views.
    /// </summary>
    protected override void DrawCosts() => costsLoader.Show(iterated.GetStartCosts());

    protected override void DrawRewards()
    {
        base.DrawRewards();
        // The base has still updated the chances and filled the list; for a broken site the result
        // is just kept out of sight.
        rewardLoader.UiNode.Active = !iterated.isBroken;
    }

    /// <summary>A repair takes exactly its number of workers; a trip at least one.</summary>
    protected override void UpdateStartExploringButton() =>
        startExploringButton.enable = iterated.isBroken
            ? characterSelector.GetSelectedWorkerCount() == iterated.workerCapacity
            : characterSelector.HasSelectedWorkers() && !iterated.isBusy;

    protected override void OnObjectStateChange()
    {
        if (iterated.isBusy || iterated.isFull)
            Close();
        else
            DrawWindow();
    }

    protected override void OnCostsChange()
    {
        // The cost items are refreshed first, then the base brings the start button up to date
        // unless the site is busy.
        costsLoader.RefreshItems();
        base.OnCostsChange();
    }

    void SetCostContainerVisible(bool visible)
    {
        costContainer.Active = visible;
        // The button needs both conditions: while the site is out it goes away with the costs, and
        // at rest the site can still rule it out.
        _changeCostButton.visible = visible && !iterated.changeCostDisabled;
    }

    void OnChangeCostHandler()
    {
        // The site takes the number of chosen workers before its costs are read again, the same
        // order as in UpdateIdleView.
        iterated.UpdateByWorkerAmount(characterSelector.GetSelectedWorkerCount());
        DrawCosts();
    }

    /// <summary>
    /// Nothing is redrawn here; the new costs appear when the site raises changeCostsSignal, which
    /// leads to OnChangeCostHandler.
    /// </summary>
    void OnChangeCostsClick() => iterated.ChangeCosts();

    [Template("Prefabs/Windows/ObjectWindow/UpgradableObjectWindow/IteratedExploringWindow")]
    Node BuildIterated() =>
        Layout(
            besideStage: IteratedCounterView.Build(out counter),
            details:
            [
                Kit.Column(10, Kit.Heading(out previewTitle), Kit.Text(out previewDescription, TextStyles.Caption))
                    .Ref(out previewContainer),
                ExploringRewardsView.Build(out rewardLoader),
                Kit.Row(
                        16,
                        Kit.Costs(out costsLoader, "cost-item-with-amount"),
                        Kit.IconButton(out _changeCostButton, UITextureNames.ui_button_refresh, ButtonStyle.Blue, 72)
                    )
                    .Ref(out costContainer),
            ]
        );
}
