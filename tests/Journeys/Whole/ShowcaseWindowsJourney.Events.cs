namespace Furrowdale.Journeys.Whole;

public partial class ShowcaseWindowsJourney
{
    // The fair's start and end windows, as its panel and its finish reward show them: the showcase plays before the fair's dates, and the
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
        // A model of its own, whose countdown goes with the window.
        EventModel? model = null;
        game.Do(() => (model = new EventModel(fair, game.User, 86_400)).ShowStartWindow());
        game.Window<EventStartWindow>();
        CloseAll();
        game.Do(model!.Clear);
    }
}
