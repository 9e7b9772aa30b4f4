/*
 * Plays the build panel as a player would, from opening a tab to buying, dragging and placing
 * wares. Each test starts a village, usually the showcase, and most then open a tab with
 * OpenWares; Ware finds a card, scrolling the strip if the card is not made yet, so it needs the
 * panel open. Results are read from the cards and hints, from the game's resources, from the
 * commands sent and from the save, and several tests compare two of these to show that they agree.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Resources;

public class WareTests : Journey
{
    [Fact]
    public void The_panel_shows_prices_limits_and_locks()
    {
        game.Start(Village.Showcase);
        game.OpenWares("buildings");
        game.Label("Barn 1/2", game.Ware("barn"));
        // A long name with its count takes a second line, in close lines, rather than shrinking.
        var camp = game.Label("Woodcutter's camp 1/2", game.Ware("woodcutters_camp"));
        Assert.Equal(2, camp.Layout.LineCount);
        Assert.True(camp.Layout.Options.Shrink > 0.95f, $"shrunk to {camp.Layout.Options.Shrink}");
        game.Label("900", game.Ware("barn"));
        game.Click(game.Ware("barn"));
        game.Label("Every farm needs one");
        game.Screenshot("resources/build-panel");
        // A second click on the chosen card lets it go, and its hint with it.
        game.Click(game.Ware("barn"));
        game.Gone<WareHint>();
        Assert.False(game.Ware("barn").isSelected);

        game.Click(game.Named("resources"));
        game.Label("Level 18", game.Ware("iron_bars"));
        // The pack opens at level 18 and the showcase's player is at 15, so even a drag up out of
        // the panel must send no purchase.
        game.Drag(game.Ware("iron_bars"), 0, 400);
        Assert.DoesNotContain("ware-resource-buy", game.Commands);

        // A sideways drag scrolls, builds nothing, and lets the chosen card go with its hint.
        game.Click(game.Named("decorations"));
        game.Click(game.Ware("hedge"));
        game.Find<WareHint>();
        // Read before the drag, as the card itself moves with the strip: it must follow more than
        // 300 of the 400 dragged.
        var before = game.Ware("hedge").Node.WorldPosition.X;
        game.Drag(game.Ware("hedge"), -400, 0);
        Assert.True(game.Ware("hedge").Node.WorldPosition.X < before - 300);
        Assert.Null(game.InHand);
        game.Gone<WareHint>();
        Assert.DoesNotContain(game.All<BaseWareItem>(), card => card.isSelected);
        game.Screenshot("resources/build-decorations");
    }

    // Over the first and last cards in sight, the hint stands within the list's sides: past them it stood over the
    // panel's edge and its close button.
    [Fact]
    public void The_hints_of_the_cards_at_the_ends_stay_within_the_panel()
    {
        game.Start(Village.Showcase);
        var panel = game.OpenWares("plants");
        // The carrot's card serves only to reach the list; its viewport gives the sides that the
        // hints must keep within.
        var list = game.Ware("crop_carrot").Node.GetInParents<ScrollView>()!.Viewport.WorldRect;
        // Cards that are cut by the list's edge count too, since they overlap it; sorted by their
        // left edge, the first and last are the ones whose hints come nearest the sides.
        var cards = game.All<BaseWareItem>(panel)
            .Where(card => list.Overlaps(card.UiNode.WorldRect))
            .OrderBy(card => card.UiNode.WorldRect.X)
            .ToList();
        foreach (var card in new[] { cards[0], cards[^1] })
        {
            game.Click(card);
            var hint = game.Find<WareHint>().UiNode.WorldRect;
            Assert.True(hint.XMin >= list.XMin && hint.XMax <= list.XMax, $"{hint} stands past the sides of {list}");
            // Puts the hint away before the next card is clicked, so that the next search cannot
            // find this one.
            game.Click(card);
            game.Gone<WareHint>();
        }
    }

    [Fact]
    public void A_card_dragged_up_out_of_the_panel_at_a_shallow_angle_lifts_its_ware()
    {
        game.Start(Village.Showcase);
        var panel = game.OpenWares("decorations");
        game.Press(game.Ware("hedge"));
        // Its first steps go along the list and scroll it; once clear of the panel, the drag is the card's.
        game.MoveTo(Pointer.Position + new Vector2(1300, 400));
        // A rise of 400 over 1300 is about 17 degrees, shallow enough to begin as a scroll, yet
        // the ware must end up in hand.
        Assert.NotNull(game.InHand);
        // The list must have let go of the drag and stopped, or it would go on scrolling while the
        // ware is carried.
        Assert.DoesNotContain(game.All<ScrollView>(panel), list => list.IsDragging || list.Velocity != default);
        game.Release();
    }

    [Fact]
    public void A_panel_opened_again_shows_each_card_with_the_prices_of_its_own_ware()
    {
        game.Start(Village.Showcase);
        // The buildings come round again after the decorations, so a card that kept prices from
        // the tab before would be caught.
        foreach (var tab in new[] { "buildings", "decorations", "buildings" })
        {
            var panel = game.OpenWares(tab);
            var priced = game.All<BaseWareItem>(panel).FindAll(card => game.All<SmallCostLoader>(card) is not []);
            Assert.NotEmpty(priced);
            // The costs are compared as a sequence, so a leftover or missing price fails as well
            // as a wrong one; the sibling index gives the order in which they stand on the card.
            Assert.All(priced, card =>
                Assert.Equal(
                    card.wareModel.GetBuildCostModels().Select(cost => (cost.resource, cost.delta)),
                    game.All<SmallCostItem>(card)
                        .OrderBy(item => item.Node.SiblingIndex)
                        .Select(item => (item.cost.resource, item.cost.delta))
                )
            );
            // The panel must be gone before the next round, which opens it anew from the "Build"
            // button.
            game.Back();
            game.Gone<WarePanelView>();
        }
    }

    [Theory]
    [InlineData(720, 1080)]
    [InlineData(800, 1200)]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void On_any_screen_the_tabs_leave_their_names_room_at_full_size(int width, int height)
    {
        game.Start(Village.Showcase);
        // The screen changes size before the panel is opened, so the panel is laid out for the new
        // size from the start.
        game.Host.Resize(width, height);
        game.Wait(seconds: 0.5);
        foreach (var tab in new[] { "buildings", "decorations", "plants" })
        {
            game.OpenWares(tab);
            var panel = game.Find<WarePanelView>();
            var name = game.All<UiLabel>(panel)
                .Single(label => label.Text == Translator.Translate($"ui_category_{tab}"));
            // A shrink of 1 is full size, so this allows the name to lose less than 5%.
            Assert.True(name.Layout.Options.Shrink > 0.95f, $"\"{name.Text}\" at {name.Layout.Options.Shrink:F2}");
            // The tabs stay on the screen and clear of the name.
            var tabs = game.All<TexturedCategoryButton>(panel).Select(button => button.UiNode.WorldRect).ToList();
            Assert.All(tabs, rect => Assert.True(rect.X >= 0 && rect.XMax <= name.UiNode.WorldRect.X));
            game.Screenshot($"resources/build-{tab}-{width}x{height}");
            // A crop's time and experience stand under its picture, not over the picture's foot.
            foreach (var card in game.All<CropWareItem>(panel))
            {
                var picture = game.All<ImageLoader>(card).First().UiNode.WorldRect;
                var facts = game.All<UiLabel>(card)
                    .Where(label => label.Text == card.GetCycleTime() || label.Text.EndsWith("XP"));
                // Measures the letters rather than the label's box, which may be larger than its
                // text: the text's bounds are moved into world space, where the picture's
                // rectangle is given.
                Assert.All(facts, fact =>
                    Assert.True(
                        fact.TextBounds.Transform(fact.UiNode.WorldMatrix).Intersect(picture).IsEmpty,
                        $"\"{fact.Text}\" over the picture"
                    )
                );
            }
            game.Back();
            game.Gone<WarePanelView>();
        }
    }

    [Fact]
    public void An_unaffordable_building_is_dragged_out_made_up_for_and_placed()
    {
        game.Start(Village.Showcase, save =>
        {
            // Clears the ground around the cells used below. The list is copied first, because
            // removing objects while enumerating them would break the enumeration.
            save.Objects.Values.Where(owned => owned is { X: < 88, Y: > 111 }).ToList().ForEach(save.RemoveObject);
            // The cost is a signed change that brings the balance to 30 coins: from 500 it would
            // be 30 - 500 = -470.
            save.Pay("test", new LocalServer.Cost(game.Id("resources", "coins"), 30 - save.Amount("coins")));
        });
        var gems = game.Resource("gems").amount;
        game.LookAt(76, 120);
        game.OpenWares("buildings");
        // Dropping the card only puts the shop in hand over (74, 118); it is carried one cell on
        // before it is applied, and the save must hold the later cell.
        game.Drag(game.Ware("farm_shop"), game.Cell(74, 118));
        game.Carry(74, 117);
        game.ClickMode("Apply");

        // With too few coins, the first Apply opens this window instead of building. Once the
        // missing coins are bought, Apply has to be pressed again to place the shop.
        var window = game.Window<PurchaseResourceWindow>();
        game.Screenshot("resources/shortfall");
        game.Click(game.Label("Buy for", window));
        game.Click(game.Button("Build", window));
        game.ClickMode("Apply");

        var shop = game.Save.ObjectsNamed("farm_shop").Single();
        Assert.Equal((74, 117), ((int)shop.X, (int)shop.Y));
        // One gem buys just the coins that are missing, so the build uses up those and the 30
        // there were, and leaves 0.
        Assert.Equal((0, gems - 1), (game.Resource("coins").amount, game.Save.Amount("gems")));
        game.OpenWares("buildings");
        game.Label("Farm shop 1/2");
    }

    [Fact]
    public void Packs_are_bought_from_their_hints_up_to_their_limit()
    {
        game.Start(Village.Showcase);
        var (coal, nails) = (game.Resource("coal").amount, game.Resource("nails").amount);
        game.OpenWares("resources");
        game.Click(game.Ware("coal_sack"));
        game.Screenshot("resources/supplies");
        // The button is found by its price, 3 gems.
        game.Click(game.Button("3", game.Find<ResourceWareHint>()));
        game.Label("+20 Coal");
        Assert.Equal((coal + 20, coal + 20), (game.Resource("coal").amount, game.Save.Amount("coal")));

        game.Click(game.Ware("builders_kit"));
        game.Click(game.Button("8", game.Find<ResourceWareHint>()));
        game.Window<FramelessRewardWindow>();
        // The kit's nails are not added to the shown amount while the reward window is open; they
        // arrive after it is closed below.
        Assert.Equal(nails, game.Resource("nails").amount);
        game.Wait(seconds: 2);
        game.Back();
        game.WaitUntil(() => game.Resource("nails").amount == nails + 10);

        // After a new start the limit can come only from what was saved, not from what the panel
        // remembered.
        game.Relaunch();
        game.OpenWares("resources");
        game.Label("Limit reached", game.Ware("builders_kit"));
        Assert.Equal(game.Save.Amount("gems"), game.Resource("gems").amount);
    }

    // The build panel puts the counters away: the gems a pack costs had risen from the bare map at the top right,
    // where the gems' counter would stand, far from the hint pressed.
    [Fact]
    public void The_gems_a_pack_costs_rise_from_the_hint_pressed_while_the_counters_are_away()
    {
        game.Start(Village.Showcase);
        // Taken before the panel opens, because the panel puts the counters away.
        var gems = game.TopBars()[^1];
        game.OpenWares("resources");
        game.Click(game.Ware("coal_sack"));
        var pressed = ((UiNode)game.Button("3", game.Find<ResourceWareHint>())).WorldRect;
        game.Click(game.Button("3", game.Find<ResourceWareHint>()));
        // Measured before the wait, since the text rises from where it sets out.
        var told = game.Find<TextNotification>(note => game.Sees("-3 Gems", note)).UiNode.WorldRect;
        game.Wait(seconds: 0.5);
        game.Screenshot("resources/pack-cost-at-the-hint");
        Assert.False(told.Overlaps(gems), $"\"-3 Gems\" at {told} sets out where the gems' counter stood, {gems}.");
        var apart = Vector2.Distance(told.Center, pressed.Center);
        // The bound grows with the sizes on the screen: for a button 60 high and a text 30 high,
        // the centres must be less than 120 apart.
        Assert.True(apart < pressed.Height + told.Height * 2, $"\"-3 Gems\" at {told} is {apart} from {pressed}.");
    }

    [Fact]
    public void A_refused_pack_can_be_bought_again()
    {
        game.Start(Village.Showcase);
        var wood = game.Resource("wood").amount;
        game.OpenWares("resources");
        game.ExpectErrors("Refused for a test");
        game.Controls.Refuse("ware-resource-buy");
        // The first purchase is refused and the second goes through, so the wood rises by one
        // bundle of 10. A click on a card still chosen would put its hint away, so the second
        // round also needs the refusal to have let the card go.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            game.Click(game.Ware("wood_bundle"));
            game.Click(game.Button("Buy"));
        }
        Assert.Equal(wood + 10, game.Resource("wood").amount);
    }

    [Fact]
    public void A_ware_is_shown_alone_on_every_tab_of_the_panel_opened_for_it()
    {
        game.Start(Village.Showcase);
        // Opens the panel by the command itself, limited to the fence, instead of through the
        // "Build" button.
        game.Do(new ShowCategoryWares(game.User, null, [game.Id("wares", "fence")], false).Execute);
        game.Ware("fence");
        Assert.Single(game.All<BaseWareItem>());
        game.Wait(seconds: 1);
        game.Screenshot("resources/one-ware");
        // The card's hint stands over some of the tabs; a press on one of them still chooses it, and puts the hint away.
        game.Click(game.Ware("fence"));
        var hint = game.Find<WareHint>().UiNode.WorldRect;
        game.Screenshot("resources/one-ware-hint");
        // Picks the tab by where the hint happens to stand, so the test does not depend on the
        // layout; it fails if the hint covers the centre of none of them.
        var under = ((string[])["buildings", "plants", "trees", "pets", "characters", "nature", "premium", "resources"])
            .Select(name => game.Named(name))
            .First(tab => hint.Contains(((UiNode)tab).WorldRect.Center));
        game.Click(under);
        game.Gone<WareHint>();
        // The panel keeps to the ware that it was opened for on every tab: one that does not hold it shows nothing.
        Assert.All(game.All<BaseWareItem>().Where(item => item.Node.IsActiveInScene), item =>
            Assert.Equal(game.Id("wares", "fence"), item.wareModel.libraryId)
        );
    }

    [Fact]
    public void A_seed_hint_names_its_price_in_red_until_the_coins_are_there()
    {
        var coins = 0;
        // Leaves 2 coins, one short of the seed's price of 3. The id of the coins is kept on the
        // way, for the gift made later.
        game.Start(Village.New, save =>
            save.Pay(
                "test",
                new LocalServer.Cost(coins = save.Library.Id("resources", "coins"), 2 - save.Amount("coins"))
            )
        );
        game.Click(game.Entity(game.Plots[1]));
        game.Wait(seconds: 1);
        game.Click(game.Ware("crop_carrot"));
        var price = game.Find<WareCostHintItem>(within: game.Find<GeneratorWareHint>());
        game.Label("To sow:");
        Assert.Equal(("3", TextStyles.Lacking.color), (price.amountTB.text, price.amountTB.color));
        game.Screenshot("resources/seed-hint");

        // The gift makes 2 + 5 = 7 coins while the hint stays open; the same label must change
        // colour without being opened again.
        game.Controls.Change(game.Account, save => save.Gain("gift", new LocalServer.Cost(coins, 5)));
        game.WaitUntil(() => price.amountTB.color == TextStyles.Enough.color);
    }
}
