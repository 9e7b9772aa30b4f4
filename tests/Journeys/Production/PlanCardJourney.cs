using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Production;

/// <summary>A plan's card pressed before it can start: why it waits, and what the product is, side by side.</summary>
public class PlanCardJourney : Journey
{
    [Fact]
    public void A_card_pressed_without_a_worker_tells_why_beside_its_hint()
    {
        game.Start();
        var window = game.OpenPlans<FactoryWindow>("mill");
        game.Click(game.Label("Flour", within: window));
        var told = game.Label("Choose a worker first.");
        var hint = game.WaitUntilShown();
        game.Wait(seconds: 0.5);
        game.Screenshot("production/card-without-worker");

        Assert.Contains($"In storage: {game.Save.Amount("flour")}", game.Texts(hint));
        var (text, card) = (((UiNode)told.Node).WorldRect, hint.UiNode.WorldRect);
        Assert.False(text.Overlaps(card), $"the told text at {text} lies over the hint at {card}");
    }
}
