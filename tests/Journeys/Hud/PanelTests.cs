/*
 * Takes a screenshot of the showcase village a second after "Unroll left" is pressed.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Hud;

public class PanelTests : Journey
{
    [Fact]
    public void The_panels_fit_every_screen()
    {
        game.Start(Village.Showcase);
        game.Click(game.Named("Unroll left"));
        game.Wait(1);
        game.Screenshot("hud/village");
    }
}
