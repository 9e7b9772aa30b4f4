namespace Furrowdale.Hud;

/// <summary>The strip at the top: the player and their level on the left, the main resources on the right.</summary>
public class TopPanelView : BasePanel
{
    private const string CURRENCY = "currency";
    private const string ITEMS = "items";

    /// <summary>A resource has fallen: what to say, and where.</summary>
    public readonly Signal<string, Point> showNotificationTextSignal = new();

    public PopulationListPanel populationPanel = null!;
    public TopPanelDropdown topPanelDropdown = null!;

    private TopPanelPlayerItem playerItemView = null!;
    private VisitPanelItem visitPanelItemView = null!;
    private ExperienceProgressBar experienceProgressBar = null!;
    private EnergyProgressBar energyProgressBar = null!;
    private ResourceProgressBar basicResourceBar = null!;
    private ResourceProgressBar premiumResourceBar = null!;
    private ResourceProgressBar socialResourceBar = null!;
    private ResourceProgressBar waterResourceBar = null!;
    private PetPanelView petPanel = null!;
    private NeighbourVisitPanelView neighbourVisitPanel = null!;
    private TopPanelModel model = null!;
    private UiNode rightBars = null!;

    // The bars stand in one row beside the player where the strip is wide enough, and on a row of their own below
    // the player's buttons where it is not.
    private const float BARS_GAP = 80;
    private const float NARROW_BARS_GAP = 68;
    private const float PLAYER_SIDE = 450;
    private const float BARS_RIGHT = 160;
    private const float BARS_TOP = 28;
    private const float SECOND_ROW = 170;

    /// <summary>How much lower than in one row what hangs below the strip must stand: 0 while the bars fit in one.</summary>
    public float extraHeight { get; private set; }

    public ResourceBuyButton buyEnergyButton => energyProgressBar.resourceBuyButton!;

    /// <summary>The player's portrait, with the level's star on it, beside the experience bar.</summary>
    public UiNode portrait => playerItemView.UiNode;

    /// <summary>The pet's button and the one that unfolds the strip, under the experience bar.</summary>
    public UiNode buttonsUnderBar => underBar;

    /// <summary>Where the buttons under the bar stand, with the badges that hang over their edges.</summary>
    public Rect buttonsUnderBarPlace =>
        Badges(underBar).Aggregate(underBar.WorldRect, (place, badge) => place.Union(badge));

    private UiNode underBar = null!;

    public void Init(TopPanelModel model)
    {
        this.model = model;
        Init();
        ListenForLife(model.showGiftButtonSignal, model.OnShowGiftHelper);
        ListenForLife(model.petCustomizationCountChangeSignal, petPanel.SetNotificationNumber);
        ListenForLife(model.onSetNeighbourSignal, visitPanelItemView.Init);
        ListenForLife(model.onVisitPanelVisibleChangeSignal, OnNeighbourVisitPanelChangeVisible);
        ListenForLife(topPanelDropdown.onChangePanelStateSignal, OnDropdownRolled);
        ListenForLife(model.hideTopPanelDropDownSignal, topPanelDropdown.Close);
        ListenForLife(model.updateAvatarModifierViewSignal, playerItemView.UpdateModifierView);
        ListenForLife(model.collectionCountChangeSignal, topPanelDropdown.collectionButton.SetNotificationNumber);
        topPanelDropdown.Init(model.topPanelDropdownModel);

        playerItemView.Init(model.player, model.avatarIconHandler);
        playerItemView.DrawItem();
        playerItemView.UpdateModifierView(model.avatarModifier);
        ListenForLife(playerItemView.OnPlayerItemClick, model.MoveCameraToAvatar);
        ListenForLife(playerItemView.OnPlayerItemClick, model.ShowAvatarIconWindow);

        InitBars();
        populationPanel.Init(model.populationListModel);
        neighbourVisitPanel.Init(model.neighbourSocialEnergy);
        neighbourVisitPanel.visible = false;
        petPanel.SetModel(model.petPanelModel);
        ChangeVisitElementsVisible(false);
    }

    /// <summary>The star by the portrait with the player's level, which the visit item's own stands in for.</summary>
    private UiNode levelStar = null!;

    /// <summary>On a visit, the host and the social resource stand in for the player and the population.</summary>
    public void ChangeVisitElementsVisible(bool visible)
    {
        visitPanelItemView.visible = visible;
        socialResourceBar.visible = visible && model.social != null;
        playerItemView.visible = populationPanel.visible = !visible;
        // The visit item shows the host's level on a star of its own in this one's place.
        levelStar.Active = !visible;
        model.animationPoints.resSocialTransform = socialResourceBar.visible
            ? socialResourceBar.animationPointRectTransform
            : null;
    }

    protected override void OnLateUpdate() => LayOutRows();

    private void LayOutRows()
    {
        var stack = rightBars.Get<StackLayout>()!;
        int shown = rightBars.Children.Count(child => child.Active);
        float bars = rightBars.Width - stack.Spacing * Math.Max(0, shown - 1);
        float room = UiNode.Width;
        bool oneRow = PLAYER_SIDE + bars + BARS_GAP * Math.Max(0, shown - 1) + BARS_RIGHT <= room;
        float gap = oneRow ? BARS_GAP : NARROW_BARS_GAP;
        float extra = oneRow ? 0 : SECOND_ROW;
        if (stack.Spacing == gap && extra == extraHeight)
            return;
        stack.Spacing = gap;
        extraHeight = extra;
        float width = bars + gap * Math.Max(0, shown - 1);
        // On a row of their own the bars are centred, below the player and the menu.
        rightBars.AnchoredPosition = oneRow
            ? new(-BARS_RIGHT, -BARS_TOP)
            : new(-Math.Max(Kit.MARGIN, (room - width) / 2), -BARS_TOP - extra);
    }

    public void UpdateVisitPanelState() => neighbourVisitPanel.SetFinishedState();

    private void InitBars()
    {
        var points = model.animationPoints;
        experienceProgressBar.useValueAbbreviation = energyProgressBar.useValueAbbreviation = true;
        experienceProgressBar.Init(model.experience, model.levelModel);
        ListenForLife(experienceProgressBar.experienceProgressBarButton.onClick, model.ShowMilestoneLevelUpWindow);
        points.resExpTransform = experienceProgressBar.animationPointRectTransform;

        energyProgressBar.Init(model.energy);
        ListenForLife(energyProgressBar.notificationSignal, IndicateBarDataUpdate);
        points.resEnergyTransform = energyProgressBar.animationPointRectTransform;

        points.resBasicTransform = InitBar(basicResourceBar, model.basic, CURRENCY);
        points.resPremiumTransform = InitBar(premiumResourceBar, model.premium, CURRENCY);
        points.resWaterTransform = InitBar(waterResourceBar, model.water, ITEMS);
        InitBar(socialResourceBar, model.social, "");
        socialResourceBar.UseResourceBuyButton(false);
        basicResourceBar.useBarFill = premiumResourceBar.useBarFill = socialResourceBar.useBarFill = false;
    }

    /// <returns>Where the resource's loot flies; null in a game without that resource.</returns>
    private UiNode? InitBar(ResourceProgressBar bar, GameResource? resource, string category)
    {
        bar.visible = resource != null;
        if (resource == null)
            return null;
        bar.useValueAbbreviation = true;
        bar.Init(resource);
        ListenForLife(bar.notificationSignal, IndicateBarDataUpdate);
        var buy = bar.resourceBuyButton!;
        buy.categoryName = category;
        buy.onClick.Add(() => model.DelegateShowShopWindow(buy.categoryName));
        return bar.animationPointRectTransform;
    }

    /// <summary>The text sinks from the bar's middle, and sets out below the bar.</summary>
    private void IndicateBarDataUpdate(ResourceProgressBar bar, string text)
    {
        var middle = bar.UiNode.WorldRect.Center;
        showNotificationTextSignal.Invoke(text, new(middle.X, middle.Y));
    }

    private void OnNeighbourVisitPanelChangeVisible(bool show)
    {
        neighbourVisitPanel.visible = show;
        if (show)
            neighbourVisitPanel.SetModel(model.visitPanelModel);
    }

    // The visit panel makes room for the unrolled drop-down while it shows.
    private void OnDropdownRolled(bool open)
    {
        if (neighbourVisitPanel.visible)
            neighbourVisitPanel.ChangePanelOffset(open);
    }

    /// <summary>Where the badges shown within the node stand.</summary>
    private static IEnumerable<Rect> Badges(Node node) =>
        node
            .Children.Where(child => child.IsActiveInScene)
            .SelectMany(child =>
                child is UiNode badge && child.Get<NotificationCircle>() != null ? [badge.WorldRect] : Badges(child)
            );

    [Template("Prefabs/Panels/TopPanelView")]
    private Node Build() =>
        Sliding(
            Place.Top,
            260,
            Ui.Box(
                    "Top strip",
                    Kit.Nested(out experienceProgressBar).Pin(Place.TopLeft, 132, -28),
                    Kit.Nested(out playerItemView).Pin(Place.TopLeft, 20, -18),
                    Kit.Nested(out visitPanelItemView).Pin(Place.TopLeft, 20, -18),
                    experienceProgressBar.BuildLevelStar().Pin(Place.TopLeft, 108, -84).Ref(out levelStar),
                    Kit.Row(12, Kit.Nested(out petPanel), Kit.Nested(out topPanelDropdown))
                        .Pin(Place.TopLeft, 196, -104)
                        .Ref(out underBar),
                    Kit.Nested(out neighbourVisitPanel).Pin(Place.Top, 0, -110),
                    Kit.Row(
                            80,
                            Kit.Nested(out populationPanel),
                            Kit.ResourceBar(out socialResourceBar, 200),
                            Kit.ResourceBar(out energyProgressBar, 210, Palette.Premium),
                            Kit.ResourceBar(out waterResourceBar, 170, Color.FromRgb(0x3cc3c9)),
                            Kit.ResourceBar(out basicResourceBar, 200),
                            Kit.ResourceBar(out premiumResourceBar, 170)
                        )
                        .Named("Right bars")
                        .Pin(Place.TopRight, -BARS_RIGHT, -BARS_TOP)
                        .Ref(out rightBars)
                )
                .Dock(Place.Top, 200)
        );
}

/// <summary>The plus beside a resource's bar.</summary>
public class ResourceBuyButton : BaseButton
{
    /// <summary>The shop's tab that it opens.</summary>
    public string categoryName = "";
}
