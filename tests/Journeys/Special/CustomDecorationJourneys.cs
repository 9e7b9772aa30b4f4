/*
 * Buys and chooses a look, then a trimming, for one gazebo, checking the server's save, the
 * decoration's model and the cards of its window. Buying takes the price and Choose then sets the
 * index, so the clicks must come in that order. Option searches anew at each call, so index 1
 * finds a look's card first and a trimming's once that tab has been clicked.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Special;

public class CustomDecorationJourneys : Journey
{
    [Fact]
    public void A_look_and_a_trimming_are_bought_and_chosen()
    {
        game.Start();
        var gazebo = (CustomDecorationModel)game.Placed("gazebo");
        game.Click(game.Object("gazebo"));
        var window = game.Window<CustomDecorationWindow>();
        game.Label("Requires level 20", Option(2));
        // The price button has its card's width, and each name its line's height, so that they keep their size.
        Assert.Equal(1, game.Label("Buy", Option(1)).Layout.Options.Shrink);
        Assert.All(["Whitewashed", "Garden green", "Festival red"], name =>
            Assert.Equal(1, game.Label(name, window).Layout.Options.Shrink)
        );
        Assert.True(Option(0).Node.GetInChildren<CardFrame>()!.selected);

        var coins = game.Save.Amount("coins");
        game.Click(game.Button("Buy", within: Option(1)));
        Assert.Equal(coins - 150, game.Save.Amount("coins"));
        game.Click(game.Button("Choose", within: Option(1)));
        Assert.Equal(1, game.Save.ObjectsNamed("gazebo").Single().State<ChosenLook>().StateIndex);
        // The save is read right after the click, but the model is waited for, and the frames are
        // compared only once it has followed.
        game.WaitUntil(() => gazebo.stateIndex == 1);
        Assert.False(Option(0).Node.GetInChildren<CardFrame>()!.selected);
        Assert.True(Option(1).Node.GetInChildren<CardFrame>()!.selected);
        game.Screenshot("special/custom-decoration-window");

        game.Click(game.Label("Trimmings", window));
        var gems = game.Save.Amount("gems");
        game.Click(game.Button("Buy", within: Option(1)));
        game.Click(game.Button("Choose", within: Option(1)));
        Assert.Equal(gems - 5, game.Save.Amount("gems"));
        game.WaitUntil(() => gazebo.layerIndex == 1);
        game.Back();
        game.LookAt(82, 85);
        game.Screenshot("special/custom-decoration");
        Assert.Equal(gazebo.layerIndex, game.Save.ObjectsNamed("gazebo").Single().State<ChosenLook>().LayerIndex);
    }

    /// <summary>
    /// Matches the index in the card's model, not its place on screen.
    /// </summary>
    GraphicDecoratorItem Option(int index) => game.Find<GraphicDecoratorItem>(item => item.model.index == index);
}
