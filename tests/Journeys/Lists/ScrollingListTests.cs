/*
 * Tests scrolling lists whose few cards are used again for many models. The tests drag, wheel,
 * click and jump, then check through InSight which numbers are in the viewport and through the
 * selector or a card's active state which model is chosen. Other cases cover windows hidden and
 * shown again, strips that turn by page or by item, and rows of uneven height.
 */
namespace Furrowdale.Journeys.Lists;

public class ScrollingListTests : ListJourney
{
    [Fact]
    public void A_hundred_items_are_dragged_and_wheeled_through_and_the_last_is_clicked()
    {
        Open(960, 720, Kit.List(out NumberList list, 800, 0, columns: 5));
        var numbers = Numbers(100);
        Fill(list, numbers);
        // Selects 2 now, so that the scroll below can show whether a recycled card wrongly keeps
        // the selected look.
        game.Click(Card(2));
        game.Screenshot("ui/list-start");

        game.Drag(Middle(list), 0, 400);
        game.Wait(seconds: 3);
        Assert.DoesNotContain(2, InSight(list));
        // Wheels down until 100 comes into sight, and fails rather than run on for ever. On each
        // turn the numbers must follow on without a gap, fill three to four rows of five, and show
        // no card but that of 2 as active.
        for (int turns = 0; !InSight(list).Contains(100); turns++)
        {
            Assert.InRange(turns, 0, 20);
            game.Wheel(Middle(list), -3);
            var seen = InSight(list);
            Assert.Equal(Enumerable.Range(seen[0], seen.Length), seen);
            Assert.InRange(seen.Length, 15, 20);
            Assert.DoesNotContain(list.GetItems(), card => card.active && card.model.value != 2);
        }
        // Back at the top, 2 must look selected again, though its card may have served other
        // models meanwhile.
        game.Wheel(Middle(list), 100);
        Assert.True(Card(2).active);

        game.Wheel(Middle(list), -100);
        game.Click(Card(100));
        Assert.Same(numbers[99], list.selector.selectedItem);
        // Counts hidden cards as well: a hundred models must get by with at most forty cards.
        Assert.InRange(list.Node.GetAllInChildren<NumberCard>(includeInactive: true).Count, 20, 40);
        game.Screenshot("ui/list-end");

        // Shrinks the list while it stands at its far end, where seven numbers would otherwise lie
        // out of view.
        Fill(list, Numbers(7));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], InSight(list));
        Fill(list, []);
        Assert.Empty(InSight(list));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_list_filled_before_its_window_is_shown_shows_its_items(bool hiddenAfterFilling)
    {
        // Both cases end with the window hidden before a frame has passed. In one it is already
        // hidden when the list is filled; in the other it is hidden just afterwards.
        UiNode window = null!;
        NumberList list = null!;
        game.Do(() =>
        {
            window = Kit.Window(960, 720, Kit.List(out list, 800, 400, columns: 5));
            window.Set<UiCanvas>(it => it.SortingOrder = 5000).SetParent(null);
            if (!hiddenAfterFilling)
                window.Active = false;
            list.Init(CARD);
            list.Show(Numbers(30));
            window.Active = false;
        });
        game.Step(3);
        game.Do(() => window.Active = true);
        game.Wait(seconds: 0.5);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10], InSight(list)[..10]);
    }

    [Fact]
    public void A_window_shown_again_keeps_the_cards_of_the_models_that_stayed_in_their_places()
    {
        var numbers = Numbers(30);
        var (window, list) = OpenList(numbers);
        // Remembers which card stood for which model, to tell below a card that was kept from one
        // merely drawn alike.
        var before = list.GetItems().ToDictionary(card => card.model);

        // The first two change places and the fourth is another, as the window is closed and opened again.
        List<Number> changed = [numbers[1], numbers[0], numbers[2], new(99), .. numbers[4..]];
        game.Do(() => window.Active = false);
        game.Step(3);
        game.Do(() =>
        {
            window.Active = true;
            list.Show(changed);
        });
        game.Wait(seconds: 0.5);
        Assert.Equal([2, 1, 3, 99, 5, 6, 7, 8, 9, 10], InSight(list)[..10]);
        var shownCards = list.Node.GetAllInChildren<NumberCard>();
        // The counts differ if a card of an earlier model is left showing outside the list's own
        // items.
        Assert.Equal(list.GetItems().Count, shownCards.Count);
        Assert.All(shownCards, card => Assert.Equal($"{card.model.value}", card.shown));
        // These are the places whose model did not change, such as index 4, which holds 5 before
        // and after. Places 0, 1 and 3 are left out because their models were swapped or replaced.
        foreach (var kept in new[] { 2, 4, 5, 6, 7, 8, 9 })
            Assert.Same(before[changed[kept]], Card(changed[kept].value));

        game.Click(Card(5));
        Assert.Same(numbers[4], list.selector.selectedItem);

        // Opened again without being drawn, it shows none of the cards it had.
        game.Do(() => window.Active = false);
        game.Step(3);
        game.Do(() => window.Active = true);
        game.Step(3);
        Assert.Empty(list.Node.GetAllInChildren<NumberCard>());
    }

    [Fact]
    public void Items_take_clicks_again_after_a_glide_is_cut_short()
    {
        Open(960, 720, Kit.List(out NumberList list, 800, 0, columns: 5));
        var numbers = Numbers(100);
        Fill(list, numbers);

        bool arrived = false;
        game.Do(() => list.ScrollToItemAt(80, () => arrived = true));
        game.Step(5);
        // Cuts in five frames after the glide to index 80 began, so that glide's callback must not
        // run. The click on 49 then proves that cards listen again.
        game.Do(() => list.selector.RenderConcreteItem(numbers[49]));
        game.Wait(seconds: 1);
        Assert.False(arrived);
        Assert.True(Card(50).active);
        game.Click(Card(49));
        Assert.Same(numbers[48], list.selector.selectedItem);

        // Left alone this time, the glide reaches its end and calls back.
        game.Do(() => list.ScrollToItemAt(0, () => arrived = true));
        game.Wait(seconds: 1);
        Assert.True(arrived);
        Assert.Equal(1, InSight(list)[0]);

        // A list that grows fills its new room without being scrolled.
        game.Do(() => list.height = 1600);
        Assert.Equal(Enumerable.Range(1, 50), InSight(list));
    }

    [Fact]
    public void Strips_turn_by_pages_shift_by_items_and_loop()
    {
        Open(
            1000,
            900,
            Kit.Strip(out NumberList paged, 640, 320, ControlType.Swipe, rows: 2),
            Kit.Strip(out NumberList shifted, 640, 160, ControlType.Shift),
            Kit.Strip(out NumberList endless, 160, 160, ControlType.Swipe, loop: true)
        );
        // The paged strip shows four by two, so 19 numbers fall into pages of 8, 8 and 3. The
        // shifted one shows four at a time, the endless one a single card.
        Fill(paged, Numbers(19));
        Fill(shifted, Numbers(10));
        Fill(endless, Numbers(3));
        List<int> pages = [];
        paged.changePageSignal.Add(pages.Add);

        game.Drag(Middle(paged), -80, 0);
        game.Wait(seconds: 1);
        Assert.Equal([9, 10, 11, 12, 13, 14, 15, 16], InSight(paged));
        game.Screenshot("ui/list-strips");
        game.Click(Arrow(paged, right: true));
        game.Wait(seconds: 1);
        Assert.Contains(19, InSight(paged));
        // Page indexes count from zero, so the second and third pages are reported as 1 and 2.
        Assert.Equal([1, 2], pages);
        // On the last page just the arrow back remains.
        Assert.Single(game.All<BaseButton>(paged));

        game.Click(Arrow(shifted, right: true));
        game.Wait(seconds: 1);
        Assert.Equal([2, 3, 4, 5], InSight(shifted));
        // Holding the arrow repeats the shift until the last four of ten are in sight, and goes no
        // further.
        game.Hold(Arrow(shifted, right: true), seconds: 3);
        game.Wait(seconds: 1);
        Assert.Equal([7, 8, 9, 10], InSight(shifted));

        // Turns backwards from 1, past the start to 3, and once more round.
        foreach (int expected in (int[])[3, 2, 1, 3])
        {
            game.Wheel(Middle(endless), 1);
            game.Wait(seconds: 1);
            Assert.Equal([expected], InSight(endless));
        }
        // Four steps back from 0 would make -4, but among three models that is the same place as
        // -1, so the index stays within one turn.
        Assert.Equal(-1, endless.currentPageIndex);
    }

    [Fact]
    public void Uneven_cells_are_recycled_and_a_jump_button_finds_its_row()
    {
        Open(
            900,
            720,
            Kit.Row(
                40,
                Kit.Cells(out RenderableScrollerDelegate<Number> cells, 420, 540),
                Kit.ScrollItems(out Ranking ranking, 280, 540)
            )
        );
        Fill(ranking, Numbers(20));
        game.Do(() =>
        {
            cells.Init();
            cells.data = Numbers(300);
            ranking.UpdateJumpButton();
        });
        var bar = cells.scroll.VerticalBar!.UiNode;
        // Asks the hit test rather than the bar's state: the bar may catch clicks shortly after a
        // scroll, but not before one or once it has rested.
        bool BarTakesHits() => UiSystem.HitTestAll(UiSystem.ScreenCenter(bar)).Any(hit => hit.IsInside(bar));
        Assert.False(BarTakesHits());
        game.Wheel(Middle(cells), -1000);
        game.Label("Row 300");
        // Three neighbouring rows take 80 + 80 + 140 = 300, so a window 540 high needs only a
        // handful of cells for its 300 rows.
        Assert.InRange(cells.Node.GetAllInChildren<NumberCell>(includeInactive: true).Count, 4, 10);
        Assert.True(BarTakesHits());
        game.Screenshot("ui/list-cells");

        game.Click(ranking.jumpButton);
        game.Wait(seconds: 2);
        Assert.False(BarTakesHits());
        // The target at index 11 is number 12, which the jump brings to the middle, and with it in
        // sight the button goes.
        Assert.Equal([11, 12, 13], InSight(ranking));
        Assert.False(ranking.jumpButton.visible);
    }

    /// <summary>
    /// The comparison with the middle is worked out first and its answer then matched with the side
    /// asked for, so false finds a button on the left.
    /// </summary>
    BaseButton Arrow(UiElement list, bool right) =>
        game.Find<BaseButton>(button => Middle(button).X > Middle(list).X == right, list);

    class Ranking : ScrollLoaderWithJump
    {
        /// <summary>
        /// Gives null while the list has fewer than twelve items.
        /// </summary>
        protected override BaseRenderableItem? GetTargetItem() => itemArray.ElementAtOrDefault(11);
    }
}
