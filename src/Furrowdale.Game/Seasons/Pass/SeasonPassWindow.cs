/*
 * Runs the season window, in which one category page is alive at a time. DrawContent follows the
 * season's timer, fills the header, hands the tabs to the loader and picks a page; tab changes and
 * requests by name meet in OnCategoryChange, which refreshes the shown page or replaces it. The
 * season's update signal redraws the points bar and the pass button, and refreshes the page it
 * concerns. Pages call back through their signals, to close the window or to send reward icons
 * flying. Leaving the stage stops the flights, detaches the timer and destroys the page.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// The season's own window: its icon, texts and countdown, the points bar with the level, the golden pass's button,
/// and the tabs, one page shown at a time. Season points that a page reports earned fly into the bar.
/// </summary>
[Window("season_pass")]
public class SeasonPassWindow : CustomHeaderWindow
{
    public const float CONTENT_WIDTH = 1440;
    public const float BODY_HEIGHT = 612;
    const int MAX_FLYING_ICONS = 10;
    const int TUTORIAL_DELAY_MILLISECONDS = 1000;

    CategoryLoader categoryLoader = null!;
    UiNode categoryItemContainer = null!;
    ImageLoader seasonIcon = null!;
    TextBox title = null!;
    TextBox description = null!;
    ObjectTimerView timerView = null!;
    SeasonResourceProgressBar progressBar = null!;
    SeasonPremiumPassBuyButton premiumPassButton = null!;
    UiNode resourceAnimationContainer = null!;
    BaseTimer? timer;
    SeasonCategoryBaseItem? listenedCategory;
    /// <summary>
    /// Flights still under way. Each sequence takes itself out when it completes; the list is null
    /// before the first flight and after StopResourceAnimations.
    /// </summary>
    List<Sequence>? resourceAnimations;

    public SeasonCategoryModelBase? activeCategory { get; private set; }
    public SeasonCategoryBaseItem? activeCategoryView { get; private set; }

    SeasonPassWindowModel windowModel => (SeasonPassWindowModel)model;
    SeasonModel season => windowModel.season;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        ListenForLife(categoryLoader.changeCategorySignal, OnCategoryChange);
        timerView.rubber = false;
        premiumPassButton.Init();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(season.updateCategorySignal, OnUpdateCategory);
        Listen(season.completeSignal, DrawContent);
        Listen(premiumPassButton.onClick, OnPremiumPassButtonClick);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        StopResourceAnimations();
        ListenToTimer(null);
        RemoveActiveCategory();
    }

    /// <summary>
    /// Also runs when the season completes while the window is open, which swaps the countdown and
    /// description for the texts of an ended season and hides the pass button.
    /// </summary>
    protected override void DrawContent()
    {
        ListenToTimer(season.timer);
        seasonIcon.LoadImage(season.ui.iconUrl);
        title.text = Library.Translate(season.ui.windowTitleAlias);
        description.text = Library.Translate(
            season.enableEntities ? season.ui.windowDescriptionAlias : season.ui.windowEndSeasonDescriptionAlias
        );
        if (season.enableEntities)
        {
            timerView.DrawView(Translator.Translate("ui_season_active_timer_descr"), season.timer.GetTimeUSFormat());
        }
        else
            timerView.DrawOnlyText(Translator.Translate("ui_season_expired_timer_descr"));
        // The loader needs its tabs before DrawActiveCategory, which asks it for the active tab or
        // sets one by name.
        categoryLoader.SetItems(windowModel.categories);
        DrawActiveCategory();
        DrawProgressBar(false);
        DrawPremiumPassIcon();
        // The season is reported as seen right away, not when the tutorial appears, so a redraw
        // during the delay does not depend on the tutorial having started.
        if (!windowModel.isSeasonSeen && config.HasTutorial())
        {
            windowModel.SendSeasonWasSeen();
            Ticker.SetTimeout(ShowTutorial, TUTORIAL_DELAY_MILLISECONDS);
        }
    }

    protected override void UpdateUI() => categoryLoader.SetItems(windowModel.categories);

    /// <summary>Shows the tab of that name, or the one shown, or the first that can be opened.</summary>
    public void OnChangeCategory(string? name)
    {
        // With no name and no page shown the name stays empty, and the search takes the first
        // enabled tab. A name that is missing or belongs to a disabled tab finds nothing, and the
        // page stays as it is.
        if (string.IsNullOrEmpty(name))
            name = activeCategory?.name;
        var found = windowModel.categories.Find(category =>
            category.enabled && (string.IsNullOrEmpty(name) || category.name == name)
        );
        if (found == null)
            return;
        categoryLoader.SetActiveItem(found.name);
        // Called directly, without relying on the loader's signal. Should the signal arrive as
        // well, the second call merely refreshes the page that is already up.
        OnCategoryChange(found);
    }

    void DrawActiveCategory()
    {
        if (string.IsNullOrEmpty(windowModel.activeCategoryName))
        {
            if (categoryLoader.GetActiveCategory() is { } current)
                OnCategoryChange(current);
            else
                OnChangeCategory(null);
            return;
        }
        OnChangeCategory(windowModel.activeCategoryName);
        // Cleared even if no enabled tab had that name, so later drawings go by the loader's
        // active tab and do not pull the player back to the requested one.
        windowModel.activeCategoryName = "";
    }

    void OnCategoryChange(CategoryModelBase category)
    {
        if (category.name == SeasonCategoryName.PERKS)
            season.SendPerksCategoryViewAnalyticEvent();
        if (category is not SeasonCategoryModelBase seasonCategory)
            throw new InvalidOperationException($"Category '{category.name}' must implement IRenderable");
        // A disabled tab never gets a page. If it is not the active one, OnChangeCategory(null)
        // goes back to the current tab or to the first enabled one; as that search skips disabled
        // tabs, the two methods cannot call each other endlessly.
        if (!seasonCategory.enabled)
        {
            if (seasonCategory != activeCategory)
                OnChangeCategory(null);
            return;
        }
        // The view is tested too, because a category may be active without one when
        // CreateRenderableItem gave null; choosing it again then tries to create the page once
        // more.
        if (seasonCategory == activeCategory && activeCategoryView != null)
        {
            activeCategoryView.Refresh();
            return;
        }
        RemoveActiveCategory();
        // Set after RemoveActiveCategory, which would otherwise reset it to null.
        activeCategory = seasonCategory;
        if (seasonCategory.CreateRenderableItem() is not { } view)
            return;
        activeCategoryView = view;
        view.Node.SetParent(categoryItemContainer);
        view.UiNode.Stretch();
        view.visible = true;
        // The page's signals are connected before DrawItem, so a close or a reward raised during
        // its first drawing is already heard.
        ListenTo(ref listenedCategory, view, ListenToCategory);
        // A page that fails to draw is logged and stays the active one, so the window and its
        // other tabs go on working.
        try
        {
            view.DrawItem();
        }
        catch (Exception error)
        {
            Logger.LogError("[season pass] Draw category error. " + error);
        }
    }

    void ListenToCategory(SeasonCategoryBaseItem view)
    {
        Listen(view.closeSignal, Close);
        Listen(view.animateRewardSignal, AnimateReward);
    }

    void RemoveActiveCategory()
    {
        activeCategory = null;
        if (activeCategoryView is not { } shown)
            return;
        // The field is emptied before the page is torn down, so a call that arrives meanwhile
        // finds no active page to refresh. The check after Clear avoids destroying a node that is
        // already gone.
        activeCategoryView = null;
        ListenTo(ref listenedCategory, null, ListenToCategory);
        shown.Clear();
        if (!shown.IsDestroyed)
            shown.Node.Destroy();
    }

    void OnUpdateCategory(string name)
    {
        DrawPremiumPassIcon();
        DrawProgressBar(true);
        // An empty name refreshes whichever page is shown; a name refreshes it only if it is that
        // tab. The button and the bar are redrawn in both cases.
        if (activeCategoryView != null && (string.IsNullOrEmpty(name) || name == activeCategory?.name))
            activeCategoryView.Refresh();
    }

    void DrawProgressBar(bool animateFill)
    {
        // A season without a main resource leaves the bar untouched.
        if (season.mainResource is not { } points)
            return;
        progressBar.Init(points);
        progressBar.Draw(
            season.ui,
            season.GetMainProgressLevelMinPoints(),
            season.GetMainProgressLevelMaxPoints(),
            season.GetMainProgressLevel(),
            animateFill
        );
    }

    void DrawPremiumPassIcon()
    {
        if (!season.enableEntities)
        {
            // Drawn again for the next season: the window is reused.
            premiumPassButton.visible = false;
            return;
        }
        premiumPassButton.visible = true;
        var resourceIcon = season.passResourceIconUrl;
        if (season.isPremiumPassActivated)
            premiumPassButton.DrawInactiveView(season.ui.premiumPassImageUrl, resourceIcon);
        else
            premiumPassButton.DrawView(season.ui.premiumPassImageUrl, resourceIcon);
    }

    void OnPremiumPassButtonClick() => season.ShowPremiumPassProductWindow();

    void ListenToTimer(BaseTimer? value) => ListenTo(ref timer, value, FollowTimer);

    void FollowTimer(BaseTimer shown)
    {
        Listen(shown.triggerSignal, Close);
        Listen(shown.tickSignal, UpdateActiveTime);
    }

    void UpdateActiveTime()
    {
        // A tick changes the text only while the timer runs, so an expired season keeps the text
        // set by DrawOnlyText.
        if (timer is { running: true } running)
            timerView.UpdateTime(running.GetTimeUSFormat());
    }

    /// <summary>How many copies of a reward's icon are on their way into the points bar.</summary>
    public int flyingIconCount => resourceAnimationContainer.Children.Count;

    /// <summary>Copies of the icon fly from where it stands into the points bar, at most ten, a tenth of a second apart.</summary>
    public void AnimateReward(ImageLoader icon, Vector2 point, int count)
    {
        var destination = progressBar.GetResourceDestinationPoint();
        // The bar begins to fill at once and does not wait for the icons to land.
        DrawProgressBar(true);
        var viewTop = activeCategoryView?.UiNode.WorldPosition.Y ?? point.Y;
        // Keeps the start near the page even when the reward is scrolled far out of it. With the
        // page's top at 300 the start is held between 280 and 300 + 612 + 80 = 992, so a point at
        // 1200 starts from 992. With no page shown, the point itself serves as the top and is left
        // as it is.
        var startY = Math.Min(Math.Max(point.Y, viewTop - 20), viewTop + BODY_HEIGHT + 80);
        // The bend lies 80 past the middle in height, and sideways 80 less than the middle if the
        // reward is left of the bar, otherwise 40 more. From x 200 to x 1000, with the bar further
        // right than 200, that gives 600 - 80 = 520.
        var control = new Vector2(
            (point.X + destination.X) / 2 + (point.X < progressBar.UiNode.WorldPosition.X ? -80 : 40),
            (destination.Y + startY) / 2 + 80
        );
        var sequence = Tween.Sequence().WithTarget(this);
        // Copies set off at 0.1, 0.2 and so on and fly for 0.5 seconds, so ten of them, the most
        // for any count, are done after 1.5 seconds. A count of zero makes no copies.
        for (var i = 0; i < Math.Min(count, MAX_FLYING_ICONS); i++)
        {
            resourceAnimationContainer.AddChild(Kit.Picture(out var copy, icon.width, icon.height));
            copy.Node.WorldPosition = new(point.X, startY);
            copy.SetImage(icon.sprite);
            var flying = copy.Node;
            sequence.Insert(
                (i + 1) * 0.1f,
                flying
                    .TweenPath([control, destination], 0.5f, PathKind.Linear, world: true)
                    .OnComplete(() =>
                    {
                        progressBar.AnimateResourceIcon();
                        flying.Destroy();
                    })
            );
        }
        (resourceAnimations ??= []).Add(sequence);
        // The list may have been set to null by StopResourceAnimations in the meantime, hence the
        // null check.
        sequence.OnComplete(() => resourceAnimations?.Remove(sequence));
    }

    void StopResourceAnimations()
    {
        // Both loops go over a copied list, because ending a sequence or destroying an icon can
        // change the collection being read. Icons caught in mid-flight are destroyed here, since a
        // killed flight does not reach the step that would remove them.
        if (resourceAnimations != null)
            foreach (var running in resourceAnimations.ToList())
                running.Kill();
        resourceAnimations = null;
        foreach (var copy in resourceAnimationContainer.Children.ToList())
            copy.Destroy();
    }

    /// <summary>
    /// The container for flying icons is stretched over the column, outside its layout and deaf to
    /// hits, so icons neither push the content aside nor block taps on it.
    /// </summary>
    [Template("Prefabs/Windows/Season/SeasonPassWindow")]
    Node Build() =>
        Kit.Window(
            CONTENT_WIDTH + 136,
            0,
            Kit.Column(
                12,
                Kit.Row(
                        16,
                        Kit.Picture(out seasonIcon, 80),
                        Kit.Column(
                                2,
                                Kit.Line(out title, TextStyles.Heading, Place.Left).Sized(600, 40),
                                Kit.Text(out description, TextStyles.Caption, Place.Left).Sized(600, 84)
                            )
                            .Sized(600, 126),
                        Ui.Spacer(),
                        Kit.TimerRow(out timerView),
                        SeasonResourceProgressBar.Build(out progressBar, 280)
                    )
                    .Sized(CONTENT_WIDTH, 128),
                Kit.Row(16, Kit.Categories(out categoryLoader), Ui.Spacer(), Kit.Nested(out premiumPassButton))
                    .Sized(CONTENT_WIDTH, 100),
                Ui.Box("Category").Ref(out categoryItemContainer).Sized(CONTENT_WIDTH, BODY_HEIGHT),
                Ui.Box("Flying icons").Ref(out resourceAnimationContainer).Stretch().IgnoreLayout().NoHits()
            )
        );
}
