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
        FollowTimer(null);
        base.Clear();
    }

    public override void DrawItem() => UpdateView();

    public void UpdateView()
    {
        ratingLoader.Show(category);
        DrawPlayerRating();
        FollowTimer(category.GetTimer());
        DrawTimer();
    }

    void DrawPlayerRating()
    {
        playerRatingItem?.Node.Destroy();
        playerRatingItem = null;
        if (!category.IsPlayerRatingsReady() || category.GetPlayerRating() is not { } own)
            return;
        playerRatingItem = ((IRenderableItem)own).Render(PlayerSeasonRatingItem.ITEM_TYPE) as SeasonRatingItem;
        if (playerRatingItem == null)
            return;
        playerRatingItem.category = category;
        playerRatingItem.DrawItem();
        playerRatingItem.Node.SetParent(playerHolder);
    }

    void FollowTimer(BaseTimer? next)
    {
        if (timer == next)
            return;
        timer?.triggerSignal.Remove(UpdateView);
        timer?.tickSignal.Remove(DrawTimer);
        timer = next;
        timer?.triggerSignal.Add(UpdateView);
        timer?.tickSignal.Add(DrawTimer);
    }

    void DrawTimer()
    {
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

/// <summary>The scrolling list of the season's best players, a line for each.</summary>
public class SeasonRatingLoader : ScrollableItemLoader
{
    /// <summary>The lines of the category, once its list is in; until then the list keeps what it shows.</summary>
    public void Show(SeasonRatingCategoryModel category)
    {
        var rows = category.GetRatings();
        if (category.IsRatingsReady())
            Show(rows);
    }
}

/// <summary>A line of the season's rating: the place, the player, the points and the prize that the place earns.</summary>
[ItemView<UserRatingModel>(ITEM_TYPE)]
public class SeasonRatingItem : RatingItem
{
    public new const string ITEM_TYPE = "season-rating-item";
    protected const float ROW_WIDTH = 1120;

    public SeasonRatingCategoryModel? category { get; set; }

    public override void DrawScoreView()
    {
        base.DrawScoreView();
        var award = Library.Instance.GetSeasonRatingAwards(ratingModel.topRank, ratingModel.resource?.instanceId ?? 0);
        ((SeasonRatingScoreView)scoreView).DrawReward(award);
    }

    [Template("Prefabs/Items/Season/SeasonRatingItem")]
    Node Build() => SeasonRow();

    protected UiNode SeasonRow() =>
        Kit.Row(
                12,
                RatingRankView.Build(out rankView),
                Row(SeasonRatingScoreView.Build(out var score)).Sized(ROW_WIDTH - 112, HEIGHT)
            )
            .Sized(ROW_WIDTH, HEIGHT)
            .Do(_ => scoreView = score);
}

/// <summary>The player's own line of the season's rating, pinned under the list.</summary>
[ItemView<UserRatingModel>(ITEM_TYPE)]
public class PlayerSeasonRatingItem : SeasonRatingItem
{
    public new const string ITEM_TYPE = "player-season-rating-item";

    [Template("Prefabs/Items/Season/PlayerSeasonRatingItem")]
    Node Build() => MarkedAsOwn(SeasonRow(), ROW_WIDTH);
}

/// <summary>The score of a season's line and the prize of its place: one reward with its amount, or the prize's picture.</summary>
public class SeasonRatingScoreView : RatingScoreView
{
    ImageLoader rewardImage = null!;
    TextBox rewardAmount = null!;
    ImageLoader rewardIcon = null!;
    UiNode rewardItem = null!;

    public void DrawReward(SeasonRatingAwardData? award)
    {
        if (award is not { hasRewards: true })
        {
            rewardImage.ClearImage();
            rewardImage.visible = false;
            rewardItem.Active = false;
            return;
        }
        if (award.rewards.Count > 1)
        {
            rewardItem.Active = false;
            rewardImage.visible = true;
            rewardImage.LoadImage(award.rewardIconUrl);
            return;
        }
        rewardImage.visible = false;
        rewardItem.Active = true;
        var reward = award.rewards[0];
        rewardIcon.LoadImage(Library.Instance.GetResourceData(reward.resourceId)?.iconUrl);
        rewardAmount.text = $"{reward.GetAbsoluteDelta()}";
    }

    public static UiNode Build(out SeasonRatingScoreView view)
    {
        view = new();
        return Kit.Row(
                10,
                Kit.Line(out view.scoreTB, TextStyles.Number).Sized(120, 48),
                Kit.Picture(out view.imageLoader, 52),
                Ui.Box(
                        Kit.Picture(out view.rewardImage, 72).Hidden(),
                        Kit.Row(
                                4,
                                Kit.Picture(out view.rewardIcon, 56),
                                Kit.Line(out view.rewardAmount, TextStyles.Number)
                            )
                            .Ref(out view.rewardItem)
                            .Hidden()
                    )
                    .Sized(140, 80)
            )
            .With(view);
    }
}
