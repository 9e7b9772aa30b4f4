namespace Furrowdale.Seasons;

/// <summary>
/// One leaderboard of a category, fetched when a view asks for it and fresh for the configuration's refresh time; the
/// player's own line is found in it, or (for a top list) fetched by itself.
/// </summary>
public abstract class RatingsHandler : ITriggerable
{
    static int lastInstanceId;

    protected RatingsHandler(RatingCategoryModel handler, TimerController timerController)
    {
        this.handler = handler;
        ratingsTimer = new(this, timerController);
    }

    public readonly Signal ratingsCompleteSignal = new();
    public readonly Signal playerRatingCompleteSignal = new();
    public readonly Signal triggerSignal = new();

    public RatingCategoryModel handler { get; }
    public List<UserRatingModel> ratings { get; protected set; } = [];
    public UserRatingModel? playerRating { get; protected set; }
    public RatingTimerBehavior ratingsTimer { get; }
    public bool isRatingsReady { get; protected set; }
    public bool isRequestingRatings { get; protected set; }
    public bool isPlayerRatingsReady { get; protected set; }

    /// <summary>
    /// Rating timers tell the server nothing, so nothing depends on this id but that it is the handler's own: it is
    /// drawn once, so that its refresh timer keeps one name for as long as the handler lives.
    /// </summary>
    public int instanceId { get; } = ++lastInstanceId;

    protected UserData userData => handler.handler.userData;

    public void RequestRatings()
    {
        if (isRequestingRatings)
            return;
        isRequestingRatings = true;
        SpecifiedRequestHandler();
    }

    public List<UserRatingModel> GetRatings()
    {
        if (!isRatingsReady && !isRequestingRatings)
            RequestRatings();
        return ratings;
    }

    public BaseTimer GetTimer() => ratingsTimer.timer;

    public UserRatingModel? GetPlayerRating() => playerRating;

    public UserRatingModel? GetUserRatingModel(int id) => ratings.Find(line => line.id == id);

    /// <summary>The list has expired: it is dropped, and fetched again when a view asks.</summary>
    public virtual void OnTrigger()
    {
        isRatingsReady = false;
        ratings = [];
        playerRating = null;
        isPlayerRatingsReady = false;
        triggerSignal.Invoke();
    }

    protected abstract void SpecifiedRequestHandler();

    /// <summary>The friends' form: lines sorted by score, those without a cached profile dropped, cut to the limit.</summary>
    public virtual void OnRequestRatingsComplete(Dictionary<string, RawUserRatingData?>? data)
    {
        if (data == null)
        {
            handler.CreateRatingModels(null);
            OnRatingsReady();
            return;
        }
        var lines = handler.CreateRatingModels(data).OrderByDescending(line => line.score).ToList();
        ratings = RatingCategoryModel.RemoveRatingsWithoutUser(lines);
        InitPlayerRating();
        var limit = Library.Instance.config.ratingLimit;
        if (limit > 0 && ratings.Count > limit)
            ratings.RemoveRange(limit, ratings.Count - limit);
        OnRatingsReady();
    }

    public virtual void OnRequestPlayerRatingComplete(Dictionary<string, RawUserRatingData?>? data) { }

    public void OnRequestRantingError(string message)
    {
        Logger.LogError($"[ratings] Request ratings for {handler.resource.name} error. {message}");
        OnRatingsReady();
    }

    /// <summary>The player's own line in the list, if it is there.</summary>
    protected virtual void InitPlayerRating()
    {
        playerRating = ratings.Find(line => line.id == userData.player.id);
        if (playerRating == null)
            return;
        isPlayerRatingsReady = true;
        playerRatingCompleteSignal.Invoke();
    }

    protected void OnRatingsReady()
    {
        isRatingsReady = true;
        isRequestingRatings = false;
        ratingsTimer.UpdateTime(Library.Instance.config.refreshRatingTime);
        ratingsCompleteSignal.Invoke();
    }
}
