namespace Furrowdale.Journeys.Interface;

public class TallScreenTests : Journey
{
    [Fact]
    public void Every_window_of_the_showcase_stays_on_a_tall_screen()
    {
        game.Start(Village.Showcase);
        game.Host.Resize(800, 1200);
        game.Wait(seconds: 0.5);
        var spills = new List<string>();
        var shot = new HashSet<string>();
        foreach (var model in game.OneOfEachKindWithAWindow())
        {
            if (!model.isActive)
                continue;
            game.Click(game.Entity(model));
            game.Wait(seconds: 1);
            foreach (var window in game.All<BaseWindow>().Where(window => window.visible))
            {
                if (shot.Add(window.model.type))
                    game.Screenshot($"ui/tall-{window.model.type}");
                spills.AddRange(Spills(window).Select(part => $"{window.model.type}: {part}"));
            }
            for (var tries = 0; tries < 6 && game.All<BaseWindow>().Exists(window => window.visible); tries++)
            {
                game.Back();
                game.Wait(seconds: 0.5);
            }
        }
        Assert.True(spills.Count == 0, string.Join("\n", spills.Distinct()));
    }

    /// <summary>The parts of a window, outside its scrolling lists, that reach past the screen's edges.</summary>
    static IEnumerable<string> Spills(BaseWindow window) =>
        window
            .Node.GetAllInChildren<UiGraphic>()
            .Where(part => part.Node.IsActiveInScene && part.Node.GetInParents<ScrollView>() is null)
            .Select(part => (part, rect: part.UiNode.WorldRect))
            .Where(each =>
                each.rect.Width > 0
                && (each.rect.X < -1 || each.rect.Y < -1 || each.rect.XMax > 801 || each.rect.YMax > 1201)
            )
            .Select(each => $"{each.part.Node.Name} at {each.rect}");
}
