namespace Furrowdale.Journeys.Whole;

public partial class ShowcaseWindowsJourney
{
    // The fair's end window, as its finish reward shows it: the showcase plays before the fair's dates, and the
    // fair's own journey plays it to its end.
    void OpenTheFairsEnd()
    {
        var fair = Library.Instance.GetEvent(game.Id("events", "blossom_fair"))!;
        var ribbon = game.User.resourcesHandler.GetResource(game.Id("resources", "blossom_ribbon"))!;
        game.Do(() =>
            game.User.eventsHandler.ShowEndEventWindow(
                fair,
                [ribbon],
                () => { },
                new Dictionary<int, int> { [ribbon.instanceId] = 7 }
            )
        );
        game.Window<EventEndWindow>();
        CloseAll();
    }
}
