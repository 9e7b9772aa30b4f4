/*
 * Opens small panels of lists, tabs and drag elements and drives them as a player would, with
 * presses, drags, typing and waits. A test usually calls Open to get its lists, hands them models
 * through Fill or their own data members, then compares cards, texts and order with what the
 * models should give. Open, Fill, Numbers, Card, Middle and InSight are not declared here and come
 * with the ListJourney base. Numbers(n) supplies models valued 1 to n, so a card's text tells
 * which model it shows. Tally and its card add a second kind of model, for lists that mix kinds.
 */
namespace Furrowdale.Journeys.Lists;

public class ShortListTests : ListJourney
{
    [Fact]
    public void Tabs_keep_one_choice_and_the_lists_under_them_follow_their_data()
    {
        Open(
            1100,
            920,
            Kit.Categories(out var tabs),
            Kit.ItemGrid(out NumberList grid, columns: 4),
            Kit.MaskedItems(out MaskedItemLoader masked, 480, 160, visible: 3),
            Kit.Row().With(out SimpleRenderableLoader<Number, NumberCard> row)
        );
        Tab[] models = [new("Seeds"), new("Tools"), new("Gifts")];
        List<string> changes = [];
        // Records every change of choice by name, so that silent changes can be told from
        // announced ones below.
        tabs.changeCategorySignal.Add(tab => changes.Add(tab.name));
        game.Do(() => tabs.SetItems(models));
        game.Click(game.Button("Seeds"));
        game.Click(game.Button("Tools"));
        game.Do(() => tabs.SetItems([models[2], models[1], models[0]]));
        // Just the press on Tools is announced: filling the tabs, pressing Seeds and filling them
        // again in another order add nothing to the list.
        Assert.Equal(["Tools"], changes);
        Assert.Same(models[1], tabs.GetActiveCategory());

        grid.isCentered = true;
        Fill(grid, Numbers(6));
        var views = grid.GetItems().ToHashSet();
        Fill(grid, Numbers(6));
        // The second fill brings new models, yet the grid must show them in the views it already
        // had. Sets are compared, so the order of the views does not matter.
        Assert.True(views.SetEquals(grid.GetItems()));
        // Six cards in four columns take two rows. With cards of 144 and gaps of 16 that is 4 *
        // 144 + 3 * 16 = 624 wide and 2 * 144 + 16 = 304 high.
        Assert.Equal(new Vector2(624, 304), grid.UiNode.Size);
        // The second row holds just cards 5 and 6. Centred, it leaves one of the four columns free
        // on either side, so card 5 stands under card 2.
        Assert.Equal(Card(2, grid).x, Card(5, grid).x);

        Fill(masked, Numbers(5));
        // With cards 1 to 3 of five in view there must be exactly one button, the one onwards. Its
        // press moves the row by one card, and the wait lets the move finish.
        game.Click(Assert.Single(game.All<BaseButton>(masked)));
        game.Wait(seconds: 1);
        Assert.Equal([2, 3, 4], InSight(masked));

        row.Init(CARD);
        game.Do(() => row.data = Numbers(4));
        // A shorter list follows a longer one, so a fourth card left over would show up as an
        // extra text.
        game.Do(() => row.data = Numbers(3));
        Assert.Equal(["1", "2", "3"], game.Texts(row));
        game.Wait(seconds: 0.2);
        game.Screenshot("ui/list-short");
        game.Do(() => row.data = []);
        Assert.Empty(game.Texts(row));

        game.Do(() => tabs.SetItems(models[..1]));
        Assert.Same(models[0], tabs.GetActiveCategory());
        // The chosen Tools is gone, so the choice falls back to Seeds, and does so without a
        // signal: the list still holds just the one press.
        Assert.Single(changes);
    }

    [Fact]
    public void A_list_that_keeps_its_views_shows_the_same_cards_again_unless_they_come_from_a_template()
    {
        Open(
            1100,
            920,
            Kit.ItemRow(out SimpleItemLoader row),
            Kit.ItemGrid(out SimpleItemLoader<NumberCard, Number> grid, columns: 3)
        );
        row.keepsViews = grid.keepsViews = true;

        Fill(row, Numbers(3));
        // Taken before the next fill, since row.items then lists two cards and the third must
        // still be at hand to check that it is hidden.
        var placed = row.items;
        List<Number> others = [new(7), new(8)];
        Fill(row, others);
        // Each place keeps its card, which shows the model that came there; the one left over goes out of sight.
        Assert.Equal(placed[..2], row.items);
        Assert.Equal(others, row.items.Select(card => card.baseModel));
        Assert.False(placed[2].Node.Active);
        Assert.Equal(["7", "8"], game.Texts(row));
        // A place whose card is of another kind than the model that comes there hands it on, and takes the card of that
        // model's kind that a later place leaves, rather than building one.
        Fill(row, [new Number(1), new Tally(2)]);
        var tally = Assert.IsType<TallyCard>(row.items[1]);
        Fill(row, [new Tally(3)]);
        // The number's card stood in the first place and the tally's in the second, so the same
        // tally card has to move forward to show the new model.
        Assert.Same(tally, Assert.Single(row.items));
        Assert.Equal(["Tally 3"], game.Texts(row));

        Fill(grid, Numbers(4));
        // Typed by the base class because the same variable later takes the row's cards, which are
        // of that type.
        var cards = grid.GetItems().ToHashSet<BaseRenderableItem>();
        Fill(grid, Numbers(4));
        Assert.True(cards.SetEquals(grid.GetItems()));
        grid.keepsViews = false;
        Fill(grid, Numbers(4));
        Assert.Empty(cards.Intersect(grid.GetItems()));

        // The row still has keepsViews on, but with a template named the next fill builds new
        // cards and destroys the old ones.
        row.itemPrefab = "Tests/NumberCard";
        Fill(row, Numbers(2));
        cards = [.. row.items];
        Fill(row, Numbers(2));
        Assert.Empty(cards.Intersect(row.items));
        Assert.All(cards, card => Assert.True(card.Node.IsDestroyed));
    }

    [Fact]
    public void A_draw_by_frames_ends_with_its_callback_unless_the_list_leaves_first()
    {
        Open(1100, 460, Kit.ItemRow(out SimpleItemLoader row));
        Fill(row, Numbers(5));
        int finished = 0;
        game.Host.Run(() => row.DrawLoaderWithCoroutine(() => finished++));
        game.Step(2);
        // Two frames in, three of the five cards stand and the callback has not run; isDrawing
        // stays true until the last card is there.
        Assert.Equal((3, 0, true), (row.items.Length, finished, row.isDrawing));
        game.Step(6);
        Assert.Equal((5, 1, false), (row.items.Length, finished, row.isDrawing));

        game.Host.Run(() => row.DrawLoaderWithCoroutine(() => finished++));
        game.Do(() => row.visible = false);
        game.Step(6);
        // Hiding the row during the draw takes its cards away and ends the draw without the
        // callback, so finished keeps the 1 of the first draw.
        Assert.Equal((0, 1, false), (row.items.Length, finished, row.isDrawing));
    }

    [Fact]
    public void An_icon_is_dragged_up_out_of_a_strip_while_a_sideways_drag_scrolls_it()
    {
        Open(1000, 460, Kit.Strip(out NumberList strip, 640, 160));
        Fill(strip, Numbers(20));
        var card = Card(3);
        var icon = (UiNode)card.Node.Children[0];
        var drag = new DraggablePanelIconElement { dragDirection = Draggable.DragDirection.Up, icon = icon };
        // The container is the node that holds the icon while it is lifted, which is why its
        // parent is the strip halfway through the drag.
        drag.SetContainer(strip.UiNode);
        // The trigger is the strip's visible area: going beyond it raises "leave", and letting go
        // out there raises "drop".
        drag.SetupTrigger(strip.Node.GetInChildren<BaseScrollPane>()!.viewport);
        game.Do(() => card.Node.Add(drag));
        // Four signals write to one list, so the check below covers their order as well as their
        // number.
        List<string> events = [];
        drag.onDirectionDragStart.Add(_ => events.Add("lift"));
        drag.onDirectionDragEnd.Add(_ => events.Add("return"));
        drag.onTriggerStart.Add(_ => events.Add("leave"));
        drag.onTriggerEnd.Add(_ => events.Add("drop"));

        // Far enough to lift it, not out of the strip: the lift counts 30 screen pixels from where the drag began, 10
        // past the press. Pressed low on the card, for that room on a small screen too.
        var viewport = strip.Node.GetInChildren<BaseScrollPane>()!.viewport.WorldRect;
        // Y grows upwards, so this is a third of the card's height below its middle: 48 below for
        // a card 144 high.
        var press = Middle(card) - new Vector2(0, card.UiNode.WorldRect.Height / 3);
        game.Press(press);
        // Moves up by 60, or to 5 below the top of the visible area where that is nearer, so the
        // pointer stays inside.
        game.MoveTo(press + new Vector2(0, MathF.Min(60, viewport.YMax - press.Y - 5)));
        Assert.Same(strip.Node, icon.Parent);
        game.MoveTo(Middle(card) + new Vector2(0, 300));
        game.Release();
        Assert.Equal(["lift", "leave", "return", "drop"], events);
        Assert.Same(card.Node, icon.Parent);
        // The upward drag must not have scrolled the strip, so card 1 still comes first.
        Assert.Equal(1, InSight(strip)[0]);

        game.Drag(card, -200, 0);
        Assert.Equal(4, events.Count);
        Assert.NotEqual(1, InSight(strip)[0]);
    }

    [Fact]
    public void A_card_slides_up_to_its_threshold_and_another_lifts_only_after_a_hold()
    {
        Open(1000, 460, Kit.ItemRow(out SimpleItemLoader row));
        Fill(row, Numbers(2));
        var (sliding, held) = (Card(1), Card(2));
        var face = Ui.Box();
        var slide = new DraggablePanelElement { dragDirection = Draggable.DragDirection.Up, children = face };
        // A press has to last half a second before this card can be dragged.
        var hold = new DragHandler { dragParent = row.UiNode.UiParent, holdTime = 0.5f };
        game.Do(() =>
        {
            sliding.UiNode.Holding(face.IgnoreLayout()).With(slide);
            held.Node.Add(hold);
        });

        game.Press(sliding);
        game.MoveTo(Middle(sliding) + new Vector2(0, 200));
        // The pointer goes 200 up, but the face stops at 30, its threshold, and isStartTrigger
        // tells that it got there. Letting go undoes both.
        Assert.Equal((true, 30), (slide.isStartTrigger, face.Y));
        game.Release();
        Assert.Equal((false, 0), (slide.isStartTrigger, face.Y));

        var home = Middle(held);
        game.Press(held);
        game.Wait(seconds: 0.3);
        // After 0.3 seconds the hold is too short; the next 0.3 make 0.6, past the 0.5 needed. The
        // flag is static, so it must be false again once the card is let go.
        Assert.False(DragHandler.isCustomerDragged);
        game.Wait(seconds: 0.3);
        game.MoveTo(home + new Vector2(300, 50));
        Assert.True(Vector2.Distance(home + new Vector2(300, 50), Middle(held)) < 0.01f, $"the card at {Middle(held)}");
        game.Release();
        Assert.False(DragHandler.isCustomerDragged);
        Assert.True(Vector2.Distance(home, Middle(held)) < 0.01f, $"the card at {Middle(held)}, not back at {home}");
    }

    [Fact]
    public void A_search_narrows_its_list_as_the_player_types()
    {
        Open(1000, 460, Kit.Input(out SearchCore<Number> search, 500), Kit.ItemRow(out SimpleItemLoader row));
        Fill(row, []);
        game.Do(search.Init);
        search.data = Numbers(30);
        search.SearchAttribute(nameof(Number.value));
        search.findSignal.Add(row.Show);

        game.Click(search);
        game.Type("3");
        // The search matches any part of the value: from 1 to 30, a 3 occurs in 3, 13, 23 and 30.
        // The next key makes it 33, which none contains.
        Assert.Equal(["3", "13", "23", "30"], game.Texts(row));
        game.Type("3");
        Assert.Empty(game.Texts(row));
        game.Do(() => search.SetSearchText(""));
        Assert.Equal(30, row.items.Length);
    }

    [Fact]
    public void Each_place_that_is_left_gets_a_free_slot_that_reports_its_click()
    {
        Open(1100, 460, Kit.ItemGrid(out EmptySlotLoader slots, columns: 5));
        int clicks = 0;
        slots.emptySlotClickSignal.Add(() => clicks++);
        slots.SetSlotCreator(() => Templates.Create<EmptySlotItem>());
        slots.dataLength = 3;
        game.Do(slots.Init);
        game.Do(slots.DrawLoader);
        // Three places of the five in the row are taken, which leaves two free slots; with
        // dataLength at 5 none is left.
        Assert.Equal(2, game.All<EmptySlotItem>().Count);
        game.Click(slots.GetItem(1));
        Assert.Equal(1, clicks);

        slots.dataLength = 5;
        game.Do(slots.DrawLoader);
        Assert.Empty(game.All<EmptySlotItem>());
    }

    [Fact]
    public void Free_slots_without_a_view_to_show_them_fail_with_their_own_error()
    {
        Open(1100, 460, Kit.ItemGrid(out EmptySlotLoader slots, columns: 5));
        // One place of five is free and no slot creator has been set, so drawing must throw, and
        // the error reaches the test through game.Do.
        slots.dataLength = 4;
        game.Do(slots.Init);
        var error = Assert.Throws<InvalidOperationException>(() => game.Do(slots.DrawLoader));
        Assert.Equal("EmptySlotLoader. Render item error", error.Message);
    }

    class Tab(string name) : CategoryModelBase(name)
    {
        /// <summary>
        /// The text on the tab's button, by which the tests find it to press.
        /// </summary>
        public override string GetButtonName() => name;
    }
}

/// <summary>
/// No kind of Number, so a list showing both has to pick the card by the model's type.
/// </summary>
public class Tally(int value) : IRenderableItem
{
    public int value { get; } = value;
}

/// <summary>A card of a second kind, for the models of the same lists as the numbers.</summary>
[ItemView<Tally>("number-card")]
public class TallyCard : BaseRenderableItem<Tally>
{
    /// <summary>
    /// Build passes its heading out to title, and GetTitle below supplies the text that the tests
    /// read from the card.
    /// </summary>
    [Template("Tests/TallyCard")]
    Node Build() => Kit.Card(Kit.Heading(out title)).Sized(144, 144);

    protected override string GetTitle() => $"Tally {model.value}";
}
