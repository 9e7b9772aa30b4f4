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

    protected override void RemoveTargetListeners()
    {
        targetRewardContainer.Reset();
        base.RemoveTargetListeners();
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

/// <summary>
/// The two layers of the target window: the row of finds to look for, and the finds with the pick applied,
/// under a button that goes back to the row.
/// </summary>
public class TargetRewardContainer : UIContainer
{
    public const float FLY_TIME = 0.4f;
    public const float BACK_TIME = 0.7f;

    TargetRewardLoader targetLoader = null!;
    ExploringRewardsView rewardLoader = null!;
    ActionButton changeResourceButton = null!;
    UiNode targetContainer = null!;
    UiNode rewardContainer = null!;
    int cachedPage = 1;

    /// <summary>The player has picked a target in this window.</summary>
    public readonly Signal pickSignal = new();

    public TargetExploringModel? model { get; set; }
    public bool rewardSelected { get; private set; }

    /// <summary>The carousel opens on the page where the window was last closed.</summary>
    public IReadOnlyList<TargetRandomCostModel> data
    {
        set
        {
            targets = value;
            targetLoader.data = value;
            targetLoader.currentPageNumber = cachedPage;
            targetLoader.DrawLoader();
        }
    }

    IReadOnlyList<TargetRandomCostModel> targets = [];

    public override void Init()
    {
        base.Init();
        targetLoader.Init(TargetResourceReward.ITEM_TYPE);
        targetLoader.showRewardProbability.Add(DrawRewardView);
        rewardLoader.Init();
        changeResourceButton.SetLabel(Translator.Translate("ui_button_change"));
        changeResourceButton.onClick.Add(OnChangeResourceButtonHandler);
    }

    public void ChangeLayerVisibility(bool rewardVisibility, bool buttonVisibility)
    {
        HideTargetLoader(rewardVisibility, animate: false);
        changeResourceButton.visible = buttonVisibility;
    }

    /// <summary>Shows the reward layer when the flag is set, the row otherwise; the shown one fades in.</summary>
    public void HideTargetLoader(bool flag, bool animate)
    {
        // The row lets go of its cards while it is out of sight: it is dealt again, on the same page, on its return.
        var rowReturns = !flag && !targetContainer.Active;
        if (flag && targetContainer.Active)
            cachedPage = Math.Max(1, targetLoader.currentPageNumber);
        rewardContainer.Active = flag;
        targetContainer.Active = !flag;
        if (rowReturns && targets is [_, ..])
            data = targets;
        if (!animate)
            return;
        var shown = (flag ? rewardContainer : targetContainer).GetOrAdd<UiGroup>();
        shown.Opacity = 0;
        shown.TweenAlpha(1, 0.7f);
    }

    /// <summary>The centre find is picked: the chances are drawn with it, and its icon flies to its line.</summary>
    public void DrawRewardView(TargetResourceReward item)
    {
        if (model is not { } site)
            return;
        site.UpdateTargetRewardsProbability(0);
        rewardLoader.Init(site.GetRewards(), sortEnabled: false);
        site.UpdateTargetRewardsProbability(item.cost.resourceId);
        rewardSelected = true;
        HideTargetLoader(true, animate: true);
        pickSignal.Invoke();
        if (rewardLoader.GetTargetItemVector(item.cost) is { } end && item.GetVector() is { } from)
        {
            var copy = targetLoader.CreateFlyIcon(rewardContainer);
            if (copy != null)
            {
                copy.Node.WorldPosition = from;
                copy.Node.TweenScale(0.44f, FLY_TIME);
                copy.Node.TweenWorldPosition(end, FLY_TIME)
                    .OnComplete(() =>
                    {
                        rewardLoader.TargetItemAnimateComplete();
                        copy.Node.Destroy();
                    });
                return;
            }
        }
        rewardLoader.TargetItemAnimateComplete();
    }

    /// <summary>Back to the row: the target is cleared and the chances stand for no worker until the next change.</summary>
    public void OnChangeResourceButtonHandler()
    {
        if (model is not { } site)
            return;
        var from = targetLoader.activeItemCost is { } cost ? rewardLoader.GetTargetItemVector(cost) : null;
        rewardLoader.TargetItemAnimateComplete();
        site.UpdateByWorkerAmount(0);
        site.UpdateTargetRewardsProbability(0);
        rewardSelected = false;
        HideTargetLoader(false, animate: true);
        var copy = targetLoader.CreateFlyIcon(UiNode);
        if (copy == null || from == null || targetLoader.GetActiveItemVector() is not { } end)
        {
            copy?.Node.Destroy();
            return;
        }
        // The find's icon flies back from its line to the middle of the row.
        targetLoader.SetActiveItemIconVisible(false);
        copy.Node.Scale = new(0.4f, 0.4f);
        copy.Node.WorldPosition = from.Value;
        copy.Node.TweenScale(0.87f, BACK_TIME);
        copy.Node.TweenWorldPosition(end, BACK_TIME)
            .OnComplete(() =>
            {
                targetLoader.SetActiveItemIconVisible(true);
                copy.Node.Destroy();
            });
    }

    /// <summary>The window closes: the page is kept for the next opening, the pick is not.</summary>
    public void Reset()
    {
        if (targetContainer.Active)
            cachedPage = Math.Max(1, targetLoader.currentPageNumber);
        targets = [];
        targetLoader.Clear();
        rewardSelected = false;
        ChangeLayerVisibility(rewardVisibility: false, buttonVisibility: true);
    }

    public static UiNode Build(out TargetRewardContainer view, out ExploringRewardsView rewards)
    {
        view = new();
        var node = Ui.Box(
                Kit.Carousel(out view.targetLoader, 760, 340, TargetRewardLoader.SHIFT_FROM_CENTER)
                    .Ref(out view.targetContainer),
                Kit.Column(
                        10,
                        ExploringRewardsView.Build(out view.rewardLoader),
                        Kit.Button(out view.changeResourceButton, ButtonStyle.Yellow)
                    )
                    .Ref(out view.rewardContainer)
                    .Hidden()
            )
            .Sized(760, 340)
            .With(view);
        rewards = view.rewardLoader;
        return node;
    }
}

/// <summary>The finds to look for, one in the middle between fainter neighbours; the middle one offers its button.</summary>
public class TargetRewardLoader : CarouselLoader
{
    public const float SHIFT_FROM_CENTER = 146;

    public Signal<TargetResourceReward> showRewardProbability { get; } = new();

    TargetResourceReward? activeReward => activeItem as TargetResourceReward;

    /// <summary>The chance of the find in the middle.</summary>
    public TargetRandomCostModel? activeItemCost => activeReward?.cost;

    /// <summary>Where the middle find's icon stands on the screen.</summary>
    public Vector2? GetActiveItemVector() => activeReward?.GetVector();

    /// <summary>A copy of the middle find's icon, placed in the layer, to fly.</summary>
    public ImageLoader? CreateFlyIcon(UiNode targetLayer) => activeReward?.CloneIcon(targetLayer);

    public void SetActiveItemIconVisible(bool flag) => activeReward?.SetIconVisibility(flag);

    public override void Init(string itemType)
    {
        base.Init(itemType);
        (shiftFromCenter, itemScaleRatio, inactiveItemAlpha) = (SHIFT_FROM_CENTER, 0.24f, 0.8f);
    }

    protected override void RenderActiveItemComplete(BaseRenderableItem activeItem) =>
        (activeItem as TargetResourceReward)?.SetSettled(true);

    protected override void AddSpecialSignals(BaseRenderableItem item)
    {
        if (item is TargetResourceReward reward)
            reward.showRewardProbability.Add(showRewardProbability.Invoke);
    }

    protected override void RemoveSpecialSignals(BaseRenderableItem item)
    {
        if (item is TargetResourceReward reward)
            reward.showRewardProbability.Remove(showRewardProbability.Invoke);
    }
}

/// <summary>A find to look for: its icon, its name, the amount it brings as the target, and the button to pick it.</summary>
[ItemView<TargetRandomCostModel>(ITEM_TYPE)]
public class TargetResourceReward : BaseRenderableItem, IItemView<TargetRandomCostModel>
{
    public const string ITEM_TYPE = "resource-target-reward";
    const float WIDTH = 190;

    public readonly Signal<TargetResourceReward> showRewardProbability = new();

    ActionButton makeButton = null!;
    bool _isActive;

    public TargetRandomCostModel cost { get; private set; } = null!;

    public override void Init(IRenderableItem model) => Init((TargetRandomCostModel)model);

    public void Init(TargetRandomCostModel model)
    {
        base.Init(cost = model);
        useButtonCursor = false;
        makeButton.SetLabel(Translator.Translate("ui_button_checkbox_hint"));
        makeButton.onClick.Remove(OnMakeButtonCLick);
        makeButton.onClick.Add(OnMakeButtonCLick);
    }

    protected override string GetTitle() => cost.GetName();

    protected override string? GetDescription() => $"x{cost.GetTargetDelta()}";

    protected override string? GetIconUrl() => cost.staticModel.resourceData.iconUrl;

    public ImageLoader? GetIcon() => icon;

    /// <summary>Where the icon stands on the screen.</summary>
    public Vector2? GetVector() => icon?.Node.WorldPosition;

    public void SetIconVisibility(bool value)
    {
        if (icon != null)
            icon.visible = value;
    }

    /// <summary>Settled in the middle of the carousel, or no longer.</summary>
    public void SetSettled(bool settled) => _isActive = settled;

    /// <summary>A tap on a neighbour brings it to the middle.</summary>
    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        onClick.Invoke(this);
    }

    protected override void DrawActiveView() => makeButton.visible = true;

    protected override void DrawInactiveView()
    {
        makeButton.visible = false;
        _isActive = false;
    }

    void OnMakeButtonCLick()
    {
        if (_isActive)
            showRewardProbability.Invoke(this);
    }

    [Template("Prefabs/Items/TargetResourceReward")]
    Node Build() =>
        // As narrow as the carousel's neighbours allow: they stand 146 from the middle one's edge.
        Ui.Column(
                6,
                Kit.Text(out title, TextStyles.CardName(TextStyles.Small)).Sized(WIDTH - 8, 52),
                Kit.Picture(out imageLoader, 60),
                Kit.Line(out description, TextStyles.Number),
                // Held inside the card, so that a longer label shrinks a little rather than runs over its edges.
                Ui.Box(
                        Kit.Button(out makeButton, size: ButtonSize.Tiny)
                            .Snug()
                            .Sized(WIDTH - 12, (float)ButtonSize.Tiny)
                            .Pin(Place.Center)
                    )
                    .Sized(WIDTH - 8, 56)
            )
            .Padded(new(4, 14, 4, 14))
            .Background(Shapes.Card)
            .Sized(WIDTH, 272)
            .Hittable();
}
