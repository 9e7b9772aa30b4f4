/*
 * Starts the showcase village, lets it run two seconds and checks that no log line mentions
 * "[resources]".
 */
namespace Furrowdale.Journeys.Resources;

public class StartTests : Journey
{
    [Fact]
    public void The_showcase_starts_without_asking_for_the_price_of_nothing()
    {
        game.Start(Village.Showcase);
        game.Wait(seconds: 2);
        Assert.DoesNotContain(game.Log, line => line.Contains("[resources]"));
    }
}
