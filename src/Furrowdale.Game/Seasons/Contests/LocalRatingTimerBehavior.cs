namespace Furrowdale.Seasons;

public class LocalRatingTimerBehavior(LocalRatingModel rating, TimerController timerController)
    : TimerBehavior(rating, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new LocalRatingTimer((LocalRatingModel)target);

    // The rating's own trigger is the leaderboard's refresh: its end only marks it busy until the server answers.
    protected override void OnTrigger()
    {
        ((LocalRatingModel)target).MarkProcessing();
        timerController?.SendTrigger(timer);
    }
}
