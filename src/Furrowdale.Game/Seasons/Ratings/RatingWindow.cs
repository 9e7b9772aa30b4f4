/*
 * Shows one leaderboard at a time and follows its handler's signals. The first draw, a tab change
 * and a checkbox click all lead to DrawActiveCategory, which picks the handler, moves the
 * listeners to it and its timer, and draws the countdown, the list and the player's line.
 * DrawRatingsList asks the handler for data if none is ready, and the handler's signals later run
 * the draw methods again. Leaving the stage lets go of both handler and timer.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// The ratings: a tab for each category, a checkbox that switches between the friends' list and the top list, the
/// lines, the player's own line under them, and the countdown to the lists' renewal.
/// </summary>
[Window(RatingWindowModel.WINDOW_TYPE)]
public class RatingWindow : BaseWindow<RatingWindowModel>
{
    const float WIDTH = 1100;
    /// <summary>
    /// Lines in view at once: the list's height is 4 line heights, 3 gaps of 12 and the two
    /// margins.
    /// </summary>
    const int LINES = 4;

    CategoryLoader categoryLoader = null!;
    RatingLoader ratingLoader = null!;
    PreloaderSmallView ratingPreloader = null!;
    Checkbox friendFilterButton = null!;
    PlayerRatingView playerRatingView = null!;
    TextBox refreshTB = null!;
    TextBox timerTB = null!;
    RatingsHandler? ratingHandler;
    RatingCategoryModel? activeCategory;
    BaseTimer? timer;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        ratingLoader.Init(RatingItem.ITEM_TYPE);
        ratingLoader.preloader = ratingPreloader;
        friendFilterButton.SetLabel(Translator.Translate("ui_friends_only"));
        // The window starts on the friends' list. The value is set before the listener is added,
        // so this does not count as a click.
        friendFilterButton.selected = true;
        friendFilterButton.onValueChanged.Add(_ => OnCheckboxClick());
        refreshTB.text = Translator.Translate("ui_rating_refresh_in");
        refreshTB.visible = false;
    }

    protected override void DrawContent()
    {
        categoryLoader.SetItems(windowModel.categories);
        if (categoryLoader.GetActiveCategory() is RatingCategoryModel active)
            DrawActiveCategory(active);
        refreshTB.visible = true;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(categoryLoader.changeCategorySignal, OnCategoryChange);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        ReleaseHandler();
        // With no active category, a checkbox click does nothing until a category is drawn again.
        activeCategory = null;
    }

    void OnCategoryChange(CategoryModelBase category)
    {
        try
        {
            // A category of another type becomes null in the cast and makes DrawActiveCategory
            // throw before it changes a field, so the error is logged and the former list stays.
            DrawActiveCategory(category as RatingCategoryModel);
        }
        catch (Exception e)
        {
            Logger.LogError($"RatingWindow. Draw active category error. {e.Message}");
        }
    }

    void OnCheckboxClick()
    {
        if (activeCategory != null)
            DrawActiveCategory(activeCategory);
    }

    void DrawActiveCategory(RatingCategoryModel? category)
    {
        activeCategory = category ?? throw new InvalidOperationException("Rating category must be not null");
        var handler = category.GetHandler(friendFilterButton.selected);
        // Handler and timer are switched before drawing, because the draw methods below read these
        // fields and not the category.
        ListenTo(ref ratingHandler, handler, FollowHandler);
        ListenTo(ref timer, handler.GetTimer(), FollowTimer);
        DrawTimer();
        DrawRatingsList();
        DrawPlayerRating();
    }

    void FollowHandler(RatingsHandler handler)
    {
        // The handler empties itself before this signal, so the redraw finds no ready list and
        // requests a new one while the window is open.
        Listen(handler.triggerSignal, OnListExpired);
        Listen(handler.ratingsCompleteSignal, DrawRatingsList);
        // A fresh list restarts its refresh timer: show the new countdown at once, not on the next tick.
        Listen(handler.ratingsCompleteSignal, DrawTimer);
        Listen(handler.playerRatingCompleteSignal, DrawPlayerRating);
    }

    void FollowTimer(BaseTimer shown) => Listen(shown.tickSignal, DrawTimer);

    void ReleaseHandler()
    {
        ListenTo(ref ratingHandler, null, FollowHandler);
        ListenTo(ref timer, null, FollowTimer);
    }

    void OnListExpired()
    {
        DrawRatingsList();
        DrawPlayerRating();
    }

    void DrawTimer() => timerTB.text = timer?.GetTimeActiveFormat() ?? "";

    /// <summary>While the list loads the rows it showed stay, under a turning wheel.</summary>
    void DrawRatingsList()
    {
        if (ratingHandler is not { } handler)
            return;
        ratingLoader.enabled = handler.isRatingsReady;
        // Asks only if no request is under way, so repeated redraws do not send a second one.
        if (!handler.isRatingsReady && !handler.isRequestingRatings)
            handler.RequestRatings();
        // Reads the loader's flag again, since an answer that came during RequestRatings would
        // already have set it through DrawRatingsList. A failed request also marks the list ready,
        // so the wheel stops then too.
        ratingLoader.ShowLoading(!ratingLoader.enabled);
        if (ratingLoader.enabled)
            ratingLoader.Show(handler.ratings);
    }

    void DrawPlayerRating()
    {
        if (ratingHandler is not { } handler)
            return;
        // Must be set before DrawItem, which ignores the call while disabled; after expiry the old
        // line therefore stays until a new one arrives.
        playerRatingView.enabled = handler.isPlayerRatingsReady;
        playerRatingView.DrawItem(handler.playerRating);
    }

    [Template("Prefabs/Windows/Rating/RatingWindow")]
    Node Build() =>
        Kit.Window(
            WIDTH,
            0,
            Kit.Row(24, Kit.Categories(out categoryLoader), Ui.Spacer(), Kit.Checkbox(out friendFilterButton)),
            RatingListLayout
                .List(out ratingLoader, WIDTH - 180, LINES)
                .Holding(Kit.Busy(out ratingPreloader, 96).IgnoreLayout().Hidden()),
            PlayerRatingView.Build(out playerRatingView),
            Kit.Row(12, Kit.Line(out refreshTB, TextStyles.Caption), Kit.Line(out timerTB, TextStyles.Number))
        );
}
