namespace Furrowdale.Tests.UI;

public class ListenTests : HostedTest
{
    [Fact]
    public void A_view_listens_while_on_the_stage_and_lets_go_when_it_leaves()
    {
        var crop = new Crop();
        var view = Show(crop);
        // Called once at once, when it comes on stage, and then at each signal.
        Assert.Equal(0, view.draws);
        host.Step(2);
        Assert.Equal(1, view.draws);
        crop.ripened.Invoke();
        Assert.Equal(2, view.draws);

        host.Run(() => view.Node.Active = false);
        crop.ripened.Invoke();
        Assert.Equal((2, 0), (view.draws, crop.ripened.numListeners));

        // Back on stage it listens again, once.
        host.Run(() => view.Node.Active = true);
        host.Step(2);
        crop.ripened.Invoke();
        Assert.Equal((4, 1), (view.draws, crop.ripened.numListeners));
    }

    [Fact]
    public void A_view_that_takes_another_model_stops_listening_to_the_one_before()
    {
        var (first, second) = (new Crop(), new Crop());
        var view = Show(first);
        host.Step(2);
        view.Init(second);
        first.ripened.Invoke();
        first.watered.Invoke(3);
        Assert.Equal((0, 0), (first.ripened.numListeners, first.watered.numListeners));
        second.watered.Invoke(5);
        Assert.Equal(5, view.water);

        // The same model again keeps what it listens to.
        view.Init(second);
        second.watered.Invoke(2);
        Assert.Equal((7, 1), (view.water, second.watered.numListeners));
    }

    [Fact]
    public void A_view_that_leaves_before_it_came_on_stage_lets_go_and_a_missing_signal_is_passed_over()
    {
        var crop = new Crop();
        var view = Show(crop);
        host.Run(() => view.Node.Active = false);
        Assert.Equal(0, crop.watered.numListeners);

        // A listener that its owner added stays the owner's to take back.
        var own = new Crop();
        Action<int> mine = _ => { };
        own.watered.Add(mine);
        var other = Show(own);
        host.Run(() => other.Node.Destroy());
        Assert.True(own.watered.Has(mine));

        var bare = Ui.Box("bare").Add<CropItem>();
        bare.Node.SetParent(Ui.Canvas(0));
        bare.ListenToNothing();
        Assert.Equal(1, bare.draws);
    }

    // As a list draws its items into a window that is still closed: each is made and drawn on the stage's root, and
    // then moved into the window. Moved there, it listened to nothing once the window opened.
    [Fact]
    public void A_view_drawn_before_it_is_moved_into_a_closed_window_listens_once_the_window_opens()
    {
        var window = Ui.Canvas(0);
        window.SetParent(null);
        window.Active = false;
        var crop = new Crop();
        var (kept, pooled, redrawn) = (Made(crop), Made(crop), Made(crop));
        foreach (var view in new[] { kept, pooled, redrawn })
            host.Run(() => view.Node.SetParent(window));
        // Out of sight it hears nothing.
        crop.watered.Invoke(1);
        Assert.Equal(0, crop.watered.numListeners);

        // One put back in its pool lets go for good, and one that takes another model listens to that one only.
        pooled.CallOnRemovedFromStageHandler();
        var other = new Crop();
        host.Run(() => redrawn.Init(other));
        host.Run(() => window.Active = true);
        host.Step(2);
        crop.watered.Invoke(2);
        other.watered.Invoke(5);
        Assert.Equal((2, 0, 5), (kept.water, pooled.water, redrawn.water));
        Assert.Equal((1, 1), (crop.watered.numListeners, other.watered.numListeners));

        // It lets go as it leaves, as any view does.
        host.Run(() => window.Active = false);
        Assert.Equal((0, 0), (crop.watered.numListeners, other.watered.numListeners));

        // Moved where it shows, and then closed before it came on stage, it lets go for good, as one that was not
        // moved does: what it shows next time it is drawn for.
        var open = Ui.Canvas(0);
        open.SetParent(null);
        var closed = Made(crop);
        host.Run(() =>
        {
            closed.Node.SetParent(open);
            open.Active = false;
        });
        host.Run(() => open.Active = true);
        host.Step(2);
        Assert.Equal(0, crop.watered.numListeners);
    }

    [Fact]
    public void A_view_that_swaps_a_part_of_its_model_hears_the_part_it_shows()
    {
        var (first, second) = (new Crop(), new Crop());
        var view = Show(new Crop());
        host.Step(2);
        view.Watch(first);
        view.Watch(first);
        first.watered.Invoke(1);
        first.ripened.Invoke();
        Assert.Equal((1, 1), (view.soaked, view.ripe));

        // Another part lets go of both signals of the one before, and of nothing else.
        view.Watch(second);
        first.watered.Invoke(10);
        first.ripened.Invoke();
        second.watered.Invoke(3);
        Assert.Equal((4, 1), (view.soaked, view.ripe));
        Assert.Equal(
            (0, 0, 1),
            (first.watered.numListeners, first.ripened.numListeners, view.crop.ripened.numListeners)
        );

        // Leaving lets go of the part too; the same part drawn again on stage is heard again.
        host.Run(() => view.Node.Active = false);
        Assert.Equal((0, 0), (second.watered.numListeners, second.ripened.numListeners));
        host.Run(() => view.Node.Active = true);
        host.Step(2);
        view.Watch(second);
        second.watered.Invoke(2);
        Assert.Equal((6, 1), (view.soaked, second.watered.numListeners));

        view.Unwatch();
        Assert.Equal(
            (0, 0, 1),
            (second.watered.numListeners, second.ripened.numListeners, view.crop.ripened.numListeners)
        );
    }

    [Fact]
    public void A_view_that_listens_for_life_hears_off_the_stage_and_lets_go_when_destroyed()
    {
        var (crop, first, second) = (new Crop(), new Crop(), new Crop());
        var view = Show(new Crop());
        view.Follow(crop);
        view.Follow(crop);
        view.FollowPart(first);
        host.Run(() => view.Node.Active = false);
        crop.ripened.Invoke();
        first.watered.Invoke(2);
        Assert.Equal((1, 2), (view.ripe, view.soaked));

        // Another part lets go of the one before, though the view is off the stage.
        view.FollowPart(second);
        first.watered.Invoke(5);
        second.watered.Invoke(1);
        Assert.Equal((3, 0), (view.soaked, first.watered.numListeners));

        // Destroyed, it lets go of all, and a destroyed view listens to nothing more.
        host.Run(() => view.Node.Destroy());
        Assert.Equal((0, 0), (crop.ripened.numListeners, second.watered.numListeners));
        view.Follow(crop);
        Assert.Equal(0, crop.ripened.numListeners);
    }

    [Fact]
    public void A_cell_listens_to_its_item_until_it_lets_go_of_it()
    {
        var (first, second) = (new Crop(), new Crop());
        var list = Ui.Canvas(0);
        list.SetParent(null);
        var cell = Ui.Box("cell").Add<CropCell>();
        cell.Node.SetParent(list);
        cell.Init(first);
        cell.Init(first);
        first.watered.Invoke(2);
        Assert.Equal((2, 1), (cell.water, first.watered.numListeners));

        // Another item lets go of the one before; put aside, the cell hears nothing; destroyed, it lets go.
        cell.Init(second);
        first.watered.Invoke(5);
        Assert.Equal((2, 0, 1), (cell.water, first.watered.numListeners, second.watered.numListeners));
        cell.Clear();
        second.watered.Invoke(5);
        Assert.Equal((2, 0), (cell.water, second.watered.numListeners));
        cell.Init(second);
        host.Run(() => cell.Node.Destroy());
        Assert.Equal(0, second.watered.numListeners);
    }

    [Fact]
    public void A_cell_hears_the_part_of_its_item_it_follows_and_lets_go_of_it_alone()
    {
        var (item, part, other) = (new Crop(), new Crop(), new Crop());
        var list = Ui.Canvas(0);
        list.SetParent(null);
        var cell = Ui.Box("cell").Add<CropCell>();
        cell.Node.SetParent(list);
        cell.Init(item);
        cell.Follow(part);
        cell.Follow(part);
        part.ripened.Invoke();
        Assert.Equal((1, 1), (cell.ripe, part.ripened.numListeners));

        // Another part lets go of the one before; stopping lets go of the part and keeps the item.
        cell.Follow(other);
        part.ripened.Invoke();
        other.ripened.Invoke();
        Assert.Equal((2, 0, 1), (cell.ripe, part.ripened.numListeners, other.ripened.numListeners));
        cell.Unfollow();
        other.ripened.Invoke();
        item.watered.Invoke(3);
        Assert.Equal((2, 0, 3), (cell.ripe, other.ripened.numListeners, cell.water));

        // The part goes with the item, and is heard again when followed again.
        cell.Follow(part);
        cell.Clear();
        Assert.Equal(0, part.ripened.numListeners);
        cell.Follow(part);
        part.ripened.Invoke();
        Assert.Equal((3, 1), (cell.ripe, part.ripened.numListeners));
        host.Run(() => cell.Node.Destroy());
        Assert.Equal(0, part.ripened.numListeners);
    }

    [Fact]
    public void A_view_listens_to_an_event_while_on_the_stage()
    {
        var crop = new Crop();
        var view = Show(crop);
        view.FollowRain(crop);
        crop.Rain(1);
        host.Run(() => view.Node.Active = false);
        crop.Rain(10);
        Assert.Equal((1, false), (view.rain, crop.rains));

        host.Run(() => view.Node.Active = true);
        host.Step(2);
        view.FollowRain(crop);
        crop.Rain(2);
        Assert.Equal(3, view.rain);
    }

    CropItem Made(Crop crop)
    {
        var view = Ui.Box("crop").Add<CropItem>();
        view.Node.SetParent(null);
        view.Init(crop);
        return view;
    }

    CropItem Show(Crop crop)
    {
        var root = Ui.Canvas(0);
        root.SetParent(null);
        var view = Ui.Box("crop").Add<CropItem>();
        view.Node.SetParent(root);
        view.Init(crop);
        return view;
    }

    sealed class CropCell : DrawableCellView<Crop>
    {
        public int water;

        public override void Init(Crop model)
        {
            base.Init(model);
            Listen(model.watered, Water);
        }

        void Water(int amount) => water += amount;

        public int ripe;
        Crop? followed;

        public void Follow(Crop part) => ListenTo(ref followed, part, shown => Listen(shown.ripened, Ripen));

        public void Unfollow() => StopListeningTo(ref followed);

        void Ripen() => ripe++;
    }

    sealed class Crop : IRenderableItem, IRenderableEnhancedModel
    {
        public string GetItemPrefab(string itemType) => "";

        public event Action<int>? RainFell;

        public bool rains => RainFell != null;

        public void Rain(int amount) => RainFell?.Invoke(amount);

        public readonly Signal ripened = new();
        public readonly Signal<int> watered = new();
    }

    sealed class CropItem : BaseRenderableItem
    {
        public int draws;
        public int water;

        public int soaked;
        public int ripe;
        Crop? watched;

        public Crop crop => (Crop)baseModel!;

        public void Watch(Crop? part) => ListenTo(ref watched, part, shown =>
            {
                Listen(shown.watered, Soak);
                Listen(shown.ripened, Ripen);
            });

        public int rain;

        public void Unwatch() => StopListeningTo(ref watched);

        public void FollowRain(Crop crop) =>
            ListenToEvent<int>(h => crop.RainFell += h, h => crop.RainFell -= h, Rained);

        void Rained(int amount) => rain += amount;

        public void Follow(Crop other) => ListenForLife(other.ripened, Ripen);

        public void FollowPart(Crop? part) => ListenTo(ref watched, part, shown => ListenForLife(shown.watered, Soak));

        void Soak(int amount) => soaked += amount;

        void Ripen() => ripe++;

        public override void Init(IRenderableItem model)
        {
            base.Init(model);
            Listen(crop.watered, Water);
        }

        public void ListenToNothing() => Listen(null, Draw, now: true);

        protected override void AfterAddedToStage() => Listen(crop.ripened, Draw, now: true);

        void Draw() => draws++;

        void Water(int amount) => water += amount;
    }
}
