namespace Furrowdale.Journeys.Whole;

public partial class ShowcaseWindowsJourney
{
    // The pumpkin contest runs with the season: its HUD button opens its places, whose bar opens the fair's ribbon
    // track. The ratings open with the rest of the HUD's.
    void OpenTheContests()
    {
        game.Click(game.Find<QuickAccessLocalRatingButton>());
        var contest = game.Window<LocalRatingWindow>();
        game.Click(game.Find<ContestMilestoneProgress>(within: contest));
        game.Window<EventMilestoneWindow>();
        CloseAll();
    }
}
