/*
 * Checks that the layers of a placed building follow its state: workers at a sawmill, and the
 * graphics quality for a campfire's smoke. Layers are read from the object's renderer and switched
 * by their Active flag, while the workers' views are compared with the cells their models stand
 * on.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.World;

public class LayerJourney : Journey
{
    [Fact]
    public void Workers_bring_their_timber_to_the_sawmill_and_stand_in_its_yard_until_the_work_is_done()
    {
        game.Start();
        var window = game.OpenPlans<QueueFactoryWindow>("sawmill");
        game.ChooseWorkers(2);
        game.Click(game.Button("Saw", within: window));
        game.Back();
        var renderer = (ObjectStateRenderer)game.Placed("sawmill").GetRenderer();
        // Two workers are sent, and two layers stay hidden until both have arrived in the yard.
        Assert.Equal(2, renderer.layers.Count(layer => !layer.Active));

        game.WaitUntil(() => renderer.GetCharacterWorkplace()!.ChildCount == 2, seconds: 29);
        // The list is kept because the workplace is gone once the work ends, while the same views
        // must then still stand on their cells.
        var workers = renderer.GetCharacterWorkplace()!.GetAllInChildren<LocationEntityView>();
        Assert.All(renderer.layers, layer => Assert.True(layer.Active));
        game.LookAt(102, 79);
        game.Screenshot("world/work-places");
        Assert.All(workers, AssertStandsOnItsCell);

        game.Wait(seconds: 31);
        Assert.Null(renderer.GetCharacterWorkplace());
        Assert.All(workers, AssertStandsOnItsCell);
    }

    [Fact]
    public void A_campfire_smokes_only_at_high_quality()
    {
        game.Start(Village.Showcase, save =>
            save.AddObject(save.Library.Id("objects", "campfire"), save.User.LocationId, 99, 91)
        );
        // The smoke is the last layer.
        var smoke = game.Placed("campfire").GetRenderer().layers[^1];
        game.LookAt(99, 91);
        game.Screenshot("world/campfire");
        Assert.True(smoke.Active && smoke.Get<ParticleEmitter>() != null);
        game.Do(() => game.User.userPreferences.SetGraphicQuality(GraphicQuality.LOW));
        Assert.False(smoke.Active);
    }

    static void AssertStandsOnItsCell(LocationEntityView view)
    {
        Assert.True(view.IsActive);
        // The drawn position may differ from the model's by at most 0.1.
        Assert.Equal(0, Vector2.Distance(view.model.screenPosition, view.Node.WorldPosition), 0.1f);
    }
}
