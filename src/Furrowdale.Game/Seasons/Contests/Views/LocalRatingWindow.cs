namespace Furrowdale.Seasons;

/// <summary>The window of a contest; one for each contest, kept with it.</summary>
public class LocalRatingWindowModel : WindowBaseModel
{
    public const string WINDOW_TYPE = "local_rating";

    public LocalRatingWindowModel(LocalRatingModel localRatingModel)
        : base(WINDOW_TYPE)
    {
        this.localRatingModel = localRatingModel;
        _uiConfig = localRatingModel.ui;
        headerText = Translator.Translate(_uiConfig.name);
    }

    readonly LocalRatingUIConfig _uiConfig;

    public LocalRatingModel localRatingModel { get; }

    public override bool IsSameWindow(WindowBaseModel other) =>
        other is LocalRatingWindowModel rating && rating.localRatingModel == localRatingModel;

    /// <summary>Claims the prize, then closes: a window that would not close for it may now.</summary>
    public void GetReward()
    {
        localRatingModel.GetReward();
        CloseWindow();
    }

    /// <summary>However the window is left, a prize that is due goes with it: it is claimed first.</summary>
    public override void CloseWindow()
    {
        if (localRatingModel.canGetReward)
            localRatingModel.GetReward();
        canClose = true;
        base.CloseWindow();
    }
}

/// <summary>
/// A contest: while it is locked, the steps of its qualification; then its prize bands with their players, scrolled
/// to the player's place, the track it is linked to, and once it has ended the button that takes the prize. A window
/// whose prize is due does not close without taking it.
/// </summary>
[Window(LocalRatingWindowModel.WINDOW_TYPE)]
public class LocalRatingWindow : QualificationEntityWindow<LocalRatingWindowModel>
{
    LocalRatingWindowUnlockedView unlockedView = null!;

    LocalRatingModel rating => windowModel.localRatingModel;

    public override IQualificationEntity Instance => rating;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(rating.updateStateSignal, Redraw);
        Listen(rating.lastQuestCompleteSignal, OnRatingStateInit);
        Listen(unlockedView.getRewardSignal, windowModel.GetReward);
        Listen(unlockedView.closeSignal, CloseWindowAnyway);
    }

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        Node.GetInChildren<TutorialButton>(true)?.hintText = Translator.Translate("ui_btn_local_rating_tutorial");
    }

    protected override void DrawContent()
    {
        base.DrawContent();
        // A contest seen for the first time explains itself, where the window's configuration has a tutorial.
        if (!rating.isSeen && config.GetTutorial() != null)
        {
            rating.SendLocalRatingWasSeen();
            Ticker.SetTimeout(ShowTutorial, 1000);
        }
    }

    protected override void DrawLockedState(bool redraw)
    {
        RemoveUnlockedState();
        base.DrawLockedState(redraw);
    }

    protected override void DrawActiveState() => DrawUnlockedState();

    /// <summary>The places of the contest, asked for anew at each drawing (the rating keeps them until its refresh).</summary>
    void DrawUnlockedState()
    {
        base.DrawActiveState();
        unlockedView.visible = true;
        unlockedView.Init(rating);
    }

    void RemoveUnlockedState() => unlockedView.visible = false;

    void Redraw()
    {
        if (!rating.isLocked)
            DrawUnlockedState();
        else
            lockedView.OnProgressUpdate();
    }

    void OnRatingStateInit()
    {
        if (lockedView.visible)
            lockedView.OnProgressUpdate();
        else
            DrawUnlockedState();
    }

    /// <summary>A contest still qualifying closes at its end; one that was competing stays, to show its prize.</summary>
    protected override void OnActiveTimerTrigger()
    {
        if (rating.goalQuest == null)
            Close();
    }

    void CloseWindowAnyway() => windowModel.CloseWindow();

    /// <summary>The close button stays, whether or not the window may close: a prize that is due is taken by it.</summary>
    protected override void DrawCloseButton() => closeButton?.visible = true;

    protected override void CloseButtonClick()
    {
        if (rating is { canGetReward: true, isProcessing: false })
            windowModel.GetReward();
        else
            Close();
    }

    [Template("Prefabs/Windows/LocalRating/LocalRatingWindow")]
    Node Build() => Frame(LocalRatingWindowUnlockedView.Build(out unlockedView).Hidden());
}

/// <summary>The bands of a contest with their players, the linked track's bar, and the prize's button.</summary>
public class LocalRatingWindowUnlockedView : UIComponent
{
    public readonly Signal getRewardSignal = new();
    public readonly Signal closeSignal = new();

    const float LIST_HEIGHT = 540;
    const float FULL_LIST_HEIGHT = 680;

    LocalRatingScrollLoader ratingLoader = null!;
    UiNode listBox = null!;
    ActionButton getRewardButton = null!;
    EventMilestoneProgressBar progress = null!;
    TextBox endedText = null!;
    LocalRatingModel? localRatingModel;
    int drawing;

    public void Init(LocalRatingModel rating)
    {
        Init();
        ratingLoader.Init(LocalRatingRankItem.ITEM_TYPE);
        getRewardButton.SetLabel(Translator.Translate("ui_button_get_reward"));
        getRewardButton.visible = false;
        endedText.text = Translator.Translate("ui_local_rating_ended");
        endedText.visible = rating.isCompleted;
        progress.onClickProgress.Remove(ShowEventMilestoneWindow);
        progress.onClickProgress.Add(ShowEventMilestoneWindow);
        getRewardButton.onClick.Remove(getRewardSignal.Invoke);
        getRewardButton.onClick.Add(getRewardSignal.Invoke);
        Draw(rating);
    }

    /// <summary>A draw that a later one overtook while it waited for the places leaves the view to that one.</summary>
    async void Draw(LocalRatingModel rating)
    {
        localRatingModel = rating;
        var turn = ++drawing;
        try
        {
            await rating.RequestRating();
        }
        catch (Exception e)
        {
            Logger.LogError($"[local ratings] Request ratings error. {e.Message}");
            return;
        }
        if (turn != drawing || !IsActive)
            return;
        ratingLoader.Show(rating.rankModels);
        // Once the bands have been laid out, where the player's place stands is known.
        Ticker.SetTimeout(ratingLoader.JumpToPlayer, 200);
        getRewardButton.visible = rating.canGetReward;
        progress.milestone = rating.eventMilestone;
        progress.visible = !rating.canGetReward && rating.eventMilestone != null;
        if (progress.visible)
            progress.Init();
        // With nothing under them, the places take the room.
        listBox.Height = progress.visible || endedText.visible ? LIST_HEIGHT : FULL_LIST_HEIGHT;
    }

    void ShowEventMilestoneWindow()
    {
        closeSignal.Invoke();
        localRatingModel?.eventMilestone?.ShowWindow();
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        getRewardButton.onClick.Remove(getRewardSignal.Invoke);
        progress.onClickProgress.Remove(ShowEventMilestoneWindow);
        progress.visible = false;
        drawing++;
    }

    public static UiNode Build(out LocalRatingWindowUnlockedView view)
    {
        view = new();
        return Kit.Column(
                16,
                Kit.ScrollItems(
                        out view.ratingLoader,
                        QualificationEntityWindow<WindowBaseModel>.WIDTH - 200,
                        LIST_HEIGHT
                    )
                    .Ref(out view.listBox),
                EventMilestoneProgressBar.Build(out view.progress).Hidden(),
                Kit.Line(out view.endedText, TextStyles.Heading).Hidden(),
                Kit.Button(out view.getRewardButton).Hidden()
            )
            .With(view);
    }
}

/// <summary>The bands of a contest, which finds the player's own entry and brings it into view.</summary>
public class LocalRatingScrollLoader : ScrollLoaderWithJump
{
    protected override BaseRenderableItem? GetTargetItem() =>
        itemArray
            .OfType<LocalRatingRankItem>()
            .FirstOrDefault(band => band.model.HasCurrentUser())
            ?.GetCurrentUserItem();

    /// <summary>
    /// The scroll position that has the player's entry in the middle: where the entry stands in its band, and the band
    /// in the list.
    /// </summary>
    protected override float CalculateDestinationPercent(BaseRenderableItem item)
    {
        if (itemArray.OfType<LocalRatingRankItem>().FirstOrDefault(band => band.model.HasCurrentUser()) is not { } band)
            return base.CalculateDestinationPercent(item);
        var y = band.GetCurrentUserItemYPosition();
        var a = scrollPane.content.ToLocal(band.Node.WorldPosition).Y;
        return moveIntervalY == 0
            ? 0
            : Math.Clamp((height / 2 - (y + a + scrollPane.content.Height)) / moveIntervalY, 0, 1);
    }

    public void JumpToPlayer()
    {
        if (!IsActive)
            return;
        UpdateJumpButton();
        if (GetTargetItem() != null)
            OnJumpClick();
    }
}

/// <summary>A prize band: its title and prize over its places; after the end the player's band is ticked, the others faded.</summary>
public class LocalRatingRankItem : BaseRenderableItem<LocalRatingRankModel>
{
    public const string ITEM_TYPE = "local-rating-rank-item";
    const float WIDTH = 1060;
    const float PLAQUE_WIDTH = 440;
    const float PLAQUE_HEIGHT = 132;
    const float PLAQUE_INDENT = 96;

    LocalRatingUserLoader userRatingLoader = null!;
    SimpleItemLoader rewardsLoader = null!;
    UiNode tick = null!;
    UiGroup filterCanvasGroup = null!;

    public override void Init(LocalRatingRankModel band)
    {
        base.Init(band);
        rewardsLoader.Init("resource-reward-with-x");
        userRatingLoader.Init(UserRatingModel.LOCAL_RATING_ITEM);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        tick.Active = false;
        filterCanvasGroup.Opacity = 1;
        if (model.isCompleted)
        {
            if (model.HasCurrentUser())
                tick.Active = true;
            else
                filterCanvasGroup.Opacity = 0.5f;
        }
        rewardsLoader.Show(model.GetRewards());
        userRatingLoader.Show(model.GetRatingModels());
    }

    protected override string GetTitle() => model.title;

    protected override string? GetIconUrl() => model.rewardBackgroundUrl;

    public BaseRenderableItem? GetCurrentUserItem() => userRatingLoader.targetItem;

    /// <summary>How far down the band the player's entry stands; 0 when the band draws none.</summary>
    public float GetCurrentUserItemYPosition() =>
        GetCurrentUserItem() is { } entry ? Node.ToLocal(entry.Node.WorldPosition).Y : 0;

    [Template("Prefabs/Items/LocalRating/LocalRatingRankItem")]
    Node Build() =>
        Ui.Shape(
                Shapes.Card,
                Kit.Column(
                        8,
                        Kit.Row(
                                16,
                                // The band's title stands on its own plaque, the contest's picture for its bands.
                                Ui.Box(
                                        Kit.Picture(out imageLoader, PLAQUE_WIDTH, PLAQUE_HEIGHT).Stretch(),
                                        Kit.Line(out title, TextStyles.Light)
                                            .Sized(PLAQUE_WIDTH - 48, PLAQUE_HEIGHT - 24)
                                    )
                                    .Sized(PLAQUE_WIDTH, PLAQUE_HEIGHT),
                                Kit.Rewards(out rewardsLoader),
                                Kit.Icon("ui_icon_tick_with_stroke", 60).Ref(out tick).Hidden()
                            )
                            // Every band's plaque stands over the players' names, whatever its prize.
                            .Sized(WIDTH - 32, PLAQUE_HEIGHT)
                            .Aligned(Place.Left)
                            .Padded(new(PLAQUE_INDENT, 0, 0, 0)),
                        Kit.ItemColumn(out userRatingLoader, 6)
                    )
                    .Padded(new(16, 12))
            )
            .AsColumn()
            .Sized(WIDTH, 0)
            .With(out filterCanvasGroup)
            .With(this);
}

/// <summary>The places of a band; it remembers the player's own entry.</summary>
public class LocalRatingUserLoader : SimpleItemLoader
{
    public BaseRenderableItem? targetItem { get; private set; }

    public override void RemoveItems()
    {
        base.RemoveItems();
        targetItem = null;
    }

    protected override void AddedToLoader(BaseRenderableItem item)
    {
        if (item is UserLocalRatingItem)
            targetItem = item;
    }
}

/// <summary>A place of a contest: its player, or an empty place of score 0.</summary>
[ItemView<UserRatingModel>(UserRatingModel.LOCAL_RATING_ITEM)]
public class LocalRatingItem : RatingItem
{
    public const float ROW_WIDTH = 1000;

    public override void Init(UserRatingModel line)
    {
        base.Init(line);
        levelView?.visible = line.hasUserModel;
        imageLoader?.UiNode.Parent?.Active = line.hasUserModel;
    }

    protected override string GetTitle() => ratingModel.hasUserModel ? base.GetTitle() : "";

    protected override string? GetIconUrl() => ratingModel.hasUserModel ? base.GetIconUrl() : null;

    protected override string? GetDescription() => ratingModel.hasUserModel ? base.GetDescription() : "";

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(ratingModel.updateScoreSignal, DrawScoreView);
    }

    [Template("Prefabs/Items/LocalRating/LocalRatingItem")]
    Node Build() => RatingRow(ROW_WIDTH);
}

/// <summary>The player's own place, marked out among the others.</summary>
[ItemView<UserRatingModel>(UserRatingModel.USER_LOCAL_RATING_ITEM)]
public class UserLocalRatingItem : LocalRatingItem
{
    [Template("Prefabs/Items/LocalRating/UserLocalRatingItem")]
    Node Build() => MarkedAsOwn(RatingRow(ROW_WIDTH), ROW_WIDTH);
}

/// <summary>The button of a running contest on the HUD: its icon and countdown; marked when its prize is due.</summary>
public class QuickAccessLocalRatingButton : QuickAccessButton
{
    public LocalRatingModel localRating { get; private set; } = null!;

    public void Init(LocalRatingModel rating)
    {
        Init("");
        localRating = rating;
        DrawTimer();
        SetIconUrl(rating.ui.buttonIconFileUrl);
        onClick.RemoveAll();
        onClick.Add(() => localRating.ShowLocalRatingWindow(true));
        this.Exclaim(rating.canGetReward);
    }

    protected override ITemporary? GetInstance() => localRating;

    [Template("Prefabs/Buttons/QuickAccessLocalRatingButton")]
    static Node Build()
    {
        var node = Kit.HudButton(out QuickAccessLocalRatingButton button, null, 120);
        var timer = Kit.Lifetime(out RibbonSmallEventTimerView ribbon).OnCorner(Place.Bottom, -RIBBON_DROP).NoHits();
        button.timerView = ribbon;
        return node.Holding(timer);
    }
}

/// <summary>The HUD's buttons of the running contests, one under another.</summary>
public class LocalRatingButtonsContainer : QuickAccessButtonsContainer<LocalRatingModel, QuickAccessLocalRatingButton>
{
    public IReadOnlyList<QuickAccessLocalRatingButton> localRatingButtons => buttons;

    public override void Init()
    {
        base.Init();
        Clear();
    }

    public void DrawLocalRatingButtons(List<LocalRatingModel> ratings) => DrawButtons(ratings);

    protected override QuickAccessLocalRatingButton CreateButton(LocalRatingModel rating)
    {
        var button = Templates.Create<QuickAccessLocalRatingButton>();
        button.Init(rating);
        return button;
    }
}
