using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Hud;

// The panels that take the HUD's place: a building in hand, the build panel, a building's fan and quick access.
public partial class HudTests
{
    [Fact]
    public void A_lifted_building_cannot_be_applied_over_another_and_gives_the_panels_back()
    {
        game.Start();
        var well = game.Placed("old_well");
        game.Lift(well);
        var apply = game.Button("Apply").Get<ModeButton>()!;
        game.WaitUntil(() => !game.Sees("Build"));
        Assert.False(apply.isGrey);
        var (x, y) = ((int)well.isoX, (int)well.isoY);

        game.Carry(90, 90);
        Assert.True(apply.isGrey);
        game.ScreenshotEverySize("edit-mode");
        game.Carry(x, y + 1);
        Assert.False(apply.isGrey);
        game.Click(apply);
        game.Button("Build");
        game.Gone<EditPanelView>();
        Assert.NotEqual((x, y), ((int)well.isoX, (int)well.isoY));
        Assert.Equal((int)well.isoX, game.Save.Objects[well.instanceId].X);
    }

    [Fact]
    public void The_build_panel_and_a_building_in_hand_take_the_place_of_the_panels()
    {
        game.Start();
        game.LookAt(100, 91);
        game.OpenWares("buildings");
        Assert.False(game.Sees("Orders") || game.Sees("Robin"));
        // The tab's name stands over the map, on a plate of its own that keeps it legible there.
        var title = game.Label("Buildings", game.Find<WarePanelView>());
        Assert.Equal(Shapes.Plate, title.Node.GetInParents<UiShape>()?.Style);
        game.ScreenshotEverySize("build-panel");
        // A tall window has the strip show fewer wares, and its close button stays on the screen.
        game.ScreenshotEverySize("build-panel", (800, 1200), (1080, 1920));

        game.Drag(game.Ware("barn"), game.Cell(100, 91));
        game.Label(Translator.Translate("ui_price"));
        game.ScreenshotEverySize("placing");
        game.ScreenshotEverySize("placing", (800, 1200));
        // The mode buttons' captions keep apart, long German ones too.
        var captions = game.All<TextBox>(game.Find<MovePanelView>())
            .Where(caption => caption.IsActive)
            .Select(caption => caption.UiNode.WorldRect)
            .ToList();
        Assert.DoesNotContain(captions.Index(), one => captions.Skip(one.Index + 1).Any(one.Item.Overlaps));
        game.ClickMode("Cancel");
        game.Button("Build");
        Assert.True(game.Sees("Robin"));
    }

    [Fact]
    public void An_icon_dragged_out_of_the_fan_starts_its_action_and_closes_the_fan()
    {
        game.Start();
        game.InView(game.Object("barn"));
        var menu = new Fan(
            game.Placed("barn"),
            [new(game.Resource("wheat")), new(game.Resource("corn")), new(game.Resource("carrot"))]
        );
        game.Do(() => game.User.uiModel.ShowPanel(menu));
        game.Wait(seconds: 0.5);
        game.ScreenshotEverySize("radial-menu");
        var items = game.All<RadialMenuItem>();
        var strip = ((UiNode)game.Named("Top strip")).WorldRect;
        Assert.All(items, item => Assert.True(item.UiNode.WorldRect.YMax <= strip.Y, "The fan covers the top panel."));
        Assert.True(
            Vector2.Distance(items[0].Node.Position, items[1].Node.Position)
                >= items[0].width * items[0].Node.Scale.X - 0.1f
        );

        game.Press(items[1]);
        game.MoveTo(items[1].Node.WorldPosition + new Vector2(30, 10));
        Assert.Null(menu.Dragged);
        game.MoveTo(items[1].Node.WorldPosition + new Vector2(160, -260));
        Assert.Same(items[1], menu.Dragged);
        game.Named("FakeFake");
        game.Release();
        game.Gone<RadialMenuView>();
        Assert.Empty(game.All<DraggableIcon>());
    }

    // By the left edge the fan opens to the right: moved right to clear the quest column, it stood over the building,
    // and a basket dragged out of it found only what the tray left of the building to be dropped on. At 1024x768 the
    // interface is drawn smaller beside the map, and a tray clear of the quest column alone covered 66% of the barn.
    [Theory]
    [InlineData(120, 2, 0, 0)]
    [InlineData(300, 1, 0, 0)]
    [InlineData(120, 2, 1024, 768)]
    public void A_fan_by_the_left_edge_moves_clear_of_the_quest_column_and_of_its_building(
        int x,
        int items,
        int width,
        int height
    )
    {
        game.Start();
        if (width > 0)
        {
            game.Host.Resize(width, height);
            game.Wait(seconds: 0.5);
        }
        var barn = game.Object("barn");
        game.InView(barn);
        game.Do(() => Camera.Main.Position += new Vector2(barn.Point().X - x, 0) * Camera.Main.UnitsPerPixel);
        game.Wait(seconds: 0.1);
        Assert.InRange(barn.Point().X, x - 10, x + 10);
        List<Feed> feeds = [new(game.Resource("wheat")), new(game.Resource("corn"))];
        var menu = new Fan(game.Placed("barn"), feeds[..items]);
        game.Do(() => game.User.uiModel.ShowPanel(menu));
        game.Wait(seconds: 0.5);
        game.ScreenshotEverySize($"radial-menu-by-the-edge-{items}{(width > 0 ? $"-from-{width}" : "")}");
        var quests = game.All<QuestPanelItem>().Select(quest => quest.UiNode.WorldRect).ToList();
        Assert.NotEmpty(quests);
        var fan = game.All<UiShape>(game.Find<RadialMenuView>()).Select(part => part.UiNode.WorldRect).ToList();
        Assert.NotEmpty(fan);
        Assert.DoesNotContain(fan, part => quests.Any(part.Overlaps));

        // Its bounds are those of the turned tray, a square about the round one, so they reach over a corner of the barn.
        var (share, tray, building) = TrayOverBarn(fan);
        Assert.True(share < 0.33f, $"the tray {tray} covers {share:P0} of the building {building}");
    }

    /// <summary>How much of the barn's picture on the screen the fan's tray, its largest part, covers.</summary>
    (float Share, Rect Tray, Rect Building) TrayOverBarn(List<Rect> fan)
    {
        var drawn = game.ViewOf(game.Placed("barn"))
            .Node.GetAllInChildren<Renderer>()
            .Select(part => part.Bounds)
            .Aggregate((all, part) => all.Union(part));
        var building = Rect.FromMinMax(
            Vector2.Min(Camera.Main.WorldToScreen(drawn.Min), Camera.Main.WorldToScreen(drawn.Max)),
            Vector2.Max(Camera.Main.WorldToScreen(drawn.Min), Camera.Main.WorldToScreen(drawn.Max))
        );
        var tray = fan.MaxBy(part => part.Width * part.Height);
        var covered = Rect.FromMinMax(Vector2.Max(tray.Min, building.Min), Vector2.Min(tray.Max, building.Max));
        var share =
            covered.Width > 0 && covered.Height > 0
                ? covered.Width * covered.Height / (building.Width * building.Height)
                : 0;
        return (share, tray, building);
    }

    // High on the screen the fan comes down to stay clear of the top panel, and it had come down onto its building.
    [Theory]
    [InlineData(1920, 1080, 1, 0.7f)]
    [InlineData(1920, 1080, 2, 0.75f)]
    [InlineData(1920, 1080, 2, 0.8f)]
    [InlineData(1366, 768, 2, 0.75f)]
    [InlineData(1024, 768, 2, 0.7f)]
    [InlineData(1024, 768, 2, 0.8f)]
    [InlineData(800, 600, 2, 0.75f)]
    public void A_fan_over_a_building_high_on_the_screen_stands_clear_of_it(
        int width,
        int height,
        int items,
        float high
    )
    {
        game.Start();
        game.Host.Resize(width, height);
        game.Wait(seconds: 0.5);
        var barn = game.Object("barn");
        game.InView(barn);
        // The barn's middle near the screen's top, halfway across.
        var to = new Vector2(width / 2f, height * high);
        game.Do(() => Camera.Main.Position += (barn.Point() - to) * Camera.Main.UnitsPerPixel);
        game.Wait(seconds: 0.1);
        Assert.InRange(barn.Point().Y, to.Y - 10, to.Y + 10);
        List<Feed> feeds = [new(game.Resource("wheat")), new(game.Resource("corn"))];
        game.Do(() => game.User.uiModel.ShowPanel(new Fan(game.Placed("barn"), feeds[..items])));
        game.Wait(seconds: 0.5);
        game.Screenshot($"hud/radial-menu-high-{width}-{items}-{high * 100:F0}");
        var fan = game.All<UiShape>(game.Find<RadialMenuView>()).Select(part => part.UiNode.WorldRect).ToList();
        Assert.NotEmpty(fan);
        Assert.All(fan, part => Assert.True(part.YMax <= height + 1, $"{part} reaches over the top of the screen."));
        var (share, tray, building) = TrayOverBarn(fan);
        Assert.True(share < 0.2f, $"At {width}x{height} the tray {tray} covers {share:P0} of the building {building}");
    }

    [Fact]
    public void The_bars_follow_a_round_of_feeding_and_collecting()
    {
        game.Start();
        var (henhouse, panel) = (game.Placed("henhouse"), game.Find<TopPanelView>());
        game.Click(game.Entity(henhouse));
        var feed = game.Find<RadialMenuItem>(item => item.dataIndex == 1);
        game.ScreenshotEverySize("feed-fan");
        // A click uses nothing: the hand shows the drag that does, and a caption says it, then both go.
        game.Click(feed);
        var hand = (UiNode)game.Named("Hand", within: feed);
        var caption = (UiNode)game.Named("Drag caption", within: feed);
        var moving = hand.AnchoredPosition;
        game.Step(5);
        Assert.NotEqual(moving, hand.AnchoredPosition);
        Assert.True(caption.IsActiveInScene);
        game.Label("Drag it onto the building", feed);
        game.Screenshot("hud/feed-click-caption", midAnimation: true);
        // The hand's stroke, to and fro, passes by the caption and covers none of its letters.
        var words = game.DrawnTexts(feed).Single(text => text.Label.PlainText == "Drag it onto the building").Bounds;
        for (var frame = 0; frame < 25; frame++, game.Step(1))
            Assert.False(hand.WorldRect.Overlaps(words), $"the hand over the caption in frame {frame}");
        game.Wait(seconds: 3);
        Assert.False(hand.IsActiveInScene);
        Assert.False(caption.IsActiveInScene);
        Assert.Equal(new Vector2(0, 24), hand.AnchoredPosition);
        game.Find<RadialMenuView>();
        game.Drag(feed, game.Entity(henhouse));
        game.Gone<RadialMenuView>();
        game.Label("19/20", panel);

        game.Wait(minutes: 1);
        game.Collect(henhouse);
        Assert.True(game.Save.Amount("experience") > 2920);
        game.Label($"{game.Save.Amount("experience")}", panel);
    }

    [Fact]
    public void Quick_access_lists_the_tabs_that_have_objects_and_jumps_to_one()
    {
        game.Start();
        var handler = game.User.locationHandler;
        var barn = game.Placed("barn");
        game.LookAt(110, 120);
        game.Do(() =>
            game.User.uiModel.ShowWindow(new QuickAccessWindowModel([new(handler, "never"), new Barns(handler, barn)]))
        );
        var window = game.Window<ObjectQuickAccessWindow>();
        game.Label(barn.GetName(), window);
        game.ScreenshotEverySize("quick-access");
        game.Click(game.Named("Visit"));
        game.Gone<ObjectQuickAccessWindow>();
        game.WaitForCamera();
        Assert.InRange(Vector2.Distance(Camera.Main.Position, barn.screenPosition), 0, 150);
        game.Button("Build");
    }

    class Fan(ObjectModel target, List<Feed> feeds) : RadialPanelModel(target, "generator")
    {
        public RadialMenuItem? Dragged { get; private set; }

        public override List<IRenderableItem> GetItems() => [.. feeds];

        public override void HandleItemDrag(RadialMenuItem item) => Dragged = item;
    }

    class Feed(GameResource resource) : IRenderableItem
    {
        public BaseRenderableItem Render(string itemType)
        {
            var item = Templates.Create<RadialMenuItem>();
            item.Init(this);
            Tween.After(0, () => item.icon!.LoadImage(resource.iconUrl));
            return item;
        }
    }

    class Barns(ILocationHandler handler, ObjectModel barn) : OrderboardWindowCategoryModel(handler)
    {
        public override string GetItemType() => "object-card-item";

        protected override object GetStrategy() => new ConcreteObjectStrategy(barn.instanceId);
    }
}

public partial class HudTests
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1366, 768)]
    [InlineData(1920, 1080)]
    public void A_press_on_a_buttons_caption_below_its_ring_is_the_buttons(int width, int height)
    {
        game.Start();
        game.Host.Resize(width, height);
        game.Wait(seconds: 0.5);
        var checkedCaptions = 0;
        foreach (var button in game.All<BaseButton>().Where(button => button.IsActive))
        {
            var ring = button.UiNode.WorldRect;
            if (Math.Abs(ring.Width - ring.Height) > 1)
                continue;
            // The captions that the kit hangs on a button's ring.
            var captions = game.All<TextBox>(button)
                .Where(box => box.IsActive && box.text != "" && box.Node.Parent == button.Node);
            foreach (var caption in captions)
            {
                var rect = caption.UiNode.WorldRect;
                if (rect.Y >= ring.Y - 4)
                    continue;
                // Below the ring, in the middle of the caption's text.
                var point = new Vector2(rect.Center.X, (rect.Y + ring.Y) / 2);
                var hit = UiSystem.HitTest(point);
                Assert.True(
                    hit != null && hit.IsInside(button.UiNode),
                    $"At {width}x{height} a press on \"{caption.text}\" at {point} goes to {hit?.Path ?? "the map"}."
                );
                checkedCaptions++;
            }
        }
        Assert.True(checkedCaptions >= 3, $"Only {checkedCaptions} captions hang below their buttons.");
    }
}
