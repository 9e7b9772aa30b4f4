namespace Furrowdale.Journeys.Hud;

/// <summary>
/// The interface is kept as a picture from frame to frame and painted again only where it changed: the screen must
/// show what painting it afresh shows while the HUD's badges pulse, its countdowns tick and windows come and go.
/// </summary>
public class KeptInterfaceJourney : Journey
{
    [Fact]
    public void The_HUD_shows_as_painted_afresh_while_it_animates_counts_down_and_a_window_opens_and_closes()
    {
        game.Start(Village.Showcase);
        AssertAsDrawnAfresh("at rest");
        for (var frame = 0; frame < 40; frame++)
        {
            game.Step();
            if (frame % 4 == 0)
                AssertAsDrawnAfresh($"frame {frame} of the HUD's animations");
        }
        game.Wait(seconds: 1.5);
        AssertAsDrawnAfresh("its countdowns a second on");

        game.OpenStorage();
        for (var frame = 0; frame < 8; frame++)
        {
            game.Step();
            AssertAsDrawnAfresh($"frame {frame} with the storage open");
        }
        game.Back();
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            if (frame % 3 == 0)
                AssertAsDrawnAfresh($"frame {frame} after the storage closed");
        }
    }

    void AssertAsDrawnAfresh(string when) => game.AssertAsDrawnAfresh(when, "hud/kept-interface-differs");
}
