using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Hud;

public class HudTests : Journey
{
    [Fact]
    public void The_portrait_keeps_its_picture_when_a_reward_is_shared()
    {
        game.Start(Village.New, GameDriver.OnlyQuestDone("stone"));
        var portrait = game.User.player.pictureUrl;
        Assert.False(string.IsNullOrEmpty(portrait));

        game.Click(game.QuestIcon("stone"));
        game.Click(game.Button("Share"));
        game.WaitUntil(() => game.User.loginHandler.isAuthorizedToFacebook, what: "the sign-in for sharing");
        // The desktop shares by the clipboard, and says so.
        game.WaitUntil(() => game.Host.Clipboard?.Contains("open-graph/victory") == true, what: "the shared link");
        Assert.True(game.Sees("The link is on the clipboard"));
        // The next chapter's word, which waited for the reward, comes up while the note that says so stays to be read.
        game.Await("the next chapter's word", () => game.Talks().FirstOrDefault());
        game.Wait(seconds: 1.5);
        Assert.Equal(1, NoteStrength("The link is on the clipboard"));
        game.ReadDialog();
        game.Wait(seconds: 2);
        game.Screenshot("hud/shared");
        // Signed in with no picture of its own, the player still shows the profile icon.
        Assert.Equal(portrait, game.User.player.pictureUrl);
    }

    /// <summary>The opacity of the drifting note with the text, 0 when there is none.</summary>
    float NoteStrength(string text) =>
        game.All<TextNotification>()
            .Where(note => note.Node.GetInChildren<UiLabel>()?.Text.Contains(text) == true)
            .Select(note => note.canvasGroup.Opacity)
            .DefaultIfEmpty(0)
            .Max();

    [Fact]
    public void Every_button_stands_clear_of_the_others_on_every_screen()
    {
        game.Start();
        game.ReachExperience(3100);
        var top = game.Panels.topPanelModel;
        var opened = 0;
        game.Do(() =>
        {
            foreach (
                var signal in new[]
                {
                    top.showRatingWindowSignal,
                    top.showCollectionsWindowSignal,
                    top.showDailyBonusWindowSignal,
                }
            )
                signal.Add(() => opened++);
            top.UpdateCollectionCount(2);
            top.SetCompletedAchievementCount(1);
            top.topPanelDropdownModel.UpdateGiftCount(5);
            top.populationListModel.OnTownHallConstructed();
            game.Panels.RightBottomPanel.UpdateStorageNotificationCount(4);
            game.Panels.TopRightModel.UpdateNewsNotification(true);
            game.Panels.DispatchAvatarGoalQueueSignal(true);
        });
        // Folded, the toggle counts the achievement, the collections and the outfits, but not the gifts.
        var (list, outfits) = (game.Find<TopPanelDropdown>(), top.topPanelDropdownModel.appearanceNotificationsCount);
        Assert.Equal([$"{1 + 2 + outfits}"], game.Texts(list));
        game.ScreenshotEverySize("village-folded");
        game.Click(game.Named("Unroll right"));
        Assert.Equal([.. outfits > 0 ? new[] { $"{outfits}" } : [], "2"], game.Texts(list));
        game.Click(game.Named("collections"));
        Assert.Equal(1, opened);

        game.ScreenshotEverySize("village");
    }

    [Fact]
    public void A_tall_window_puts_the_bars_on_a_second_row_at_a_readable_size()
    {
        game.Start();
        // Every button of the HUD stays on the screen and clear of the others.
        game.ScreenshotEverySize("village-tall", (800, 1200));
        game.Host.Resize(800, 1200);
        game.Wait(seconds: 0.5);
        var bars = game.TopBars();
        Assert.All(bars, bar => Assert.True(bar.Height >= 28, $"A bar is {bar.Height} pixels high at 800x1200."));
        foreach (var (index, bar) in bars.Index())
        {
            Assert.True(bar.X >= 0 && bar.Y >= 0 && bar.XMax <= 800 && bar.YMax <= 1200, $"{bar} leaves the screen.");
            Assert.DoesNotContain(bars.Skip(index + 1), other => other.Overlaps(bar));
        }
        // The plus of one bar keeps clear of the icon of the next.
        var row = game.All<ResourceProgressBar>(game.Find<TopPanelView>())
            .Where(bar => bar.IsActive && bar is not ExperienceProgressBar)
            .OrderBy(bar => bar.UiNode.WorldRect.X)
            .ToList();
        foreach (var (left, right) in row.Zip(row.Skip(1)))
        {
            if (left.resourceBuyButton is not { IsActive: true } plus)
                continue;
            var (end, icon) = (plus.UiNode.WorldRect.XMax, right.icon.UiNode.WorldRect.X);
            Assert.True(end + 2 <= icon, $"A bar's plus ends at {end}, and the next bar's icon begins at {icon}.");
        }
        // The bars stand below the player's level, and the quest icons and offers below the bars.
        var level = game.Find<ExperienceProgressBar>().UiNode.WorldRect;
        var resources = bars.Where(bar => bar != level).ToList();
        Assert.All(resources, bar => Assert.True(bar.YMax < level.Y, $"{bar} is not below the level's {level}."));
        var below = resources.Min(bar => bar.Y);
        Assert.True(
            game.Find<QuestPanelView>().strip.WorldRect.YMax < below,
            "The quest icons reach up into the bars."
        );
        Assert.True(((UiNode)game.Named("Right column")).WorldRect.YMax < below, "The offers reach up into the bars.");

        // Widened again, the bars go back beside the player.
        game.Host.Resize(1280, 720);
        game.Wait(seconds: 0.5);
        var wide = game.TopBars();
        Assert.All(wide, bar => Assert.Equal(wide[0].Center.Y, bar.Center.Y, 1));
    }

    [Fact]
    public void The_quest_icons_stand_as_low_when_the_bars_take_a_second_row_while_they_slide_in()
    {
        game.Start();
        var panel = game.Find<QuestPanelView>();
        game.Host.Resize(800, 1200);
        game.Wait(seconds: 0.5);
        var settled = panel.strip.WorldRect;

        game.Host.Resize(1920, 1080);
        game.Wait(seconds: 0.5);
        game.Do(() => panel.Hide());
        game.Wait(seconds: 1);
        game.Do(() => panel.Show());
        game.Step(2);
        game.Host.Resize(800, 1200);
        game.Wait(seconds: 1);
        Assert.Equal(settled.YMax, panel.strip.WorldRect.YMax, 1);
        Assert.Equal(settled.X, panel.strip.WorldRect.X, 1);
    }

    [Fact]
    public void The_bars_follow_gains_and_losses_and_loot_flies_to_them()
    {
        game.Start();
        var panel = game.Find<TopPanelView>();
        game.Change(save =>
        {
            save.Gain("gift", new LocalServer.Cost(game.Id("resources", "coins"), 75_000));
            save.Pay("work", new LocalServer.Cost(game.Id("resources", "energy"), -12));
        });
        game.WaitForLoot();
        game.Label("125K", panel);
        game.Label("18/30", panel);

        Vector2 Target(string resource) => game.Panels.GetAnimationPoint(game.Id("resources", resource));
        string[] counters = ["experience", "energy", "water", "coins", "gems"];
        Assert.Equal(counters, counters.OrderBy(name => Target(name).X));
        Assert.All(counters, name => Assert.InRange(Target(name).Y, Screen.Size.Y * 0.85f, Screen.Size.Y));
        var storage = ((UiNode)game.Button("Storage")).WorldRect.Center;
        Assert.Equal((storage, storage), (Target("wood"), game.Panels.GetPetCoinAnimationPoint()));
    }

    [Fact]
    public void A_visit_swaps_the_buttons_and_the_way_home_swaps_them_back()
    {
        game.Start();
        game.Panels.RightBottomPanel.backToHomeSignal.Add(game.Panels.HandleBackToHome);
        game.Do(() => game.Panels.HandleVisit(new NeighbourModel()));
        game.ScreenshotEverySize("visit");
        Assert.False(game.Sees("Build") || game.Sees("Robin"));
        game.Click(game.Button("Home"));
        Assert.Equal((true, true, false), (game.Sees("Build"), game.Sees("Robin"), game.Sees("Home")));
    }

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

    [Fact]
    public void A_fan_by_the_left_edge_moves_clear_of_the_quest_column()
    {
        game.Start();
        var barn = game.Object("barn");
        game.InView(barn);
        game.Do(() => Camera.Main.Position += new Vector2(barn.Point().X - 120, 0) * Camera.Main.UnitsPerPixel);
        game.Wait(seconds: 0.1);
        Assert.InRange(barn.Point().X, 110, 130);
        var menu = new Fan(game.Placed("barn"), [new(game.Resource("wheat")), new(game.Resource("corn"))]);
        game.Do(() => game.User.uiModel.ShowPanel(menu));
        game.Wait(seconds: 0.5);
        game.ScreenshotEverySize("radial-menu-by-the-edge");
        var quests = game.All<QuestPanelItem>().Select(quest => quest.UiNode.WorldRect).ToList();
        Assert.NotEmpty(quests);
        var fan = game.All<UiShape>(game.Find<RadialMenuView>()).Select(part => part.UiNode.WorldRect).ToList();
        Assert.NotEmpty(fan);
        Assert.DoesNotContain(fan, part => quests.Any(part.Overlaps));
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
        game.Wait(seconds: 3);
        Assert.False(hand.IsActiveInScene);
        Assert.False(caption.IsActiveInScene);
        Assert.Equal(Vector2.Zero, hand.AnchoredPosition);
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
