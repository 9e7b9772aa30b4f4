/*
 * Checks how map entities become pictures: their layers, one-off clips, depth order, particle
 * effects and sprite bursts. Most tests wrap hand-made layers in a state, give it to a Thing and
 * pass that to Show, which renders the view and adds it to the sorter that the test's views share.
 * The sorter needs Follow with the camera's rectangle before it can tell which views are off
 * screen. Time passes only as a test advances the host or calls an update itself.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.World;

public class WorldDrawingTests : LibraryTest
{
    const string FRAME = """{"frame": {"x": 0, "y": 0, "w": 64, "h": 32}}""";
    const int STILL = 1;
    const int CLIP = 2;

    readonly DepthSorter sorter = new();

    public WorldDrawingTests()
    {
        raw.particles = [new() { id = 1, emitter_name = "no such emitter" }];
        Build();
        // All four names share one 64 by 32 rectangle of a red texture, so a test can count on the
        // width and the colour. With three dollar signs only triple braces insert a value, and the
        // JSON's own braces stay text.
        var frames =
            $$$"""{"frames": {"t": {{{FRAME}}}, "t0000": {{{FRAME}}}, "t0001": {{{FRAME}}}, "t0002": {{{FRAME}}} }}""";
        AssetsBase.AddRawAtlas(new(1, frames, Texture.Solid(Color.Red, 64, 64)));
    }

    [Fact]
    public void Layers_are_placed_and_mirrored_and_the_state_shown_is_not_drawn_again()
    {
        // Both layers get the same offsets and differ only in the flip, so any difference in what
        // is drawn comes from the mirroring.
        var (plain, flipped) = (Layer(1, STILL), Layer(2, STILL));
        (plain.offset_x, plain.offset_y, flipped.offset_x, flipped.offset_y, flipped.flip) = (10, 20, 10, 20, 1);
        var view = Show(new Thing(3, 5, State(plain, flipped)));
        var drawn = view.stateRenderer.layers.ToList();
        // Tile (3, 5) lands at x = (3 - 5) * 16 = -32 and y = -(3 + 5) * 8 = -64.
        Assert.Equal(new(-32, -64), view.Node.Position);
        // The mirrored layer is scaled by -1 and would reach out to the left of its origin, so it
        // is moved right by the frame's width, 10 + 64 = 74, and covers the same place as the
        // plain one.
        Assert.Equal([(new(10, -20), 1), (new(74, -20), -1)], drawn.Select(node => (node.Position, node.Scale.X)));

        var completions = 0;
        view.stateRenderer.renderCompleteSignal.Add(() => completions++);
        // Rendering the same state again has to keep the very same nodes, yet still report
        // completion, as a listener may be waiting for it.
        view.RenderState();
        Assert.Equal(drawn, view.stateRenderer.layers);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_trigger_clip_calls_back_after_its_last_frame_or_when_a_new_state_takes_it_away()
    {
        var renderer = Show(new Thing(0, 0, State(Layer(1, STILL)))).stateRenderer;
        var calls = 0;
        void Trigger() => host.Run(() => renderer.AddTriggerLayer([new TriggerMovieClipLayer(Clip())], () => calls++));

        Trigger();
        // Three frames at ten a second last 0.3 seconds. At 0.25 the clip is still there as a
        // second layer; at 0.35 it is gone and has called back.
        host.Advance(0.25);
        Assert.Equal((0, 2), (calls, renderer.layers.Count));
        host.Advance(0.1);
        Assert.Equal((1, 1), (calls, renderer.layers.Count));

        Trigger();
        // Rendering anew removes the clip long before its 0.3 seconds are over. The callback must
        // come all the same, or whoever waits for the clip would wait forever.
        renderer.RenderNow();
        host.Step(2);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Views_sort_by_depth_rest_while_far_away_and_leave_with_their_entity()
    {
        var near = Show(new Thing(9, 9, State(Layer(1, STILL))));
        var walker = Show(new Thing(3, 3, State(Clip())));
        var animator = walker.Node.GetInChildren<SpriteAnimator>()!;
        sorter.Follow(Camera.Main.VisibleRect);
        Assert.True(walker.sortingOrder < near.sortingOrder);

        // This puts the walker at y = -(150 + 150) * 8 = -2400, far from the camera. Its clip
        // rests there: 0.15 seconds would otherwise have brought it to frame 1.
        walker.Move(150, 150);
        host.Advance(0.15);
        Assert.Equal((true, 0), (walker.isOffScreen, animator.frameIndex));

        // With the camera on the walker the roles change: the other view is now the one off
        // screen, and the clip runs on from frame 0 to frame 1.
        Camera.Main.Position = walker.Node.Position;
        sorter.Follow(Camera.Main.VisibleRect);
        host.Advance(0.15);
        Assert.Equal((true, false, 1), (near.isOffScreen, walker.isOffScreen, animator.frameIndex));
        // The walker's origin is now in the middle of the screen, so a pixel a little beside it
        // lies inside the red picture.
        Assert.Equal(Color.Red, host.Capture().GetPixel(Screen.Width / 2 + 20, Screen.Height / 2 - 10));

        // Removing the entity is enough: its view leaves the sorter, where only the other one
        // remains, and its node loses its children.
        walker.entityModel.Remove();
        Assert.Equal((1, 0), (sorter.count, walker.Node.ChildCount));
    }

    [Fact]
    public void A_view_hears_its_entity_until_it_takes_another_or_leaves_the_map()
    {
        var (first, second) = (new Thing(1, 1, State(Layer(1, STILL))), new Thing(2, 2, State(Layer(1, STILL))));
        var view = Show(first);
        // One listener on each signal is the view's own. The counts below show that it lets go of
        // all three, both when it changes entity and when its entity is removed.
        Assert.Equal((1, 1, 1), Heard(first));

        // Another entity: the first is heard no more, and a move of the second moves the view.
        view.SetModel(second);
        Assert.Equal((0, 0, 0), Heard(first));
        second.Move(4, 4);
        Assert.Equal(second.screenPosition, view.Node.Position);

        second.Remove();
        Assert.Equal((0, 0, 0), Heard(second));
        Assert.True(view.Node.IsDestroyed);

        static (int, int, int) Heard(Thing thing) =>
            (
                thing.changePositionSignal.numListeners,
                thing.switchHiddenStateSignal.numListeners,
                thing.rollOverSignal.numListeners
            );
    }

    [Theory]
    [InlineData(3)]
    [InlineData(120)]
    public void Views_stay_in_depth_order_as_a_few_or_all_of_them_move(int moving)
    {
        // Seeding with the test's own argument makes every run move the same views to the same
        // tiles.
        var random = new Random(moving);
        var views = Enumerable
            .Range(0, 120)
            .Select(i => Show(new Thing(i % 12, i / 12, State(Layer(1, STILL)))))
            .ToList();
        sorter.Follow(Camera.Main.VisibleRect);
        for (var round = 0; round < 4; round++)
        {
            foreach (var view in views.OrderBy(_ => random.Next()).Take(moving))
                view.Move(random.Next(12), random.Next(10));
            sorter.Sort();
            var seen = views.Where(view => !view.isOffScreen).OrderBy(view => view.sortingOrder).ToList();
            // With only a few views in sight the order below would prove little, so the test
            // insists on more than 100.
            Assert.True(seen.Count > 100, $"only {seen.Count} views are near the screen");
            // After random moves several views can share a tile and so a depth, and their order
            // among themselves is open. Comparing the depths, not the views, allows for that.
            Assert.Equal(seen.Select(view => view.depth).Order(), seen.Select(view => view.depth));
        }
    }

    [Fact]
    public void A_state_effect_that_starts_in_an_ignored_state_is_hidden_and_it_follows_its_entity()
    {
        var entity = new Thing(3, 5, State(Layer(1, STILL)));
        var handler = new StateEffectHandler(entity, null);
        handler.CreateEffect(
            new()
            {
                particle_id = 1,
                offset_y = 10,
                ignore_state_names = ["swim"],
            }
        );
        // The state is checked before the effect has a view, so the emitter has to start out
        // hidden instead of being hidden later.
        handler.CheckSkinEffectEnabledForStateName("swim");
        var emitter = Show(handler.stateEffect!).Node.GetInChildren<ParticleEmitter>()!;
        Assert.Equal(0, emitter.Alpha);
        // The library names an emitter that the game lacks: the default one stands in, and the log says so.
        Assert.Contains("[particle] map object particle emitter `no such emitter` not found.", log);
        // The stand-in follows the graphics quality as the emitter it stands for would.
        var preferences = new PlayerPreferences();
        ParticleController.Instance.SetPlayerPreferences(preferences);
        preferences.SetGraphicQuality(GraphicQuality.LOW);
        Assert.False(emitter.Node.Active);
        preferences.SetGraphicQuality(GraphicQuality.HIGH);

        // This state is not on the ignore list, so the emitter shows again. Tile (4, 5) is at
        // (-16, -72), and the effect's offset of 10 lowers it to -82.
        handler.CheckSkinEffectEnabledForStateName("go");
        entity.Move(4, 5);
        Assert.Equal((1, new Vector2(-16, -82)), (emitter.Alpha, emitter.Node.WorldPosition));
    }

    [Fact]
    public void An_effect_spawns_sprites_by_the_targets_area_drops_them_once_faded_and_takes_them_up_afresh()
    {
        var layer = new Node("Effects", null);
        var renderer = layer.Add(new VisualEffectRenderer(layer, layer, 16));
        var effect = new VisualEffectData(
            "puff",
            new()
            {
                atlas_id = 1,
                texture = "t",
                area = 0.5f,
                start_alpha = 1,
                start_scale = 1,
                ramdomize_position = 0,
            }
        );
        // Three by three tiles at 0.5 make 4.5, for which five sprites are expected.
        renderer.CreateVisualEffect(effect, default, new(0, 0, 3, 3));
        for (var step = 0; step < 30; step++)
            renderer.UpdateViews();
        Assert.Equal(5, layer.ChildCount);
        // The list is copied while the sprites are still in the layer, as the next update, the
        // 31st, takes them all out.
        var first = layer.Children.ToList();
        renderer.UpdateViews();
        Assert.Equal(0, layer.ChildCount);

        // The next burst takes the faded sprites up again, each as fresh as a new one, where it is spawned.
        renderer.CreateVisualEffect(effect, new(40, 8), new(0, 0, 3, 3));
        // Sets are compared because the order in which sprites are taken up again does not matter,
        // only that no new ones are made.
        Assert.Equal(first.ToHashSet(), layer.Children.ToHashSet());
        Assert.All(layer.Children, node =>
            Assert.Equal(
                (1f, new Vector2(40, 8), Vector2.One, 0f),
                (node.Get<VisualEffectView>()!.alpha, node.Position, node.Children[0].Scale, node.Children[0].Rotation)
            )
        );
    }

    static RawObjectLayer Clip()
    {
        var layer = Layer(3, CLIP);
        layer.animated = 10;
        return layer;
    }

    /// <summary>
    /// The state takes its id from the first layer, so at least one layer with a state id is
    /// needed.
    /// </summary>
    static GraphicStateData State(params RawObjectLayer[] layers) =>
        new(new() { id = layers[0].state_id!.Value }, new GraphicLayerHelper(layers));

    LocationEntityView Show(LocationEntityModel entity)
    {
        var view = entity.GetViewRenderer(Stage.Root).Render();
        sorter.Add(view);
        return view;
    }

    sealed class Thing(float x, float y, GraphicStateData shown) : LocationEntityModel(1, null, x, y, 2, 2)
    {
        public override GraphicStateData GetGraphicState() => shown;

        public override ViewRenderer GetViewRenderer(Node parentLayer) => new ThingRenderer(this);
    }

    sealed class ThingRenderer(Thing thing) : ViewRenderer(thing)
    {
        /// <summary>
        /// Show is here the method inherited from ViewRenderer, which takes a view, not the test's
        /// own one, which takes an entity.
        /// </summary>
        public override LocationEntityView Render() => Show(new Node("Thing", null).Add<LocationEntityView>());
    }
}
