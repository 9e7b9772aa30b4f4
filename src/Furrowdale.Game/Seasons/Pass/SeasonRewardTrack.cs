/*
 * Draws the reward track of the season pass and keeps it in step with the player's progress.
 * SeasonPassRewardView gives one filtered list of levels to the cell loader and to the progress
 * bar, draws both, then lets ScrollToLastReward choose between a delayed animation and an
 * immediate jump. When the bar reports a milestone, the loader clears and redraws the matching
 * cells. Within a cell, SeasonBasicPassRewardItem holds the drawing and the claim flow, and its
 * golden subclasses replace the reward, border and claim call it works with. Init has to come
 * before any drawing.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// The season's levels as a track: one cell for each listed level above 0 points, with its basic reward under its
/// golden one, and a last, wide cell for the endless levels. The milestone bar scrolls with the cells.
/// </summary>
public class SeasonPassRewardView : UIComponent
{
    public const float CELL_WIDTH = 180;
    public const float ENDLESS_CELL_WIDTH = 344;
    const float SCROLL_SECONDS = 0.8f;
    const int ANIMATE_DELAY_MILLISECONDS = 1000;

    SeasonPassRewardItemLoader itemLoader = null!;
    SeasonPassRewardProgressBar progressView = null!;
    /// <summary>
    /// The season level for which the animated scroll was last scheduled. Leaving the stage sets it
    /// back to 0, so the next showing can animate again.
    /// </summary>
    int? level = 0;
    uint animateTimeout;

    public SeasonModel season { get; private set; } = null!;
    public readonly Signal<int, float> onAnimationStartSignal = new();
    public readonly Signal onAnimationCompleteSignal = new();

    public Sequence? progressAnimation => progressView.progressAnimation;

    public void Init(SeasonModel season)
    {
        Init();
        this.season = season;
        itemLoader.Init(season, progressView);
        if (itemLoader.scroll.HorizontalBar is { } scrollBar)
        {
            // Taking the handler off first keeps a single subscription when Init runs again on the
            // same scroll bar, so one press sends one analytic event.
            scrollBar.Pressed -= OnScrollBarPressed;
            scrollBar.Pressed += OnScrollBarPressed;
        }
        // Cells and milestones are built from this same list, so they must not be filtered
        // separately. With minimums of 0, 100 and 250 points it holds two levels, and index 0 is
        // the one at 100.
        var levels = season.levelModels.FindAll(model => model.minPoints > 0);
        itemLoader.SetLevels(levels);
        progressView.Init(levels, season.mainResource?.iconUrl, season.ui.levelBackReachedUrl);
        // The bar is the track's own and is drawn with it, before the track is on the stage: a drawing that needs no
        // animation reports at once, and that report must reach the tab.
        progressView.onNextMilestoneReachedSignal.Add(itemLoader.UpdateRewardItemView);
        progressView.onAnimationStartSignal.Add(onAnimationStartSignal.Invoke);
        progressView.onAnimationCompleteSignal.Add(onAnimationCompleteSignal.Invoke);
    }

    void OnScrollBarPressed() => season.SendScrollBarUseAnalyticEvent();

    /// <summary>
    /// The pending timeout is cleared because its callback would otherwise draw and scroll a track
    /// that has left the stage.
    /// </summary>
    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        Ticker.ClearTimeout(animateTimeout);
        level = 0;
    }

    /// <summary>
    /// DrawLoader goes first: it sets the data that the scroll moves through and places the bar
    /// inside the scrolled content.
    /// </summary>
    public void DrawView()
    {
        itemLoader.DrawLoader();
        progressView.InitProgressBarFill(season.ui.progressBarPartFillUrl);
        ScrollToLastReward();
    }

    public void Refresh()
    {
        itemLoader.Refresh();
        ScrollToLastReward();
    }

    /// <summary>
    /// Finds the end of the unbroken run of reached levels, so it relies on levelModels being in
    /// rising order: reached, reached, not reached gives the second. It walks the season's full
    /// list, so the result may be a level at 0 points, for which ScrollTo does nothing.
    /// </summary>
    void ScrollToLastReward()
    {
        SeasonLevelModel? actual = null;
        foreach (var model in season.levelModels)
        {
            if (!model.isReached)
                break;
            actual = model;
        }
        if (actual == null)
        {
            // With no level reached nothing is drawn or scrolled, so completion is reported here
            // and listeners still get their signal.
            onAnimationCompleteSignal.Invoke();
            return;
        }
        // Below the maximum level, a change since the last animation, or a null season level,
        // takes the animated path. With the field at 0 and the season at 3, the first call
        // animates and stores 3, a Refresh at 3 jumps, and a rise to 4 animates again.
        if ((level != season.level || season.level == null) && !season.isMaxLevelReached)
        {
            level = season.level;
            // A further change within the 1000 milliseconds replaces the waiting animation instead
            // of adding a second one.
            Ticker.ClearTimeout(animateTimeout);
            animateTimeout = Ticker.SetTimeout(
                () =>
                {
                    // The bar reads the season's level and points when the timeout fires, while
                    // the scroll target was fixed when it was set.
                    DrawProgress(SCROLL_SECONDS);
                    itemLoader.ScrollTo(actual, immediately: false);
                },
                ANIMATE_DELAY_MILLISECONDS
            );
            return;
        }
        progressView.SetLevel(season.level ?? 0);
        DrawProgress(SCROLL_SECONDS);
        itemLoader.ScrollTo(actual, immediately: true);
    }

    /// <summary>
    /// At the maximum level the bar is simply filled and speed is not used. Otherwise the bar gets
    /// the level's bounds and the amount owned, such as 100, 250 and 175 for a player half way
    /// through; a missing level or resource counts as 0.
    /// </summary>
    void DrawProgress(float speed)
    {
        if (season.isMaxLevelReached)
        {
            progressView.FillProgressBarCompletely();
            return;
        }
        progressView.DrawProgress(
            season.level ?? 0,
            season.GetLevelMinPoints(),
            season.GetLevelMaxPoints(),
            season.mainResource?.amount ?? 0,
            speed
        );
    }

    /// <summary>
    /// The value 220 - CELL_WIDTH comes to 40 and shrinks as the cells widen, so the two always add
    /// up to 220. The bar ignores the box's layout because DrawLoader later moves it into the
    /// scroll content.
    /// </summary>
    [Template("Prefabs/Windows/Season/SeasonPassRewardView")]
    Node Build() =>
        Ui.Box(
                Kit.Cells(out itemLoader, 1180, 460, Axis.Horizontal, 220 - CELL_WIDTH),
                Kit.Nested(out progressView).IgnoreLayout()
            )
            .Sized(1180, 460)
            .With(this);
}

/// <summary>The cells of the track: the listed levels, then the endless levels' cell.</summary>
public class SeasonPassRewardItemLoader : RenderableScrollerDelegate<IRenderableEnhancedModel>
{
    SeasonModel season = null!;
    SeasonPassRewardProgressBar progressView = null!;
    /// <summary>
    /// A level's position here is also its data index, since DrawLoader appends the season after
    /// the levels.
    /// </summary>
    List<SeasonLevelModel> levels = [];

    public void Init(SeasonModel season, SeasonPassRewardProgressBar progressView)
    {
        Init();
        (this.season, this.progressView) = (season, progressView);
        // The first milestone stands 132 in; the cells' centres come under the milestones.
        scroll.Padding = new(SeasonPassRewardProgressBar.START_OFFSET - SeasonBasicPassView.CELL_HALF, 0, 20, 0);
    }

    /// <summary>
    /// Only stores the list; the cells change when DrawLoader next copies it into data.
    /// </summary>
    public void SetLevels(List<SeasonLevelModel> value) => levels = value;

    public void DrawLoader()
    {
        // The season itself is the last item and stands for the endless levels: three levels make
        // four items, with the season at index 3.
        data = [.. levels, season];
        progressView.UiNode.SetParent(scroll.Content);
        progressView.UiNode.PivotAt(Place.Left).AnchorAt(Place.Left).At(0, 0);
        // The order among siblings belongs to the parent, so this has to follow SetParent.
        progressView.Node.MoveToLast();
    }

    public override float GetCellViewSize(RecyclingList list, int dataIndex) =>
        data[dataIndex] is SeasonModel ? SeasonPassRewardView.ENDLESS_CELL_WIDTH : SeasonPassRewardView.CELL_WIDTH;

    /// <summary>
    /// The kind of data item decides the prefab. The cell is initialised and drawn on every call,
    /// because one taken from the list may still show another level.
    /// </summary>
    public override ListCell GetCellView(RecyclingList list, int dataIndex)
    {
        var model = data[dataIndex];
        var path = model.GetItemPrefab(
            model is SeasonModel ? SeasonModel.AUTO_GENERATED_LEVEL_ITEM : SeasonLevelModel.REWARD_ITEM
        );
        var cell = list.Take(path, () => Templates.Create(path, list.Content).Get<ListCell>()!);
        switch (cell, model)
        {
            case (SeasonRewardItem levelCell, SeasonLevelModel levelModel):
                levelCell.Init(levelModel);
                levelCell.DrawItem();
                break;
            case (AutoGeneratedLevelView endless, SeasonModel seasonModel):
                endless.Init(seasonModel);
                endless.DrawItem();
                break;
            default:
                // Prefab and data item must be of matching kinds; a mismatch stops here rather
                // than leaving a cell with another level's content.
                throw new InvalidOperationException("[season pass] a track cell of another kind");
        }
        return cell;
    }

    public void ScrollTo(SeasonLevelModel item, bool immediately)
    {
        // A level that has no cell, such as one at 0 points, gives -1 and leaves the scroll where
        // it is.
        var index = levels.IndexOf(item);
        if (index < 0)
            return;
        // The 0.8 equals SCROLL_SECONDS, which the bar is drawn with, so the two values should
        // change together.
        scroll.JumpTo(index, immediately ? 0 : 0.8f);
    }

    /// <summary>
    /// Reaches active cells only; the others are drawn from their models when GetCellView binds
    /// them. Nothing is cleared first, so a claim button already on show does not grow in again.
    /// </summary>
    public void Refresh()
    {
        foreach (var cell in scroll.ActiveCells)
            if (cell is SeasonRewardItem levelCell)
                levelCell.RefreshCellView();
    }

    /// <summary>A milestone was reached: its cell, or at the season's level every cell, is drawn again.</summary>
    public void UpdateRewardItemView(int level)
    {
        // A null season level equals no reported level, so the search by level number runs
        // instead.
        if (level == season.level)
        {
            OnScrollComplete();
            return;
        }
        foreach (var cell in scroll.ActiveCells)
            if (cell is SeasonRewardItem levelCell && levelCell.level == level)
                Redraw(levelCell);
    }

    /// <summary>Every level cell in sight is cleared and drawn anew; the endless cell keeps its state.</summary>
    public void OnScrollComplete()
    {
        foreach (var cell in scroll.ActiveCells)
            if (cell is SeasonRewardItem levelCell)
                Redraw(levelCell);
    }

    /// <summary>
    /// Clear hides the claim button, so the redraw finds it hidden and plays its growing animation.
    /// It also sends a claim whose button is still shrinking.
    /// </summary>
    static void Redraw(SeasonRewardItem cell)
    {
        cell.Clear();
        cell.RefreshCellView();
    }
}

/// <summary>The cell of one listed level: its golden reward over its basic one.</summary>
public class SeasonRewardItem : DrawableCellView<SeasonLevelModel>
{
    public const string TEMPLATE = "Prefabs/Items/Season/SeasonRewardItem";

    SeasonPremiumPassRewardItem premiumRewardItem = null!;
    SeasonBasicPassRewardItem baseRewardItem = null!;

    public int level => model.level;

    public override void Init(SeasonLevelModel model)
    {
        base.Init(model);
        premiumRewardItem.Init(model);
        baseRewardItem.Init(model);
    }

    public override void DrawItem()
    {
        premiumRewardItem.DrawItem();
        baseRewardItem.DrawItem();
    }

    public void RefreshCellView()
    {
        premiumRewardItem.Refresh();
        baseRewardItem.Refresh();
    }

    public override void Clear()
    {
        premiumRewardItem.Clear();
        baseRewardItem.Clear();
    }

    /// <summary>
    /// Compares references, so two models with the same values still count as different.
    /// </summary>
    public bool HasEqualData(SeasonLevelModel other) => ReferenceEquals(model, other);

    [Template(TEMPLATE)]
    Node Build() =>
        Kit.Column(60, Kit.Nested(out premiumRewardItem), Kit.Nested(out baseRewardItem))
            .Sized(SeasonPassRewardView.CELL_WIDTH, 460)
            .With(this);
}

/// <summary>The basic reward of a level: its picture in its frame, and a claim button once the level is reached.</summary>
public class SeasonBasicPassRewardItem : BaseRenderableItem<SeasonLevelModel>
{
    protected const float SIZE = 160;

    protected CostModel? reward;
    /// <summary>
    /// Set in Init. A perk fades out the coloured face, brings its own border picture and shows no
    /// amount.
    /// </summary>
    protected bool isPerkResource;
    /// <summary>
    /// True from a click on the claim button until the claim is sent, either by the end of the
    /// shrinking tween or by Clear. Whichever comes first lowers it, so one click sends one claim.
    /// </summary>
    protected bool tryGetReward;
    protected ActionButtonSmall getRewardButton = null!;
    protected SelectedItemView innerGlow = null!;
    protected ImageLoader borderImage = null!;
    protected UiNode emptyRewardIcon = null!;
    protected UiNode face = null!;

    /// <summary>Whether the reward stands on its coloured background; a level without the reward has none.</summary>
    public bool backgroundShown => face.Active;

    public override void Init(SeasonLevelModel model)
    {
        base.Init(model);
        // Needs the model that base.Init has just set. The call is virtual, so the golden item
        // gets its own reward here, and isPerkResource below depends on the result.
        reward = GetRewardCost();
        getRewardButton.visible = false;
        innerGlow.DrawInactiveView();
        alpha = 1;
        isPerkResource = reward?.resource is PerkGameResource;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        AddGetRewardSignalListener();
        Listen(button.onClick, ShowHint);
    }

    protected override void AfterRemovedFromStage()
    {
        RemoveGetRewardSignalListener();
        base.AfterRemovedFromStage();
    }

    /// <summary>The claim button, and the level's claims, which redraw the reward as taken.</summary>
    protected virtual void AddGetRewardSignalListener()
    {
        getRewardButton.onClick.Add(OnGetRewardButtonClick);
        model.afterGetRewardSignal.Add(Refresh);
    }

    /// <summary>
    /// Has to mirror AddGetRewardSignalListener: a handler left on the model's signal would go on
    /// redrawing an item that is off the stage.
    /// </summary>
    protected virtual void RemoveGetRewardSignalListener()
    {
        getRewardButton.onClick.Remove(OnGetRewardButtonClick);
        model.afterGetRewardSignal.Remove(Refresh);
    }

    /// <summary>
    /// Tests the states in a fixed order: no reward, taken, claimable, not reached. Taken comes
    /// before reached, since the level of a taken reward is reached too and would otherwise show
    /// its claim button again.
    /// </summary>
    public override void DrawItem()
    {
        // DrawEmptyRewardView may have switched the face off for an earlier level. For a perk it
        // stays active but faded to 0, so backgroundShown is still true.
        face.Active = true;
        face.Faded(isPerkResource ? 0 : 1);
        emptyRewardIcon.Active = reward == null;
        imageLoader?.visible = reward != null;
        if (reward == null)
        {
            DrawEmptyRewardView();
            return;
        }
        DrawBorder();
        SetIconUrl(GetIconUrl());
        if (IsRewardTaken())
        {
            SetTitleText(Translator.Translate("ui_season_reward_taken"));
            innerGlow.DrawInactiveView();
            getRewardButton.visible = false;
            // The half opacity lasts until Init or Clear sets alpha back to 1; the other branches
            // do not touch it.
            alpha = 0.5f;
        }
        else if (model.isReached)
        {
            SetTitleText("");
            innerGlow.DrawActiveView();
            DrawRewardButton();
        }
        else
            DrawIdleTitle();
    }

    public override void Refresh() => DrawItem();

    public override void Clear()
    {
        // A claim that was clicked but not yet sent must not be lost when the cell is cleared, so
        // it is sent now. The lowered flag makes the tween's callback return without claiming
        // again.
        if (tryGetReward)
        {
            tryGetReward = false;
            getRewardButton.Node.Scale = new(0);
            HandleGetReward();
        }
        getRewardButton.Node.KillTweens();
        borderImage.ClearImage();
        getRewardButton.visible = false;
        innerGlow.DrawInactiveView();
        alpha = 1;
    }

    /// <summary>
    /// This method, GetBorderUrl, IsRewardTaken and HandleGetReward are the points where the golden
    /// reward differs; shared drawing and claiming go through them and not straight to the model.
    /// </summary>
    protected virtual CostModel? GetRewardCost() => model.rewardCost;

    protected virtual string? GetBorderUrl() => model.baseRewardBorderUrl;

    protected virtual bool IsRewardTaken() => model.isRewardTaken;

    protected virtual void HandleGetReward() => model.GetReward();

    protected override string? GetIconUrl() => reward?.iconURL;

    /// <summary>
    /// A reward with an absolute delta of 500 reads "x500"; a perk or a missing reward gets an
    /// empty title.
    /// </summary>
    protected void DrawIdleTitle() =>
        SetTitleText(isPerkResource || reward == null ? "" : $"x{reward.GetAbsoluteDelta()}");

    protected void DrawBorder()
    {
        // The reward cannot be null in the perk case, because isPerkResource is true only if Init
        // found a perk in it.
        var url = isPerkResource ? (reward!.resource as PerkGameResource)?.backgroundSmallIconUrl : GetBorderUrl();
        borderImage.ClearImage();
        // Assigns and tests at once: a null or empty URL hides the border and loads nothing.
        if (borderImage.visible = !string.IsNullOrEmpty(url))
            borderImage.LoadImage(url);
    }

    /// <summary>A level without this reward: only the faint placeholder, on no background.</summary>
    protected virtual void DrawEmptyRewardView()
    {
        face.Active = false;
        SetTitleText("");
        getRewardButton.visible = false;
        innerGlow.DrawInactiveView();
        borderImage.visible = false;
    }

    /// <summary>
    /// The button's visibility records whether it has been shown already. If so, it is set to full
    /// size, and repeated refreshes do not replay the animation; if not, it grows from 0 to 1 in
    /// 0.9 seconds.
    /// </summary>
    protected virtual void DrawRewardButton()
    {
        if (getRewardButton.visible)
        {
            getRewardButton.Node.Scale = new(1);
            return;
        }
        getRewardButton.visible = true;
        getRewardButton.SetLabel(Translator.Translate("ui_btn_get_season_reward"));
        getRewardButton.Node.Scale = new(0);
        getRewardButton.Node.TweenScale(1, 0.9f).WithEase(Ease.OutBack);
    }

    void OnGetRewardButtonClick()
    {
        // Further clicks during the half-second shrink are ignored.
        if (tryGetReward)
            return;
        tryGetReward = true;
        getRewardButton
            .Node.TweenScale(0, 0.5f)
            .WithEase(Ease.InBack)
            .OnComplete(() =>
            {
                // Clear may have sent this claim already.
                if (!tryGetReward)
                    return;
                // Lowered before the claim goes out, so a Clear set off by the claim itself does
                // not send a second one.
                tryGetReward = false;
                HandleGetReward();
            });
    }

    /// <summary>
    /// Adds one line to the resource's description: the amount, or for a perk its time. The
    /// season's end is tested before the general end date, because it would pass that test too and
    /// show as a plain date; a perk with no end time shows its duration.
    /// </summary>
    protected override void InitHint()
    {
        if (reward?.resource is not { } resource)
            return;
        var text = resource.GetDescription();
        if (resource is not PerkGameResource perk)
            text += $"\n{Translator.Translate("ui_resource_amount")}: {reward.GetAbsoluteDelta()}";
        else if (perk.EndTime() is { } end && end == model.seasonEndTime)
            text += $"\n{Translator.Translate("ui_perk_season_absolute_duration")}";
        else if (perk.EndTime() is { } other and > 0)
            text +=
                $"\n{Translator.Translate("ui_perk_end_time")}: {StringUtils.ConvertUnixTimeToDate(other, withYear: true)}";
        else
            text +=
                $"\n{Translator.Translate("ui_perk_duration")}: {StringUtils.TimeInUSFormat((int)perk.time, 3, " ")}";
        hintBase?.Init(resource.GetName(), text);
    }

    /// <summary>
    /// Fills the fields that DrawItem works on, so the Build of each reward item goes through it.
    /// The nodes in more lie between the title and the claim button, which is where the golden
    /// reward puts its lock.
    /// </summary>
    protected UiNode RewardFace(Color back, params ReadOnlySpan<Node?> more) =>
        Ui.Box(
                Ui.Shape(new(back, 24) { Stroke = back.Darker(0.3f), StrokeWidth = 3 }).Stretch().Ref(out face),
                Kit.Selection(out innerGlow),
                Kit.Picture(out borderImage, SIZE, SIZE),
                Kit.Icon("ui_empty_reward_icon", 80).Ref(out emptyRewardIcon).Faded(0.5f),
                Kit.Picture(out imageLoader, 100).At(0, 10),
                Kit.Line(out title, TextStyles.Outlined(28, Palette.WoodDark)).OnCorner(Place.Bottom, 12).NoHits(),
                Ui.Box(more),
                Kit.Button(out getRewardButton).OnCorner(Place.Bottom, 4)
            )
            .Sized(SIZE, SIZE)
            .Hittable()
            .With(out button);

    [Template("Prefabs/Items/Season/SeasonBasicPassRewardItem")]
    Node Build() => RewardFace(Palette.Parchment).With(this);
}

/// <summary>The golden reward of a level: locked while the pass is not bought, claimable with it.</summary>
public class SeasonPremiumPassRewardItem : SeasonBasicPassRewardItem
{
    protected SeasonRewardLockedView lockedView = null!;

    public override void Init(SeasonLevelModel model)
    {
        base.Init(model);
        lockedView.Init();
    }

    /// <summary>
    /// Without a reward the cell stays blank, even without the placeholder. With the pass activated
    /// the base drawing takes over, claim button included; without it the reward is shown under the
    /// lock.
    /// </summary>
    public override void DrawItem()
    {
        lockedView.visible = false;
        if (reward == null)
        {
            face.Faded(0);
            emptyRewardIcon.Active = false;
            imageLoader?.visible = false;
            DrawEmptyRewardView();
            return;
        }
        if (model.isPremiumPassActivated)
        {
            base.DrawItem();
            return;
        }
        face.Active = true;
        face.Faded(isPerkResource ? 0 : 1);
        emptyRewardIcon.Active = false;
        imageLoader?.visible = true;
        DrawBorder();
        SetIconUrl(GetIconUrl());
        DrawIdleTitle();
        // A reached level must not offer a claim without the pass, so button and glow are put out
        // whatever an earlier drawing left.
        getRewardButton.visible = false;
        innerGlow.DrawInactiveView();
        lockedView.visible = true;
    }

    protected override CostModel? GetRewardCost() => model.premiumRewardCost;

    protected override string? GetBorderUrl() => model.premiumRewardBorderUrl;

    protected override bool IsRewardTaken() => model.isPremiumRewardTaken;

    protected override void HandleGetReward() => model.GetPremiumReward();

    [Template("Prefabs/Items/Season/SeasonPremiumPassRewardItem")]
    Node Build() =>
        RewardFace(Palette.Gold.Lighter(0.5f), SeasonRewardLockedView.Build(out lockedView).OnCorner(Place.TopRight, 6))
            .With(this);
}

/// <summary>A golden reward shown for what it is, in the list of what the pass would have brought.</summary>
[ItemView<SeasonLevelModel>(SeasonLevelModel.PREMIUM_REWARD_ITEM)]
public class SeasonPremiumPassRewardIdleItem : SeasonPremiumPassRewardItem
{
    /// <summary>
    /// Ignores the state of both level and pass: no lock, no claim button, no fading of taken
    /// rewards. Without a reward it only hides lock and button.
    /// </summary>
    public override void DrawItem()
    {
        lockedView.visible = false;
        getRewardButton.visible = false;
        if (reward == null)
            return;
        face.Active = true;
        face.Faded(isPerkResource ? 0 : 1);
        emptyRewardIcon.Active = false;
        DrawBorder();
        SetIconUrl(GetIconUrl());
        DrawIdleTitle();
    }

    protected override CostModel? GetRewardCost() => model.premiumRewardCost;

    [Template("Prefabs/Items/Season/SeasonPremiumPassRewardIdleItem")]
    Node Build() =>
        RewardFace(Palette.Gold.Lighter(0.5f), SeasonRewardLockedView.Build(out lockedView).Hidden()).With(this);
}
