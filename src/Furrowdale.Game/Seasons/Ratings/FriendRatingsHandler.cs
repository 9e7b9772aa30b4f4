namespace Furrowdale.Seasons;

/// <summary>The player and their neighbours, by score.</summary>
public class FriendRatingsHandler(RatingCategoryModel handler, TimerController timerController)
    : RatingsHandler(handler, timerController)
{
    protected override void SpecifiedRequestHandler() => handler.RequestFriendRatings(this);
}
