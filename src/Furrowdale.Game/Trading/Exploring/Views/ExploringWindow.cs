namespace Furrowdale.Trading;

/// <summary>The exploring window, and the characters that a caller wants offered in it.</summary>
public class ExploringWindowModel(ExploringModel site, string? type = null)
    : UpgradableObjectWindowModel(site, type ?? ObjectType.TYPE_EXPLORING),
        ICharacterSettable
{
    List<int>? charactersIds = [];
    List<int>? charactersLibIds = [];

    public ExploringModel exploringModel { get; } = site;

    public void SetCharacterIds(List<int>? ids) => charactersIds = ids;

    public List<int>? GetCharacterIds() => charactersIds;

    public void SetLibCharacterIds(List<int>? ids) => charactersLibIds = ids;

    public List<int>? GetLibCharacterIds() => charactersLibIds;

    public void ShowSeasonPerkReminderWindow(List<PerkGameResource> perks) =>
        exploringModel.ShowSeasonPerkReminderWindow(perks);
}

/// <summary>
/// Sends workers out from an exploring site. At rest it shows the workers to choose, the start costs for them and the
/// finds they would bring, certain or possible; while they are out, the time left and a premium skip.
/// </summary>
[Window(ObjectType.TYPE_EXPLORING)]
public class ExploringWindow : UpgradableObjectWindow
{
    protected ContextImagePreview contextImagePreview = null!;
    protected CostItemLoader costsLoader = null!;
    protected ActionButton startExploringButton = null!;
    protected PremiumButtonBig skipButton = null!;
    protected ExploringRewardsView rewardLoader = null!;
    protected ObjectTimerView timerView = null!;
    protected WorkerSelector characterSelector = null!;
    protected ConstructionTimerView timeLeftView = null!;
    protected ExploringWindowModel windowModel = null!;
    protected BaseTimer? objectTimer;
    protected string staticTimeDescription = "";
    protected PlanWorkersPicker workers = null!;
    Action? seasonReminder;

    protected ExploringModel site => (ExploringModel)target;

    public virtual bool upgradeVisible => site.HasUpgrade();

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        contextImagePreview.Init();
        rewardLoader.Init();
        InitCostContainer();
        staticTimeDescription = Translator.Translate("ui_exploring_time") + ":";
        timeLeftView.SetDescriptionText(Translator.Translate("ui_exploring_time_left") + ":");
        startExploringButton.onClick.Add(OnStartExploringButtonClick);
        skipButton.Init(Translator.Translate("ui_button_skip"));
        skipButton.onClick.Add(OnSkipButtonClick);
        skipButton.visible = false;
        skipButton.interactable = false;
        workers = new(characterSelector, UpdateIdleView);
    }

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        windowModel = (ExploringWindowModel)model;
    }

    protected override void InitParameters()
    {
        Listen(site.skipCompleteSignal, SkipComplete);
        Listen(site.modifierChangeSignal, DrawRewards);
        workers.Attach(site);
        characterSelector.SetWorkCycleTime(site.cycleTime);
        objectTimer = site.GetTimer();
        Listen(objectTimer.tickSignal, UpdateTime);
        Listen(objectTimer.triggerSignal, Close);
    }

    protected override void RemoveTargetListeners()
    {
        (target as ExploringModel)?.ResetUpdateByWorkerAmount();
        if (seasonReminder != null)
            Ticker.ClearTimeout(seasonReminderId);
        seasonReminder = null;
        workers?.Detach();
        contextImagePreview.contextImage.ClearImage();
        objectTimer = null;
    }

    protected override void DrawContent()
    {
        DrawUpgradeButton(upgradeVisible);
        DrawSlots();
        DrawObjectPreview();
        DrawCosts();
        DrawRewards();
        if (site.isBusy)
            DrawBusyView();
        else
            DrawIdleView();
        characterSelector.ShowLibCharacters(windowModel.GetLibCharacterIds());
        characterSelector.ShowConcreteCharacters(windowModel.GetCharacterIds());
        if (site.GetSeasonPerksForObject() is [_, ..] perks)
        {
            seasonReminder = () => windowModel.ShowSeasonPerkReminderWindow(perks);
            seasonReminderId = Ticker.SetTimeout(seasonReminder, 1000);
        }
    }

    uint seasonReminderId;

    protected override void OnObjectStateChange()
    {
        if (site.isBusy || site.isFull)
            Close();
        else
            DrawWindow();
    }

    protected override bool SupportMouseWheel(int delta) => characterSelector.OnWheel(delta);

    protected virtual void InitCostContainer() => Listen(costsLoader.refreshSignal, OnCostsChange);

    protected virtual void DrawSlots() =>
        workers.Draw(site.GetWorkingCharacters(), site.workerCapacity, isOpen: !site.isBusy);

    protected virtual void DrawCosts()
    {
        costsLoader.Show(site.GetStartCosts());
        costsLoader.visible = !site.isBusy;
    }

    protected virtual void DrawRewards()
    {
        site.UpdateRewardsProbability(site.isBusy ? site.workersCount : characterSelector.GetSelectedWorkerCount());
        rewardLoader.Init(site.GetRandomRewards(), sortEnabled: true);
    }

    /// <summary>The picture of the site's surroundings.</summary>
    protected void DrawObjectPreview() => contextImagePreview.SetContextImage(site.GetObjectContextImageUrl());

    protected virtual void DrawIdleView()
    {
        DrawCycleTime();
        skipButton.visible = false;
        DrawStartExploringButton();
    }

    /// <summary>How long a trip takes, in place of the countdown.</summary>
    protected void DrawCycleTime()
    {
        timeLeftView.visible = false;
        timerView.visible = true;
        timerView.DrawView(staticTimeDescription, StringUtils.TimeInUSFormat(site.cycleTime, 3, " "), false);
    }

    /// <summary>The start button, named for the site's action, waits while the site is at the server.</summary>
    protected void DrawStartExploringButton()
    {
        startExploringButton.visible = true;
        startExploringButton.SetLabel(site.actionName);
        if (site.isProcessing)
            startExploringButton.SetStateWait();
        else
            UpdateStartExploringButton();
    }

    protected virtual void DrawBusyView()
    {
        timeLeftView.visible = true;
        timerView.visible = false;
        characterSelector.Lock();
        startExploringButton.visible = false;
        skipButton.visible = true;
        skipButton.interactable = objectTimer?.canSkip ?? false;
        if (site.isProcessing)
            skipButton.SetStateWait();
        UpdateTime();
    }

    protected virtual void UpdateStartExploringButton() =>
        startExploringButton.enable = characterSelector.HasSelectedWorkers() && !site.isBusy;

    protected virtual void OnCostsChange()
    {
        if (!site.isBusy)
            UpdateStartExploringButton();
    }

    protected virtual List<CharacterModel> GetWorkers() => site.workerController?.GetWorkers() ?? [];

    /// <summary>More or fewer workers: the costs, the chances and the start button follow.</summary>
    protected void UpdateIdleView()
    {
        try
        {
            site.UpdateByWorkerAmount(characterSelector.GetSelectedWorkerCount());
            rewardLoader.UpdateUi();
            DrawCosts();
            UpdateStartExploringButton();
        }
        catch (Exception error)
        {
            Logger.LogError($"[exploring window] redraw after a change of workers failed: {error}");
        }
    }

    void UpdateTime()
    {
        if (objectTimer is not { } timer)
            return;
        timeLeftView.SetTimerText(timer.GetTimeActiveFormat());
        skipButton.interactable = timer.canSkip && !site.isProcessing;
        skipButton.SetPrice($"{site.GetSkipPrice()}");
    }

    protected virtual void OnStartExploringButtonClick()
    {
        var selected = characterSelector.selectedWorkers;
        if (site.workerController?.IsCharactersCanStartWork(selected, site.cycleTime, withNotification: true) != true)
            return;
        var ids = characterSelector.GetSelectedWorkerIds();
        var start = new CustomAction(() => site.StartAction(ids));
        if (site.IsEnoughTimeForWork(site.cycleTime))
            start.Execute();
        else
            site.ConfirmActivation(start);
    }

    void OnSkipButtonClick()
    {
        if (objectTimer is { canSkip: true })
            site.SkipExploring();
    }

    protected void SkipComplete()
    {
        skipButton.interactable = false;
        Close();
    }

    [Template("Prefabs/Windows/ObjectWindow/UpgradableObjectWindow/ExploringWindow")]
    Node Build() => Layout();

    /// <param name="besideWorkers">What stands under the workers, for when there is no one to send.</param>
    /// <param name="picker">Whom the site sends and their slots, when not the village's workers.</param>
    protected UiNode Layout(Node? besideWorkers = null, Node? picker = null)
    {
        var stage = Kit.CharacterStage(out contextImagePreview, out _, 420, 400);
        return Kit.Window(
            1500,
            0,
            Kit.Row(
                28,
                stage,
                Kit.Column(
                        18,
                        ExploringRewardsView.Build(out rewardLoader),
                        Kit.Costs(out costsLoader, "cost-item-with-amount"),
                        Kit.TimerRow(out timerView),
                        ConstructionTimerView.Build(out timeLeftView).Hidden()
                    )
                    .Flexible()
            ),
            picker ?? Kit.Workers(out characterSelector),
            besideWorkers,
            Kit.Row(
                Kit.Button(out startExploringButton, size: ButtonSize.Large),
                Kit.PriceButton(out skipButton, ButtonSize.Large)
            )
        );
    }
}

/// <summary>
/// The finds of a site in two rows: those the workers will surely bring, and those they may. A find that more
/// workers make certain flies from the one row to the other.
/// </summary>
public class ExploringRewardsView : UIContainer
{
    RandomRewardsLoader randomRewardsLoader = null!;
    GuaranteedRewardsLoader guaranteedRewardsLoader = null!;
    UiNode flights = null!;
    readonly List<ImageLoader> animatedIcons = [];
    List<RandomCostModel> _rewards = [];
    RandomRewardItem? targetedItem;

    public override float baseWidth => guaranteedRewardsLoader.UiNode.Width;

    public override void Init()
    {
        base.Init();
        guaranteedRewardsLoader.Init(RandomRewardItem.ITEM_TYPE);
        randomRewardsLoader.Init(FractionRandomRewardItem.ITEM_TYPE);
    }

    public void Init(List<RandomCostModel> data, bool sortEnabled)
    {
        _rewards = sortEnabled ? [.. data.OrderByDescending(reward => reward.GetProbability())] : data;
        guaranteedRewardsLoader.Show(GetGuaranteedRewards());
        randomRewardsLoader.Show(GetRandomRewards());
    }

    public void UpdateUi()
    {
        guaranteedRewardsLoader.UpdateUi(GetGuaranteedRewards());
        randomRewardsLoader.UpdateUi(GetRandomRewards());
    }

    public void SetGuaranteedRewardLoaderLabel(string text) => guaranteedRewardsLoader.SetEmptyText(text);

    public List<RandomCostModel> GetGuaranteedRewards() => _rewards.FindAll(reward => reward.hasGuaranteedReward);

    /// <summary>A find at 1.5 stands in both rows: once for certain, and once more as a chance.</summary>
    public List<RandomCostModel> GetRandomRewards() =>
        _rewards.FindAll(reward => !reward.hasGuaranteedReward || reward.hasProbabilityFraction);

    public IReadOnlyList<RandomRewardItem> guaranteedItems => guaranteedRewardsLoader.items;
    public IReadOnlyList<RandomRewardItem> randomItems => randomRewardsLoader.items;

    /// <summary>Flies a copy of the item's icon to the certain find of the same resource.</summary>
    public void AnimateItem(RandomRewardItem item, Point startPoint)
    {
        if (item.icon is not { } icon)
            return;
        var copy = item.CloneIcon(flights);
        if (copy is null)
            return;
        animatedIcons.Add(copy);
        copy.Node.WorldPosition = icon.Node.WorldPosition;
        var end = guaranteedRewardsLoader.GetTargetFinishPoint(item.resourceId);
        copy.Node.TweenWorldPosition(end, 0.8f)
            .OnComplete(() =>
            {
                animatedIcons.Remove(copy);
                copy.Node.Destroy();
            });
    }

    /// <summary>Hides the icon of the find's item, the certain one if there is one, and says where it stands.</summary>
    public Vector2? GetTargetItemVector(RandomCostModel reward)
    {
        targetedItem = null;
        foreach (var item in randomRewardsLoader.items.Concat(guaranteedRewardsLoader.items))
            if (item.resourceId == reward.resourceId)
            {
                item.SetIconVisibility(false);
                targetedItem = item;
            }
        return targetedItem?.icon?.Node.WorldPosition;
    }

    public void TargetItemAnimateComplete() => targetedItem?.SetIconVisibility(true);

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(randomRewardsLoader.animateSignal, AnimateItem);
    }

    protected override void AfterRemovedFromStage()
    {
        foreach (var icon in animatedIcons)
            icon.Node.Destroy();
        animatedIcons.Clear();
        base.AfterRemovedFromStage();
    }

    public static UiNode Build(out ExploringRewardsView view)
    {
        view = new();
        return Kit.Row(
                24,
                GuaranteedRewardsLoader.Build(out view.guaranteedRewardsLoader),
                RandomRewardsLoader.Build(out view.randomRewardsLoader)
            )
            .Holding(Ui.Box("Flights").Stretch().IgnoreLayout().Ref(out view.flights))
            .With(view);
    }
}

/// <summary>
/// A row of finds that adds and takes away only what changed, so that they can come and go with a movement; each
/// item is laid out by hand.
/// </summary>
public abstract class ExploringRewardsLoader : UIContainer
{
    public const float ITEM_GAP = 14;

    public readonly Signal<RandomRewardItem, Point> animateSignal = new();

    protected TextBox titleTB = null!;
    protected UiNode itemsContainer = null!;
    protected string itemType = "";
    protected readonly List<RandomCostModel> data = [];
    protected readonly List<RandomRewardItem> itemList = [];

    public IReadOnlyList<RandomRewardItem> items => itemList;

    public virtual void Init(string type)
    {
        Init();
        itemType = type;
        titleTB.text = GetTitleText();
    }

    /// <summary>Draws the row afresh.</summary>
    public void Show(List<RandomCostModel> rewards)
    {
        foreach (var item in itemList)
        {
            RemoveListeners(item);
            item.Node.Destroy();
        }
        itemList.Clear();
        data.Clear();
        foreach (var reward in rewards)
            AddItem(CreateItem(reward), reward, animate: false);
        UpdatePosition(animation: false);
    }

    public void UpdateUi(List<RandomCostModel>? newData)
    {
        if (newData is null)
            return;
        if (newData.Count < data.Count)
            for (var index = data.Count - 1; index >= 0; index--)
                if (!newData.Contains(data[index]))
                    RemoveItem(index);
        if (newData.Count > data.Count)
            foreach (var reward in newData.Where(reward => !data.Contains(reward)).ToList())
                AddData(reward);
        foreach (var item in itemList)
            item.UpdateProbability(true, true);
        UpdateAdditionalProperties();
    }

    /// <summary>Where a flying icon of the resource lands: on its first item here, or at the row's middle.</summary>
    public Vector2 GetTargetFinishPoint(int resourceId) =>
        itemList.Find(item => item.resourceId == resourceId) is { icon: { } icon }
            ? icon.Node.WorldPosition
            : itemsContainer.WorldPosition;

    public void UpdatePosition(bool animation)
    {
        var n = itemList.Count;
        var first = RandomRewardItem.BASE_WIDTH / 2f - (RandomRewardItem.BASE_WIDTH * n + ITEM_GAP * (n - 1)) / 2f;
        for (var index = 0; index < n; index++)
        {
            var item = itemList[index];
            var at = new Vector2(first + (RandomRewardItem.BASE_WIDTH + ITEM_GAP) * index, 0);
            if (animation)
                item.UiNode.TweenAnchoredPosition(at, 0.8f).OnComplete(() => item.SetIconVisibility(true));
            else
            {
                item.UiNode.AnchoredPosition = at;
                item.SetIconVisibility(true);
            }
        }
        FitItems(n);
        UpdateAdditionalProperties();
    }

    /// <summary>More finds than the row has room for shrink to fit it, rather than stand over the row beside it.</summary>
    void FitItems(int count)
    {
        var needed = RandomRewardItem.BASE_WIDTH * count + ITEM_GAP * (count - 1);
        var room = itemsContainer.Width;
        itemsContainer.Scale = new(needed > room ? room / needed : 1);
    }

    protected abstract string GetTitleText();

    protected virtual void AddData(RandomCostModel reward) => AddItem(CreateItem(reward), reward, animate: true);

    /// <summary>The item that shows a chance in this list.</summary>
    protected virtual RandomRewardItem GetItemRenderer(RandomCostModel reward) =>
        reward.staticModel is TargetExploringCostData target
            ? target.GetRandomRewardItem(reward, itemType == FractionRandomRewardItem.ITEM_TYPE)
            : (RandomRewardItem)reward.Render(itemType)!;

    protected RandomRewardItem CreateItem(RandomCostModel reward)
    {
        var item = GetItemRenderer(reward);
        item.DrawItem();
        AddListeners(item);
        AddAdditionalProperties(item);
        return item;
    }

    protected virtual void AddItem(RandomRewardItem item, RandomCostModel reward, bool animate)
    {
        itemList.Add(item);
        data.Add(reward);
        Place(item, animate);
    }

    protected void Place(RandomRewardItem item, bool animate)
    {
        item.Node.SetParent(itemsContainer);
        item.UiNode.AnchorAt(Furrowdale.Engine.UI.Place.Center);
        item.UiNode.PivotAt(Furrowdale.Engine.UI.Place.Center);
        if (!animate)
            return;
        UpdatePosition(animation: true);
        item.Node.Scale = Vector2.Zero;
        item.Node.TweenScale(1, 0.5f);
    }

    protected virtual void AddAdditionalProperties(RandomRewardItem item) { }

    protected virtual void UpdateAdditionalProperties() { }

    /// <summary>Fades the item out and closes the row up after it.</summary>
    protected virtual void RemoveItem(int index)
    {
        var item = itemList[index];
        RemoveListeners(item);
        itemList.RemoveAt(index);
        data.RemoveAt(index);
        item.AnimateAlpha(0, 0.5f);
        item.Node.TweenScale(0, 0.5f)
            .OnComplete(() =>
            {
                item.Node.Destroy();
                UpdatePosition(animation: true);
            });
    }

    protected virtual void AddListeners(RandomRewardItem item) => item.animateSignal.Add(OnItemAnimate);

    protected virtual void RemoveListeners(RandomRewardItem item) => item.animateSignal.Remove(OnItemAnimate);

    void OnItemAnimate(RandomRewardItem item, Point point) => animateSignal.Invoke(item, point);

    protected static UiNode Build<T>(T loader, params ReadOnlySpan<Node?> extra)
        where T : ExploringRewardsLoader =>
        Kit.Column(
                10,
                Kit.Heading(out loader.titleTB),
                Ui.Box(extra)
                    .Sized(3 * RandomRewardItem.BASE_WIDTH + 2 * ITEM_GAP, RandomRewardItem.BASE_WIDTH + 24)
                    .Ref(out loader.itemsContainer)
            )
            .With(loader);
}

/// <summary>The finds that the chosen workers surely bring; a word for the player while there are none.</summary>
public class GuaranteedRewardsLoader : ExploringRewardsLoader
{
    TextBox guaranteedText = null!;

    public override void Init(string type)
    {
        base.Init(type);
        guaranteedText.text = Translator.Translate("ui_exploring_guaranteed_select_worker");
    }

    public void SetEmptyText(string text) => guaranteedText.text = text;

    protected override string GetTitleText() => Translator.Translate("ui_exploring_guaranteed_get") + ":";

    /// <summary>A new certain find shows its icon only once the flying one has landed, or the row has settled.</summary>
    protected override void AddItem(RandomRewardItem item, RandomCostModel reward, bool animate)
    {
        if (animate)
            item.SetIconVisibility(false);
        Logger.LogInfo($"add guaranteed item {reward.resourceId}");
        base.AddItem(item, reward, animate);
    }

    protected override void UpdateAdditionalProperties() => guaranteedText.visible = itemList.Count == 0;

    public static UiNode Build(out GuaranteedRewardsLoader loader) =>
        Build(loader = new(), Kit.Text(out loader.guaranteedText, TextStyles.Caption).Stretch());
}

/// <summary>The finds that the chosen workers may bring; a new one comes in at the front.</summary>
public class RandomRewardsLoader : ExploringRewardsLoader
{
    protected override string GetTitleText() => Translator.Translate("ui_exploring_can_get") + ":";

    protected override void AddItem(RandomRewardItem item, RandomCostModel reward, bool animate)
    {
        itemList.Insert(0, item);
        data.Insert(0, reward);
        Place(item, animate);
    }

    /// <summary>A find that became certain first sends its icon over, then shrinks away where the row begins.</summary>
    protected override void RemoveItem(int index)
    {
        var item = itemList[index];
        item.AnimateItem();
        RemoveListeners(item);
        itemList.RemoveAt(index);
        data.RemoveAt(index);
        item.UiNode.TweenAnchoredPosition(Vector2.Zero, 0.5f);
        item.AnimateAlpha(0, 0.5f);
        item.Node.TweenScale(0, 0.5f)
            .OnComplete(() =>
            {
                item.Node.Destroy();
                UpdatePosition(animation: true);
            });
    }

    public static UiNode Build(out RandomRewardsLoader loader) => Build(loader = new());
}
