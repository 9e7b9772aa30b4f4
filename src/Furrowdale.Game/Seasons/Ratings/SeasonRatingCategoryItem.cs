/*
 * Draws the rating tab from its category model and redraws when that model signals. A finished
 * list or a trigger leads to UpdateView, which refreshes the list, the player's line, the followed
 * timer and the countdown; a finished own line redraws that line alone. The followed timer feeds
 * back the same way: its trigger runs UpdateView, its tick only DrawTimer. Init has to come before
 * the other calls, because they read the category it stores.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// The pass window's rating tab: the season's best players with the prize of each place, the player's own line pinned
/// under them, and the countdown to the list's renewal, or after the season's end to the handing out of the prizes.
/// </summary>
public class SeasonRatingCategoryItem : SeasonCategoryBaseItem
{
    const float LIST_WIDTH = 1180;
    const int LINES = 3;

    SeasonRatingLoader ratingLoader = null!;
    UiNode playerHolder = null!;
    SeasonRatingItem? playerRatingItem;
    TextBox ratingLabel = null!;
    TextBox ratingTimer = null!;
    UiNode timerRow = null!;
    BaseTimer? timer;

    public SeasonRatingCategoryModel category { get; private set; } = null!;

    public void Init(SeasonModel season, SeasonRatingCategoryModel category)
    {
        // Stored before the rest, since Follow and the drawing methods read it.
        this.category = category;
        ratingLoader.Init(SeasonRatingItem.ITEM_TYPE);
        Init(season);
        Follow();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Follow();
    }

    void Follow()
    {
        Listen(category.ratingsCompleteSignal, UpdateView);
        Listen(category.playerRatingCompleteSignal, DrawPlayerRating);
        Listen(category.triggerSignal, UpdateView);
    }

    public override void Clear()
    {
        // Following no timer lets go of the current one before the base clears the view.
        FollowTimer(null);
        base.Clear();
    }

    public override void DrawItem() => UpdateView();

    public void UpdateView()
    {
        ratingLoader.Show(category);
        DrawPlayerRating();
        // DrawTimer reads the timer field, so the category's present timer has to be taken up
        // first.
        FollowTimer(category.GetTimer());
        DrawTimer();
    }

    void DrawPlayerRating()
    {
        // The old line goes before the checks, so the holder stays empty while the player's rating
        // is loading or when the player has none.
        playerRatingItem?.Node.Destroy();
        playerRatingItem = null;
        if (!category.IsPlayerRatingsReady() || category.GetPlayerRating() is not { } own)
            return;
        playerRatingItem = ((IRenderableItem)own).Render(PlayerSeasonRatingItem.ITEM_TYPE) as SeasonRatingItem;
        if (playerRatingItem == null)
            return;
        // DrawItem comes after this so that the line is drawn with its category already known.
        playerRatingItem.category = category;
        playerRatingItem.DrawItem();
        playerRatingItem.Node.SetParent(playerHolder);
    }

    void FollowTimer(BaseTimer? next) => ListenTo(ref timer, next, ListenToTimer);

    void ListenToTimer(BaseTimer shown)
    {
        Listen(shown.triggerSignal, UpdateView);
        Listen(shown.tickSignal, DrawTimer);
    }

    void DrawTimer()
    {
        // No timer and a stopped one look alike: the time is hidden and the label says the rating
        // is ready. A running one picks its label by whether the season is still active.
        var running = timer is { running: true };
        timerRow.Active = true;
        ratingTimer.visible = running;
        ratingLabel.text = Translator.Translate(
            !running ? "ui_season_rating_ready"
            : category.IsSeasonActive ? "ui_season_rating_timer"
            : "ui_season_prepare_rating_timer"
        );
        if (running)
            ratingTimer.text = timer!.GetTimeUSFormat();
    }

    [Template("Prefabs/Windows/Season/SeasonRatingCategoryItem")]
    Node Build() =>
        Kit.Column(
                12,
                Kit.Row(12, Kit.Line(out ratingLabel, TextStyles.Heading), Kit.Line(out ratingTimer, TextStyles.Number))
                    .Ref(out timerRow),
                Kit.Column(
                    RatingListLayout.OWN_LINE_GAP,
                    RatingListLayout.List(out ratingLoader, LIST_WIDTH, LINES),
                    Ui.Box().Sized(LIST_WIDTH, UserListItem.HEIGHT).Ref(out playerHolder)
                )
            )
            .Sized(SeasonPassWindow.CONTENT_WIDTH, SeasonPassWindow.BODY_HEIGHT)
            .With(this);
}
