namespace Furrowdale.Journeys.Lists;

/// <summary>Lists in a window that closes and opens again, and lists whose models show themselves in views of their own.</summary>
public class ReopenedListTests : ListJourney
{
    [Fact]
    public void A_scrolling_list_shown_its_models_again_takes_back_its_cards_at_once_where_they_were()
    {
        var numbers = Numbers(40);
        var (window, list) = OpenList(numbers);
        game.Wheel(Middle(list), -2);
        game.Wait(seconds: 2);
        var seen = InSight(list);
        Assert.NotEqual(1, seen[0]);
        var cards = list.GetItems().ToList();

        game.Do(() => window.Active = false);
        game.Step(3);
        game.Do(() =>
        {
            window.Active = true;
            list.Show(numbers);
            // Its cards are back in the same draw, without a frame's wait for its layout.
            Assert.Equal(cards, list.GetItems());
        });
        game.Step(3);
        // Where the player had scrolled to, in the cards it had, each drawn and taking clicks.
        Assert.Equal(seen, InSight(list));
        Assert.Equal(cards, list.GetItems());
        Assert.Equal(list.GetItems().Count, list.Node.GetAllInChildren<NumberCard>().Count);
        Assert.All(list.GetItems(), card => Assert.Equal($"{card.model.value}", card.shown));
        game.Click(Card(seen[^1]));
        Assert.Same(numbers[seen[^1] - 1], list.selector.selectedItem);
    }

    [Fact]
    public void A_short_list_that_keeps_its_views_takes_them_back_after_its_window_closes_and_passes_on_their_requests()
    {
        UiNode window = null!;
        ScrollableItemLoader row = null!;
        var numbers = Numbers(4);
        var closed = 0;
        List<IHintTarget> pressed = [];
        game.Do(() =>
        {
            window = Kit.Window(1100, 400, Kit.ScrollItems(out row, 900, 200, Axis.Horizontal));
            window.Set<UiCanvas>(it => it.SortingOrder = 5000).SetParent(null);
            row.Init(CARD);
            row.keepsViews = true;
            row.closeSignal.Add(() => closed++);
            row.selectItem.Add(pressed.Add);
            row.Show(numbers);
        });
        game.Wait(seconds: 0.5);
        var cards = row.items;

        game.Do(() => window.Active = false);
        game.Step(3);
        // Out of sight, its cards wait where they stood.
        Assert.Empty(row.items);
        Assert.All(cards, card => Assert.True(card.visible && card.Node.Parent == row.content));
        game.Do(() =>
        {
            window.Active = true;
            row.Show(numbers);
        });
        game.Step(3);
        Assert.Equal(cards, row.items);
        Assert.Equal(["1", "2", "3", "4"], game.Texts(row));
        game.Do(() =>
        {
            cards[1].DispatchNeedCloseSignal();
            cards[2].pressedItemSignal.Invoke(cards[2]);
        });
        Assert.Equal(1, closed);
        Assert.Equal([cards[2]], pressed);

        // Shown other models, it lets go of the cards that stood for the old ones, and passes on nothing of theirs.
        game.Do(() => window.Active = false);
        game.Step(3);
        game.Do(() =>
        {
            window.Active = true;
            row.Show([new Number(9)]);
        });
        game.Step(3);
        Assert.Equal(["9"], game.Texts(row));
        game.Do(() => cards[3].DispatchNeedCloseSignal());
        Assert.Equal(1, closed);

        // Opened again and not drawn, it shows none of its cards once it has been seen for a frame.
        game.Do(() => window.Active = false);
        game.Step(3);
        game.Do(() => window.Active = true);
        game.Step(3);
        Assert.Empty(game.Texts(row));
    }

    // The row takes back the cards of its first two models where they stand; the third card comes from those it put
    // away, which wait hidden among its children before them.
    [Fact]
    public void A_row_that_takes_back_its_cards_shows_a_model_added_after_them_last()
    {
        SimpleItemLoader row = null!;
        Open(1100, 400, Kit.ItemRow(out row));
        game.Do(() => row.keepsViews = true);
        var numbers = Numbers(4);
        Fill<BaseRenderableItem, IRenderableItem>(row, numbers[..3]);
        Fill<BaseRenderableItem, IRenderableItem>(row, numbers[..2]);
        Fill<BaseRenderableItem, IRenderableItem>(row, [numbers[0], numbers[1], numbers[3]]);

        var shown = row
            .Node.GetAllInChildren<NumberCard>()
            .Where(card => card.visible)
            .OrderBy(card => card.Node.WorldPosition.X)
            .Select(card => card.model.value);
        Assert.Equal([1, 2, 4], shown);
    }

    // A model may show itself in a view of its own, or refuse a view that it did not make: in a simple row that keeps
    // its views, and in a typed list, which takes its views from its pool.
    [Theory]
    [InlineData("row")]
    [InlineData("list")]
    public void A_model_that_shows_itself_in_another_view_or_in_none_leaves_no_card_of_an_earlier_model_behind(
        string kind
    )
    {
        SimpleItemLoader row = null!;
        NumberList list = null!;
        Open(1100, 920, kind == "row" ? Kit.ItemRow(out row) : Kit.List(out list, 800, 400, columns: 5));
        ItemLoaderBase<BaseRenderableItem, IRenderableItem>? simple = kind == "row" ? row : null;
        if (simple is not null)
            simple.keepsViews = true;

        void Show(List<Number> models)
        {
            if (simple is not null)
                Fill<BaseRenderableItem, IRenderableItem>(simple, models);
            else
                Fill(list, models);
        }

        Show(Numbers(3));
        var own = new OwnViewNumber(7);
        Show([own, new RefusingNumber(8), new(3)]);

        Component shown = simple is not null ? simple : list;
        var items = simple?.GetItems() ?? [.. list.GetItems()];
        // A typed list places its cards by where they stand, whatever their order among the list's children.
        Assert.Equal(["3", "7", "8"], game.Texts(shown).Order());
        Assert.Equal(items.Count, shown.Node.GetAllInChildren<NumberCard>().Count);
        Assert.Contains(own.view, items);
        Assert.All(items, card => Assert.Equal($"{((Number)card.baseModel!).value}", ((NumberCard)card).shown));
    }
}

/// <summary>Like a tab that keeps one page for itself: handed a view of another, it shows itself in its own.</summary>
public class OwnViewNumber(int value) : Number(value), IRenderableItem
{
    public BaseRenderableItem? view { get; private set; }

    BaseRenderableItem? IRenderableItem.ReRender(string itemType, BaseRenderableItem? item) =>
        view is { IsDestroyed: false } ? view : view = ((IRenderableItem)this).Render(itemType);
}

/// <summary>Takes no view that it did not make itself.</summary>
public class RefusingNumber(int value) : Number(value), IRenderableItem
{
    BaseRenderableItem? IRenderableItem.ReRender(string itemType, BaseRenderableItem? item) => null;
}
