/*
 * Turns the server's answer into the finished top list and the player's own line. Lines come from
 * CreateRatingModels, missing profiles are requested, and Finish then publishes the list, whether
 * or not that request succeeded. The player's line is taken from the list or, failing that,
 * requested separately, so it can become ready after the list does.
 */
namespace Furrowdale.Seasons;

/// <summary>The server's best players, in its order; the profiles that the cache lacks are asked for once.</summary>
public class TopRatingsHandler(RatingCategoryModel handler, TimerController timerController)
    : RatingsHandler(handler, timerController)
{
    protected override void SpecifiedRequestHandler() => handler.RequestTopRatings(this);

    public override void OnRequestRatingsComplete(Dictionary<string, RawUserRatingData?>? data)
    {
        if (data == null)
        {
            handler.CreateRatingModels(null);
            OnRequestRantingError("Server responded with no data");
            return;
        }
        var lines = handler.CreateRatingModels(data);
        // If the lines are for players 4, 7 and 9 and only 7 has no profile, just 7 is requested;
        // with none missing the list finishes at once.
        var missing = lines.Where(line => !line.hasUserModel).Select(line => line.id).ToList();
        if (missing.Count == 0)
        {
            Finish(lines);
            return;
        }
        handler.RequestUsers(
            missing,
            users =>
            {
                handler.SetNewUsers(lines, users);
                Finish(lines);
            },
            message =>
            {
                Logger.LogError($"[ratings] Request users error. {message}");
                // A failed profile request still finishes the list, with the lines whose profiles
                // were already known.
                Finish(lines);
            }
        );
    }

    void Finish(List<UserRatingModel> lines)
    {
        // Set before InitPlayerRating, which searches this list for the player.
        ratings = RatingCategoryModel.RemoveRatingsWithoutUser(lines);
        InitPlayerRating();
        OnRatingsReady();
    }

    /// <summary>A player outside the top list has their own line fetched, with the server's place.</summary>
    protected override void InitPlayerRating()
    {
        playerRating = ratings.Find(line => line.id == userData.player.id);
        if (playerRating != null)
        {
            // Raised before the signal, because listeners check the flag before they draw the
            // line.
            isPlayerRatingsReady = true;
            playerRatingCompleteSignal.Invoke();
            return;
        }
        handler.RequestPlayerRating(this);
    }

    public override void OnRequestPlayerRatingComplete(Dictionary<string, RawUserRatingData?>? data)
    {
        if (data != null && handler.CreateRatingModels(data) is [var first, ..])
        {
            // The player's profile is at hand locally, so this line needs no user request.
            first.user = userData.player;
            playerRating = first;
        }
        // Set even when no line came, so the wait ends; playerRating is then still the null that
        // the search in InitPlayerRating left.
        isPlayerRatingsReady = true;
        playerRatingCompleteSignal.Invoke();
    }
}
